namespace Assets.Kestrune.Scripts.Configs;

/// <summary>The stat that a formation's cell changes for the unit standing on it.</summary>
public enum BuffType : byte
{
    None,
    Mass,
    Velocity,
    Mining,
}
