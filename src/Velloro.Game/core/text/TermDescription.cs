namespace Assets.Kestrune.Scripts.Configs;

/// <summary>A short label with its explanation.</summary>
public record struct TermDescription
{
    public required string term;
    public required string description;
}
