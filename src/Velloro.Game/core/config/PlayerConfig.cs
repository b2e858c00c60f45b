namespace Assets.Kestrune.Scripts.Configs;

/// <summary>How quickly the six play-style stats follow what a player does in matches.</summary>
public sealed class PlayerConfig
{
    /// <summary>A factor on all the others.</summary>
    public float statsResponseSpeed = 0.1f;
    public float attackResponseSpeed = 1;
    public float powerResponseSpeed = 1;
    public float defenceResponseSpeed = 1;
    public float mentalResponseSpeed = 0.5f;
    public float luckResponseSpeed = 0.5f;
    public float technicResponseSpeed = 1;
}
