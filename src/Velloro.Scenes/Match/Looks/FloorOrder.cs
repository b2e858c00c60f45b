namespace Velloro.Scenes.Match.Looks;

/// <summary>What is painted over what on the table, from the bottom. Shadows come at -1 and effects at 0.</summary>
static class FloorOrder
{
    public const int Rail = -8, Seam = -7, Warning = -6, Hatching = -5, Hole = -4, Ripple = -3, Aim = -2;
}
