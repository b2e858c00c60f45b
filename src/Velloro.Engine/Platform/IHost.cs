namespace Velloro.Engine;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IHost
{
    string Clipboard { get; set; }

    void OpenUrl(string url);

    /// <summary>Shows a reminder outside the game's window, now.</summary>
    void ShowReminder(string title, string message);
}
