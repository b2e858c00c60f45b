using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velloro.Desktop;

/// <summary>Draws meshes, sprites, text and particles into the bound target.</summary>
sealed class VisualRenderer(GL gl)
{
    // Every line of text is sampled alike, and one that is still empty would paint no texture.
    const string RehearsedText = "0";

    const string SoftDot = "vec4 pattern(vec2 p) { float f = max(1.0 - dot(p, p), 0.0); return vec4(1.0, 1.0, 1.0, f * f); }";

    readonly SurfaceShaders shaders = new(gl);
    readonly WorldTextures textures = new(gl);
    readonly ParticleMesh particles = new(gl);
    readonly GpuCache<Mesh, GpuMesh> meshes =
        new(mesh => new GpuMesh(gl).Fill(mesh.Vertices, mesh.Indices, BufferUsageARB.StaticDraw));
    readonly HashSet<(ShaderProgram, Blend, bool OnTop, bool Textured)> rehearsed = [];
    SceneTarget? rehearsal;

    /// <param name="cutOut">Alpha is written as coverage, for a picture in the UI, and not as glow.</param>
    public void Draw(DrawList list, Matrix4x4 projection, bool cutOut)
    {
        gl.BlendFunc(BlendingFactor.One, (BlendingFactor)GLEnum.OneMinusSrc1Alpha);
        gl.DepthFunc(DepthFunction.Lequal);
        foreach (ref readonly var item in list.Sorted())
        {
            var material = item.Visual.Material;
            var (mesh, toEye, texture) = Shape(item.Visual, item.ToEye);
            var color = item.Visual is FlatVisual flat ? material.Color * flat.Color : material.Color;

            var shader = shaders.For(material.Lit, texture is not null, PatternOf(item.Visual, texture is not null));
            if (!cutOut && Templates.Unprepared is { } unprepared)
                Check(item.Visual, (shader, material.Blend, material.OnTop, texture is not null), unprepared);
            shader.Use();
            shader.Set("projection", projection);
            shader.Set("modelView", toEye);
            if (material.Lit && Matrix4x4.Invert(toEye, out var inverse)) shader.Set("normalView", Matrix4x4.Transpose(inverse));
            shader.Set("materialColor", color.ToVector());
            shader.Set("cutOut", cutOut ? 1 : 0);
            Apply(material, shader);
            texture?.Bind();
            mesh.Draw();
        }
        gl.DepthMask(true);
    }

    /// <summary>A rectangle around every pixel that drawing the list would touch; empty if there is none.</summary>
    public SKRectI Reach(DrawList list, Matrix4x4 projection, SKSizeI size)
    {
        var all = SKRectI.Empty;
        foreach (ref readonly var item in list.Sorted())
        {
            var (mesh, toEye, _) = Shape(item.Visual, item.ToEye);
            var area = mesh.Bounds.Project(toEye * projection, size);
            if (!area.IsEmpty) all = all.IsEmpty ? area : SKRectI.Union(all, area);
        }
        return all;
    }

    /// <summary>
    /// Compiles what the visuals below these objects will need, shown or not yet: the shaders, and the software renderer's
    /// own code for each way in which one is drawn, which it makes at the first draw. Either takes a good part of a frame,
    /// which is better spent while a scene is coming in than in the middle of a shot.
    /// </summary>
    public void Prepare(IEnumerable<SceneObject> roots)
    {
        // Drawn into a target of the scene's kind, since the renderer's code depends on what it draws into, not on its size.
        (rehearsal ??= new SceneTarget(gl, new(4, 4))).DrawInto();
        gl.BlendFunc(BlendingFactor.One, (BlendingFactor)GLEnum.OneMinusSrc1Alpha);
        gl.DepthFunc(DepthFunction.Lequal);
        foreach (var visual in roots.SelectMany(root => root.FindAll<Visual>(includeInactive: true)))
        {
            var (material, picture) = (visual.Material, PictureOf(visual));
            var textured = visual is TextVisual || picture is not null;
            var shader = shaders.For(material.Lit, textured, PatternOf(visual, textured));
            if (!rehearsed.Add((shader, material.Blend, material.OnTop, textured))) continue;

            var texture = visual is TextVisual ? textures.Of(RehearsedText) : picture is null ? null : textures.Of(picture);
            shader.Use();
            shader.Set("projection", Matrix4x4.Identity);
            shader.Set("modelView", Matrix4x4.Identity);
            Apply(material, shader);
            texture?.Bind();
            meshes[Mesh.Quad].Draw();
        }
        gl.DepthMask(true);
    }

