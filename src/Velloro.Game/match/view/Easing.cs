namespace Assets.Kestrune.Scripts.Entities.Components;

/// <summary>One frame's step of a shown value toward its target.</summary>
static class Easing
{
    /// <summary>At a constant speed per second, landing exactly on the target.</summary>
    public static float Approach(float value, float target, float speed)
    {
        var step = speed * Time.Delta;
        return Math.Clamp(target, value - step, value + step);
    }

    /// <summary>The faster the farther away it is.</summary>
    public static float Chase(float value, float target, float rate) => float.Lerp(value, target, Math.Min(rate * Time.Delta, 1));
}
