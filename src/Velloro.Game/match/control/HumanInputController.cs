namespace Assets.Kestrune.Scripts.Entities.Components;

/// <summary>The controller of the local player's units, driven by <see cref="HumanControllerManager"/>.</summary>
public sealed class HumanInputController : Controller
{
    /// <summary>The point of the table under the pointer.</summary>
    public static Vector2 Cursor => CameraBehaviour.Camera?.PointOnTable(Input.Pointer) ?? default;

    /// <summary>The way the unit would go: one finger pulls it back like a sling, two fingers point ahead.</summary>
    public Vector2 CharacterOffsetFromCursor => Input.TouchCount < 2 ? rigidbody.Position - Cursor : Cursor - rigidbody.Position;
}
