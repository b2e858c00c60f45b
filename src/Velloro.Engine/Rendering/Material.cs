namespace Velloro.Engine;

/// <summary>How a surface is drawn: a few settings, and named values that the drawing code reads.</summary>
public sealed class Material
{
    /// <summary>The value, 0 to 1, that makes a lit surface flare up in the material's colour.</summary>
    public const string EmissionPower = "_EmissionPower";

    /// <summary>The value, 0 to 1, that makes a lit surface breathe in the material's colour, as a unit that may take an order.</summary>
    public const string MotionPower = "_Motion";

    Dictionary<string, Vector4> values = [];

    /// <summary>Whether the key and rim lights shade it.</summary>
    public bool Lit { get; set; } = true;

    public Blend Blend { get; set; }

    /// <summary>Colours each vertex as far as its tint says; the alpha fades the whole surface.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>How much all of the surface feeds the glow, 0 to 1, besides what its vertices emit.</summary>
    public float Glow { get; set; }

    /// <summary>Drawn over the solid things in front of it.</summary>
    public bool OnTop { get; set; }

    public Sprite? Texture { get; set; }

    /// <summary>
    /// GLSL that defines <c>vec4 pattern(vec2 p)</c>: a colour (not premultiplied) that multiplies the surface's, with p running
    /// from -1 to 1 across the texture coordinates. Each float or vec4 uniform whose name starts with _ is fed that named value.
    /// It may use <c>time</c> in seconds, <c>PI</c>, and <c>inside(d)</c>: 1 where d is negative, with a smooth edge.
    /// </summary>
    public string? Pattern { get; set; }

    /// <summary>A named number; 0 until it is set.</summary>
    public float this[string name]
    {
        get => GetVector(name).X;
        set => SetVector(name, new Vector4(value, 0, 0, 0));
    }

    /// <summary>An unlit, see-through material, as for marks on the floor.</summary>
    public static Material Flat(string? pattern = null, Blend blend = Blend.Alpha, float glow = 0) =>
        new() { Lit = false, Pattern = pattern, Blend = blend, Glow = glow };

    public Vector4 GetVector(string name) => values.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value) => values[name] = value;

    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.values = new(values);
        return copy;
    }
}
