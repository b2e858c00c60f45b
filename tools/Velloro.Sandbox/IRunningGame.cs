using Velloro.Online;
using Velloro.Online.Rooms;

namespace Velloro.Sandbox;

/// <summary>The game on a device, as far as its world has to know it.</summary>
public interface IRunningGame
{
    OnlineServices Online { get; }
    RoomClient Rooms { get; }

    void Frame();

    void Stop();
}
