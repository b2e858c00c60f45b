using Assets.Kestrune.Scripts.UI;

namespace Assets.Kestrune.Scripts;

/// <summary>Drives the main menu, and is the hub through which its screens open the shared dialogs.</summary>
public sealed partial class MainMenuScript : Behaviour
{
    /// <summary>The menu's own controls. Hiding it takes the team and the sky away too, and leaves the dialogs.</summary>
    public required AnimatedElement homePanel;

    public required FuelRechargePanel fuelRechargePanel;

    Routine? expeditionCheck;
    bool leaving;

    /// <summary>There only while the main menu runs.</summary>
    public static MainMenuScript Instance { get; private set; } = null!;

    /// <summary>The page on which the customise scene is to open.</summary>
    public UIPageType ShopEntryPage { get; private set; } = UIPageType.Home;

    public async void OnVSButtonClicked()
    {
        if (leaving) return;

        // A check that was still to come would wipe the new run, and a finished run has to be claimed first.
        CheckExpedition();
        if (Expedition.Instance.StraightWinCount > 0) return;
        if (Expedition.Instance.IsPaidUnplayed)
        {
            // A start that was reported failed but that the server took after all: the run is paid for, so go on to it.
            (leaving, Expedition.Instance.IsPaidUnplayed) = (true, false);
            UIUtilis.FadeOut();
            SoundManager.Instance.PlayFx(Cues.SetOff);
            After(UIUtilis.FadeSeconds, JoinGame);
            return;
        }
        if (Database.Instance.Fuel < 1)
        {
            fuelRechargePanel.Show();
            return;
        }

        leaving = true;
        UIUtilis.FadeOut();
        SoundManager.Instance.PlayFx(Cues.SetOff);
        try
        {
            await Database.Instance.StartExpedition();
            After(UIUtilis.FadeSeconds, JoinGame);
        }
        catch (PurchaseException<Fuel>)
        {
            leaving = false;
            UIUtilis.FadeIn();
            UIUtilis.ShowServerError();
        }
    }

    /// <summary>Opens the customise scene on top. It covers the menu for good: leaving it loads the menu anew.</summary>
    public async void OnShopButtonClicked(UIPageType page = UIPageType.Home)
    {
        if (leaving) return;
        var loading = Stage.LoadOnTop(SceneNames.ShopScene);
        (leaving, ShopEntryPage) = (true, page);
        await loading;
        homePanel.Hide(instant: true);
    }

    public void OnTutorialButtonClicked() => GlobalScript.Instance.OpenTutorial();

    protected override void OnCreated() => Application.TargetFrameRate = Config.FrameRate;

    protected override void OnEnabled() => Instance = this;

    protected override void OnFirstFrame()
    {
        UIUtilis.FadeIn();
        homePanel.Show();
        expeditionCheck = After(1, CheckExpedition);
    }

    protected override void OnDisabled() => Instance = null!;

    static void JoinGame() => GlobalScript.Instance.JoinGame(null);

    void CheckExpedition()
    {
        expeditionCheck?.Stop();
        if (Expedition.Instance.StraightWinCount <= 0 && !Expedition.Instance.IsPaidUnplayed) Expedition.Instance.Init();
        else expeditionResultPanel.ShowExpeditionResults();
    }
}
