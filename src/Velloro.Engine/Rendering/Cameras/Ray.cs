namespace Velloro.Engine;

/// <summary>A half-line in the world; its direction has length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>Where it meets the level plane at a height. One that misses meets it far toward the horizon.</summary>
    public Vector3 AtHeight(float z)
    {
        const float Horizon = 1000;
        var distance = (z - Origin.Z) / Direction.Z;
        return (Origin + Direction * (distance is >= 0 and < Horizon ? distance : Horizon)) with { Z = z };
    }
}
