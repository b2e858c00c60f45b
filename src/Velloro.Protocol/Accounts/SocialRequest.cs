namespace Velloro.Protocol;

/// <summary>Registers a social account, or logs in to one.</summary>
public sealed record SocialRequest(string Name, string Password)
{
    public const int MinNameLength = 3;
    public const int MaxNameLength = 32;
    public const int MinPasswordLength = 8;
    public const int MaxPasswordLength = 128;

    public override string ToString() => Name;
}
