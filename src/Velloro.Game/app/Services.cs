using Velloro.Online;
using Velloro.Online.Rooms;

namespace Assets.Kestrune.Scripts;

/// <summary>This device's clients of the server.</summary>
public static class Services
{
    public static OnlineServices Online { get; private set; } = null!;
    public static RoomClient Rooms { get; private set; } = null!;

    public static void Use(OnlineServices online) => (Online, Rooms) = (online, new(online));

    /// <summary>Opens one of the server's plain pages in the browser.</summary>
    public static void OpenPage(string route) => Application.Host.OpenUrl(Online.Address.Url(route));
}
