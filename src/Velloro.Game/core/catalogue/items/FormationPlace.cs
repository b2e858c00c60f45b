namespace Assets.Kestrune.Scripts.Configs;

/// <summary>A place for one unit in a formation. Row 0 is the top one; the last column faces the enemy.</summary>
public sealed class FormationPlace
{
    public required int row;
    public required int column;
    public BuffType buff;

    /// <summary>The share by which the buffed stat grows; below zero it shrinks.</summary>
    public float amount;

    public int Index => row * FormationType.SIDE + column;
}
