/*
 * Measures how quickly a hangar page full of units scrolls and refills in a real window. The
 * command's action sets up the window, the world and the driver, then runs Measure through the
 * driver. Measure stores the spare units and opens the page before any clock starts, so setup
 * stays out of the figures that Time collects.
 */
using System.CommandLine;
using System.Diagnostics;
using Assets.Kestrune.Scripts.UI;
using Velloro.Desktop;
using Velloro.Engine;
using Velloro.Engine.UI;
using Velloro.Pilot;
using Velloro.Sandbox;

namespace Velloro.Lab;

/// <summary>Times a list of the hangar with a large collection of units, in a real window.</summary>
sealed class UnitListCommand : Command
{
    const int Frames = 300;

    public UnitListCommand() : base("units", "Scrolls through a page's list of units at 1280x720, and refills it.")
    {
        var count = new Argument<int>("N") { Description = "How many units to add.", DefaultValueFactory = _ => 500 };
        // Measure clicks the chosen value as a caption, so these names must match the tabs' texts.
        var page = new Option<string>("--page") { Description = "The hangar's tab.", DefaultValueFactory = _ => "Units" }
            .AcceptOnlyFromAmong("Home", "Formation", "Units");
        Add(count);
        Add(page);
        SetAction(given =>
        {
            using var window = new GameWindow(1280, 720);
            using var world = new World();
            var driver = new Driver(world.AddDevice("a"));
            world.Step();
            return driver.Perform(game => Measure(game, window, given.GetValue(count), given.GetValue(page)!));
        });
    }

    static int Measure(Driver game, GameWindow window, int count, string page)
    {
        game.EnterMenuAsVeteran();
        game.StoreSpareUnits(count);
        game.Click("Hangar");
        game.Click(page);
        if (page == "Formation") game.Click("Square0");
        game.Wait(1);
        var list = game.Find<UnitCellArranger>();
        // A wheel event carries no position, so the pointer has to rest over the list before
        // scrolling starts.
        game.PointerMove(Driver.PixelOf(list.Owner.GetInParent<ScrollView>()));

        // This is the CPU time of the whole process, all threads together, so the figure per frame
        // can exceed the frame's own duration.
        var cpuBefore = Environment.CpuUsage.TotalTime;
        var frames = Time(Frames, () =>
        {
            game.Post(new InputEvent.Wheel(-0.5f));
            window.Draw();
        });
        Figures.Print("cpu_ms_per_frame", (Environment.CpuUsage.TotalTime - cpuBefore).TotalMilliseconds / Frames);
        // Frames that average 4 ms give 250 per second.
        Figures.Print("scroll_fps", 1000 / frames.Average());
        Figures.Print("frame_ms_median", frames.Median());
        Figures.Print("frame_ms_p99", frames.Percentile(99));
        Figures.Print("refill_ms", Time(9, () =>
        {
            list.ReloadUnits();
            game.Step();
            window.Draw();
        }).Median());
        return 0;
    }

    /// <summary>
    /// The spread runs the lazy Select to its end before the array is returned, so a CPU reading
    /// taken after the call covers all the runs.
    /// </summary>
    static double[] Time(int times, Action work) =>
    [
        .. Enumerable.Range(0, times).Select(_ =>
        {
            var start = Stopwatch.GetTimestamp();
            work();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }),
    ];
}
