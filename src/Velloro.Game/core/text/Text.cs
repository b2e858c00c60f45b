namespace Assets.Kestrune.Scripts.Configs;

/// <summary>A text in one language, which is named by its two-letter code.</summary>
public readonly record struct Text(string language, string content);
