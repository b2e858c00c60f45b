/*
 * Holds the scene names as content can set them and offers them through statics. Each static goes
 * through instance to the configuration published at that moment, so names from newly published
 * content apply from the next read.
 */
namespace Assets.Kestrune.Scripts;

/// <summary>The names under which the scenes are loaded.</summary>
public sealed class SceneNames
{
    public string startScene = "StartScene";
    public string mainMenuScene = "MainMenuScene";
    public string lobbyScene = "LobbyScene";
    public string tutorialScene = "TutorialScene";
    /// <summary>
    /// Needs at least one entry, because GetRandomStageName has no valid index to draw from an
    /// empty list.
    /// </summary>
    public string[] gameScenes = ["GameScene"];
    public string resultScene = "ResultScene";
    public string loginScene = "LoginScene";
    public string shopScene = "ShopScene";
    public string outdatedScene = "OutdatedScene";

    public static SceneNames instance => Config.Instance.sceneNames;

    public static string StartScene => instance.startScene;
    public static string MainMenuScene => instance.mainMenuScene;
    public static string LobbyScene => instance.lobbyScene;
    public static string TutorialScene => instance.tutorialScene;
    public static string[] GameScenes => instance.gameScenes;
    public static string ResultScene => instance.resultScene;
    public static string LoginScene => instance.loginScene;
    public static string ShopScene => instance.shopScene;
    public static string OutdatedScene => instance.outdatedScene;

    /// <summary>
    /// Passes the length as the upper bound, which the draw has to exclude: with the single default
    /// scene only index 0 exists.
    /// </summary>
    public static string GetRandomStageName() => GameScenes[Rng.Range(0, GameScenes.Length)];
}
