using SkiaSharp;

namespace Velloro.Engine;

/// <summary>Draws 3D objects into pictures for the UI. Only a host with a window has one.</summary>
public interface IModelRenderer
{
    static IModelRenderer? Current { get; set; }

    /// <summary>The visuals on and below an object, in or out of a scene, on a clear ground. The caller owns the image.</summary>
    /// <param name="lens">In the space of the object's parent.</param>
    SKImage Render(SceneObject model, Lens lens, SKSizeI size);
}
