/*
 * Colours the two emitters' sparks and sizes their bursts by the crash's power, working from the
 * counts stored at creation so that reuse does not shrink them further.
 */
namespace Assets.Kestrune.Scripts.Entities.Components;

/// <summary>The pooled burst of sparks where two things met.</summary>
public sealed class CrashFX : Behaviour
{
    public required ParticleEmitter particles;
    public required ParticleEmitter subParticles;

    int count, subCount;

    /// <param name="b">Null for a wall.</param>
    public void SetValues(UnitEntity a, UnitEntity? b, float power) =>
        SetValues(a.Player.TeamColor, (b ?? a).Player.TeamColor, power);

    public void SetValues(Color a, Color b, float power)
    {
        particles.Colors = (b, a);
        // Exactly 0.7 still counts as weak; a weak crash with a count of 5 gives 1.5, rounded up
        // to 2.
        var share = power > 0.7f ? 1 : 0.3;
        particles.Burst = (int)Math.Ceiling(share * count);
        subParticles.Burst = (int)Math.Ceiling(share * subCount);
    }

    protected override void OnCreated() => (count, subCount) = (particles.Burst, subParticles.Burst);
}
