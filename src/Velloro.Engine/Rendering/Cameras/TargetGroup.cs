namespace Velloro.Engine;

/// <summary>Weighted objects that a camera follows as one.</summary>
public sealed class TargetGroup
{
    public List<GroupTarget> Targets { get; } = [];

    /// <summary>The weighted mean of the members' positions, and of how far they reach from there.</summary>
    public (Vector3 Centre, float Radius) Measure()
    {
        var (sum, weight) = (Vector3.Zero, 0f);
        foreach (var target in Targets)
        {
            if (target is not { Weight: > 0, Followed: { IsDestroyed: false } followed }) continue;
            sum += followed.Position * target.Weight;
            weight += target.Weight;
        }
        if (weight == 0) return default;

        var (centre, reach) = (sum / weight, 0f);
        foreach (var target in Targets)
        {
            if (target is { Weight: > 0, Followed: { IsDestroyed: false } followed })
                reach += (Vector3.Distance(followed.Position, centre) + target.Radius) * target.Weight;
        }
        return (centre, reach / weight);
    }
}
