namespace Velloro.Engine;

/// <summary>On a camera's object: lets emissive surfaces bleed light, and darkens the picture's corners.</summary>
public sealed class GlowEffect : Behaviour
{
    public float Strength { get; set; } = 1;

    /// <summary>0 leaves the corners alone, 1 takes them to black.</summary>
    public float VignetteWeight { get; set; }
}
