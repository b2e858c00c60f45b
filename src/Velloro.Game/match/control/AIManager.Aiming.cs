/*
 * Runs a shot as a lazy routine that yields its waits: a pause, a wobbling fake aim, then the real
 * one, which AIInputController eases into and shoots by itself. Both algorithms end in AimingTo
 * and differ in pause, power and heading.
 */
namespace Assets.Kestrune.Scripts.Entities.Components;

// How the AI carries out a shot: it fumbles for a moment first, as a person dragging would.
public sealed partial class AIManager
{
    static IEnumerable<Until?> AimingAlgorithm(AIInputController aiUnit, Vector2 target, float angleOffset)
    {
        yield return Until.Seconds(0.2f);
        // Read after the pause, from where the unit stands then; the target point was fixed when
        // the shot was chosen.
        var angle = Heading(target - aiUnit.unit.Position) + angleOffset;
        foreach (var wait in AimingTo(aiUnit, Rng.Range(0.8f, 1), angle)) yield return wait;
    }

    static IEnumerable<Until?> EscapingAlgorithm(AIInputController aiUnit, Vector2 hole)
    {
        yield return Until.Seconds(1);
        foreach (var wait in AimingTo(aiUnit, Rng.Range(0.05f, 0.15f), Heading(aiUnit.unit.Position - hole))) yield return wait;
    }

    static IEnumerable<Until?> AimingTo(AIInputController aiUnit, float power, float angle)
    {
        var wobble = AimingBehaviour(
            aiUnit,
            angle + Jitter(5 * Config.AIFakeAimingDeltaAngle),
            Math.Clamp(power + Jitter(5 * Config.AIFakeAimingDeltaPower), 0, 1),
            deltaAngle: Rng.Value * Config.AIFakeAimingDeltaAngle,
            deltaPower: Rng.Value * Config.AIFakeAimingDeltaPower,
            duration: Rng.Range(0.01f, 2));
        foreach (var wait in wobble) yield return wait;

        // Restarts the one-second ease, now with the kick allowed, and waits until the shot clears
        // IsAiming.
        aiUnit.StartAiming(power, angle, autoKick: true);
        while (aiUnit.IsAiming) yield return null;
    }

    static IEnumerable<Until?> AimingBehaviour(
        AIInputController aiUnit, float angle, float power, float deltaAngle, float deltaPower, float duration)
    {
        // Each StartAiming sets the ease back to zero, so the aim only trails the wobble: at 0.02
        // s a frame it closes 4% of the gap. A weak escape can start at or below 0.05 and skip the
        // loop.
        while (duration > 0 && power > 0.05f)
        {
            duration -= Time.Delta;
            aiUnit.StartAiming(power, angle, autoKick: false);
            yield return null;
            angle += Jitter(deltaAngle);
            power = Math.Clamp(power + Jitter(deltaPower), 0, 1);
        }
    }

    static float Jitter(float perSecond) => Rng.Range(-perSecond, perSecond) * Time.Delta;

    static float Heading(Vector2 direction) => MathF.Atan2(direction.Y, direction.X);
}
