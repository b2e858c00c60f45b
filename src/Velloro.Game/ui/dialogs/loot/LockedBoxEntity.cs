/*
 * Brings a box model in from nothing and hands it over to its animator. StartAnimation runs Spin
 * and ScaleUp side by side, and only Spin, when its turns are done, fires the trigger. From then
 * on the animation drives the states: each report goes through Enter, which starts sound and
 * particles before it tells the listeners of StateChanged.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>
/// Sits on a box's model: it grows while spinning twice, then starts the model's opening animation, which reports back
/// through the four <c>On</c> methods.
/// </summary>
public sealed class LockedBoxEntity : Behaviour
{
    /// <summary>
    /// Negative like the speeds: the angle counts down from 0, and the spin ends once it has passed
    /// this.
    /// </summary>
    const float SpinDegrees = -720;

    public string startTrigger = "open";
    public required Animator animator;
    public ParticleEmitter[] unlockParticles = [], unlockedParticles = [], openParticles = [], openedParticles = [];

    /// <summary>In degrees per second.</summary>
    public float spinSpeed = -720, minSpinSpeed = -32;

    /// <summary>What is left of the spin's speed after a second.</summary>
    public float spinDec = 0.98f;

    public float scaleAnimatingDuration = 0.7f;
    public float animationSpeed = 1;
    /// <summary>
    /// If false, the box stays at scale zero until someone calls StartAnimation.
    /// </summary>
    public bool playOnAwake = true;

    public enum State { Unlocking, Unlocked, Opening, Opened }

    public event EventHandler<State>? StateChanged;

    public void StartAnimation()
    {
        StartRoutine(Spin());
        StartRoutine(ScaleUp());
    }

    public void OnUnlocking() => Enter(State.Unlocking, unlockParticles, Cues.Unlock);
    public void OnUnlocked() => Enter(State.Unlocked, unlockedParticles);
    public void OnOpening() => Enter(State.Opening, openParticles, Cues.Open);
    public void OnOpened() => Enter(State.Opened, openedParticles);

    public void PlayParticles(ParticleEmitter[] particles)
    {
        foreach (var emitter in particles)
        {
            emitter.SimulationSpeed = animationSpeed;
            emitter.Play();
        }
    }

    protected override void OnCreated() => Owner.LocalScale = Vector3.Zero;

    protected override void OnFirstFrame()
    {
        if (playOnAwake) StartAnimation();
    }

    void Enter(State state, ParticleEmitter[] particles, Cue? sound = null)
    {
        SoundManager.Instance.PlayFx(sound);
        PlayParticles(particles);
        StateChanged?.Invoke(this, state);
    }

    IEnumerator<Until?> ScaleUp()
    {
        // At the defaults the box is full size after 0.7 seconds; an animationSpeed of 2 halves
        // that.
        for (var size = 0f; size < 1; size += animationSpeed / scaleAnimatingDuration * Time.Delta)
        {
            Owner.LocalScale = new(size);
            yield return null;
        }
        Owner.LocalScale = Vector3.One;
    }

    IEnumerator<Until?> Spin()
    {
        for (float angle = 0, speed = spinSpeed * animationSpeed; angle >= SpinDegrees; angle += speed * Time.Delta)
        {
            Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(angle));
            yield return null;
            // Raising to the power of the frame time makes the slowing independent of the frame
            // rate: -720 becomes about -705.6 after a second. Both speeds are negative, so Min
            // keeps the faster one, and -20 would become -32. Without that floor, a strong decay
            // could put off the opening for ever.
            speed = Math.Min(minSpinSpeed, speed * MathF.Pow(spinDec, Time.Delta));
        }
        // The last step may overshoot, so the box is set upright before it opens.
        Owner.LocalRotation = Quaternion.Identity;
        animator.Fire(startTrigger);
    }
}
