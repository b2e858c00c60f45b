namespace Velloro.Engine;

/// <summary>Something the player did, as the host reports it. Positions are window pixels from the top left.</summary>
public abstract record InputEvent
{
    public sealed record PointerMove(Vector2 Position) : InputEvent;

    /// <summary>The first finger: the left button.</summary>
    public sealed record PointerButton(Vector2 Position, bool Down) : InputEvent;

    public sealed record SecondFinger(bool Down) : InputEvent;

    /// <summary>Notches turned; positive is away from the player, which scrolls up.</summary>
    public sealed record Wheel(float Notches) : InputEvent;

    public sealed record KeyPress(Key Key, bool Shift = false) : InputEvent;

    public sealed record Text(string Characters) : InputEvent;
}
