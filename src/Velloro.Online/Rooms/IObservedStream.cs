namespace Velloro.Online.Rooms;

/// <summary>State that the client controlling a view streams to the others.</summary>
public interface IObservedStream
{
    /// <summary>Called at the stream rate on the controlling client, while it has company. Write nothing to send nothing.</summary>
    void Write(ValueWriter writer);

    void Read(ValueReader reader, MessageInfo info);
}
