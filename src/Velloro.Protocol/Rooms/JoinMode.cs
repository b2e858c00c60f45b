namespace Velloro.Protocol.Rooms;

/// <summary>The ways into a room.</summary>
public enum JoinMode
{
    Random,
    Named,
    NamedOrCreate,
    Create,
}
