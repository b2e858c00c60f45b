using Velloro.Engine.UI;

namespace Velloro.Engine;

/// <summary>The engine's life and its frame. A host starts it, posts input, calls <see cref="Frame"/> and draws.</summary>
public static class Application
{
    /// <summary>True when the app is paused, false when it resumes.</summary>
    public static event Action<bool>? PauseChanged;

    public static IHost Host { get; private set; } = new HeadlessHost();
    public static GameThread Thread { get; private set; } = new();

    /// <summary>The version that players see and that rooms are matched by.</summary>
    public static string Version => "1.00";

    public static int TargetFrameRate { get; set; } = 60;

    /// <param name="preferencesFile">Null keeps the preferences in memory.</param>
    public static void Start(IHost host, TimeProvider clock, string? preferencesFile = null, int? seed = null)
    {
        Host = host;
        Thread = new();
        Time.Start(clock);
        Preferences.Open(preferencesFile);
        if (seed is { } value) Rng.Seed(value);
    }

    public static void Frame()
    {
        using var scope = Thread.Enter();
        Time.Advance();
        Stage.ServeRequests();
        Thread.Drain();
        Input.Advance();
        while (Time.TakeFixedStep())
        {
            Physics.FixedStep();
            Behaviour.RunAll(Behaviour.Hook.FixedStep);
            Routine.Resume(FramePhase.FixedStep);
        }
        Behaviour.RunAll(Behaviour.Hook.Frame);
        Routine.Resume(FramePhase.Frame);
        Tween.AdvanceAll();
        Behaviour.RunAll(Behaviour.Hook.LateFrame);
        Routine.Resume(FramePhase.EndOfFrame);
        Stage.RemoveDestroyed();
        Preferences.Save();
    }

    public static void SetPaused(bool paused)
    {
        using var scope = Thread.Enter();
        foreach (var listener in Delegate.EnumerateInvocationList(PauseChanged)) Log.Guard(paused, listener);
        Preferences.Save();
    }

    /// <summary>Destroys every scene and forgets all that was waiting.</summary>
    public static void Stop()
    {
        using var scope = Thread.Enter();
        Stage.Reset();
        Routine.Reset();
        Tween.Reset();
        Input.Reset();
        Notifications.Reset();
        Navigation.Clear();
        Preferences.Save();
    }
}
