/*
 * Republishes Color.Clear as Transparent, read once when the type is initialised.
 */
namespace Assets.Kestrune.Scripts;

/// <summary>Named colours.</summary>
public static class CColor
{
    public static readonly Color Transparent = Color.Clear;
}
