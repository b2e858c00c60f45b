namespace Velloro.Protocol;

/// <summary>What a device may ask of the push hub.</summary>
public interface IPushHub
{
    /// <summary>Answered by <see cref="IPushDevice.Echo"/>, behind everything that was sent to the device before.</summary>
    Task Echo(int number);

    /// <summary>Says that the device has the message, which the server may then forget.</summary>
    Task Acknowledge(string id);
}
