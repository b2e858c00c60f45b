/*
 * Drives the main menu as a player would: starting expeditions, refilling fuel, changing settings
 * and opening the customise scene. The expedition tests are about paying exactly once, so they
 * compare the fuel and the expedition count after double clicks, failed requests, lost answers and
 * a restart. Network faults are set on the game's network and removed again by setting Faults to
 * null. Tests with a restart keep one World across two devices, so that what was stored before is
 * there afterwards.
 */
using Assets.Kestrune.Scripts.UI;
using Velloro.Game.Tests.Backend;
using static Velloro.Game.Tests.Backend.Economy;

namespace Velloro.Game.Tests.Menu;

public class MainMenuTests
{
    [Fact]
    public void Versus_in_the_first_second_starts_one_expedition_and_keeps_it() => Driver.Play(game =>
    {
        OpenMenuAtOnce(game);
        var versus = game.Find<Button>(button => button.Name == "VERSUS");
        // Three starts in a row: by the button, by its place on the screen and by the handler
        // itself. Only the first may cost fuel.
        game.Click(versus);
        game.ClickAt(Driver.PixelOf(versus));
        MainMenuScript.Instance.OnVSButtonClicked();

        game.WaitForScene(SceneNames.LobbyScene);
        // A full tank holds 5, so 4 means a single charge.
        Assert.Equal((4, 1), (Db.Fuel.Current, Profile.TotalExpeditionCount));
        Assert.True(Expedition.Instance.BaseMining > 0);
    });

    [Fact]
    public void Versus_in_the_first_second_does_not_run_over_an_unclaimed_expedition() => Driver.Play(game =>
    {
        // Acts before the menu has settled, when the unclaimed expedition could still be
        // overwritten by a new one.
        OpenMenuAtOnce(game);
        (Expedition.Instance.StraightWinCount, Expedition.Instance.EarnedCoins) = (2, 70);
        game.Click("VERSUS");
        game.Wait(3);
        Assert.True(MainMenuScript.Instance.expeditionResultPanel.Owner.IsLive);
        // No fuel was taken and the 70 coins are still there to be claimed.
        Assert.Equal((5, 70), (Db.Fuel.Current, Expedition.Instance.EarnedCoins));
    });

    [Fact]
    public void A_start_that_fails_costs_no_fuel_and_can_be_tried_again() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        game.FailRequests(() => Network.Fault.ServerError);
        game.Click("VERSUS");
        game.WaitFor(Config.Script.serverErrorTitle);
        game.Click("OK");
        // The fuel has to be back in full once the error is shown, not only after a later success.
        Assert.Equal(5, Db.Fuel.Current);

