using Velloro.Online;
using Velloro.Online.Rooms;

namespace Assets.Kestrune.Scripts;

/// <summary>This device's clients of the server.</summary>
public static class Services
{
    public static OnlineServices Online { get; private set; } = null!;
    public static RoomClient Rooms { get; private set; } = null!;

    public static void Use(OnlineServices online) => (Online, Rooms) = (online, new(online));

    /// <summary>Opens one of the server's plain pages in the browser; without one, the player is given the address.</summary>
    public static void OpenPage(string route)
    {
        var url = Online.Address.Url(route);
        if (Application.Host.OpenUrl(url)) return;
        Application.Host.Clipboard = url;
        UIUtilis.ShowNotification(Config.Script.pageNotOpenedTitle, $"{Config.Script.pageNotOpenedMessage}\n\n{url}");
    }
}
