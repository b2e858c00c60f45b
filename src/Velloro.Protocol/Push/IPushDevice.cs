namespace Velloro.Protocol;

/// <summary>What the push hub sends to a device.</summary>
public interface IPushDevice
{
    /// <summary>The first message of every connection: the token under which this device can be reached.</summary>
    Task Welcome(string token);

    Task Deliver(Dictionary<string, string> data, CancellationToken cancellation);

    Task Echo(int number);
}
