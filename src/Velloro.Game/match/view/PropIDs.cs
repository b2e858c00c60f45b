namespace Assets.Kestrune.Scripts;

/// <summary>The names of the material values that behaviours write and the drawing code reads.</summary>
public static class PropIDs
{
    public const string Value = "_Value";
    public const string Value1 = "_Value1";
    public const string Value2 = "_Value2";
    public const string Values = "_Values";
    public const string Scale = "_Scale";
    public const string Rotation = "_Rotation";
    public const string Color = "_Color";
    public const string EmissionPower = Material.EmissionPower;
    public const string MotionPower = Material.MotionPower;
    public const string Transform = "_Transform";
    public const string DiskAlpha = "_DiskAlpha";
}
