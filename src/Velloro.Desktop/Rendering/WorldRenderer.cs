using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velloro.Desktop;

/// <summary>Draws all that is 3D: the world behind the UI, and pictures of models for it.</summary>
sealed class WorldRenderer(GL gl, GRContext skia) : IModelRenderer
{
    const int FramesBetweenSweeps = 600;

    readonly DrawList list = new();
    readonly VisualRenderer visuals = new(gl);
    readonly BackdropPass backdrop = new(gl);
    readonly GlowPass glow = new(gl);
    readonly ScreenPass compose = new(gl, "compose.frag");
    readonly GpuCache<SKSizeI, SceneTarget> pictureTargets = new(size => new SceneTarget(gl, size));
    SceneTarget? scene;
    int frames;

    /// <summary>Fills the window.</summary>
    public void Draw(SKSizeI size)
    {
        if (++frames % FramesBetweenSweeps == 0) Sweep();

        gl.ResetState();
        if (Camera.Current is { } camera)
        {
            Compose(DrawScene(camera.WindowLens, size), camera.Owner.Find<GlowEffect>());
        }
        else
        {
            gl.DrawInto(0, size);
            backdrop.Draw(size);
        }
    }

    public SKImage Render(SceneObject model, Lens lens, SKSizeI size)
    {
        gl.ResetState();
        var target = pictureTargets[size];
        target.DrawInto();
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        list.Clear();
        list.Add(model, lens.View, lens.View);

        // Drawn upside down, because OpenGL hands back the bottom row first.
        gl.FrontFace(FrontFaceDirection.CW);
        visuals.Draw(list, lens.Projection((float)size.Width / size.Height) * Matrix4x4.CreateScale(1, -1, 1), cutOut: true);

        var image = target.Read();
        skia.ResetContext();
        return image;
    }

    SceneTarget DrawScene(Lens lens, SKSizeI size)
    {
        if (scene?.Size != size)
        {
            scene?.Dispose();
            scene = new SceneTarget(gl, size);
        }
        scene.DrawInto();
        gl.Clear(ClearBufferMask.DepthBufferBit);
        backdrop.Draw(size);

        var view = lens.View;
        list.Clear();
        list.Add(Stage.Persistent, view, view);
        for (var i = 0; i < Stage.Scenes.Count; i++) list.Add(Stage.Scenes[i], view, view);
        visuals.Draw(list, lens.Projection(Screen.Aspect), cutOut: false);
        return scene;
    }

    void Compose(SceneTarget picture, GlowEffect? effect)
    {
        if (effect is { Enabled: false }) effect = null;
        if (effect is not null) glow.Draw(picture).Bind(TextureUnit.Texture1);

        gl.DrawInto(0, picture.Size);
        var shader = compose.Use();
        shader.Set("glow", 1);
        shader.Set("strength", effect?.Strength ?? 0);
        shader.Set("vignette", effect?.VignetteWeight ?? 0);
        compose.Draw(picture);
    }

    void Sweep()
    {
        visuals.Sweep();
        backdrop.Sweep();
        pictureTargets.Sweep();
        // Left alone, Skia keeps every picture and layer that it ever used, up to some hundreds of megabytes.
        skia.PurgeUnusedResources(milliseconds: 10_000);
    }
}
