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
        PlaceHand(opening);
        PlaceMessage(opening);
    }

    void PlaceHand(Rect opening)
    {
        const float Overlap = 24;
        var size = hand.Bounds.Size;
        var below = opening.Max.Y + size.Y - Overlap < Screen.CanvasSize.Y;
        var top = below ? opening.Max.Y - Overlap : opening.Min.Y + Overlap - size.Y;
        hand.Shifted(opening.Center.X - size.X / 2, top).Angle = below ? 0 : 180;
    }

    /// <summary>On the side that was asked for, unless the screen ends there.</summary>
    void PlaceMessage(Rect opening)
    {
        var (left, right) = (labelLeft.Container!, labelRight.Container!);
        left.Active = right.Active = labelLeft.Text.Length > 0;
        var size = left.Bounds.Size;
        var (leftX, rightX) = (opening.Min.X - MessageGap - size.X, opening.Max.X + MessageGap);
        var onRight = prefersRight ? rightX + size.X <= Screen.CanvasSize.X - ScreenMargin : leftX < ScreenMargin;
        (onRight ? left : right).Active = false;
        (onRight ? right : left).Shifted(onRight ? rightX : leftX, opening.Center.Y - size.Y / 2);
    }
}
