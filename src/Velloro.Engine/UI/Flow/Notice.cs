namespace Velloro.Engine.UI;

/// <summary>What a notification says and does.</summary>
public sealed record Notice(string Title, string Message = "")
{
    public Sprite? Icon { get; init; }

    /// <summary>Seconds until it hides by itself; negative to stay until it is closed.</summary>
    public float Lifetime { get; init; } = -1;

    /// <summary>Waits until the queued notifications before it have gone.</summary>
    public bool Queued { get; init; } = true;

    /// <summary>Texts and actions for the template's buttons, by their names.</summary>
    public IReadOnlyList<(string Name, string Text, Action Click)> Buttons { get; init; } = [];

    public Action? Hidden { get; init; }
}
