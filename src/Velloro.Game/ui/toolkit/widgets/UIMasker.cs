namespace Assets.Kestrune.Scripts.UI;

/// <summary>
/// The spotlight: it dims and blocks the whole screen but for one control, which it follows until that goes away. It never
/// traps the player: it steps aside while its control is covered by a dialog or cannot be used, and Esc puts the guides away
/// for the rest of the run.
/// </summary>
public sealed class UIMasker : Behaviour
{
    const float MessageGap = 36, ScreenMargin = 20;

    static UIMasker instance = null!;

    /// <summary>Holds all the rest, and covers the screen.</summary>
    public required AnimatedElement mask;

    /// <summary>Like the messages' containers and the hand, these are held to the top left corner.</summary>
    public required Element maskTop, maskLeft, maskRight, maskBottom, maskCenter;

    /// <summary>Each is the only child of a container of its own.</summary>
    public required Label labelLeft, labelRight;

    /// <summary>Points upward.</summary>
    public required Element hand;

    Element? target;
    bool prefersRight;
    Rect placedAt;
    double nextPlacing;

    /// <summary>The player has left the guides with Esc. They come back when the game starts again.</summary>
    public static bool IsLeft => instance.isLeft;

    bool isLeft;

    public static void Show(Element? to, string message, bool rightMessage = false, bool hideHand = false)
    {
        if (!IsLeft) instance.Set(to, message, rightMessage, hideHand);
    }

    public static void Hide()
    {
        instance.target = null;
        instance.mask.Hide(instant: true);
    }

    protected override void OnCreated()
    {
        instance = this;
        mask.Back = () =>
        {
            // The key then goes on to do what it would have done without the spotlight.
            isLeft = true;
            Hide();
            Input.Post(new InputEvent.KeyPress(Key.Escape));
        };
    }

    protected override void OnLateFrame() => CheckTargetIsGone();

    static bool IsBehindDialog(Element control) =>
        OverlayInOutEventHandler.Topmost is { } dialog && control.FindInParent<OverlayInOutEventHandler>() != dialog;

    // On whole pixels, or seams would show between the see-through panels.
    static Rect GetRect(Element control) => Rect.Between(Snapped(control.Bounds.Min), Snapped(control.Bounds.Max));

    static Vector2 Snapped(Vector2 point) =>
        Vector2.Round(Vector2.Clamp(point, Vector2.Zero, Screen.CanvasSize) * Screen.Scale) / Screen.Scale;

    static void SetRect(Element panel, float minX, float minY, float maxX, float maxY) =>
        panel.Shifted(minX, minY).SetSizeWithCurrentAnchors(maxX - minX, maxY - minY);

    void Set(Element? to, string message, bool rightMessage, bool hideHand)
    {
        nextPlacing = 0;
        (target, prefersRight, hand.Active) = (to, rightMessage, !hideHand);
        labelLeft.Text = labelRight.Text = message;
        CheckTargetIsGone();
    }

    void CheckTargetIsGone()
    {
        if (target is not { IsLive: true })
        {
            Hide();
        }
        else if (IsBehindDialog(target) || target is Button { Interactable: false })
        {
            mask.Hide(instant: true);
        }
        else
        {
            mask.Show();
            UpdateFrame(GetRect(target));
        }
    }

    void UpdateFrame(Rect opening)
    {
        var (min, max, screen) = (opening.Min, opening.Max, Screen.CanvasSize);
        SetRect(maskTop, 0, 0, screen.X, min.Y);
        SetRect(maskBottom, 0, max.Y, screen.X, screen.Y);
        SetRect(maskLeft, 0, min.Y, min.X, max.Y);
        SetRect(maskRight, max.X, min.Y, screen.X, max.Y);
        SetRect(maskCenter, min.X, min.Y, max.X, max.Y);
        Place(opening);
    }

    /// <summary>
    /// The hand and the message go where they cover no other control: the message on the side that was asked for if it is
    /// free, else wherever beside the opening covers least.
    /// </summary>
    void Place(Rect opening)
    {
        // Controls come and go rarely, and looking for them all takes a while: once in a few frames is soon enough.
        if (opening == placedAt && Time.RealNow < nextPlacing) return;
        (placedAt, nextPlacing) = (opening, Time.RealNow + 0.2);

        var (left, right) = (labelLeft.Container!, labelRight.Container!);
        var hasMessage = labelLeft.Text.Length > 0;
        left.Active = right.Active = hasMessage;
        var (controls, texts) = (OtherControls(), OtherTexts());
        var (handSize, messageSize) = (hand.Bounds.Size, left.Bounds.Size);

        var best = (Cost: float.MaxValue, Hand: default(Rect), Angle: 0f, Message: default(Rect));
        foreach (var (handAt, angle) in HandPlaces(opening, handSize))
        {
            var handCost = hand.Active ? Cost(handAt, controls, texts) : 0;
            var blocked = hand.Active ? [.. controls, handAt] : controls;

            // Beside a hand that points from the side, the message goes beyond it.
            var around = hand.Active && angle != 0 && angle != 180 ? Union(opening, handAt) : opening;
            foreach (var messageAt in hasMessage ? MessagePlaces(around, messageSize) : [default])
            {
                var cost = handCost + (hasMessage ? Cost(messageAt, blocked, texts) + 8 * Overlap(messageAt, opening) : 0);
                if (cost < best.Cost) best = (cost, handAt, angle, messageAt);
            }
        }

        hand.Shifted(best.Hand.Min.X, best.Hand.Min.Y).Angle = best.Angle;
        if (!hasMessage) return;
        var onRight = best.Message.Center.X > opening.Center.X;
        (onRight ? left : right).Active = false;
        (onRight ? right : left).Shifted(best.Message.Min.X, best.Message.Min.Y);
    }

