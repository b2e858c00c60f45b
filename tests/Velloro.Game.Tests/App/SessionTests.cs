/*
 * Covers the life of a signed-in session against a server that the tests stop, break, empty or
 * replace. Most tests drive the visible screens through Driver, and those about restarts close a
 * device and start another in the same World, whose server data and saved sign-in carry over. A
 * balance of 4321 coins, shown as "4,321", serves as the sign that the same account came back.
 * Network.Faults decides the fate of single requests, while StopServer takes the whole server
 * away.
 */
using Velloro.Protocol;
using static Velloro.Game.Tests.Backend.Economy;

namespace Velloro.Game.Tests.App;

public class SessionTests
{
    const string Banner = "No connection to the server";

    [Fact]
    public void A_social_account_finds_its_data_again_after_logging_out() => Driver.Play(game =>
    {
        game.Click("Social sign in");
        game.WaitUntil(() => game.CanClick("Log in"));
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        game.WaitFor("Social sign in canceled");
        game.Click("OK");

        game.Click("Social sign in");
        Enter(game, "correct horse", "Create account");
        game.WaitUntil(() => Stage.ActiveScene.Name != SceneNames.LoginScene);
        // Kept from before the logout, because Db and Profile will describe whoever is signed in
        // by the time of the last check.
        var (user, nickname) = (Db.UserID, Profile.Nickname);
        game.BecomeVeteran(coins: 4321);
        GlobalScript.Instance.GotoMainMenu();

        game.Click("Settings");
        game.Click("Log out");
        // Cancelling the question must leave the account signed in, which is checked after two
        // seconds so that a late sign-out would be noticed.
        game.Click("Cancel");
        game.Wait(2);
        Assert.True(AccountManager.IsLoggedIn);
        game.Click("Log out");
        game.Click(NotificationNames.YesButton);

        game.Click("Social sign in");
        Enter(game, "wrong horse", "Log in");
        // A wrong password leaves the sheet open with an error, so the next Enter fills in the
        // same sheet without another click on "Social sign in".
        game.WaitUntil(() => game.Find<SocialLoginSheet>().errorLabel.Text != "");
        Enter(game, "correct horse", "Log in");
        game.WaitFor("4,321");
        Assert.Equal((user, true), (Db.UserID, game.Sees(nickname)));

        static void Enter(Driver game, string password, string button)
        {
            game.Type("Name", "ada");
            game.Type("Password", password);
            game.Click(button);
        }
    });

    [Fact]
    public void A_saved_sign_in_cut_short_is_told_and_kept_aside_when_playing_as_a_new_guest()
    {
        using var world = new World(1);
        var device = world.AddDevice("a");
        var session = Path.Combine(device.Folder, "session");
        // The JSON ends inside a string, as after an interrupted write, and so cannot be parsed.
        File.WriteAllText(session, """{"user":{"uid":"a""");
        device.Invoke(() => new Driver(device) is not null);
        device.Run(game =>
        {
            game.WaitFor("Your saved sign-in could not be read");
            game.Click("OK");
            game.Click("Play as guest");
            game.WaitUntil(() => Stage.ActiveScene.Name != SceneNames.LoginScene);
        });
        // The unreadable text must survive unchanged beside the session file, which by now exists
        // again for the new guest.
        Assert.Equal("""{"user":{"uid":"a""", File.ReadAllText(session + ".damaged"));
        Assert.True(File.Exists(session));
    }

    [Fact]
    public void The_banner_shows_while_the_server_is_away_and_play_goes_on_after() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        game.World.StopServer();
        game.WaitFor(Banner, 6);
        game.WaitFor(Config.Script.serverErrorMessageDetail, 10);

