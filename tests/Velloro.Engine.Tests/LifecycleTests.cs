/*
 * Checks the order in which objects and their behaviours are created, enabled, run, disabled and
 * destroyed, and what happens to scenes, timers and failures on the way. Probe writes each
 * callback into the list the tests share with it, and the tests compare that list after running
 * frames. Stage.Add acts at once, while a scene load and the final removal of a destroyed object
 * wait for the frame.
 */
namespace Velloro.Engine.Tests;

public class LifecycleTests : EngineTest
{
    readonly List<string> calls = [];

    [Fact]
    public void A_scene_is_created_and_enabled_in_tree_order_before_any_first_frame()
    {
        Stage.Register("scene", () => [Probed("a").Add(Probed("b"), Probed("asleep").Inactive()), Probed("c")]);
        Stage.Load("scene");
        Assert.Empty(calls);

        Run();
        // Each stage goes through the whole tree before the next begins, so a first frame can rely
        // on every active object being enabled. The inactive object is missing even from the
        // creations.
        Assert.Equal(
            "a created, b created, c created, a enabled, b enabled, c enabled, "
            + "a first, b first, c first, a frame, b frame, c frame",
            string.Join(", ", calls));
    }

    [Fact]
    public void Destroying_disables_at_once_and_removes_at_the_end_of_the_frame()
    {
        var item = Stage.Add(Probed("a"));
        item.Destroy();
        Assert.Equal(["a created", "a enabled", "a disabled"], calls);
        Assert.NotNull(item.Parent);

        Run();
        // The first three entries are those checked above. Nothing but the destruction follows, so
        // an object destroyed before its first frame gets no frame at all.
        Assert.Equal("a destroyed", Assert.Single(calls.Skip(3)));
        Assert.Null(item.Parent);
    }

    [Fact]
    public void A_single_load_spares_only_what_persists_and_a_load_on_top_spares_all()
    {
        SceneObject kept = new(), lost = new();
        Stage.Register("first", () => [kept, lost]);
        Stage.Register("over", () => []);
        Stage.Register("active", () => [], activeOnTop: true);
        Stage.Load("first");
        Stage.LoadOnTop("over");
        Run();
        // Loaded on top, a scene leaves the active one as it is unless it was registered with
        // activeOnTop, as the next load shows.
        Assert.Equal("first", Stage.ActiveScene.Name);

        kept.Persist();
        Stage.LoadOnTop("active");
        Run();
        Assert.Equal(("active", true), (Stage.ActiveScene.Name, lost.IsLive));

        Stage.Load("over");
        Run();
        // The single load takes away three scenes and the object that did not persist. The count
        // of 1 is the newly loaded scene.
        Assert.Equal((true, true, 1), (kept.IsLive, lost.IsDestroyed, Stage.Scenes.Count));
    }

    [Fact]
    public void Disabling_ends_routines_but_only_destroying_ends_awaited_waits()
    {
        Probe disabled = new(calls), destroyed = new(calls);
        Stage.Add(new SceneObject().With(disabled, destroyed));
        using var scope = Application.Thread.Enter();
        disabled.After(1, () => calls.Add("routine"));
        Resume(disabled, "outlived disabling").Forget();
        Resume(destroyed, "outlived destroying").Forget();
        disabled.Enabled = false;
        destroyed.Destroy();
        // Drops the entries that creating, disabling and destroying wrote, so that what follows
        // holds nothing but late calls.
        calls.Clear();

        Run(0.9f);
        Assert.Empty(calls);
        Run(0.2f);
        // After 1.1 seconds each delay of 1 is over. The routine ended with disabling and the
        // second wait with its owner, and neither may log an error, which would fail the test in
        // Dispose.
        Assert.Equal(["outlived disabling"], calls);

        async Task Resume(Behaviour owner, string call)
        {
            await owner.Delay(1);
            calls.Add(call);
        }
    }

    [Fact]
    public void A_failure_anywhere_is_logged_and_the_frame_goes_on()
    {
        static void Fail() => throw new InvalidOperationException();
        var item = Stage.Add(new SceneObject().With(new Probe(calls) { EachFrame = Fail }, new GameEventListener("event", Fail)));
        // Added after the failing object and listening to the same event, so it shows that a
        // failure does not keep later listeners or behaviours from their turn.
        Stage.Add(Probed("healthy").With(new GameEventListener("event", () => calls.Add("heard"))));
        item.Behaviours[0].After(0, Fail);
        Tween.On(item).Then(Fail);
        Application.Thread.Post(_ => Fail(), null);
        GameEvents.Send("event");

        Run();
        // One each from the listener, the frame callback, the routine, the tween and the posted
        // action. They are cleared next because Dispose fails the test on any error left.
        Assert.Equal(5, Errors.Count);
        Errors.Clear();
        Assert.Contains("heard", calls);
        Assert.Contains("healthy frame", calls);
    }

    [Fact]
    public void A_sequence_plays_its_moves_in_turn_and_lands_exactly()
    {
        var (owner, value) = (Stage.Add(new SceneObject()), 0f);
        var sequence = Tween.Value(owner, 0, 10, 1, v => value = v, Ease.Linear).Pause(1).Then(() => calls.Add("done"));

        Run(0.5f);
        Assert.Equal(5, value, 0.01);
        Run(1);
        // At 1.5 seconds the move is over and the pause half gone. The value is compared exactly,
        // so the last step must land on 10 and not near it.
        Assert.Equal((10, 0), (value, calls.Count));
        // 2.1 seconds in all, just past the move and the pause of 1 second each.
        Run(0.6f);
        Assert.Equal((true, 1), (sequence.IsCompleted, calls.Count));
    }

    SceneObject Probed(string name) => new SceneObject(name).With(new Probe(calls));

    sealed class Probe(List<string> calls) : Behaviour
    {
        public Action? EachFrame { get; init; }

        protected override void OnCreated() => calls.Add($"{Owner} created");
        protected override void OnEnabled() => calls.Add($"{Owner} enabled");
        protected override void OnFirstFrame() => calls.Add($"{Owner} first");
        protected override void OnDisabled() => calls.Add($"{Owner} disabled");
        protected override void OnDestroyed() => calls.Add($"{Owner} destroyed");

        protected override void OnFrame()
        {
            // Written before the action runs, so the entry is there even when EachFrame throws.
            calls.Add($"{Owner} frame");
            EachFrame?.Invoke();
        }
    }
}
