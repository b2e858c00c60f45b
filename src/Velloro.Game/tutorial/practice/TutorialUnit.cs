namespace Assets.Kestrune.Scripts.Tutorial;

/// <summary>A robot on the practice table. One that falls into the hole only shrinks, to be used again.</summary>
public sealed class TutorialUnit : Behaviour
{
    const float GlideSeconds = 0.5f;

    public required bool isMyUnit;
    public required Color color;
    public required Body theRigidbody;

    Tween? glide;

    public bool IsCaptured => Owner.LocalScale.LengthSquared() < 0.8f;

    public void UnitInit()
    {
        theRigidbody.Halt();
        theRigidbody.Rotation = 0;
    }

    /// <summary>Brings the unit to its place for a stage, at full size.</summary>
    public void ReturnTo(Vector3 place) => Glide(place, 1).Then(() => theRigidbody.Simulated = true);

    public void FallInto(Vector3 hole)
    {
        SoundManager.Instance.PlayFx(Cues.Fall);
        Glide(hole - Vector3.UnitZ, 0.01f).Then(() =>
        {
            SoundManager.Instance.PlayFx(Cues.Wreck);
            Pool.Spawn(isMyUnit ? Config.Prefabs.allyDestroyEffect : Config.Prefabs.enemyDestroyEffect, hole, Owner.Parent);
        });
    }

    protected override void OnCreated() => theRigidbody.Touched += OnTouched;

    Tween Glide(Vector3 place, float scale)
    {
        var (fromPlace, fromScale) = (Owner.Position, Owner.LocalScale.X);
        UnitInit();

        // The way may lead over the open hole or through the other unit.
        theRigidbody.Simulated = false;
        glide?.Stop();
        return glide = Tween.Run(Owner, GlideSeconds, t =>
            (Owner.Position, Owner.LocalScale) = (Vector3.Lerp(fromPlace, place, t), new(float.Lerp(fromScale, scale, t))));
    }

    void OnTouched(Contact contact)
    {
        // Both units hear of a crash between them, and the player's shows it.
        var other = contact.Other.Owner.Find<TutorialUnit>();
        if (contact.Impulse < Config.SmallCollisionImpulseThreshold || other is { isMyUnit: true }) return;

        Pool.Spawn(Config.Prefabs.crashEffect, new(contact.Point, Config.EntityAltitude), Owner.Parent)
            .Get<CrashFX>().SetValues(color, (other ?? this).color, power: other is null ? 0 : 1);
        SoundManager.Instance.PlayFx(Cues.Bump(hard: other is not null));
    }
}
