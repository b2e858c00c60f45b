/*
 * Times one simulated device's frames in a small window and prints three figures from them.
 * Measure wires window, world, driver and meter together, then runs Walk inside the driver's
 * Perform. Walk goes through the menus, a match and the result screen in a fixed order, since each
 * click relies on the screen the step before left open. Look and the unit list's scrolling add
 * their samples to the shared menus list, while the match's stay apart, so that each figure can
 * choose its frames.
 */
using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Data;
using Assets.Kestrune.Scripts.UI;
using Velloro.Desktop;
using Velloro.Engine;
using Velloro.Engine.UI;
using Velloro.Pilot;
using Velloro.Sandbox;

namespace Velloro.Lab;

/// <summary>Times a match and the menus that cost most to draw, each from its first frame on.</summary>
sealed class HeavyScreens(Driver game, FrameMeter meter)
{
    const int SpareUnits = 500, ScrollFrames = 240;
    const double LookSeconds = 3, MatchSeconds = 40;

    readonly List<List<FrameMeter.Sample>> menus = [];

    public static void Measure()
    {
        using var window = new GameWindow(1280, 720);
        using var world = new World();
        var driver = new Driver(world.AddDevice("a"));
        var meter = new FrameMeter(driver, window);
        driver.Device.Game = meter;
        world.Step();
        driver.Perform(game => new HeavyScreens(game, meter).Walk());
    }

    bool Walk()
    {
        game.EnterMenuAsVeteran();
        MainMenu();
        Hangar();

        game.StartMatchAgainstAI(table: 1);
        game.Autoplay(Tactics.Win);
        var match = meter.Measure("match", () => game.Wait(MatchSeconds));
        // The timed stretch is over, so the autoplayer is taken off and a win is rigged; the walk
        // need not play the match out to reach the result screen.
        game.Autoplay(null);
        game.RigMatch(GameScore.GameResult.Win);
        game.WaitForScene(SceneNames.ResultScene);
        Look("result", seconds: 8);

        Figures.Print("menu_fps", menus.Min(FrameMeter.Rate));
        // Pools the frames of the menus and the match before taking the percentile, so a screen
        // with more frames weighs more.
        Figures.Print("update_ms_p99", menus.Append(match).SelectMany(frames => frames).Select(f => f.UpdateMs).Percentile(99));
        Figures.Print("update_bytes_per_frame", match.Average(frame => frame.UpdateBytes));
        return true;
    }

    void MainMenu()
    {
        for (var slot = 0; slot < 3; slot++) game.Await(Database.Instance.UnlockBox(Config.LockedBoxes[slot]));
        Look("main_menu");
        game.Click("Missions");
        Look("missions");
        game.Press(Key.Escape);

        game.ComeHome(ExpeditionCompleteState.Success, coins: 1240, gems: 7, boxRank: 3);
        Look("claim");
        game.Click("Claim");
        game.Click("Cancel");
        game.Click("Yes");
        Look("box", seconds: 5);
        game.Click("OK");
    }

    void Hangar()
    {
        game.StoreSpareUnits(SpareUnits);
        game.Click("Units");
        // The pointer must be over the list before the wheel turns, or the scrolling would not
        // reach it.
        game.PointerMove(Driver.PixelOf(game.Find<UnitCellArranger>().Owner.GetInParent<ScrollView>()));
        menus.Add(meter.Measure("unit_list", () =>
        {
            for (var i = 0; i < ScrollFrames; i++) game.Post(new InputEvent.Wheel(-0.5f));
        }));
        game.Click("Unit factory");
        game.Click("Bulwark");
        Look("factory");
    }

    void Look(string name, double seconds = LookSeconds) => menus.Add(meter.Measure(name, () => game.Wait(seconds)));
}
