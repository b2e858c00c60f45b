namespace Velloro.Online.Rooms;

/// <summary>State that the client controlling a view streams to the others.</summary>
public interface IObservedStream
{
    /// <summary>Called at the stream rate on the controlling client, unless it is alone. Writing is optional.</summary>
    void Write(ValueWriter writer);

    void Read(ValueReader reader, MessageInfo info);
}
