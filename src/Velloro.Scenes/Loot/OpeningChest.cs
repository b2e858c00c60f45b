/*
 * Builds a chest together with the particles and the animation that open it. The start trigger
 * runs one chain of tweens, in which the LockedBoxEntity's callbacks alternate with the chest's
 * motions. The entity holds the emitters in four groups, one for each stage, and none of them
 * plays by itself. Spring and the rattle both shape the chest through Pose.
 */
namespace Velloro.Scenes.Loot;

/// <summary>A chest that opens itself: the lock turns, it rattles, and the lid flies up over a fountain of loot.</summary>
static class OpeningChest
{
    public static SceneObject Build(BoxModel model)
    {
        var chest = new Chest(model);
        var (lockSparks, dust, burst) = (Sparks(14, Theme.Own), Sparks(24, chest.Metal), Sparks(60, chest.Metal, speed: 7));
        // The loot grows with the model's numeric value, so the order of the enum matters: a value
        // of 2 gives 38 coins and 11 gems.
        var (coins, gems, glitter) = (Fountain(Art.Coin, 18 + 10 * (int)model), Fountain(Art.Gem, 3 + 4 * (int)model), Glitter());
        var box = new LockedBoxEntity
        {
            animator = new(),
            unlockParticles = [lockSparks],
            unlockedParticles = [dust],
            openParticles = [burst, coins, gems],
            openedParticles = [glitter],
        };
        // The order keeps the motion unbroken. The rattle ends upright, since its sine is 0 at t =
        // 1, and squashed by 0.16, which is just where Spring begins.
        box.animator.On(box.startTrigger, () => Tween.On(chest)
            .Then(box.OnUnlocking)
            .Then(0.3f, chest.Unlock, Ease.OutBack)
            .Then(box.OnUnlocked)
            .Then(0.45f, t => Pose(chest, stretch: -0.16f * t, tilt: 0.09f * t * MathF.Sin(t * 4 * MathF.Tau)), Ease.Linear)
            .Then(box.OnOpening)
            .Then(0.45f, Spring, Ease.Linear)
            .Then(box.OnOpened));
        return new SceneObject("LockedBox").With(box.animator, box).Add(
            Decals.Shadow(1.7f),
            chest,
            new SceneObject("Lock").At(0, -0.9f, 0.8f).With(lockSparks),
            new SceneObject("Mouth").At(0, 0, 1.1f).With(dust, burst, coins, gems, glitter));

        void Spring(float t)
        {
            // The tween itself is linear because lid, hop and stretch each follow a curve of their
            // own.
            chest.Open(Ease.OutBack(t));
            chest.At(0, 0, 0.35f * Ease.Pulse(t));
            // The factor 1 - t damps the swing, so the chest ends at its normal size.
            Pose(chest, stretch: -0.16f * MathF.Cos(t * 1.5f * MathF.Tau) * (1 - t), tilt: 0);
        }
    }

    static void Pose(Chest chest, float stretch, float tilt)
    {
        // The sides give way by half the stretch, which roughly keeps the volume: at -0.16 the
        // height is 0.84 and each side 1.08, about 0.98 in all.
        chest.LocalScale = new(1 - stretch / 2, 1 - stretch / 2, 1 + stretch);
        chest.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, tilt);
    }

    static ParticleEmitter Sparks(int count, Color color, float speed = 4) => new()
    {
        PlayOnEnable = false,
        Burst = count,
        Lifetime = new(0.35f, 0.7f),
        Speed = new(speed / 2, speed),
        Flat = false,
        Drag = 3,
        Size = new(0.1f, 0.22f),
        Stretch = 0.05f,
        Colors = (color, Theme.Text),
    };

    /// <summary>
    /// Emitting at twice the count for half a second yields about count pieces, spread out and not
    /// in one burst.
    /// </summary>
    static ParticleEmitter Fountain(Sprite picture, int count) => new()
    {
        Material = new() { Lit = false, Blend = Blend.Alpha, Texture = picture },
        PlayOnEnable = false,
        Rate = count * 2,
        Duration = 0.5f,
        Lifetime = new(0.8f, 1.05f),
        Speed = new(5.5f, 7.5f),
        Direction = Vector3.UnitZ,
        Spread = 36,
        Flat = false,
        Gravity = new(0, 0, -12),
        Size = new(0.34f, 0.5f),
        EndSize = 0.9f,
    };

    static ParticleEmitter Glitter() => new()
    {
        PlayOnEnable = false,
        Rate = 16,
        Lifetime = new(1, 1.8f),
        Radius = new(0, 0.75f),
        Speed = 0.15f,
        Gravity = new(0, 0, 1.1f),
        Size = new(0.1f, 0.22f),
        FadeIn = 0.15f,
        Colors = (Theme.Coins, Theme.Text),
    };
}
