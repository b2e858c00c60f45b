namespace Velloro.Engine;

/// <summary>
/// Shows the world in the window. Whatever it frames at 16:9 stays in view at any other shape: a wider window sees more
/// at the sides, a narrower one more above and below. Screen points are window pixels from the top left.
/// </summary>
public sealed class Camera : Behaviour
{
    const float FramedAspect = 16f / 9;

    static readonly List<Camera> Shown = [];

    /// <summary>The camera enabled last, through which the world is drawn.</summary>
    public static Camera? Current => Shown.Count > 0 ? Shown[^1] : null;

    /// <summary>In its object's space, so moving the object moves the view.</summary>
    public Lens Lens { get; set; } = new(new Vector3(0, 0, 50), Vector3.Zero);

    /// <summary>The lens in world space, fitted to the window.</summary>
    public Lens WindowLens => Lens.Transformed(Owner.WorldMatrix).Fitted(FramedAspect, Screen.Aspect);

    public Ray RayThrough(Vector2 screenPoint)
    {
        var lens = WindowLens;
        var projection = lens.Projection(Screen.Aspect);
        var centred = screenPoint / Screen.Size * 2 - Vector2.One;
        var direction = new Vector3(centred.X / projection.M11, -centred.Y / projection.M22, -1);
        return new(lens.Position, Vector3.Normalize(Vector3.TransformNormal(direction, Matrix4x4.Transpose(lens.View))));
    }

    /// <summary>The point of the plane z = 0 that lies under a screen point.</summary>
    public Vector2 PointOnTable(Vector2 screenPoint) => RayThrough(screenPoint).AtHeight(0).AsVector2();

    public Vector2 ToScreen(Vector3 worldPoint)
    {
        var lens = WindowLens;
        var clip = Vector4.Transform(worldPoint, lens.View * lens.Projection(Screen.Aspect));
        return (new Vector2(clip.X, -clip.Y) / clip.W + Vector2.One) / 2 * Screen.Size;
    }

    protected override void OnEnabled() => Shown.Add(this);

    protected override void OnDisabled() => Shown.Remove(this);
}