    /// <summary>Pointing at the opening from below, from above, from the left and from the right.</summary>
    static IEnumerable<(Rect At, float Angle)> HandPlaces(Rect opening, Vector2 size)
    {
        const float Overlap = 24;
        var (center, min, max) = (opening.Center - size / 2, opening.Min, opening.Max);
        yield return (new(new(center.X, max.Y - Overlap), size), 0);
        yield return (new(new(center.X, min.Y + Overlap - size.Y), size), 180);
        yield return (new(new(min.X + Overlap - size.X, center.Y), size), 90);
        yield return (new(new(max.X - Overlap, center.Y), size), -90);
    }

    /// <summary>Beside the opening, on the side that was asked for first, then above and below it.</summary>
    IEnumerable<Rect> MessagePlaces(Rect opening, Vector2 size)
    {
        var (min, max, center) = (opening.Min, opening.Max, opening.Center);
        float[] heights = [center.Y - size.Y / 2, min.Y - size.Y, max.Y];
        float[] sides = [min.X - MessageGap - size.X, max.X + MessageGap];
        if (prefersRight) Array.Reverse(sides);
        foreach (var y in heights)
        {
            foreach (var x in sides) yield return Kept(new(new(x, y), size));
        }
        foreach (var y in (float[])[min.Y - MessageGap - size.Y, max.Y + MessageGap])
        {
            foreach (var x in (float[])[center.X - size.X / 2, min.X, max.X - size.X]) yield return Kept(new(new(x, y), size));
        }
    }

    /// <summary>Moved inside the screen's margin, as far as it fits.</summary>
    static Rect Kept(Rect place)
    {
        var room = Screen.CanvasSize - place.Size - new Vector2(ScreenMargin);
        var min = Vector2.Max(Vector2.Min(place.Min, room), new Vector2(ScreenMargin));
        return place with { Min = min };
    }

    /// <summary>The controls on the screen beside the one pointed at, which the hand and the message should leave free.</summary>
    List<Rect> OtherControls() =>
    [
        .. Stage.FindAll<Button>()
            .Where(button => button is { IsLive: true, IsQuiet: false } && !IsBehindDialog(button)
                && !Related(button, target!) && IsSeen(button))
            .Select(button => button.Bounds)
            .Where(bounds => bounds.Width * bounds.Height < Screen.CanvasSize.X * Screen.CanvasSize.Y / 4),
    ];

    static bool Related(Element one, Element other) => IsWithin(one, other) || IsWithin(other, one);

    static bool IsWithin(Element element, Element ancestor) =>
        element == ancestor || (element.Container is { } parent && IsWithin(parent, ancestor));

    static bool IsSeen(Element element) => element.Opacity > 0 && (element.Container is not { } parent || IsSeen(parent));

    /// <summary>Text that is not a control may be covered where nothing better is left, a little of the screen's edge too.</summary>
    static float Cost(Rect place, List<Rect> controls, List<Rect> texts) =>
        controls.Sum(control => Overlap(place, control)) + texts.Sum(text => Overlap(place, text)) / 4 + 4 * Outside(place);

    /// <summary>The words on the screen, but for headlines that are there to be seen rather than read.</summary>
    List<Rect> OtherTexts() =>
    [
        .. Stage.FindAll<Label>()
            .Where(label => label is { IsLive: true, Text.Length: > 0, FontSize: < 100 } && !IsBehindDialog(label)
                && !Related(label, target!) && !IsWithin(label, mask) && IsSeen(label))
            .Select(label => label.Bounds),
    ];

    static Rect Union(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    static float Outside(Rect place) =>
        place.Width * place.Height - Overlap(place, new(Vector2.Zero, Screen.CanvasSize));

    static float Overlap(Rect a, Rect b)
    {
        var size = Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min);
        return Math.Max(size.X, 0) * Math.Max(size.Y, 0);
    }
}
