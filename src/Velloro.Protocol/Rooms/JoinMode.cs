namespace Velloro.Protocol.Rooms;

/// <summary>The ways into a room.</summary>
public enum JoinMode
{
    Random,
    Named,
    NamedOrCreate,
    Create,

    /// <summary>In one step, so that two players who search at the same moment cannot each make a room.</summary>
    RandomOrCreate,
}
