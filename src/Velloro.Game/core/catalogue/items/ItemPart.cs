namespace Assets.Kestrune.Scripts.Configs;

/// <summary>A number of copies of one part, drawn at random from a rank.</summary>
public sealed class ItemPart
{
    public int partRank = 1;
    public int partCount = 1;
}
