using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Velloro.Engine;

/// <summary>
/// A disc that slides, spins and bounces. Its object is drawn between the last two steps; when something else moves or scales
/// the object, the body follows.
/// </summary>
public sealed class Body : Collider
{
    Vector2 previousPosition, shownPosition;
    float previousAngle, fittedScale;

    public Body()
    {
        Native.BodyType = BodyType.Dynamic;

        // A fast body covers most of its radius in one step, and must not pass through another.
        Native.IsBullet = true;
    }

    /// <summary>The body began to touch something solid; raised after the step.</summary>
    public event Action<Contact>? Touched;

    /// <summary>At scale 1.</summary>
    public float Radius { get; init; } = 1;

    public float Mass
    {
        get;
        set
        {
            field = value;
            if (IsRunning) FitShape();
        }
    } = 1;

    public float LinearDrag
    {
        get => Native.LinearDamping;
        set => Native.LinearDamping = value;
    }

    public float AngularDrag
    {
        get => Native.AngularDamping;
        set => Native.AngularDamping = value;
    }

    public Vector2 Velocity
    {
        get => Native.LinearVelocity.ToNumerics();
        set => Native.LinearVelocity = value.ToNative();
    }

    /// <summary>Degrees per second.</summary>
    public float AngularVelocity
    {
        get => float.RadiansToDegrees(Native.AngularVelocity);
        set => Native.AngularVelocity = float.DegreesToRadians(value);
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get => float.RadiansToDegrees(Native.Rotation);
        set => Place(Position, value);
    }

    /// <summary>While false the body is not moved by steps, and neither other bodies nor rays meet it.</summary>
    public bool Simulated
    {
        get => Native.Enabled;
        set => Native.Enabled = value;
    }

    /// <summary>Puts the body and its object there at once.</summary>
    public void Place(Vector2 position, float rotation)
    {
        Native.SetTransform(position.ToNative(), float.DegreesToRadians(rotation));
        BeginStep();
        Show(1);
    }

    public void Halt() => (Velocity, AngularVelocity) = (Vector2.Zero, 0);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        FitShape();
        var heading = Vector3.Transform(Vector3.UnitX, Owner.Rotation);
        Place(Position, float.RadiansToDegrees(MathF.Atan2(heading.Y, heading.X)));
    }

    protected override void OnFrame()
    {
        FollowOwner();
        Show(Time.StepFraction);
    }

    internal void Report(Contact contact) => Touched?.Invoke(contact);

    internal void BeginStep() => (previousPosition, previousAngle) = (Position, Native.Rotation);

    internal void FollowOwner()
    {
        if (Owner.LocalScale.X != fittedScale) FitShape();
        if (Owner.LocalPosition.AsVector2() == shownPosition) return;
        Place(Owner.Position.AsVector2(), Rotation);
        Native.Awake = true;
    }

    void Show(float fraction)
    {
        Owner.Position = new Vector3(Vector2.Lerp(previousPosition, Position, fraction), Owner.Position.Z);
        Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.Lerp(previousAngle, Native.Rotation, fraction));
        shownPosition = Owner.LocalPosition.AsVector2();
    }

    void FitShape()
    {
        const float SmallestRadius = 0.01f;
        fittedScale = Owner.LocalScale.X;
        var radius = Math.Max(Radius * fittedScale, SmallestRadius);
        if (Native.FixtureList.Count == 0) AddShape(new CircleShape(radius, 1));

        // The mass is given as a density, since the library would leave the inertia behind otherwise.
        var shape = Native.FixtureList[0].Shape;
        (shape.Radius, shape.Density) = (radius, Mass / (MathF.PI * radius * radius));
        Native.ResetMassData();
        Native.SetTransform(Native.Position, Native.Rotation);
    }
}
