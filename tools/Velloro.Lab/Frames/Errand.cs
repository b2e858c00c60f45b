namespace Velloro.Lab;

/// <summary>What the <see cref="StartupHook"/> does in a process of the game before it reports back.</summary>
enum Errand
{
    /// <summary>Shows one empty frame in place of the game.</summary>
    BareWindow,

    /// <summary>Waits until the login screen takes a click.</summary>
    Login,

    /// <summary>Walks the screens through the window's own input and times their frames: a <see cref="WindowTour"/>.</summary>
    Tour,
}
