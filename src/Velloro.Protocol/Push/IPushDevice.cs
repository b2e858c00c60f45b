namespace Velloro.Protocol;

/// <summary>What the push hub sends to a device.</summary>
public interface IPushDevice
{
    /// <summary>The first message of every connection: the token under which this device can be reached.</summary>
    Task Welcome(string token);

    /// <summary>
    /// Comes again, on this connection or a later one, until the device answers with <see cref="IPushHub.Acknowledge"/>,
    /// so a device may be handed the same <paramref name="id"/> more than once.
    /// </summary>
    Task Deliver(string id, Dictionary<string, string> data, CancellationToken cancellation);

    Task Echo(int number);
}
