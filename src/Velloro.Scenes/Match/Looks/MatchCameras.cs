using Assets.Kestrune.Scripts.Entities.Components;

namespace Velloro.Scenes.Match.Looks;

/// <summary>The match's camera and the three views that it moves between.</summary>
static class MatchCameras
{
    /// <param name="action">What the tilted view drifts toward.</param>
    public static SceneObject Build(TargetGroup action, SceneObject hud)
    {
        // Among equals the view raised last is live, so the tilted one takes over at 10 and yields at 9.
        var normal = new RigCamera { Lens = TableViews.Aiming, Priority = 10, BlendSeconds = 0.7f };
        var tilted = new RigCamera { Lens = TableViews.Watching, Priority = 9, Group = action, Follow = 0.09f };
        var dolly = new RigCamera { Lens = TableViews.Opening, Priority = 20 };
        var (camera, glow) = (new Camera(), new GlowEffect { VignetteWeight = 0.55f });
        return new SceneObject("Cameras")
            .With(new CameraRigController { normalCamera = normal, tiltedCamera = tilted, dollyCamera = dolly })
            .With(new CameraRig { camera = camera, views = [normal, tilted, dolly] })
            .Add(new SceneObject("Camera").With(camera, glow, new CameraBehaviour { effect = glow, UiCamera = hud }));
    }
}
