using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velloro.Desktop;

/// <summary>Draws all that is 3D: the world behind the UI, and pictures of models for it.</summary>
sealed class WorldRenderer(GL gl, GRContext skia) : Cache("renderer", CacheUnit.Resources), IModelRenderer
{
    const int FramesBetweenSweeps = 600;

    readonly DrawList list = new();
    readonly VisualRenderer visuals = new(gl);
    readonly BackdropPass backdrop = new(gl);
    readonly GlowPass glow = new(gl);
    readonly ScreenPass compose = new(gl, "compose.frag", vignetted: true);
    readonly GpuCache<SKSizeI, SceneTarget> pictureTargets = new(size => new SceneTarget(gl, size));
    // Apart from the kept pictures', so that a portrait rendered later in a frame cannot draw over a view drawn each frame before Skia has.
    readonly GpuCache<SKSizeI, SceneTarget> frameTargets = new(size => new SceneTarget(gl, size));
    readonly List<Scene> prepared = [];
    SceneTarget? scene;
    int frames;

    /// <summary>
    /// Fills the window. The multisampled scene and its glow cost a software renderer five times as much as the bare backdrop,
    /// so they are drawn only in the rectangle where there is something to see.
    /// </summary>
    public void Draw(SKSizeI size)
    {
        if (++frames % FramesBetweenSweeps == 0) Release();

        gl.ResetState();
        PrepareNewScenes();
        backdrop.Fit(size);
        var effect = Camera.Current?.Owner.Find<GlowEffect>() is { Enabled: true } found ? found : null;
        var area = Camera.Current is { } camera ? DrawScene(camera.WindowLens, size) : SKRectI.Empty;
        if (!area.IsEmpty) Compose(scene!, area, effect);

        gl.DrawInto(0, size);
        ReadOnlySpan<SKRectI> around =
        [
            new(0, 0, size.Width, area.Top),
            new(0, area.Bottom, size.Width, size.Height),
            area with { Left = 0, Right = area.Left },
            area with { Left = area.Right, Right = size.Width },
        ];
        foreach (var strip in around)
        {
            gl.Confine(strip);
            backdrop.Draw(effect?.VignetteWeight ?? 0, alpha: 1);
        }
    }

    /// <summary>
    /// The picture stays on the graphics card, in a texture of its own: read back, it would wait for all that was drawn before,
    /// and be kept twice, since Skia would upload it again.
    /// </summary>
    public SKImage Render(SceneObject model, Lens lens, SKSizeI size)
    {
        var picture = new RenderTarget(gl, size);
        DrawPicture(pictureTargets[size], model, lens, whole: true).ResolveInto(picture);
        return Wrap(picture.Release(), SKImage.FromAdoptedTexture);
    }

    /// <summary>Hands Skia the resolved texture itself, sparing the read back, which waits for the whole frame drawn before.</summary>
    public SKImage RenderForFrame(SceneObject model, Lens lens, SKSizeI size) =>
        Wrap(DrawPicture(frameTargets[size], model, lens).Resolve(), SKImage.FromTexture);

    SKImage Wrap(GpuTexture texture, Func<GRRecordingContext, GRBackendTexture, GRSurfaceOrigin, SKColorType, SKAlphaType, SKImage> wrap)
    {
        skia.ResetContext();
        using var backend = new GRBackendTexture(texture.Size.Width, texture.Size.Height, mipmapped: false,
            new GRGlTextureInfo((uint)TextureTarget.Texture2D, texture.Handle, (uint)InternalFormat.Rgba8));
        // Drawn upside down like every picture, its first row is its top.
        return wrap(skia, backend, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, SKAlphaType.Premul);
    }

    public void Prepare(SceneObject model)
    {
        gl.ResetState();
        visuals.Prepare([model]);
        foreach (var shown in model.FindAll<Backdrop>(includeInactive: true))
            backdrop.Prepare(shown.paint, new(Screen.Width, Screen.Height));
        skia.ResetContext();
    }

    /// <param name="whole">Clears and copies all of the target, and not only what the model can cover.</param>
    SceneTarget DrawPicture(SceneTarget target, SceneObject model, Lens lens, bool whole = false)
    {
        gl.ResetState();
        list.Clear();
        list.Add(model, lens.View, lens.View);

        // Drawn upside down, because OpenGL hands back the bottom row first.
        var size = target.Size;
        var projection = lens.Projection((float)size.Width / size.Height) * Matrix4x4.CreateScale(1, -1, 1);
        target.Begin(whole ? SKRectI.Create(size) : visuals.Reach(list, projection, size));
        gl.FrontFace(FrontFaceDirection.CW);
        visuals.Draw(list, projection, cutOut: true);
        return target;
    }

    /// <summary>Gives the area that it has drawn.</summary>
    SKRectI DrawScene(Lens lens, SKSizeI size)
    {
        var (view, projection) = (lens.View, lens.Projection(Screen.Aspect));
        list.Clear();
        list.Add(Stage.Persistent, view, view);
        for (var i = 0; i < Stage.Scenes.Count; i++) list.Add(Stage.Scenes[i], view, view);
        var area = visuals.Reach(list, projection, size);
        if (area.IsEmpty) return area;
        area.Inflate(GlowPass.Spread(size), GlowPass.Spread(size));
        area.Intersect(SKRectI.Create(size));

        if (scene?.Size != size)
        {
            scene?.Dispose();
            scene = new SceneTarget(gl, size);
        }
        scene.DrawInto();
        // Nothing is drawn outside the area, and a software renderer pays for every pixel that it clears.
        gl.Confine(area);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        backdrop.Draw(vignette: 0, alpha: 0);
        visuals.Draw(list, projection, cutOut: false);
        return area;
    }

    void PrepareNewScenes()
    {
        if (prepared.Count == Stage.Scenes.Count + 1 && prepared.Skip(1).SequenceEqual(Stage.Scenes)) return;
        visuals.Prepare(Stage.Scenes.Prepend(Stage.Persistent).Except(prepared));
        prepared.Clear();
        prepared.AddRange(Stage.Scenes.Prepend(Stage.Persistent));
    }

    void Compose(SceneTarget picture, SKRectI area, GlowEffect? effect)
    {
        if (effect is not null) glow.Draw(picture, area).Bind(TextureUnit.Texture1);

        gl.DrawInto(0, picture.Size);
        gl.Confine(area);
        var shader = compose.Use(effect?.VignetteWeight ?? 0);
        shader.Set("glow", 1);
        shader.Set("strength", effect?.Strength ?? 0);
        compose.Draw(picture);
    }

    /// <summary>The meshes, textures and targets that it keeps on the graphics card.</summary>
    public override long Held => visuals.Held + backdrop.Held + pictureTargets.Count + frameTargets.Count;

    /// <summary>Frees what has not been drawn since it was last released.</summary>
    public override void Release()
    {
        visuals.Sweep();
        backdrop.Sweep();
        pictureTargets.Sweep();
        frameTargets.Sweep();
        // Left alone, Skia keeps every picture and layer that it ever used, up to some hundreds of megabytes.
        skia.PurgeUnusedResources(milliseconds: 10_000);
        Heaps.TrimNative();
    }
}
