namespace Assets.Kestrune.Scripts.UI;

/// <summary>Spins a model, or flips a picture about its x or y axis like a coin, and can ease it back to rest.</summary>
public sealed class RotateBehaviour : Behaviour
{
    /// <summary>The axis; its length is the degrees per second at a <see cref="rotationSpeed"/> of 1.</summary>
    public required Vector3 referenceVector;

    public float rotationSpeed = 2;
    public bool shouldDeaccelerate;
    public float deaccelerationSpeed = 5;

    protected override void OnFrame()
    {
        var turn = Vector3.DegreesToRadians(referenceVector) * Time.Delta * rotationSpeed;
        var rotation = Owner.LocalRotation = shouldDeaccelerate
            ? Quaternion.Lerp(Owner.LocalRotation, Quaternion.Identity, Math.Min(Time.Delta * deaccelerationSpeed, 1))
            : Quaternion.Normalize(Quaternion.CreateFromYawPitchRoll(turn.Y, turn.X, turn.Z) * Owner.LocalRotation);

        if (Owner is Element picture)
            picture.Scale = new(Vector3.Transform(Vector3.UnitX, rotation).X, Vector3.Transform(Vector3.UnitY, rotation).Y);
    }
}
