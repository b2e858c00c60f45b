namespace Velloro.Scenes.Models;

/// <summary>
/// Brings a robot to life from how its object moves: it bobs and blinks at rest, turns and leans into its travel, and spirals
/// once it sinks below the table. It faces the player however the object above it is turned.
/// </summary>
sealed class RobotMotion : Behaviour
{
    const float DeckHeight = 0.32f;
    const float FullLeanSpeed = 14;

    public required RobotDesign design;
    public required Animator animator;
    public required SceneObject shadow, craft, body, eyes, ornament;

    /// <summary>Radians by which it leans back, to show its face to a camera above.</summary>
    public required float lookUp;

    Vector3 lastPosition;
    Vector2 lean;
    float clock, heading, ornamentTurns, sinkingSeconds;

    /// <summary>How far through its hop and twirl it is, 0 to 1.</summary>
    public float Twirl { get; set; }

    protected override void OnFirstFrame()
    {
        lastPosition = Owner.Position;
        // Each starts at its own moment, taken from where it stands, so that a team does not bob and blink as one.
        clock = MathF.Abs(lastPosition.X * 1.7f + lastPosition.Y * 2.3f);
    }

    protected override void OnLateFrame()
    {
        var (position, seconds) = (Owner.Position, Time.Delta);
        if (seconds <= 0) return;
        var velocity = (position - lastPosition).AsVector2() / seconds;
        lastPosition = position;
        clock += seconds;
        if (position.Z < -0.01f) Spiral(position, seconds);
        else Ride(velocity, seconds);

        var eyesOpen = animator[Robots.Dash] ? 0.55f : clock % 4.3f < 0.13f ? 0.15f : 1;
        eyes.LocalScale = new(1, 1, eyesOpen);
        eyes.LocalPosition = new(0, eyesOpen < 1 ? -0.02f : 0, design.EyeHeight * (1 - eyesOpen));
        ornamentTurns += seconds * design.OrnamentSpin * (animator[Robots.Dash] ? 8 : 1);
        ornament.LocalRotation = design.OrnamentSpin > 0
            ? Turn(Vector3.UnitZ, ornamentTurns * MathF.Tau)
            : Turn(Vector3.UnitY, 0.07f * MathF.Sin(clock * 2.6f) - lean.X * 0.5f);
    }

    void Ride(Vector2 velocity, float seconds)
    {
        var speed = velocity.Length();
        var easing = 1 - MathF.Exp(-10 * seconds);
        lean = Vector2.Lerp(lean, velocity / MathF.Max(speed, FullLeanSpeed) * (animator[Robots.Dash] ? 0.5f : 0.3f), easing);
        var wanted = animator[Robots.Dash] && speed > 2 ? MathF.Atan2(velocity.X, -velocity.Y) : 0.16f * MathF.Sin(clock * 0.7f);
        heading += MathF.IEEERemainder(wanted - heading, MathF.Tau) * easing;

        var twirl = animator.IsPlaying(Robots.Idle) ? Twirl : 0;
        (shadow.Active, sinkingSeconds) = (true, 0);
        shadow.Rotation = Quaternion.Identity;
        craft.LocalPosition = new(0, 0, 0.06f + 0.04f * MathF.Sin(clock * 2.2f));
        craft.Rotation = Tilt(lean * 0.35f);
        body.LocalPosition = new(0, 0, DeckHeight + 0.025f * MathF.Sin(clock * 2.2f - 1) + 0.5f * Ease.Pulse(twirl));
        body.LocalRotation = Tilt(lean + new Vector2(0, lookUp)) * Turn(Vector3.UnitZ, heading + twirl * MathF.Tau);
    }

    void Spiral(Vector3 position, float seconds)
    {
        sinkingSeconds += seconds;
        var angle = sinkingSeconds * (9 + 8 * sinkingSeconds);
        var orbit = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.55f * Ease.Pulse(MathF.Min(1, sinkingSeconds));
        shadow.Active = false;
        // A hole is only painted on the floor, so the robot stays above it and shrinks into the distance.
        craft.Position = new(position.AsVector2() + orbit, 0.15f);
        craft.Rotation = Tilt(-orbit) * Turn(Vector3.UnitZ, angle * 1.5f);
    }

    static Quaternion Tilt(Vector2 toward) => Turn(Vector3.UnitY, toward.X) * Turn(Vector3.UnitX, -toward.Y);

    static Quaternion Turn(Vector3 axis, float radians) => Quaternion.CreateFromAxisAngle(axis, radians);
}
