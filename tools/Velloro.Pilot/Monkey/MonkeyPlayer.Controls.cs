using System.Globalization;
using System.Text;
using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Data;
using Assets.Kestrune.Scripts.UI;

namespace Velloro.Pilot;

// A click on a button that changes nothing the player could notice: no scene, dialog, text, picture, data or request to the
// desktop. Some such clicks are right (a tab that is already selected), but a button that changes nothing however often it is
// clicked is dead. What moves, pulses or counts by itself is no evidence, and neither is sound: the game is silent without a
// sound device, and every click sounds alike.
sealed partial class MonkeyPlayer
{
    const double LongestAnswerSeconds = 0.5;

    void ClickAndWatch(Element control)
    {
        if (control is not Button button)
        {
            game.ClickAt(Driver.PixelOf(control));
            return;
        }

        var (before, clicked) = (Notice(), false);
        void Clicked(Button which) => clicked |= which == button;
        Button.AnyClicked += Clicked;
        game.ClickAt(Driver.PixelOf(control));
        Button.AnyClicked -= Clicked;
        // A button that needs the server may rightly do nothing while the network fails.
        if (!clicked || weather?.IsCalm == false || IsSoonAfterFault) return;

        var name = FamilyOf(control);
        Count(report.ControlClicks, name);
        if (report.LiveControls.Contains(name)) return;
        if (Notice() == before)
        {
            // An answer from the server may take some frames.
            game.Wait(LongestAnswerSeconds);
            if (Notice() == before) return;
        }
        report.LiveControls.Add(name);
    }

    // A repeated control, a list's cell or a numbered slot, is judged with its siblings: one may rightly do nothing in a state in
    // which the others act, as a part does while every slot for parts is taken.
    static string FamilyOf(Element control) => control.Find<Cell>() is { } cell
        ? $"{PanelOf(control)}/{cell.GetType().Name}"
        : NameOf(control).TrimEnd(' ', '0', '1', '2', '3', '4', '5', '6', '7', '8', '9');

    /// <summary>Everything that a click could change, as text.</summary>
    string Notice()
    {
        List<string> seen = [];
        foreach (var element in Stage.FindAll<Element>())
        {
            // Sparks follow every click, wherever it lands, and plain shapes come and go with the animations.
            if (element is ParticleView or Image { Sprite: null, Name: "" } || !IsSeen(element)) continue;
            var line = new StringBuilder(element.GetType().Name).Append(' ').Append(element);
            if (element is Graphic graphic) line.Append(' ').Append(graphic.Color);
            if (element.Find<Cell>() is { cellContainer: { } highlight }) line.Append(" highlight ").Append(highlight.Color);
            switch (element)
            {
                case Label label:
                    line.Append(' ').Append(label.Text);
                    break;
                case Toggle toggle:
                    line.Append(toggle.IsOn ? " on" : " off");
                    break;
                case Button clickable:
                    line.Append(clickable.Interactable ? " usable" : " unusable");
                    break;
                case Image image:
                    line.Append(' ').Append(image.Sprite);
                    break;
            }
            // Counters and countdowns change by themselves.
            seen.Add(string.Concat(line.ToString().Where(letter => !char.IsDigit(letter))));
        }

        // What is drawn over what is not noticed.
        var notice = new StringBuilder(string.Join("|", Stage.Scenes)).Append('\n').AppendJoin('\n', seen.Order());
        if (AccountManager.IsLoggedIn && Database.Instance is { } data)
            notice.Append('\n').Append(data.ToJson()).Append(UserProperties.MyProperties.Profile.ToJson());
        var host = game.Host;
        notice.Append(CultureInfo.InvariantCulture, $"\n{host.OpenedUrls.Count} {host.Reminders.Count} {host.Clipboard}");
        return notice.ToString();
    }

    static bool IsSeen(Element element)
    {
        for (Element? shown = element; shown is not null; shown = shown.Parent as Element)
            if (shown.Opacity <= 0 || shown is Graphic { Enabled: false }) return false;
        return true;
    }
}
