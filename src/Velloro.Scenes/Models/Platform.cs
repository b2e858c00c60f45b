namespace Velloro.Scenes.Models;

/// <summary>The floating stage on which the main menu shows the team. Its top is the plane z = 0.</summary>
public static class Platform
{
    const float Radius = 5.4f;

    /// <summary>Where the five members stand so that all show from <see cref="View"/>; the first is in front.</summary>
    public static readonly Vector3[] Places =
        [new(0, -3.1f, 0), new(-3.4f, -1.5f, 0), new(3.4f, -1.5f, 0), new(-1.7f, 2.4f, 0), new(1.7f, 2.4f, 0)];

    /// <summary>Frames the platform between the main menu's two columns.</summary>
    public static readonly Lens View = new(new(0.95f, -21.5f, 9.6f), new(0.95f, 0, 1.2f));

    public static SceneObject Build() => new SceneObject("Platform").With(new MeshVisual { Mesh = Stage().ToMesh() });

    static Form Stage() => Form.Join(
        Forms.Lathe([new(0, -1.5f), new(Radius - 0.5f, -0.6f), new(Radius, -0.35f), new(Radius, 0)], 64).In(Paint.Hull),
        Forms.Halo(64, (Radius, new(Color.Hex(0x111C3C))), (4.75f, new(Color.Hex(0x111C3C))), (4.75f, new(Color.Hex(0x182A5C))),
            (0, new(Color.Hex(0x27458E)))),
        Forms.Torus(Radius, 0.055f, 64).In(Paint.Neon),
        Forms.Arc(4.72f, 4.77f, 0, 360).Raise(0.004f).In(new(Color.Hex(0x3D63B0), Emission: 0.3f)),
        Forms.Arc(5, 5.12f, 0, 7).Around(24).Raise(0.004f).In(Paint.Neon with { Color = Color.Hex(0x3F7FD0), Emission = 0.6f }));
}
