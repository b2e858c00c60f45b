namespace Assets.Kestrune.Scripts;

/// <summary>How the player answered a prompt.</summary>
public enum DialogResult { Yes, No, Cancel, Advertisement }
