/*
 * Builds the HUD's canvas and connects its elements to the behaviours that drive them during play.
 * Each seat's bars and markers go to a StaminaBar, the clock's ring to a Timer and the parts of
 * the skip button to a SkipButton. Build also hands the two seat panels and the ring to a
 * TurnHighlight, which colours them as turns change. The seats are made in the order 0, 1, and
 * that order is kept in the array that TurnHighlight receives.
 */
using Assets.Kestrune.Scripts.Entities.Components;
using Timer = Assets.Kestrune.Scripts.Entities.Components.Timer;

namespace Velloro.Scenes.Match.Looks;

/// <summary>The row above the table (seats and clock) and the row below it (resign and skip).</summary>
static class MatchHud
{
    const float ButtonHeight = 72;
    const int MostOrders = 5;

    public static Canvas Build()
    {
        var (left, right) = (Seat(0, out var leftName), Seat(1, out var rightName));
        var resign = Kit.Button("Resign").Sized(170, ButtonHeight);
        var confirm = Kit.DangerButton("Give up the match").Tall(ButtonHeight).Inactive();
        var names = new GameUIBehaviour { leftNickname = leftName, rightNickname = rightName, resignTextButton = confirm };
        // One handler answers both the resign button and going back from the confirmation, which
        // starts inactive. Only a tap on the confirmation itself reaches OnResignTextButtonTapped.
        resign.OnClick(names.OnResignButtonTapped);
        confirm.OnClick(names.OnResignTextButtonTapped).OnBack(names.OnResignButtonTapped);
        return Kit.Screen(
                left.Anchor(Corner.TopLeft),
                Clock(out var hand).Anchor(Corner.Top),
                right.Anchor(Corner.TopRight),
                Kit.Row(14, resign, confirm).Anchor(Corner.BottomLeft),
                Skip().Anchor(Corner.BottomRight))
            .Named("Hud").Pad(Theme.Edge, 24)
            .With(names, new TurnHighlight { seats = [left, right], clock = hand });
    }

    static SeatPanel Seat(int seat, out Label name)
    {
        var before = Kit.Bar(Theme.Muted.WithAlpha(0.6f), 22);
        // This bar shares a group with the one above and has a clear track, so the muted fill of
        // the other stays visible wherever it is the longer. Its white fill is recoloured by
        // SeatPanel.Show.
        var after = new Bar(Theme.TrackShape with { Fill = Color.Clear }, Color.White);
        before.Value = after.Value = 1;
        // The row below shows the markers reversed, while StaminaBar gets the array in its own
        // order. Enumerable.Reverse yields a new sequence and leaves the array untouched.
        Image[] markers = [.. Enumerable.Range(0, MostOrders).Select(_ => Kit.Dot(Color.Clear, 22))];
        return new SeatPanel(after.Fill).Sized(600, 108).Add(
                Kit.Column(10,
                    Kit.Row(Kit.Label(Theme.Heading).Grow().As(out name), Kit.Row(8, Enumerable.Reverse(markers))).Tall(40),
                    Kit.Row(12, Kit.Icon(Art.Icon("battery"), 32).Tinted(Theme.Muted), Kit.Group(before, after).Grow()).Tall(22))
                    .Margin(28, 14, 28, 0))
            .With(new StaminaBar
            {
                IsMyStaminaBar = seat == 0,
                usingStaminaBar = before.Fill,
                currentStaminaBar = after.Fill,
                controlMarkers = markers,
                controlMarkerOff = Theme.Line,
            });
    }

    static Element Clock(out Image hand) => Kit.Group(
            new Image(Theme.Disc).Tinted(Theme.Panel),
            Kit.Ring(Theme.Line, 12),
            Kit.Ring(Theme.Own, 12).As(out hand),
            Kit.Icon(Sprite.Load("icons/clock"), 52).Tinted(Theme.Text).Anchor(Corner.Center))
        .Sized(108).With(new Timer { image = hand });

    static Button Skip()
    {
        var time = Kit.Bar(Theme.Ready, 8);
        time.Shape = Theme.Disc;
        var caption = Kit.Label(Theme.Heading, "Skip").Centered();
        var button = new Button(Theme.ButtonShape) { Caption = caption }.Named("Skip").Sized(220, ButtonHeight).Pad(24, 6, 24, 12)
            .Add(Kit.Column(2, caption.Grow(), time));
        // The two blends of gradientColor meet at 0.4, where both give Coins, so the colour does
        // not jump. For example, 0.5 is halfway from Coins to Ready, 0.3 halfway from Enemy to
        // Coins, and 0.2 is Enemy; at zero the Line colour takes over.
        return button.With(new SkipButton
        {
            button = button,
            fillingImage = time.Fill,
            backGroundImage = time,
            gradientColor = left => left > 0.4f ? Color.Lerp(Theme.Coins, Theme.Ready, (left - 0.4f) * 5)
                : left > 0 ? Color.Lerp(Theme.Enemy, Theme.Coins, left * 5 - 1)
                : Theme.Line,
        });
    }
}
