namespace Velloro.Pilot;

/// <summary>What a <see cref="Monkey"/> did and found. A device's copy of it shares its collections.</summary>
public sealed class MonkeyReport
{
    public int Inputs { get; set; }

    /// <summary>Failures that nothing handled, and broken assumptions.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>The errors that came soon after an injected fault, which explains them.</summary>
    public List<string> Excused { get; } = [];

    /// <summary>What the server logged as an error, unhandled exceptions among them, but for what its restarts explain.</summary>
    public List<string> ServerErrors { get; } = [];

    /// <summary>Screens with no way on.</summary>
    public List<string> Stuck { get; } = [];

    /// <summary>Differences between what a device holds and what the server does, with nothing in flight.</summary>
    public List<string> Mismatches { get; } = [];

    /// <summary>The operations that the economy referee found and passed, by what they were.</summary>
    public Dictionary<string, int> Operations { get; } = [];

    /// <summary>The matches that ended in view, by whether the table was seen all through them.</summary>
    public Dictionary<string, int> MatchesWatched { get; } = [];

    /// <summary>Every scene that the game has, and those that the monkey reached.</summary>
    public HashSet<string> EveryScene { get; } = [];

    /// <inheritdoc cref="EveryScene"/>
    public HashSet<string> ScenesReached { get; } = [];

    /// <summary>The inputs given in each scene.</summary>
    public Dictionary<string, int> Scenes { get; } = [];

    /// <summary>The clicks on each page, dialog and notice.</summary>
    public Dictionary<string, int> Panels { get; } = [];

    /// <summary>The clicks on each button, by panel and name.</summary>
    public Dictionary<string, int> Buttons { get; } = [];

    /// <summary>The clicks that reached each button, by panel and name; repeated buttons count together.</summary>
    public Dictionary<string, int> ControlClicks { get; } = [];

    /// <summary>The buttons, by panel and name, that some click changed something with.</summary>
    public HashSet<string> LiveControls { get; } = [];

    /// <summary>Buttons that were clicked again and again, and never changed anything.</summary>
    public IEnumerable<string> DeadControls =>
        from clicks in ControlClicks
        where clicks.Value >= DeadAfterClicks && !LiveControls.Contains(clicks.Key)
        orderby clicks.Key
        select $"{clicks.Key} changed nothing in {clicks.Value} clicks.";

    const int DeadAfterClicks = 8;

    /// <summary>The inputs after which the server was restarted.</summary>
    internal List<int> ServerRestarts { get; } = [];

    /// <summary>Who was signed in on each device when it was last looked at.</summary>
    internal Dictionary<string, string?> Accounts { get; } = [];

    /// <summary>The devices that each account has been signed in on, in any life.</summary>
    internal Dictionary<string, HashSet<string>> Players { get; } = [];

    public int SharedAccounts => Players.Values.Count(devices => devices.Count > 1);

    /// <summary>
    /// What each device held when it was killed, if it knew then the fate of every write: its account, its document and its
    /// profile as the server had it.
    /// </summary>
    internal Dictionary<string, (string Uid, string Document, string Profile)> AtKill { get; } = [];

    /// <summary>A device for each start that was held against what it held when it was killed.</summary>
    public List<string> Restored { get; } = [];

    /// <summary>The devices that are waiting in a room for an opponent.</summary>
    internal HashSet<string> Searching { get; } = [];

    /// <summary>The devices on which the game has found itself too old to play.</summary>
    internal HashSet<string> Outdated { get; } = [];

    /// <summary>The invitations that were copied, for either device to paste.</summary>
    internal List<string> Links { get; } = [];

    public IEnumerable<string> Findings => Errors.Concat(ServerErrors).Concat(Stuck).Concat(Mismatches).Concat(DeadControls);
}
