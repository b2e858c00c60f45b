/*
 * Holds grid offsets as integer tuples, with up raising y; tuples have no + operator, so callers
 * add x and y separately.
 */
namespace Assets.Kestrune.Scripts;

/// <summary>Named steps on a grid.</summary>
public static class CVec2I
{
    public static readonly (int x, int y) zero = (0, 0);
    public static readonly (int x, int y) one = (1, 1);
    public static readonly (int x, int y) left = (-1, 0);
    public static readonly (int x, int y) right = (1, 0);
    public static readonly (int x, int y) up = (0, 1);
    public static readonly (int x, int y) down = (0, -1);
}
