namespace Velloro.Engine;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IHost
{
    string Clipboard { get; set; }

    /// <returns>Whether a browser or mail program took the address.</returns>
    bool OpenUrl(string url);

    /// <summary>Shows a reminder outside the game's window, now.</summary>
    void ShowReminder(string title, string message);
}
