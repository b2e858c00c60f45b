namespace Velloro.Engine;

/// <summary>A picture in the world: it lies in its object's xy plane, or turns to face the camera.</summary>
public abstract class FlatVisual() : Visual(Material.Flat())
{
    /// <summary>Multiplies the material's colour.</summary>
    public Color Color { get; set; } = Color.White;

    public bool Billboard { get; set; }
}
