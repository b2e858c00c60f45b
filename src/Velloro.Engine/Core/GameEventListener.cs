namespace Velloro.Engine;

/// <summary>Reacts to one named game event while it is enabled.</summary>
public sealed class GameEventListener(string name, Action react) : Behaviour
{
    protected override void OnEnabled() => GameEvents.Listen(name, react);

    protected override void OnDisabled() => GameEvents.Ignore(name, react);
}
