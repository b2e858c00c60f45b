/*
 * Pairs a colour with a share of the side's colour and a glow, and names the finishes that
 * platform and robots share. Both extras default to 0, so a plain finish needs a colour alone.
 */
namespace Velloro.Scenes.Models;

/// <summary>The finish of a form, as a <see cref="Vertex"/> carries it.</summary>
public readonly record struct Paint(Color Color, float Tint = 0, float Emission = 0)
{
    public static readonly Paint Shell = new(Color.Hex(0xDDE6F5));
    public static readonly Paint Steel = new(Color.Hex(0x8798BC));
    public static readonly Paint Deck = new(Color.Hex(0x2C3B68));
    public static readonly Paint Hull = new(Color.Hex(0x1B2649));
    public static readonly Paint Glass = new(Color.Hex(0x060914));
    public static readonly Paint Bronze = new(Color.Hex(0xDB8B47), Emission: 0.1f);
    public static readonly Paint Silver = new(Color.Hex(0xD3DEF0), Emission: 0.1f);
    public static readonly Paint Gold = new(Color.Hex(0xFFC53D), Emission: 0.25f);
    public static readonly Paint Neon = new(Color.Hex(0x6FB7FF), Emission: 1);

    /// <summary>Plating in the side's colour.</summary>
    public static readonly Paint Livery = new(Color.White, Tint: 1, Emission: 0.25f);

    /// <summary>A lamp in the side's colour.</summary>
    public static readonly Paint Trim = new(Color.White, Tint: 1, Emission: 1);

    /// <summary>
    /// Only the colour changes: Tint and Emission carry over, so a faded Trim still has Emission 1.
    /// </summary>
    public Paint Faded(float opacity) => this with { Color = Color.Faded(opacity) };
}
