namespace Velloro.Protocol.Rooms;

/// <summary>Who gets a remote call or a raised event.</summary>
public enum Receivers
{
    /// <summary>Every player, in the server's order; the sender waits for its own copy like the rest.</summary>
    AllInOrder,

    /// <summary>Every player; the sender at once.</summary>
    All,

    Others,
    Master,
}
