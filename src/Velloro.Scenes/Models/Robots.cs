namespace Velloro.Scenes.Models;

/// <summary>The robots, by unit type name: a model's name and a rank letter, as in "PicoA". Each has radius 1.</summary>
public static class Robots
{
    /// <summary>The animator's trigger for a hop and a twirl.</summary>
    public const string Idle = "idle";

    /// <summary>The animator's flag for a robot that has been shot.</summary>
    public const string Dash = "dash";

    /// <summary>Radians that a robot on a table leans back, so that its face shows from above.</summary>
    public const float TableLookUp = 0.3f;

    const int PortraitFrames = 64;

    static readonly Dictionary<string, (RobotDesign Design, Mesh Saucer)> Designs = [];
    static readonly Dictionary<(string TypeName, Color Side), Sprite[]> Turntables = [];

    /// <summary>A living robot with its shadow and an <see cref="Animator"/>; all its meshes share one material.</summary>
    /// <param name="grounded">False for one that floats in space, with nothing to cast a shadow on.</param>
    public static SceneObject Build(string typeName, Color side, float lookUp = 0, bool grounded = true)
    {
        var craft = Assemble(typeName, side, out var body, out var eyes, out var ornament);
        var shadow = grounded ? Decals.Shadow(1.35f).At(0.08f, -0.12f, 0.01f) : new SceneObject();
        var animator = new Animator();
        var motion = new RobotMotion
        {
            design = DesignOf(typeName).Design,
            animator = animator,
            shadow = shadow,
            craft = craft,
            body = body,
            eyes = eyes,
            ornament = ornament,
            lookUp = lookUp,
        };
        animator.On(Idle, () => Tween.Run(craft, 0.8f, t => motion.Twirl = t, Ease.InOut));
        return new SceneObject(typeName).Add(shadow, craft).With(animator, motion);
    }

    /// <summary>
    /// The robot on a turntable that swings to either side, so that its face never leaves the picture. Every screen that
    /// asks for the same robot gets the same frames, and with them the pictures that are rendered already.
    /// </summary>
    public static Sprite[] Portraits(string typeName, Color? side = null)
    {
        var look = (TypeName: typeName, Side: side ?? Theme.Own);
        if (Turntables.TryGetValue(look, out var known)) return known;
        return Turntables[look] = Portrait.Turntable(
            typeName,
            () => Assemble(look.TypeName, look.Side, out _, out _, out _).Add(Decals.Shadow(1.25f).At(0, -0.05f, -0.06f)),
            new Lens(new(0, -8.4f, 4.3f), new(0, 0, 0.92f), 18.5f),
            Enumerable.Range(0, PortraitFrames).Select(frame => 0.55f * MathF.Sin(MathF.Tau * frame / PortraitFrames)));
    }

    static SceneObject Assemble(
        string typeName, Color side, out SceneObject body, out SceneObject eyes, out SceneObject ornament)
    {
        var (design, saucer) = DesignOf(typeName);
        var material = new Material { Color = side };
        return Part(saucer).Add(Part(design.Body).At(0, 0, 0.32f).As(out body).Add(
            Part(design.Eyes).As(out eyes),
            Part(design.Ornament).At(0, 0, design.OrnamentHeight).As(out ornament)));

        SceneObject Part(Mesh mesh) => new SceneObject().With(new MeshVisual { Mesh = mesh, Material = material });
    }

    static (RobotDesign Design, Mesh Saucer) DesignOf(string typeName)
    {
        if (Designs.TryGetValue(typeName, out var known)) return known;
        var rank = typeName[^1] - 'A' + 1;
        return Designs[typeName] = (RobotDesign.Of(typeName[..^1], rank), RobotDesign.Saucer(rank));
    }
}
