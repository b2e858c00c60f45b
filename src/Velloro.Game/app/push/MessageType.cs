namespace Assets.Kestrune.Scripts;

/// <summary>What a push message is about.</summary>
public enum MessageType { Challenge }