        game.Network.Faults = null;
        game.Click("VERSUS");
        game.WaitForScene(SceneNames.LobbyScene);
    });

    [Fact]
    public void A_start_that_the_server_took_though_its_answer_was_lost_is_played_and_not_paid_for_again() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        // The start's answer is lost and reading it back fails, so the player is told it failed while the server took it.
        game.Network.Faults = request => request.Path.Split('/') is [_, "db", not "message-tokens", ..]
            ? request.Method == "GET" ? Network.Fault.Unreachable : Network.Fault.AnswerLost
            : Network.Fault.None;
        game.Click("VERSUS");
        game.WaitFor(Config.Script.serverErrorTitle);
        game.Click("OK");
        game.Network.Faults = null;
        // Waits until the client has found out whether its write was taken; the second start then
        // builds on what the server holds.
        game.WaitUntil(() => !Db.HasWriteInDoubt);

        game.Click("VERSUS");
        game.WaitForScene(SceneNames.LobbyScene);
        // One charge for the one run, which mines with the veteran's team.
        Assert.Equal((4, 1, 130f), (Db.Fuel.Current, Profile.TotalExpeditionCount, Expedition.Instance.BaseMining));
    });

    [Theory]
    [InlineData(Network.Fault.AnswerLost)]
    [InlineData(Network.Fault.Unreachable)]
    public void A_start_left_in_doubt_when_the_game_was_killed_is_charged_once_after_the_restart(Network.Fault fault)
    {
        using var world = new World();
        // The world outlives this device and keeps the server's data for the one started later.
        var device = world.Start();
        device.Run(game =>
        {
            game.EnterMenuAsVeteran();
            // With a lost answer the server takes the start; unreached, it does not. Either way reading it back fails.
            game.FailRequests(() => fault);
            game.Click("VERSUS");
            game.WaitFor(Config.Script.serverErrorTitle);
            // The write must still be open when the game is killed, or the restart would have
            // nothing to settle.
            Assert.True(Db.HasWriteInDoubt);
        });
        // Killed rather than closed, so the game gets no orderly end in which to settle the write.
        device.Kill();

        world.Start().Run(game =>
        {
            game.WaitForScene(SceneNames.MainMenuScene);
            game.Click("VERSUS");
            game.WaitForScene(SceneNames.LobbyScene);
            // The same outcome is expected for both faults: if the server took the first start it
            // is not charged again, and if it did not, this one is the only charge.
            Assert.Equal((4, 1, 130f), (Db.Fuel.Current, Profile.TotalExpeditionCount, Expedition.Instance.BaseMining));
            // The server holds the same.
            var (data, profile) = (game.World.ReadNode(Db.PathMyData)!, game.World.ReadNode(Db.PathMyProfile)!);
            Assert.Equal((1, 1), ((int)data["fuel"]!["used"]!, (int)profile["totalExpeditionCount"]!));
        });
    }

    [Fact]
    public void An_empty_tank_counts_down_and_is_refilled_for_gems() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran(gems: 14);
        // A negative use means fuel beyond a full tank: -2 is shown as two extra.
        game.Amend("""{ "fuel": { "used": -2 } }""");
        game.WaitFor("+ 2");

        // Five used empties the tank, and charging starts now. Two seconds later 29m 58s are left
        // of the half hour.
        game.Amend($$"""{ "fuel": { "used": 5, "chargingStartAt": "{{NowHex}}" } }""");
        game.WaitFor("29m 58s");
        game.Click("VERSUS");
        game.WaitUntil(() => game.CanClick("Not now"));
        // Just after the tank ran empty the dialog can only be dismissed; the refill is tried
        // after the ten minutes skipped below.
        Assert.False(game.CanClick("Refill") || game.CanClick("Watch video"));
        game.Press(Key.Escape);

        game.Skip(TimeSpan.FromMinutes(10));
        // The first purchase is made to fail, and must leave the gems for the second.
        game.FailRequests(() => Network.Fault.ServerError);
        game.Click("VERSUS");
        game.Click("Refill");
        game.WaitFor("Purchase error");
        game.Click("OK");

        game.Network.Faults = null;
        game.Click("VERSUS");
        game.Click("Refill");
        game.WaitFor("Full tank");
        game.Wait(2);
        // All 14 gems are spent, by the purchase that succeeded.
        Assert.Equal("0", game.Find<FinanceLabelBehaviour>().gemsLabel.Text);
        // Refilling from the dialog does not go on to start the expedition that was asked for.
        Assert.Equal(0, Profile.TotalExpeditionCount);
    });

    [Fact]
    public void Settings_are_applied_at_once_and_kept_over_a_restart()
    {
        using var world = new World();
        var device = world.Start();
        device.Run(game =>
        {
            game.EnterMenuAsVeteran();
            game.ClickThrough("Settings", "Music", "Sound effects", "Battery saver", "Credits");
            Assert.True(SoundManager.Instance is { MuteBGM: true, MuteFx: true });
            Assert.EndsWith("/pages/credits", Assert.Single(game.Host.OpenedUrls));
        });
        // An orderly end this time, after which the settings must be found again by a new device.
        device.Close();

        world.Start().Run(game =>
        {
            game.Click("Settings");
            var panel = game.Find<SettingsPanel>();
            // Music and sound effects stay off as they were left; the notification toggle was not
            // touched and is still on.
            Assert.Equal(
                (false, false, true, true),
                (panel.musicToggle.IsOn, panel.soundFxToggle.IsOn, panel.notification.IsOn, panel.fancyGraphicsToggle.IsOn));
        });
    }

    [Fact]
    public void A_page_that_no_browser_opens_is_given_as_an_address() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        game.Host.HasBrowser = false;
        game.ClickThrough("Settings", "Privacy policy");
        game.WaitFor(Config.Script.pageNotOpenedTitle);
        // The attempt is recorded even though no browser took it, which gives the exact address to
        // look for on the screen and in the clipboard.
        var address = Assert.Single(game.Host.OpenedUrls);
        Assert.EndsWith("/pages/privacy", address);
        Assert.True(game.Sees(address));
        Assert.Equal(address, game.Host.Clipboard);
    });

    [Fact]
    public void The_customise_scene_replaces_the_menu_but_keeps_its_dialogs() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        var team = game.Find<SceneObject>(item => item.Name == "Team");
        // OfType leaves out the empty cells of the team, and both lists are sorted because the
        // order of the robots in the scene does not matter here.
        var types = Db.MyTeam.Units.OfType<Unit>().Select(unit => unit.unitType.name);
        Assert.Equal(types.Order(), team.Children.Select(robot => robot.Name).Order());

        var hangar = game.Find<Button>(button => button.Name == "Hangar");
        game.Click(hangar);
        // A second click where the button was, while the scene is changing, must not load the shop
        // twice.
        game.ClickAt(Driver.PixelOf(hangar));
        game.Wait(1);
        Assert.Equal([SceneNames.MainMenuScene, SceneNames.ShopScene], Stage.Scenes.Select(scene => scene.Name));
        // The menu scene is still in the list, but its robots and buttons are gone.
        Assert.False(team.IsLive || hangar.IsLive);

        // The prompt belongs to the menu's script, so an answer shows that its dialogs still work
        // above the other scene.
        var answer = MainMenuScript.Instance.ShowYesNoPrompt(null, "Sure?", "", ResourceType.Coins, 1);
        game.Click("Yes");
        Assert.Equal(DialogResult.Yes, game.Await(answer));
    });

    /// <summary>
    /// Returns as soon as the menu scene is there, so that the caller's next click falls into its
    /// first second.
    /// </summary>
    static void OpenMenuAtOnce(Driver game)
    {
        game.SignInQuietly();
        game.BecomeVeteran();
        GlobalScript.Instance.GotoMainMenu();
        game.WaitForScene(SceneNames.MainMenuScene);
    }
}
