using System.ComponentModel;
using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Velloro.Desktop;

/// <summary>The clipboard, the browser and the notifier of the desktop.</summary>
sealed unsafe class DesktopHost(SDL_Window* window) : IHost
{
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool OpenUrl(string url)
    {
        // Addresses can come from a server, and the desktop would as gladly open a file or start a program.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning("An address that is neither a web page nor mail was not opened.");
            return false;
        }
        if (SDL_OpenURL(address.AbsoluteUri)) return true;
        Log.Warning($"The browser could not be opened: {SDL_GetError()}");
        return false;
    }

    public void ShowReminder(string title, string message)
    {
        // Also when there is a notifier: it may have nobody to deliver to.
        SDL_FlashWindow(window, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);
        try
        {
            if (OperatingSystem.IsLinux())
                Process.Start("notify-send", ["--app-name=Velloro", "--", title, message]).Dispose();
        }
        catch (Win32Exception)
        {
            Log.Info("This desktop has no notifier; the window flashes instead.");
        }
    }
}
