using SkiaSharp;

namespace Velloro.Engine;

/// <summary>Draws 3D objects into pictures for the UI. Only a host with a window has one.</summary>
public interface IModelRenderer
{
    static IModelRenderer? Current { get; set; }

    /// <summary>The visuals on and below an object, in or out of a scene, on a clear ground. The caller owns the image.</summary>
    /// <param name="lens">In the space of the object's parent.</param>
    SKImage Render(SceneObject model, Lens lens, SKSizeI size);

    /// <summary>
    /// The same picture, for a view that draws a new one every frame: it may stay on the graphics card, so it holds only until
    /// the frame is shown and a second one of the same size in that frame draws over it. The caller disposes of the image.
    /// </summary>
    SKImage RenderForFrame(SceneObject model, Lens lens, SKSizeI size) => Render(model, lens, size);

    /// <summary>
    /// Compiles all that the visuals on and below an object will take to draw, shown or not yet, and paints its backdrops at
    /// the screen's size, so that nothing is compiled or painted in the middle of a screen. The object need not be in a
    /// scene. A renderer that compiles nothing need do nothing.
    /// </summary>
    void Prepare(SceneObject model) { }
}
