using static SDL.SDL3;

namespace Velloro.Desktop;

/// <summary>Runs the game in its window at the target frame rate until the window is closed.</summary>
static class FrameLoop
{
    // Hidden and even paused, the game ticks on slowly, so that reminders fall due and a match can be left in good order.
    const int MinimisedFrameRate = 5;

    const ulong Second = 1_000_000_000, MinimisedUntilPause = 5 * Second;

    public static void Run(GameWindow window, CancellationToken stop)
    {
        var (due, lastSeen, paused) = (SDL_GetTicksNS(), SDL_GetTicksNS(), false);
        while (window.Pump() && !stop.IsCancellationRequested)
        {
            var minimised = window.IsMinimised;
            if (!minimised) lastSeen = SDL_GetTicksNS();
            if (paused != SDL_GetTicksNS() - lastSeen >= MinimisedUntilPause) Application.SetPaused(paused = !paused);

            Application.Frame();
            if (!minimised) window.Draw();

            var now = SDL_GetTicksNS();
            due = Math.Max(now, due + Second / (ulong)Math.Max(1, minimised ? MinimisedFrameRate : Application.TargetFrameRate));
            SDL_DelayNS(due - now);
        }
    }
}
