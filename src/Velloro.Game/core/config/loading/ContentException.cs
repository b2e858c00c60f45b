namespace Assets.Kestrune.Scripts.Configs;

/// <summary>Content with which the game cannot start. The message names the file and the field.</summary>
public sealed class ContentException(string message) : Exception(message);
