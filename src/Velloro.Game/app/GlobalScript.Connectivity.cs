namespace Assets.Kestrune.Scripts;

// The connectivity watch: a banner at the first failed probe, a notice at the third.
public sealed partial class GlobalScript
{
    int connectionErrorCount;
    bool watching;

    public bool ShouldCheckInternet
    {
        get;
        set
        {
            field = value;
            if (value) CheckInternet().Forget();
        }
    } = true;

    async Task CheckInternet()
    {
        if (watching) return;
        watching = true;
        try
        {
            await Delay(1);
            while (ShouldCheckInternet)
            {
                if (await Utility.CheckInternetConnection()) OnProbeSucceeded();
                else OnProbeFailed();
                await Delay(4);
            }
        }
        finally
        {
            watching = false;
        }

        // Nothing probes from here on, so a banner that is up would stay for the whole match.
        OnProbeSucceeded();
    }

    void OnProbeSucceeded()
    {
        if (connectionErrorCount > 0) GameEvents.Send(UITriggerEvents.HideConnectionError);
        connectionErrorCount = 0;
    }

    void OnProbeFailed()
    {
        DBG.Log("not connected");
        if (connectionErrorCount == 0) GameEvents.Send(UITriggerEvents.ShowConnectionError);
        if (connectionErrorCount == 2)
        {
            var (title, message) = (Config.Script.serverErrorTitle, Config.Script.serverErrorMessageDetail);
            Notifications.Show(NotificationNames.CommonDialog, new(title, message) { Lifetime = 5, Queued = false });
        }
        connectionErrorCount++;
    }
}
