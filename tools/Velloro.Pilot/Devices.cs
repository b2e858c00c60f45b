using Velloro.Sandbox;

namespace Velloro.Pilot;

/// <summary>
/// Scripts for devices that each have a fresh load of the game. A script sees its own device's statics; the variables
/// that it captures are copies, so a value comes back out through <see cref="Get"/>.
/// </summary>
public static class Devices
{
    /// <summary>Starts the game on a new device and lets it have its first frame.</summary>
    /// <param name="server">The address that it is given, if not the world's own.</param>
    public static Device Start(this World world, string profile = "a", string? link = null, string? server = null)
    {
        var device = world.AddDevice(profile);
        device.Invoke(() => new Driver(device, link: link, server: server) is not null);
        world.Step();
        return device;
    }

    public static void Run(this Device device, Action<Driver> script) => device.Get(game =>
    {
        script(game);
        return true;
    });

    public static T Get<T>(this Device device, Func<Driver, T> script) =>
        device.Invoke(() => ((Driver)device.Game!).Perform(script));
}
