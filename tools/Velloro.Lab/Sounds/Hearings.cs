namespace Velloro.Lab;

/// <summary>
/// Where the game plays its sounds, and how loud, as their callers ask for them. It is kept in step with the callers by hand:
/// a new caller of an interface sound, or a new sound, belongs here too.
/// </summary>
static class Hearings
{
    /// <summary>Every scene's music plays at this volume.</summary>
    public const float MusicVolume = 0.5f;

    public static readonly string[] Songs = ["mainScene", "gameScene1", "gameScene2", "tutorial"];

    static readonly string[] Tables = ["gameScene1", "gameScene2"];

    /// <summary>Each sound that answers a press, at the lowest volume that any caller gives it, and the music of each scene that plays it.</summary>
    public static readonly (string Sound, float Volume, string[] Over)[] Interface =
    [
        ("click", 1, Songs),
        ("beep_short", 0.5f, ["mainScene", .. Tables]),
        ("beep_long", 0.5f, ["mainScene"]),
        ("confirm2", 1, ["mainScene"]),
        ("cancel1", 0.5f, ["mainScene"]),
        ("unitSet", 0.8f, ["mainScene"]),
        ("sell", 1, ["mainScene"]),
        ("levelUp", 1, ["mainScene"]),
        ("goExpedition", 1, ["mainScene"]),
        ("returnHome", 1, Tables),
    ];

    /// <summary>The effects that one screen may play, so that a player hears them side by side.</summary>
    public static readonly (string Screen, string[] Sounds)[] Screens =
    [
        ("menu", ["click", "beep_short", "beep_long", "confirm2", "cancel1", "unitSet", "sell", "levelUp", "goExpedition",
            "returnHome", "coins", "gachaSuccess", "unlockBoxSFX", "openBoxSFX"]),
        ("table", ["click", "beep_short", "charging", "shoot", "colliding", "falling", "explosion", "staticHole", "dynamicHole",
            "turnChange", "returnHome"]),
        ("result", ["click", "win", "lose", "draw", "coins", "rocket", "celebration", "gachaRotating", "gachaPacking",
            "gachaSuccess", "gachaFailed", "returnHome", "goExpedition"]),
    ];
}
