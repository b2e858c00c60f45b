/*
 * Checks the supporting services: bug reports, one-time promotions, actions queued from other
 * threads, pooled objects and generated ids. Each test runs a simulated game through Driver, where
 * time and frames advance when the test calls Wait, WaitUntil or Step. The network can hold or
 * fail chosen requests, which makes the order of sending visible.
 */
using System.Text.Json;
using Assets.Kestrune.Scripts.Utilities;
using Velloro.Protocol;

namespace Velloro.Game.Tests.Core;

public class UtilityTests
{
    [Fact]
    public void Reports_go_out_one_at_a_time_and_a_lost_one_holds_up_nothing() => Driver.Play(game =>
    {
        var now = Time.UtcNow;
        // The first report is held back and will fail when released, so the later ones have to
        // wait for it and then go out regardless.
        game.Network.Hold(request => request.Body.Contains("slow"));
        game.Network.Faults = request => request.Body.Contains("slow") ? Network.Fault.Unreachable : Network.Fault.None;
        DBG.LogWarning("slow");
        DBG.Log("plain");
        DBG.LogError("DisconnectByClientTimeout");
        DBG.LogError(new InvalidOperationException("outer", new IOException("inner")));
        DBG.Assert(true, "holds");
        DBG.Assert(false, "broken");
        game.Exceptions.Clear();
        // The failed assertion reaches the reports below but not the game's log, and the one that
        // holds reaches neither.
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("broken") || entry.Message.Contains("holds"));
        game.Wait(1);
        // The held request is already counted, and no other report may start while it is open.
        Assert.Single(Sent());

        game.Network.Release();
        game.WaitUntil(() => Sent().Length == 3);
        // The plain log line and the client timeout are not reported. Warnings are kept 3 days and
        // errors 30, and only the exception brings a stack trace.
        Assert.Equal(
            [("Warning: slow", 3, "Level Message"), ("Error: outer\n inner", 30, "Level Message StackTrace"),
                ("Error: broken", 30, "Level Message")],
            Sent().Select(report =>
                (report.Summary, (report.ExpiresAt - now).Days, string.Join(' ', report.Fields.Select(field => field.Key)))));

        BugReport[] Sent() =>
        [
            .. game.Network.Requests.Where(request => request.Path.Contains(Routes.Reports))
                .Select(request => JsonSerializer.Deserialize<BugReport>(request.Body, JsonSerializerOptions.Web)!),
        ];
    });

    [Fact]
    public void A_promotion_answers_its_first_tap_only() => Driver.Play(game =>
    {
        game.SignInQuietly();
        var ticket = new Button().Sized(200, 200).Anchor(Corner.TopLeft).With(new ResponsiveObject());
        Stage.Add(new Canvas(Layer.Dialogs).Add(ticket));
        game.Click(ticket);
        game.WaitFor("Free Ticket!");
        game.Click("OK");
        game.WaitUntil(() => !game.Sees("Free Ticket!"));

        // Taps the spot on the screen rather than asking for the button, as it may no longer
        // respond. The wait gives a second dialog time to appear before its absence is checked.
        game.ClickAt(Driver.PixelOf(ticket));
        game.Wait(1);
        Assert.False(game.Sees("Free Ticket!"));
    });

    [Fact]
    public void Actions_from_another_thread_run_in_order_on_the_next_frame() => Driver.Play(game =>
    {
        List<int> ran = [];
        var worker = new Thread(() =>
        {
            ThreadUtils.Enqueue(() => ran.Add(1));
            // This action queues another one while the queue is being worked off, and that one
            // must still run in the same step.
            ThreadUtils.Enqueue(() => ThreadUtils.Enqueue(() => ran.Add(2)));
        });
        worker.Start();
        worker.Join();
        // Join guarantees that the worker has queued everything, so an empty list shows that
        // nothing ran on its thread.
        Assert.Empty(ran);

        game.Step();
        Assert.Equal([1, 2], ran);
    });

    [Fact]
    public void A_pooled_effect_gets_its_whole_life_each_time() => Driver.Play(game =>
    {
        // Kept in a variable so that both Spawn calls get the same template.
        Func<SceneObject> template = () => new SceneObject().With(new DespawnTimerBehaviour { lifeTime = 1 });
        var home = new SceneObject();
        home.Persist();
        var effect = Pool.Spawn(template, parent: home);
        game.Wait(0.7);
        Pool.Return(effect);

        Assert.Same(effect, Pool.Spawn(template, parent: home));
        // Active time now totals 1.4 seconds against a life of 1, so the effect survives only if
        // its timer restarted on respawn.
        game.Wait(0.7);
        Assert.True(effect.Active);
        game.Wait(0.5);
        Assert.False(effect.Active);
    });

    [Fact]
    public void Ids_differ_and_are_safe_in_paths_even_while_the_clock_stands_still() => Driver.Play(_ =>
    {
        // ToList fixes the ids; a lazy sequence would generate new ones for each assertion. They
        // end up in paths such as ownedUnits/{id}, so a slash must not occur.
        var ids = Enumerable.Range(0, 2000).Select(_ => Utility.GenerateRandomID()).ToList();

        Assert.Distinct(ids);
        Assert.All(ids, id => Assert.Matches("^[A-Za-z0-9+-]{24}$", id));
    });
}
