using System.Diagnostics;
using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Data;
using Assets.Kestrune.Scripts.UI;
using Velloro.Engine;
using Velloro.Engine.UI;
using Velloro.Pilot;

namespace Velloro.Lab;

/// <summary>
/// Walks the screens inside the game's own process, clicking through its window as a player's mouse would, and times each
/// screen's frames after its first second and each change of screen. The game runs its own loop at its own frame cap.
/// </summary>
sealed class WindowTour
{
    const float LookSeconds = 4, MatchSeconds = 20;
    const int SpareUnits = 500, WheelTurns = 120;

    readonly FrameWatch frames = FrameWatch.Start();
    readonly List<FrameWatch.Screen> menus = [];
    readonly AnimatedElement fade = Stage.FindAll<AnimatedElement>(includeInactive: true).Single(overlay => overlay.Name == "Fade");
    readonly string window = Xdotool($"search --sync --all --pid {Environment.ProcessId} --name ^Velloro$").Trim().Split('\n')[0];

    public static async Task Walk() => await new WindowTour().Screens();

    async Task Screens()
    {
        await Settled(SceneNames.LoginScene);
        await Look("login");
        await SignInAsVeteran();

        await Look("main_menu");
        await ClickThrough("Missions");
        await Look("missions");
        await Press("Escape");
        await ComeHomeWithBox();

        await ChangeScreen("hangar", "Hangar", SceneNames.ShopScene);
        await Look("hangar");
        await ChangeScreen("back", "Back", SceneNames.MainMenuScene);

        await ChangeScreen("units", "Units", SceneNames.ShopScene);
        var list = Driver.PixelOf(Stage.FindAll<UnitCellArranger>().Single().Owner.GetInParent<ScrollView>());
        var scrolling = Task.Run(() => Xdotool(
            $"mousemove --window {window} {list.X:0} {list.Y:0} click --repeat {WheelTurns} --delay 30 5"));
        await Look("unit_list");
        await scrolling;
        await ClickThrough("Unit factory");
        await ClickThrough("Bulwark");
        await Look("factory");
        await GoHome();

        await ChangeScreen("versus", "VERSUS", SceneNames.LobbyScene);
        await Look("lobby", seconds: 1);
        await Settled(SceneNames.GameScenes);
        var player = Stage.Persistent.Attach(new ScriptedPlayer(Tactics.Win, seed: 1));
        var match = await frames.Measure("match", MatchSeconds);
        player.Destroy();

        await Visitor.WaitUntil(() => GameScript.IsRunningMatch && Player.Me!.IsMyControlTurn);
        Driver.SinkLosers(GameScore.GameResult.Win);
        await Settled(SceneNames.ResultScene);
        await Look("result");
        await ChangeScreen("home", "Home", SceneNames.MainMenuScene);

        Figures.Print("menu_fps", menus.Min(screen => screen.Fps));
        Figures.Print("update_bytes_per_frame", match.BytesPerFrame);
    }

    async Task SignInAsVeteran()
    {
        GlobalScript.Instance.ShouldCheckInternet = false;
        await AccountManager.SigninGuest();
        await Database.Instance.Sync();
        var changes = Driver.Veteran();
        foreach (var (path, unit) in Driver.SpareUnits(SpareUnits)) changes[path] = unit?.DeepClone();
        await Driver.StoreAsync(changes);
        for (var slot = 0; slot < 3; slot++) await Database.Instance.UnlockBox(Config.LockedBoxes[slot]);
        GlobalScript.Instance.GotoMainMenu();
        await Settled(SceneNames.MainMenuScene);
    }

    /// <summary>Reopens the menu as after a run of three wins, claims its box and opens it on the spot.</summary>
    async Task ComeHomeWithBox()
    {
        var run = Expedition.Instance;
        (run.CompletedExpedition, run.StraightWinCount, run.CurrentBoxRank) = (ExpeditionCompleteState.Success, 3, 3);
        (run.EarnedCoins, run.EarnedGems) = (1240, 7);
        await Stage.Load(SceneNames.MainMenuScene);
        await Visitor.WaitUntil(() => Stage.FindAll<ExpeditionResultPanelBehaviour>().Any());
        await Look("claim");
        foreach (var button in (string[])["Claim", "Cancel", "Yes"]) await ClickThrough(button);
        await Look("box", seconds: 5);
        await ClickThrough("OK");
        await Settled(SceneNames.MainMenuScene);
    }

    async Task Look(string name, float seconds = LookSeconds) => menus.Add(await frames.Measure(name, seconds));

    /// <summary>Clicks a button and, if the change is named, prints the time until the screen it opens is shown in full.</summary>
    async Task ChangeScreen(string? name, string button, string scene)
    {
        var clicked = await ClickThrough(button);
        await Settled(scene);
        if (name is not null) Figures.Print($"{name}_scene_change_ms", Stopwatch.GetElapsedTime(clicked).TotalMilliseconds);
    }

    /// <summary>
    /// Gives the moment at which the click was made, taken once the window's input has it. Returns only once the button has
    /// taken the click: the window's events reach the game a frame or more after the click is sent, and until then the
    /// screen still shows what came before, such as a dialog that shares a button's name with the one it gives way to.
    /// </summary>
    async Task<long> ClickThrough(string button)
    {
        await Visitor.WaitUntil(() => Driver.Clickable(button) is not null, $"the button \"{button}\"");
        var target = Driver.Clickable(button)!;
        var pixel = Driver.PixelOf(target);
        var taken = false;
        void Take() => taken = true;
        target.Clicked += Take;
        try
        {
            var clicked = await Task.Run(() =>
            {
                Xdotool($"mousemove --window {window} {pixel.X:0} {pixel.Y:0} click 1");
                return Stopwatch.GetTimestamp();
            });
            await Visitor.WaitUntil(() => taken, $"the button \"{button}\" to take the click");
            return clicked;
        }
        finally
        {
            target.Clicked -= Take;
        }
    }

    /// <summary>Goes back a page at a time, as long as the hangar is on top.</summary>
    async Task GoHome()
    {
        for (var step = 0; step < 5 && Stage.Scenes[^1].Name == SceneNames.ShopScene; step++)
        {
            await ClickThrough("Back");
            await Until.RealSeconds(1.5f);
        }
        await Settled(SceneNames.MainMenuScene);
    }

    Task Press(string key) => Task.Run(() => Xdotool($"key --window {window} {key}"));

    /// <summary>
    /// Waits for the end of the first frame in which the scene is on top and nothing on the screen is still fading: the frame
    /// is drawn right after.
    /// </summary>
    Task Settled(string scene) => Settled([scene]);

    async Task Settled(string[] scenes)
    {
        try
        {
            await Visitor.WaitUntil(() => Stage.Scenes.Count > 0 && scenes.Contains(Stage.Scenes[^1].Name) && !Fading().Any());
        }
        catch (TimeoutException)
        {
            var top = Stage.Scenes.Count > 0 ? Stage.Scenes[^1].Name : "none";
            throw new TimeoutException($"The scene {scenes[0]} was never shown in full; on top: {top}, fading: {string.Join(", ", Fading())}.");
        }
    }

    /// <summary>The fade between scenes, and whatever is on its way in or out.</summary>
    IEnumerable<AnimatedElement> Fading() =>
        Stage.FindAll<AnimatedElement>().Where(shown => shown == fade || shown is not { IsVisible: true, Opacity: >= 1 });

    static string Xdotool(string command)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true })!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        if (tool.ExitCode != 0) throw new IOException($"xdotool {command} failed.");
        return output;
    }
}
