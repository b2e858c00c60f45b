/*
 * Contacts of the unit's body reach OnTouched, which counts them and hands the hard ones to Show.
 * Both bodies of a crash may report it, so the first handler marks the other unit's effect and the
 * second stays silent.
 */
namespace Assets.Kestrune.Scripts.Entities;

/// <summary>Turns a unit's contacts into sparks, camera shake, sound and its bounce score.</summary>
public sealed class CrashEffect : GameEntity
{
    public required UnitEntity character;

    /// <summary>The unit that has already shown its contact with this one in this step.</summary>
    Collider? visualEffectAppliedWith;

    public override void OnFixedUpdate() => visualEffectAppliedWith = null;

    protected override void OnCreated() => character.rigidbody.Touched += OnTouched;

    void OnTouched(Contact contact)
    {
        character.moving = true;
        if (GameScript.Instance is { IsCatchingUp: true }) return;

        // Counted before the impulse test, so faint touches score too: 0, 1, 3, 7. The sum is
        // taken as long and stops at int.MaxValue.
        character.bounceScore = int.CreateSaturating(2L * character.bounceScore + 1);
        if (contact.Impulse < Config.SmallCollisionImpulseThreshold) return;

        if (visualEffectAppliedWith == contact.Other)
        {
            visualEffectAppliedWith = null;
            return;
        }

        // The other body may have no CrashEffect, as with a non-unit; then nothing is marked.
        var other = contact.Other.Owner.Find<CrashEffect>();
        other?.visualEffectAppliedWith = character.rigidbody;
        Show(contact, other?.character);
    }

    void Show(Contact contact, UnitEntity? other)
    {
        GameScript.Instance?.OnCrashWith(character);
        var excess = contact.Impulse - Config.LargeCollisionImpulseThreshold;
        Pool.Spawn(Config.Prefabs.crashEffect, new(contact.Point, Config.EntityAltitude), Owner.Parent)
            .Get<CrashFX>().SetValues(character, other, Math.Clamp(excess * Config.CrashEffectWeight, 0, 1));
        CameraBehaviour.Instance?.ShakeIt(excess > 0 ? 0.8f : 0.3f);
        SoundManager.Instance.PlayFx(Cues.Bump(hard: excess > 0));
    }
}
