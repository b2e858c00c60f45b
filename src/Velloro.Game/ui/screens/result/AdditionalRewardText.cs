/*
 * Runs one caption through a tween of about 2.5 seconds, which ends by returning its object to the
 * pool.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>A pooled caption that names a bonus: it slides in, stays a second and floats away.</summary>
public sealed class AdditionalRewardText : Behaviour
{
    Label testText = null!;

    public void Init(string message)
    {
        testText.Text = message;
        Tween.On(Owner)
            .Then(() => ChangeColor(1))
            .Then(0.5f, t => testText.Offset = new(300 * (1 - t), 0), Ease.OutCubic)
            .Pause(1)
            .Then(() => ChangeColor(0))
            .Then(1, t => testText.Offset = new(0, -200 * t), Ease.InOutCubic)
            .Then(() => Pool.Return(Owner));
    }

    /// <summary>
    /// Starts from the present alpha and does not hold up the sequence in Init. The half-second
    /// fade-out ends within the one-second float, so the caption is invisible when it is returned.
    /// </summary>
    public void ChangeColor(float alpha) => Tween.Value(Owner, testText.Alpha, alpha, 0.5f, value => testText.Alpha = value);

    protected override void OnCreated()
    {
        testText = Owner.Get<Label>();
        testText.Alpha = 0;
    }
}
