using System.CommandLine;
using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Data;
using Velloro.Desktop;
using Velloro.Engine;
using Velloro.Pilot;
using Velloro.Sandbox;

namespace Velloro.Lab;

/// <summary>Plays matches in a row in the real window, and counts what the game holds in its main menu meanwhile.</summary>
sealed class LeaksCommand : Command
{
    // Enough to have filled the caches: both tables, each outcome, and the claim.
    const int WarmUpMatches = 8;

    public LeaksCommand() : base("leaks", "Matches in a row, by way of lobby and result: what the game holds before and after.")
    {
        var count = new Argument<int>("N");
        Add(count);
        SetAction(given => Run(given.GetValue(count)));
    }

    static void Run(int count)
    {
        using var window = new GameWindow(640, 360);
        using var world = new World { FrameTime = TimeSpan.FromSeconds(1.0 / 30) };
        var game = new Driver(world.AddDevice("a"));
        world.Step();
        var (before, halfway, after) = game.Perform(_ =>
        {
            var painter = Stage.Persistent.Attach(new Painter(window));
            game.EnterMenuAsVeteran();
            Census After(int matches) => PlayAndCount(game, painter, matches);
            return (After(WarmUpMatches), After(count / 2), After(count - count / 2));
        });

        // A cache levels off, and a leak does not.
        foreach (var (type, more) in after.GrowthSince(halfway).Take(10)) Console.WriteLine($"Second half: +{more} {type}");
        Figures.Print("matches", count);
        foreach (var (name, value) in before.Figures)
        {
            Figures.Print($"{name}_before", value);
            Figures.Print($"{name}_halfway", halfway.Figures[name]);
            Figures.Print($"{name}_after", after.Figures[name]);
        }
    }

    static Census PlayAndCount(Driver game, Painter painter, int matches)
    {
        for (var match = 0; match < matches; match++)
        {
            game.Skip(TimeSpan.FromHours(1));
            game.Click("VERSUS");
            game.PlayMatch(match % 3 == 2 ? Tactics.Lose : Tactics.Win);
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
        game.Logged.Clear();
        game.Network.Requests.Clear();
        return new Census();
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
