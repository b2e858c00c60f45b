using Velloro.Online;
using Velloro.Scenes.Boot;
using Velloro.Scenes.Hangar;
using Velloro.Scenes.Lobby;
using Velloro.Scenes.Login;
using Velloro.Scenes.Loot;
using Velloro.Scenes.Match;
using Velloro.Scenes.Menu;
using Velloro.Scenes.Practice;
using Velloro.Scenes.Result;
using Velloro.Scenes.Sound;

namespace Velloro.Scenes;

/// <summary>Puts the game together: its content, its templates and its scenes.</summary>
public static class Launcher
{
    /// <summary>
    /// All that needs no server, down to having the renderer ready for the first scene. Call it on the game's thread, once the
    /// engine has started.
    /// </summary>
    public static void Assemble()
    {
        Config.Load(ContentFolder.Root);
        Config.Prefabs.portraits = type => Robots.Portraits(type.name);
        Sounds.Define();
        NotificationTemplates.Build();
        Config.Prefabs.box = OpeningChest.Build;
        Config.Prefabs.partView = () => Kit.PartView().Owner;

        Stage.Register(SceneNames.StartScene, BootScene.Build, spawns: new BootScene.Scenery());
        Stage.Register(SceneNames.OutdatedScene, OutdatedScene.Build);
        Stage.Register(SceneNames.LoginScene, LoginScene.Build);
        // The hangar opens on top of the menu, with no fade to render its portraits behind: they are made as the menu comes in.
        Stage.Register(
            SceneNames.MainMenuScene, MainMenuScene.Build, spawns: Templates.Of(Config.Prefabs.Boxes),
            pictures: HomePage.FirstLook);
        Stage.Register(SceneNames.ShopScene, HangarScene.Build);
        Stage.Register(SceneNames.LobbyScene, LobbyScene.Build);
        Stage.Register(SceneNames.ResultScene, ResultScene.Build, activeOnTop: true);
        Stage.Register(SceneNames.TutorialScene, PracticeScene.Build, spawns: MatchScene.Register());
        // While the server starts: the answer to the game's first request would otherwise wait for the frame that does this.
        Stage.PrepareSpawns(SceneNames.StartScene);
    }

    /// <summary>Follows <see cref="Assemble"/>. The boot scene opens with the next frame.</summary>
    /// <param name="link">An invitation link that the game was started with.</param>
    public static void Start(OnlineServices online, string? link = null)
    {
        Services.Use(online);
        Stage.Load(SceneNames.StartScene);
        if (link is not null) online.Links.ReceiveAsync(link).Forget();
        Input.Pasted += text => online.Links.ReceiveAsync(text).Forget();
    }
}
