/*
 * Picks a random viewpoint on creation, takes over its rotation once, and from then on moves only
 * the position, every frame.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>Lets the main menu's camera drift slowly about one of a few viewpoints.</summary>
public sealed class MainMenuCameraBehaviour : Behaviour
{
    public required SceneObject[] initialPositions;
    public required Canvas mainCanvas;

    Vector3 focusPosition;

    public Vector3 CameraPosition
    {
        get
        {
            // The position is worked out afresh from the clock, not added up, so it stays within
            // one motion range of the focus on each axis.
            var phase = Config.MainMenuCameraMotionSpeed * (float)Time.Now;
            var sway = new Vector3(MathF.Sin(phase.X), MathF.Cos(phase.Y), MathF.Sin(phase.Z));
            return focusPosition + sway * Config.MainMenuCameraMotionRange;
        }
    }

    public void UnloadUiCamera() => After(1, () => mainCanvas.Active = false);

    protected override void OnCreated()
    {
        var point = initialPositions[Rng.Range(0, initialPositions.Length)];
        // Must be set before CameraPosition is read below, which sways about it.
        focusPosition = point.Position;
        (Owner.Position, Owner.Rotation) = (CameraPosition, point.Rotation);
    }

    protected override void OnFrame() => Owner.Position = CameraPosition;
}
