namespace Velloro.Engine;

/// <summary>Something seen in the 3D world, at its object's place, while it is enabled.</summary>
public abstract class Visual(Material material) : Behaviour
{
    public Material Material { get; set; } = material;

    /// <summary>See-through visuals are drawn by rising order, and from far to near within one order.</summary>
    public int Order { get; set; }
}
