using Assets.Kestrune.Scripts;
using Velloro.Online;
using Velloro.Scenes.Boot;
using Velloro.Scenes.Sound;

namespace Velloro.Scenes;

/// <summary>Puts the game together: its content, its templates and its scenes.</summary>
public static class Launcher
{
    /// <summary>Call it on the game's thread, once the engine has started. The boot scene opens with the next frame.</summary>
    /// <param name="link">An invitation link that the game was started with.</param>
    public static void Start(OnlineServices online, string? link = null)
    {
        Services.Use(online);
        Config.Load(ContentFolder.Root);
        Sounds.Define();
        NotificationTemplates.Build();

        Stage.Register(BootScene.Name, BootScene.Build);

        Stage.Load(BootScene.Name);
        if (link is not null) online.Links.ReceiveAsync(link).Forget();
    }
}
