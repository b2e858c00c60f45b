namespace Velloro.Pilot;

/// <summary>What a <see cref="Monkey"/> did and found. A device's copy of it shares its collections.</summary>
public sealed class MonkeyReport
{
    public int Inputs { get; set; }

    /// <summary>Failures that nothing handled, and broken assumptions.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Screens with no way on.</summary>
    public List<string> Stuck { get; } = [];

    /// <summary>Differences between what a device holds and what the server does, with nothing in flight.</summary>
    public List<string> Mismatches { get; } = [];

    /// <summary>The inputs given in each scene.</summary>
    public Dictionary<string, int> Scenes { get; } = [];

    /// <summary>The clicks on each page, dialog and notice.</summary>
    public Dictionary<string, int> Panels { get; } = [];

    /// <summary>The clicks on each button, by panel and name.</summary>
    public Dictionary<string, int> Buttons { get; } = [];

    /// <summary>Who was signed in on each device when it was last looked at.</summary>
    internal Dictionary<string, string?> Accounts { get; } = [];

    /// <summary>The devices that are waiting in a room for an opponent.</summary>
    internal HashSet<string> Searching { get; } = [];

    /// <summary>The invitations that were copied, for either device to paste.</summary>
    internal List<string> Links { get; } = [];

    public IEnumerable<string> Findings => Errors.Concat(Stuck).Concat(Mismatches);
}