        game.World.StartServer();
        game.WaitUntil(() => !game.Sees(Banner), 6);
        // Buying a slot needs the server, so the count of four shows that play really goes on and
        // not just that the banner has gone.
        game.Click("AddTaskSlot");
        game.Click("Purchase");
        game.WaitFor("Tasks: 0 / 4");
    });

    [Fact]
    public void The_third_failed_probe_in_a_row_brings_the_notice_even_with_a_match_between() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        var probes = Probes();
        // Fails the health probes alone and lets other requests through, so the banner and the
        // notice can come from nothing but the probes.
        game.Network.Faults = request => request.Path == Routes.Health ? Network.Fault.Unreachable : Network.Fault.None;
        game.WaitUntil(() => Probes() == probes + 2, 10);
        // The count rises when a probe is sent, so this second lets the second one fail before the
        // screen is judged.
        game.Wait(1);
        Assert.True(game.Sees(Banner) && !game.Sees(Config.Script.serverErrorMessageDetail));

        game.StartMatchAgainstAI();
        // The banner must be gone during a match, and the exact count at the end shows that no
        // probe was sent here either.
        game.Wait(5);
        Assert.False(game.Sees(Banner));
        GlobalScript.Instance.GotoMainMenu();

        game.WaitForScene(SceneNames.MainMenuScene);
        game.WaitFor(Config.Script.serverErrorMessageDetail, 3);
        Assert.True(game.Sees(Banner));
        // One more probe was enough after the match: 2 failures before it and 1 after make 3, so
        // the match did not reset the count.
        Assert.Equal(probes + 3, Probes());

        int Probes() => game.Network.Requests.Count(request => request.Path == Routes.Health);
    });

    [Fact]
    public void A_server_that_is_down_or_failing_at_the_start_signs_nobody_out()
    {
        using var world = WorldWithAPlayer();
        world.StopServer();
        world.Clock.Advance(TimeSpan.FromDays(1));
        world.Start().Run(game =>
        {
            game.WaitFor(Config.Script.serverErrorTitle);
            // Set before the server is back, so that the first sign-in request already meets a
            // server error instead of slipping through.
            game.Network.Faults = request => request.Path.StartsWith("/auth") ? Network.Fault.ServerError : Network.Fault.None;
            game.World.StartServer();
            game.Click("OK");

            // Waits for the failed request before looking for "OK", so that the button found
            // belongs to the new notice and not to the one just closed.
            game.WaitUntil(() => game.Network.Requests.Any(request => request.Path.StartsWith("/auth")));
            game.WaitUntil(() => game.CanClick("OK"));
            // The fault has to go before the click, since the click is what makes the game try
            // again.
            game.Network.Faults = null;
            game.Click("OK");
            game.WaitFor("4,321");
        });
    }

    [Fact]
    public void A_server_with_the_wrong_certificate_is_called_that_and_gets_nothing()
    {
        using var world = new World(https: true);
        var device = world.Start();
        device.Run(game => game.EnterMenuAsVeteran(coins: 4321));
        device.Close();

        // Changes the end of the address while its host stays the same, so the game still reaches
        // the running server but must refuse its certificate.
        device = world.Start(server: world.Address[..^64] + new string('0', 64));
        device.Run(game =>
        {
            game.WaitFor("Wrong certificate");
            game.Click("OK");
            // Long enough for further probes, after which the notice must still name the
            // certificate and not have turned into the one for an absent server.
            game.Wait(11);
            Assert.True(game.Sees("The certificate of 127.0.0.1"));
            Assert.False(game.Sees(Banner) || game.Sees(Config.Script.serverErrorTitle));
            // No path but the health probe may have been requested, so neither a token nor player
            // data went to the refused server.
            Assert.All(game.Network.Requests, request => Assert.Equal("/health", request.Path));
        });
        device.Close();

        world.Start().Run(game => game.WaitFor("4,321"));
    }

    [Fact]
    public void An_account_that_is_gone_at_the_start_leads_to_the_login_scene()
    {
        using var world = WorldWithAPlayer();
        ForgetAllAccounts(world);
        world.Start().Run(game =>
        {
            game.Click("Play as guest");
            game.WaitUntil(() => Stage.ActiveScene.Name != SceneNames.LoginScene);
        });
    }

    [Fact]
    public void An_account_that_goes_while_the_menu_is_open_leads_to_the_login_scene() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        ForgetAllAccounts(game.World);

        // A refused request only casts doubt on the token; it is its renewal that finds the account gone.
        game.WaitUntil(() =>
        {
            // Where is lazy, so each button is tested just before its click, and closing a notice
            // with "OK" can free "VERSUS" in the same pass. Clicking "VERSUS" makes the game send
            // requests that the server can refuse.
            foreach (var button in ((string[])["OK", "VERSUS"]).Where(game.CanClick)) game.Click(button);
            return game.CanClick("Play as guest");
        });
    });

    [Fact]
    public void An_outdated_game_is_sent_to_the_store_from_the_next_gate_on()
    {
        using var world = new World(settings: new() { RemoteConfig = { ["minimumVersion"] = 99.1 } });
        var device = world.Start();
        device.Run(game =>
        {
            game.EnterMenuAsVeteran();
            // The first session still reaches the menu and is stopped there; the second, after the
            // restart, never gets past the start scene.
            ExpectStore(game);
            Assert.Equal(["Open the store"], game.Buttons.Select(button => button.Name));
        });
        device.Close();

        device = world.Start();
        device.Run(game =>
        {
            ExpectStore(game);
            Assert.Equal(SceneNames.StartScene, Stage.ActiveScene.Name);
        });

        static void ExpectStore(Driver game)
        {
            game.WaitFor(Config.Script.needUpgradeAppTitle);
            game.Click("OK");
            game.Wait(3);
            // Single also fails when the store was opened twice, which the three seconds before it
            // give time to happen.
            Assert.EndsWith("/pages/store", Assert.Single(game.Host.OpenedUrls));
        }
    }

    [Fact]
    public void Only_a_clip_watched_to_its_end_is_rewarded() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        // Not awaited yet, because the clip has to be running for the test to look at the screen
        // and click "Skip".
        var skipped = ADManager.ShowRewardAD();
        game.Wait(4);
        Assert.False(ADManager.IsReady || game.CanClick("VERSUS"));
        game.Click("Skip");
        Assert.False(game.Await(skipped));

        var watched = ADManager.ShowRewardAD();
        game.Wait(4.9);
        // The clip must still run after 4.9 seconds and finish within the next one, so the reward
        // cannot come early.
        Assert.False(watched.IsCompleted);
        Assert.True(game.Await(watched, 1));
    });

    /// <summary>
    /// Leaves behind a world with one saved account of 4321 coins. The device is closed so that the
    /// caller's world.Start() acts as a restart of the game, and the caller has to dispose of the
    /// world.
    /// </summary>
    static World WorldWithAPlayer()
    {
        var world = new World();
        var device = world.Start();
        device.Run(game => game.EnterMenuAsVeteran(coins: 4321));
        device.Close();
        return world;
    }

    /// <summary>
    /// Deletes the server's folder while the server is stopped. The device keeps its saved sign-in,
    /// which then names an account that the server no longer knows.
    /// </summary>
    static void ForgetAllAccounts(World world)
    {
        world.StopServer();
        Directory.Delete(Path.Combine(world.Folder, "server"), recursive: true);
        world.StartServer();
    }
}
