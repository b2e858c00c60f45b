/*
 * Each late frame turns its object toward the pointer and stretches the line to the pointer's
 * distance, so the knob only needs that distance along the object's own X axis.
 */
namespace Velloro.Scenes.Match.Looks;

/// <summary>Stretches a line from its object to a knob under the pointer.</summary>
sealed class DragTether : Behaviour
{
    public required SpriteVisual line, knob;
    public required Func<bool> dragging;

    protected override void OnLateFrame()
    {
        line.Enabled = knob.Enabled = Input.TouchCount > 0 && dragging();
        if (!line.Enabled || Camera.Current is not { } camera) return;
        var start = Owner.Position;
        // The ray is cut at the object's own height, so the drag lies flat and its length is the
        // true distance on the table.
        var drag = camera.RayThrough(Input.Pointer).AtHeight(start.Z) - start;
        Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(drag.Y, drag.X));
        line.Size = new(drag.Length(), 0.06f);
        knob.Owner.LocalPosition = new(drag.Length(), 0, 0);
    }
}
