namespace Assets.Kestrune.Scripts.Configs;

/// <summary>Where on its square grid a team starts, and what each place does for its unit.</summary>
public sealed class FormationType : PurchasableItem
{
    public const int SIDE = 5;
    public const int SIZE = SIDE * SIDE;
    public const int TEAM_SIZE = 5;

    public string nickname = "formation";
    public required FormationPlace[] cells;

    /// <summary>The index in <see cref="Config.Formations"/>, by which teams and purchases are stored.</summary>
    public byte id { get; internal set; }

    public bool[] enabled => field ??= Grid(_ => true);

    public BuffType[] buffTypes => field ??= Grid(cell => cell.buff);

    public float[] buffAmounts => field ??= Grid(cell => cell.amount);

    public string IconName => $"formations/{name.ToLowerInvariant()}";

    public Sprite Icon => field ??= Sprite.Load(IconName);

    T[] Grid<T>(Func<FormationPlace, T> value)
    {
        var grid = new T[SIZE];
        foreach (var cell in cells)
            grid[cell.Index] = value(cell);
        return grid;
    }
}
