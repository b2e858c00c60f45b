namespace Velloro.Lab;

/// <summary>What the <see cref="StartupHook"/> does in a process of the game before it reports back.</summary>
enum Errand
{
    /// <summary>Shows one empty frame in place of the game.</summary>
    BareWindow,

    /// <summary>Waits until the login screen takes a click.</summary>
    Login,

    /// <summary>Goes through the practice table, the menus and a match, and back to the main menu.</summary>
    Evening,
}
