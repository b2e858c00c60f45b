namespace Assets.Kestrune.Scripts;

/// <summary>Makes its button show a promotion the first time it is tapped. It grants nothing.</summary>
public sealed class ResponsiveObject : Behaviour
{
    const string Message =
        "Congratulations! You just got a free double resource earning ticket. This ticket will be expired within 6 hours";

    Button TapArea => (Button)Owner;

    protected override void OnCreated() => TapArea.Clicked += () =>
    {
        Notifications.Show(NotificationNames.CommonDialog, new("Free Ticket!", Message) { Queued = false });
        TapArea.Interactable = false;
    };
}
