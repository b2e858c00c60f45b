namespace Velloro.Engine;

/// <summary>A host with no desktop behind it, which remembers what it was asked to do.</summary>
public sealed class HeadlessHost : IHost
{
    public string Clipboard { get; set; } = "";
    public List<string> OpenedUrls { get; } = [];
    public List<(string Title, string Message)> Reminders { get; } = [];

    /// <summary>Whether addresses that it is asked to open find a browser.</summary>
    public bool HasBrowser { get; set; } = true;

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return HasBrowser;
    }

    public void ShowReminder(string title, string message) => Reminders.Add((title, message));
}
