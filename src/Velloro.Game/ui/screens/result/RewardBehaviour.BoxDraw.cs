namespace Assets.Kestrune.Scripts.UI;

// The draw after a win: the ring spins, and if its arc stops under the pointer the box goes up a rank.
public sealed partial class RewardBehaviour
{
    const float WindowStart = 90;
    const float SpinTurns = 7;

    /// <summary>The window of winning angles opens at 90°, is 3.6° wide for each percent, and wraps past a full turn.</summary>
    public static bool IsWinningAngle(float angle, float percent) =>
        (angle > 89.9 && angle < 3.6 * percent + 90.1) || (percent > 74.9 && angle < 3.6 * (percent - 75.1));

    async Task DrawBox()
    {
        await Delay(0.5f);
        var angle = Rng.Range(0f, 360f);
        SoundManager.Instance.PlayFxWithDelay(Cues.BoxSpins, 500);

        // The arc runs clockwise from the ring's top, where the pointer is, so the window's start is a ring at rest.
        Turn(ring, SpinTurns * 360 - (angle - WindowStart), 5, Ease.InOutExpo);
        repeatingParticle.Play();
        _ = gachaBox.ScaleTo(Speck, 1, Ease.InExpo);
        await Delay(3.5f);

        gachaBox.Color = Color.Clear;
        _ = repeatingParticle.Owner.Get<Element>().ScaleTo(Speck, 0.8f, Ease.InBounce);
        await Delay(0.4f);

        packingParticle.Play();
        SoundManager.Instance.PlayFx(Cues.BoxPacks);
        await Delay(0.4f);

        repeatingParticle.Stop();
        await Delay(0.6f);
        await (IsWinningAngle(angle, GachaPercent) ? RaiseBox() : KeepBox());
    }

    async Task RaiseBox()
    {
        Run.CurrentBoxRank++;
        gachaBox.Sprite = BoxIcon;
        gachaCaption.Text = RaisedCaption;
        RevealBox(Cues.BoxShown(raised: true), explosiveParticleSuccess, Color.Cyan, 1.2f);
        await Delay(0.5f);

        nebulaParticle.Play();
        await Delay(1);
        ChanceForNextDraw(Run.CurrentBoxRank == 2 ? 5 : 0);
    }

    async Task KeepBox()
    {
        RevealBox(Cues.BoxShown(raised: false), explosiveParticleFail, Config.UI.warningColor, 0.8f);
        gachaCaption.Text = KeptCaption;
        await Delay(2);

        Caption("x2 for next time");
        await Delay(0.5f);
        ChanceForNextDraw(GachaPercent * 2);
    }

    /// <summary>
    /// The arc takes the next draw's chance, and the ring turns with it so that the pointer stays as far into the arc, or into
    /// the gap, as this draw left it: a win still reads as a win. Only a miss at half a chance or more cannot stay out, since
    /// the ring then closes.
    /// </summary>
    void ChanceForNextDraw(float percent)
    {
        if (!HasTopBox)
        {
            var (arc, next) = (Arc(GachaPercent), Arc(percent));
            var pointer = PointerOnArc(ring.Angle);
            var moved = pointer < arc ? pointer * next / arc : next + (pointer - arc) * (360 - next) / (360 - arc);
            Turn(ring, ring.Angle + pointer - moved, 1);
        }
        GachaPercent = percent;

        static float Arc(float percent) => Math.Clamp(percent, 0, 100) * 3.6f;
    }

    /// <summary>How far clockwise from the arc's start the pointer stands, in degrees, with the ring turned that far.</summary>
    static float PointerOnArc(float ringAngle) => ((-ringAngle % 360) + 360) % 360;

    void RevealBox(Cue sound, ParticleEmitter burst, Color ringColor, float seconds)
    {
        SoundManager.Instance.PlayFx(sound);
        burst.Play();
        Tint(gachaBox, Color.White, 0.5f);
        gachaBox.ScaleTo(1, seconds, Ease.OutBounce);
        Tint(ring, ringColor, 1);
    }
}
