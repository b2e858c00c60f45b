using Velloro.Online.Rooms;

namespace Assets.Kestrune.Scripts;

/// <summary>Checks on what other devices send. A message that fails one is dropped whole, logged and told of.</summary>
public static class PeerInput
{
    /// <summary>A message was dropped; it gives the message's name.</summary>
    public static event Action<string>? Dropped;

    /// <param name="handle">It must make all its checks before it changes anything.</param>
    public static void Accept(string what, MessageInfo info, Action handle)
    {
        try
        {
            handle();
        }
        catch (InvalidDataException fault)
        {
            DBG.LogWarning($"Dropped {what} from player {info.Sender.Number}: {fault.Message}");
            Dropped?.Invoke(what);
        }
    }

    public static void Require(bool condition, string fault)
    {
        if (!condition) throw new InvalidDataException(fault);
    }

    public static void RequireMaster(MessageInfo info) =>
        Require(info.Sender == Services.Rooms.Room?.Master, "Only the master may send it.");

    public static T At<T>(IReadOnlyList<T> list, int index)
    {
        Require(index >= 0 && index < list.Count, "An index is out of range.");
        return list[index];
    }
}
