namespace Assets.Kestrune.Scripts;

/// <summary>All of a body's motion, as a snapshot carries it. Angles are in degrees.</summary>
public readonly record struct RigidbodySyncData(Vector2 position, float rotation, Vector2 velocity, float angularVelocity)
{
    public RigidbodySyncData(Body body) : this(body.Position, body.Rotation, body.Velocity, body.AngularVelocity) { }

    public bool IsFinite => float.IsFinite(position.LengthSquared() + rotation + velocity.LengthSquared() + angularVelocity);

    public void CopyTo(Body body)
    {
        body.Place(position, rotation);
        (body.Velocity, body.AngularVelocity) = (velocity, angularVelocity);
    }
}
