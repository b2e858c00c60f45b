namespace Velloro.Engine.UI;

/// <summary>
/// An element that eases in and out: a page, a dialog, an overlay. It starts hidden. While hidden its object is inactive,
/// so its behaviours are enabled just before <see cref="ShowStarted"/> and disabled just after <see cref="HideFinished"/>.
/// </summary>
public class AnimatedElement : Element
{
    Tween? transition;
    float presence;

    public AnimatedElement(string name = "") : base(name) => Active = false;

    public event Action? ShowStarted;
    public event Action? ShowFinished;
    public event Action? HideStarted;
    public event Action? HideFinished;

    /// <summary>Shown, or on its way in.</summary>
    public bool IsVisible { get; private set; }

    public float Duration { get; set; } = 0.2f;

    /// <summary>For an element that leaves at another pace than it comes.</summary>
    public float? HideDuration { get; set; }

    /// <summary>What slides and zooms, while the whole fades; the element itself if null.</summary>
    public Element? Body { get; set; }

    /// <summary>The body's offset when hidden.</summary>
    public Vector2 HiddenOffset { get; set; }

    /// <summary>The body's scale when hidden.</summary>
    public float HiddenScale { get; set; } = 1;

    /// <summary>Makes the element visible from the start, with no animation and no events.</summary>
    public AnimatedElement Shown()
    {
        Active = IsVisible = true;
        SetPresence(1);
        return this;
    }

    public void Show(bool instant = false)
    {
        if (IsVisible) return;
        IsVisible = AcceptsInput = true;
        Active = true;
        Log.Guard(ShowStarted);
        if (IsVisible) Move(1, Duration, instant, () => Log.Guard(ShowFinished));
    }

    /// <summary>From now on the element ignores the player, so a double click on what closes it acts once.</summary>
    public void Hide(bool instant = false)
    {
        if (!IsVisible) return;
        IsVisible = AcceptsInput = false;
        Log.Guard(HideStarted);
        if (!IsVisible) Move(0, HideDuration ?? Duration, instant, FinishHiding);
    }

    void FinishHiding()
    {
        Log.Guard(HideFinished);
        if (!IsVisible) Active = false;
    }

    void Move(float to, float seconds, bool instant, Action done)
    {
        transition?.Stop();
        SetPresence(instant ? to : presence);
        if (instant) done();
        else transition = Tween.Value(this, presence, to, seconds, SetPresence).Then(done);
    }

    void SetPresence(float value)
    {
        Opacity = presence = value;
        var body = Body ?? this;
        if (HiddenOffset != default) body.Offset = HiddenOffset * (1 - value);
        if (HiddenScale != 1) body.Scale = new(float.Lerp(HiddenScale, 1, value));
    }
}
