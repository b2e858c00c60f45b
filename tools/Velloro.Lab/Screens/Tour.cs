using SkiaSharp;
using Velloro.Desktop;
using Velloro.Engine.UI;
using Velloro.Pilot;
using Velloro.Sandbox;

namespace Velloro.Lab;

/// <summary>A walk through some of the game's screens, from a first start, in the real window.</summary>
abstract class Tour
{
    GameWindow window = null!;
    string folder = "";
    string snapping = "";

    /// <summary>LoginTour is "login".</summary>
    public string Name => GetType().Name[..^nameof(Tour).Length].ToLowerInvariant();

    protected Driver Game { get; private set; } = null!;

    public void Take(string folder, int width, int height)
    {
        using var window = new GameWindow(width, height);
        using var world = new World();
        (this.window, this.folder, Game) = (window, folder, new(world.AddDevice("a")));
        Element.KeptDiffers = stale => Console.WriteLine($"{ScreensCommand.StaleMark}{Name}-{snapping}: {stale}");
        world.Step();
        Game.Perform(_ =>
        {
            Walk();
            return true;
        });
    }

    protected abstract void Walk();

    /// <summary>Saves a picture, after giving whatever is easing in the time to arrive.</summary>
    protected void Snap(string name, double settleSeconds = 0.6)
    {
        snapping = name;
        Game.Wait(settleSeconds);
        window.Pump();
        // What has stood still is shown from a kept image after a few frames, and the picture shows the screen that way.
        for (var frame = 0; frame <= Element.Keeping!.Value.StillFrames; frame++) window.Draw();
        using var bitmap = window.Capture();
        using var file = File.Create(Path.Combine(folder, $"{Name}-{name}.png"));
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        Console.WriteLine($"{ScreensCommand.SavedMark}{file.Name}");
    }
}
