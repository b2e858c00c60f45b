namespace Assets.Kestrune.Scripts.Entities.Components;

/// <summary>One drag, read as a shot. The drag gives up to half the power; holding it at full length charges the rest.</summary>
/// <param name="chargingSpeed">Power per second.</param>
public sealed class AimGesture(AimUI widget, float chargingSpeed)
{
    readonly float invRadius = 0.25f / widget.ShootingPowerCircleRadius;

    float charging, angleOffset, oldAimingAngle;
    int oldTouchCount;

    /// <summary>Takes this frame's drag. The angle is in radians, counter-clockwise from the table's x axis.</summary>
    public (float Power, float Angle) Advance(Vector2 drag, int touchCount)
    {
        var reach = drag.Length() * invRadius;
        charging = reach > 1 ? Math.Min(0.5f, charging + Time.Delta * chargingSpeed) : 0;

        // Lifting the second finger turns the drag around; the offset keeps the aim where it was.
        var angle = MathF.Atan2(drag.Y, drag.X);
        if (touchCount < oldTouchCount) angleOffset = oldAimingAngle - angle;
        (oldTouchCount, oldAimingAngle) = (touchCount, angle);
        return (Math.Min(1, reach) * 0.5f + charging, angle + angleOffset);
    }
}
