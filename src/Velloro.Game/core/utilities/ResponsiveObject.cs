namespace Assets.Kestrune.Scripts;

/// <summary>Shows a promotion the first time it is tapped. It grants nothing.</summary>
public sealed class ResponsiveObject : Behaviour
{
    const string Message =
        "Congratulations! You just got a free double resource earning ticket. This ticket will be expired within 6 hours";

    public required Button tapArea;
    public required Func<Notification> promotionTemplate;

    protected override void OnCreated() => tapArea.Clicked += () =>
    {
        Notifications.Show(promotionTemplate, new("Free Ticket!", Message) { Queued = false });
        tapArea.Interactable = false;
    };
}
