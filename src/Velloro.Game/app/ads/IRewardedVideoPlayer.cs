namespace Assets.Kestrune.Scripts;

/// <summary>Whatever shows rewarded videos over the game.</summary>
public interface IRewardedVideoPlayer
{
    bool IsReady(string placement);

    /// <summary>Completes when the video has left the screen.</summary>
    Task<VideoResult> Play(string placement);
}
