using System.CommandLine;
using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Configs;
using Assets.Kestrune.Scripts.Data;
using Velloro.Desktop;
using Velloro.Engine;
using Velloro.Pilot;
using Velloro.Sandbox;

namespace Velloro.Lab;

/// <summary>
/// Plays matches in a row in the real window, and counts what the game holds in its main menu after the first two, halfway
/// and at the end. The first two fill what is made once: a win with its claim, and a loss. After them no count may grow.
/// Each time, every cache must be within its limit before it is released, and hold nothing once released again but for what
/// the window itself draws into.
/// </summary>
sealed class LeaksCommand : Command
{
    const int WarmUpMatches = 2;

    /// <summary>How much the managed heap may grow after the warm-up, as a share of what it was then.</summary>
    const double HeapGrowth = 0.1;

    /// <summary>Memory, not counts: it varies with what the machine does, and the heap has a rule of its own.</summary>
    static readonly string[] NotCounts = ["heap_mb", "rss_mb"];

    static int played;
    static readonly List<string> Unreleased = [];

    public LeaksCommand() : base("leaks", "Matches in a row, by way of lobby and result: what the game holds before and after.")
    {
        var count = new Argument<int>("N");
        Add(count);
        SetAction(given => Run(given.GetValue(count)));
    }

    static int Run(int count)
    {
        HashSet<string> unprepared = [];
        Templates.Unprepared = unprepared;
        using var window = new GameWindow(640, 360);
        using var world = new World { FrameTime = TimeSpan.FromSeconds(1.0 / 30) };
        var game = new Driver(world.AddDevice("a"));
        world.Step();
        var (before, halfway, after) = game.Perform(_ =>
        {
            var painter = Stage.Persistent.Attach(new Painter(window));
            game.EnterMenuAsVeteran();
            MeetWhatMatchesBring();
            Census After(int matches) => PlayAndCount(game, window, painter, matches);
            return (After(WarmUpMatches), After(count / 2), After(count - count / 2));
        });

        foreach (var (type, more) in after.GrowthSince(before).Take(10)) Console.WriteLine($"Since the warm-up: +{more} {type}");
        Figures.Print("matches", count);
        foreach (var (name, value) in before.Figures)
        {
            Figures.Print($"{name}_before", value);
            Figures.Print($"{name}_halfway", halfway.Figures[name]);
            Figures.Print($"{name}_after", after.Figures[name]);
        }

        Census[] later = [halfway, after];
        string[] grown =
        [
            .. from name in before.Figures.Keys.Except(NotCounts)
               where !name.EndsWith("_bytes")
               where later.Any(census => census.Figures[name] > before.Figures[name])
               select $"{name} {string.Join(" -> ", later.Prepend(before).Select(census => census.Figures[name]))}",
        ];
        var heap = later.Max(census => census.Figures["heap_mb"]) / before.Figures["heap_mb"] - 1;
        return Verdict.Of(
            (grown.Length > 0, $"counts grew after the first {WarmUpMatches} matches: {string.Join(", ", grown)}"),
            (heap > HeapGrowth, $"the managed heap grew by {heap:P0} after the first {WarmUpMatches} matches"),
            (Unreleased.Count > 0, string.Join("; ", Unreleased.Distinct())),
            (unprepared.Count > 0, $"drawn unprepared in a scene: {string.Join("; ", unprepared)}"));
    }

    /// <summary>
    /// Makes what the game makes once for each robot type and formation, when a match first brings one: the AI's teams are
    /// drawn at random, and would bring the last of them only after some tens of matches. So every template that a match
    /// names is built, a robot of each type among them, and every property of each type and formation is read.
    /// </summary>
    static void MeetWhatMatchesBring()
    {
        foreach (var match in SceneNames.GameScenes) Stage.PrepareSpawns(match);
        foreach (var entry in UnitType.UnitTypes.Concat<PurchasableItem>(Config.Formations))
            foreach (var property in entry.GetType().GetProperties())
                if (property.GetIndexParameters().Length == 0) _ = property.GetValue(entry);
    }

    static Census PlayAndCount(Driver game, GameWindow window, Painter painter, int matches)
    {
        for (var match = 0; match < matches; match++, played++)
        {
            game.Skip(TimeSpan.FromHours(1));
            game.Click("VERSUS");
            game.PlayMatch(played % 3 == 1 ? Tactics.Lose : Tactics.Win);
            game.Click("Home", 60);
            game.WaitForScene(SceneNames.MainMenuScene);
            if (Expedition.Instance.StraightWinCount > 0) game.Click("Claim");
            game.WaitUntil(() => Expedition.Instance.StraightWinCount == 0);

            // Boxes would fill the slots, and make one menu differ from the next.
            Array.Clear(Database.Instance.Tasks);
            game.Store(new() { ["users-data/{uid}/tasks"] = null });
        }

        // Long enough for the renderer to sweep away what only the matches needed.
        game.Await(Stage.Load(SceneNames.MainMenuScene));
        painter.Interval = 1;
        game.Wait(41);
        painter.Interval = Painter.Sparingly;
        Unreleased.AddRange(
            from cache in Cache.All where cache.Held > cache.Limit select $"{cache} before it was released, over its limit");
        window.Trim();
        game.Logged.Clear();
        game.Network.Requests.Clear();
        var census = new Census();
        Cache.ReleaseAll();
        Unreleased.AddRange(
            from cache in Cache.All where !cache.Backing && cache.Held > 0 select $"{cache} once released with nothing drawn");
        return census;
    }

    sealed class Painter(GameWindow window) : Behaviour
    {
        public const int Sparingly = 60;

        /// <summary>Frames from one that is drawn to the next.</summary>
        public int Interval { get; set; } = Sparingly;

        protected override void OnLateFrame()
        {
            if (Time.FrameCount % Interval != 0) return;
            window.Pump();
            window.Draw();
        }
    }
}
