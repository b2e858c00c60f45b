namespace Velloro.Engine;

/// <summary>A point of view: where it stands, what it looks at, and its vertical field of view in degrees.</summary>
public readonly record struct Lens(Vector3 Position, Vector3 Target, float FieldOfView = 30)
{
    const float Near = 0.5f, Far = 400;

    /// <summary>From world space to the eye's. The picture's top is +z, or +y when looking straight down.</summary>
    public Matrix4x4 View
    {
        get
        {
            var forward = Vector3.Normalize(Target - Position);
            return Matrix4x4.CreateLookTo(Position, forward, MathF.Abs(forward.Z) > 0.9999f ? Vector3.UnitY : Vector3.UnitZ);
        }
    }

    public Matrix4x4 Projection(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfView(float.DegreesToRadians(FieldOfView), aspect, Near, Far);

    /// <summary>The lens that shows, in a picture of one aspect, all that this one shows in a picture of another.</summary>
    public Lens Fitted(float framedAspect, float aspect)
    {
        var halfHeight = MathF.Tan(float.DegreesToRadians(FieldOfView) / 2) * MathF.Max(1, framedAspect / aspect);
        return this with { FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(halfHeight)) };
    }

    public Lens Moved(Vector3 offset) => this with { Position = Position + offset, Target = Target + offset };

    public Lens Transformed(Matrix4x4 matrix) =>
        this with { Position = Vector3.Transform(Position, matrix), Target = Vector3.Transform(Target, matrix) };

    public static Lens Lerp(Lens from, Lens to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        Vector3.Lerp(from.Target, to.Target, t),
        float.Lerp(from.FieldOfView, to.FieldOfView, t));
}