    public int Held => meshes.Count + textures.Held;

    /// <summary>Frees what has not been drawn since the last sweep.</summary>
    public void Sweep()
    {
        meshes.Sweep();
        textures.Sweep();
    }

    void Check(Visual visual, (ShaderProgram, Blend, bool OnTop, bool Textured) way, ICollection<string> unprepared)
    {
        if (rehearsed.Contains(way)) return;
        var names = new List<string>();
        for (SceneObject? at = visual.Owner; at is not null; at = at.Parent) names.Add(at.Name);
        names.Reverse();
        var material = visual.Material;
        unprepared.Add($"{string.Join(" > ", names)} draws a {visual.GetType().Name} that nothing prepared: lit {material.Lit}, "
            + $"{material.Blend}, on top {way.OnTop}, textured {way.Textured}");
    }

    static string? PatternOf(Visual visual, bool textured) =>
        visual.Material.Pattern ?? (visual is ParticleEmitter && !textured ? SoftDot : null);

    static Sprite? PictureOf(Visual visual) => (visual as SpriteVisual)?.Sprite ?? visual.Material.Texture;

    (GpuMesh Mesh, Matrix4x4 ToEye, GpuTexture? Texture) Shape(Visual visual, Matrix4x4 toEye)
    {
        var texture = PictureOf(visual) is { } picture ? textures.Of(picture) : null;
        switch (visual)
        {
            case MeshVisual model:
                return (meshes[model.Mesh], toEye, texture);
            case ParticleEmitter emitter:
                return (particles.Build(emitter, toEye), Matrix4x4.Identity, texture);
            case SpriteVisual sprite:
                return (meshes[Mesh.Quad], Place(sprite, sprite.Size, sprite.Pivot, toEye), texture);
            case TextVisual text:
                texture = textures.Of(text.Text);
                var size = new Vector2(texture.Size.Width, texture.Size.Height) * text.FontSize / WorldTextures.FontPixels;
                return (meshes[Mesh.Quad], Place(text, size, new Vector2(0.5f), toEye), texture);
            default:
                throw new NotSupportedException($"{visual.GetType().Name} cannot be drawn.");
        }
    }

    static Matrix4x4 Place(FlatVisual visual, Vector2 size, Vector2 pivot, Matrix4x4 toEye)
    {
        if (visual.Billboard)
        {
            var scale = Matrix4x4.CreateScale(toEye.X.Length(), toEye.Y.Length(), 1);
            toEye = scale * Matrix4x4.CreateTranslation(toEye.Translation);
        }
        return Matrix4x4.CreateTranslation(0.5f - pivot.X, 0.5f - pivot.Y, 0) * Matrix4x4.CreateScale(size.X, size.Y, 1) * toEye;
    }

    void Apply(Material material, ShaderProgram shader)
    {
        var solid = material.Blend == Blend.Opaque;
        gl.Switch(EnableCap.Blend, !solid);
        gl.Switch(EnableCap.CullFace, solid);
        gl.Switch(EnableCap.DepthTest, !material.OnTop);
        gl.DepthMask(solid);

        // Wrapped, because a float of many hours is too coarse to animate with.
        var time = (float)(Time.Now % 3600);
        shader.Set("materialGlow", material.Glow);
        // Worked out here and not for every pixel, where a software renderer would pay for the sine a million times a frame.
        var breath = material[Material.MotionPower] * (0.2f + 0.15f * MathF.Sin(time * 4));
        shader.Set("lift", Math.Max(material[Material.EmissionPower], breath));
        shader.Set("additive", material.Blend == Blend.Additive ? 1 : 0);
        shader.Set("time", time);
        foreach (var name in shader.UniformNames)
            if (name[0] == '_') shader.Set(name, material.GetVector(name));
    }
}
