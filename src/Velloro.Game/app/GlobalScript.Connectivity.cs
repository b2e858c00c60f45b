namespace Assets.Kestrune.Scripts;

// The connectivity watch: a banner at the first failed probe, a notice at the third. The failures are counted across the
// times that the watch is off, so a match in between does not start the count again.
public sealed partial class GlobalScript
{
    int connectionErrorCount;
    bool watching, bannerShown;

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

        // Nothing probes from here on, so a banner that is up would stay for the whole match. The next failure shows it again.
        HideBanner();
    }

    void OnProbeSucceeded()
    {
        HideBanner();
        connectionErrorCount = 0;
    }

    void HideBanner()
    {
        if (bannerShown) GameEvents.Send(UITriggerEvents.HideConnectionError);
        bannerShown = false;
    }

    void OnProbeFailed()
    {
        DBG.Log("not connected");
        if (!bannerShown) GameEvents.Send(UITriggerEvents.ShowConnectionError);
        bannerShown = true;
        if (connectionErrorCount == 2)
        {
            var (title, message) = (Config.Script.serverErrorTitle, Config.Script.serverErrorMessageDetail);
            Notifications.Show(NotificationNames.CommonDialog, new(title, message) { Lifetime = 5, Queued = false });
        }
        connectionErrorCount++;
    }
}
