namespace Assets.Kestrune.Scripts.Configs;

/// <summary>One possible outcome of a box or a quest.</summary>
public sealed class ItemGroup
{
    public int tier;

    /// <summary>The weight of this group in a draw.</summary>
    public float posibility = 1;
    public int coins;
    public int gems;
    public ItemPart[] parts = [];

    /// <summary>Worth too little to be a quest's reward.</summary>
    public bool isTrash;
}
