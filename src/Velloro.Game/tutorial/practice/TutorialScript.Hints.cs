namespace Assets.Kestrune.Scripts.Tutorial;

// How the stages explain themselves: captions, hands that act the shot out, and the video.
public sealed partial class TutorialScript
{
    const float FadeSeconds = 0.2f, ZoomSeconds = 0.5f;
    const float ShownHand = 0.8f, DimHand = 0.2f;

    /// <summary>Where the second hand comes to point, relative to its parent.</summary>
    public static readonly Vector3 SecondHandTarget = new(10, 4, 0);

    static readonly Vector3 SecondHandRest = new(3, 3, 0);

    /// <summary>The hands, and below each the mark of its touch.</summary>
    public required SpriteVisual hand, handTapped, secondHand, secondHandTapped;

    public required TutorialVideo video;
    public required Element videoOverlay, videoFrame;

    Vector3 handZeroPosition;
    Tween? handSequence;

    /// <summary>The hands step aside while the player aims, whose own pointer they would cover; their loop runs on.</summary>
    public bool HandsShown
    {
        set => hand.Enabled = handTapped.Enabled = secondHand.Enabled = secondHandTapped.Enabled = value;
    }

    /// <summary>Fades the caption over to a new text; the wait ends when that has stood for so many seconds.</summary>
    Until Caption(string text, float seconds)
    {
        tutorialDescription.FadeTo(0, FadeSeconds)
            .Then(() => tutorialDescription.Text = text)
            .Then(FadeSeconds, t => tutorialDescription.Opacity = t);
        return Until.Seconds(FadeSeconds + seconds);
    }

    /// <summary>From above the table to below it, which makes room for the battery.</summary>
    void LowerCaption() => Tween.Run(Owner, 1, t => tutorialDescription.AnchorPoint = new(0.5f, t), Ease.InOut);

    void SequenceInit()
    {
        handSequence?.Stop();
        hand.Color = handTapped.Color = secondHand.Color = secondHandTapped.Color = Color.Clear;
        (hand.Owner.LocalPosition, secondHand.Owner.LocalPosition) = (handZeroPosition, SecondHandRest);
    }

    void HintDrag(Vector3 grip, float hold)
    {
        handSequence = Tween.On(Owner).Repeat();
        Fade(hand, DimHand, ShownHand);
        Fade(handTapped, 0, ShownHand);
        Move(hand, handZeroPosition, grip, 1.5f).Pause(hold);
        Fade(handTapped, ShownHand, 0);
        Fade(hand, ShownHand, DimHand);
        Move(hand, grip, handZeroPosition, 0.5f);
    }

    void HintTwoFingers()
    {
        handSequence = Tween.On(Owner).Repeat();
        Fade(hand, 0, ShownHand);
        Fade(handTapped, 0, ShownHand).Pause(1);
        Fade(secondHand, 0, ShownHand);
        Fade(secondHandTapped, 0, ShownHand);
        Fade(handTapped, ShownHand, 0);
        Fade(hand, ShownHand, 0).Pause(1);
        Move(secondHand, SecondHandRest, SecondHandTarget, 1).Pause(0.5f);
        Fade(secondHandTapped, ShownHand, 0);
        Fade(secondHand, ShownHand, 0);
        Move(secondHand, SecondHandTarget, SecondHandRest, 0.2f);
    }

    Tween Fade(SpriteVisual sprite, float from, float to) =>
        handSequence!.Then(FadeSeconds, t => sprite.Color = Color.White.WithAlpha(float.Lerp(from, to, t)));

    Tween Move(SpriteVisual sprite, Vector3 from, Vector3 to, float seconds) =>
        handSequence!.Then(seconds, t => sprite.Owner.LocalPosition = Vector3.Lerp(from, to, t));

    /// <summary>Once in the middle of the screen; then it plays on in a corner while the player tries.</summary>
    IEnumerator<Until?> ShowVideo()
    {
        (videoFrame.Opacity, videoFrame.AnchorPoint) = (1, new(0.5f));
        videoOverlay.FadeTo(0.8f, ZoomSeconds);
        videoFrame.ScaleTo(3, ZoomSeconds);
        yield return Until.Seconds(ZoomSeconds);
        video.Enabled = true;
        yield return Until.Seconds(TutorialVideo.Seconds);
        videoOverlay.FadeTo(0, ZoomSeconds);
        videoFrame.ScaleTo(1, ZoomSeconds);
        Tween.Value(videoFrame, 0.5f, 0, ZoomSeconds, toCorner => videoFrame.AnchorPoint = new(toCorner));
        yield return Until.Seconds(ZoomSeconds);
    }
}
