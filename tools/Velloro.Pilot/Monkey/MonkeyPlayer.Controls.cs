using System.Globalization;
using System.Text;
using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Data;

namespace Velloro.Pilot;

// A click on a button that changes nothing the player could notice: no scene, dialog, text, picture, data or request to the
// desktop. Some such clicks are right (a tab that is already selected), but a button that changes nothing however often it is
// clicked is dead. The game is silent without a sound device, and every click sounds alike, so sound is no evidence.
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
        if (!clicked) return;

        var name = NameOf(control);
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

    /// <summary>Everything that a click could change, as text.</summary>
    string Notice()
    {
        var notice = new StringBuilder(string.Join("|", Stage.Scenes));
        foreach (var element in Stage.FindAll<Element>())
        {
            if (!IsSeen(element)) continue;
            var bounds = element.Bounds;
            notice.Append(CultureInfo.InvariantCulture, $"\n{element.GetType().Name} {element} ")
                .Append(CultureInfo.InvariantCulture, $"{bounds.Min.X:0} {bounds.Min.Y:0} {bounds.Size.X:0} {bounds.Size.Y:0}");
            if (element is Graphic graphic) notice.Append(CultureInfo.InvariantCulture, $" {graphic.Color} {graphic.Alpha:0.00}");
            switch (element)
            {
                case Label label:
                    notice.Append(' ').Append(label.Text);
                    break;
                case Toggle toggle:
                    notice.Append(toggle.IsOn ? " on" : " off");
                    break;
                case Button clickable:
                    notice.Append(clickable.Interactable ? " usable" : " unusable");
                    break;
                case Image image:
                    notice.Append(CultureInfo.InvariantCulture, $" {image.Sprite} {image.FillAmount:0.00}");
                    break;
            }
        }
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
