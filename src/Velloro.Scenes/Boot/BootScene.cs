using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Data;
using Velloro.Scenes.Sound;

namespace Velloro.Scenes.Boot;

/// <summary>The first scene: the title while the game starts, and the services that stay for the whole run.</summary>
public static class BootScene
{
    public const string Name = "BootScene";

    public static IEnumerable<SceneObject> Build()
    {
        Stage.Persistent.Add(Overlays.Build());
        Stage.Persistent.Add(Sounds.Service());
        Stage.Persistent.Add(new SceneObject("Player")
            .With(new AccountManager())
            .With(new ADManager())
            .With(new Expedition())
            .With(new Database()));
        return
        [
            Kit.Screen(
                Kit.Label(Theme.Logo, "Velloro").Anchor(Corner.Center, 0, -230),
                Kit.Spinner().Anchor(Corner.Center)),
        ];
    }
}
