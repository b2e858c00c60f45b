/*
 * Fills a template's optional parts from a Notice, wires its buttons and shows it. Present adds
 * handlers each time it runs, so it is meant for a freshly built template.
 */
namespace Velloro.Engine.UI;

/// <summary>What a notification template builds. Each of its buttons closes it; its backdrop does not.</summary>
public sealed class Notification : AnimatedElement
{
    public Label? Title { get; set; }
    public Label? Message { get; set; }
    public Image? Icon { get; set; }

    internal void Present(Notice notice)
    {
        Title?.Text = notice.Title;
        Message?.Text = notice.Message;
        Icon?.Sprite = notice.Icon;
        // An inactive icon takes no room in the layout.
        Icon?.Active = notice.Icon is not null;
        foreach (var button in FindAll<Button>().Where(button => !button.IsQuiet))
        {
            // Subscribed before the notice's own action, so the notification already ignores input
            // when that runs.
            button.Clicked += () => Hide();
            foreach (var (_, text, click) in notice.Buttons.Where(given => given.Name == button.Name))
                button.OnClick(click).Text = text;
        }
        // The countdown starts before Show, so the lifetime includes the entrance.
        if (notice.Lifetime >= 0) Tween.On(this).Pause(notice.Lifetime).Then(() => Hide());
        Show();
    }
}
