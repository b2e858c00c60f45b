namespace Assets.Kestrune.Scripts;

/// <summary>The way to rewarded videos for everything that can be paid for by watching one.</summary>
public sealed class ADManager : Behaviour
{
    const string REWARDED_PLACEMENT_ID = "rewardedVideo";

    public required IRewardedVideoPlayer videos;

    /// <summary>Every kind plays the rewarded video: the game shows no other.</summary>
    public enum Type { Common, Reward }

    public static ADManager Instance { get; private set; } = null!;

    public static bool IsReady => Instance.videos.IsReady(REWARDED_PLACEMENT_ID);

    /// <summary>True only when a video was watched to its end; false at once when none is ready.</summary>
    public static Task<bool> ShowRewardAD() => Instance.Show(Type.Reward);

    /// <inheritdoc cref="ShowRewardAD"/>
    public async Task<bool> Show(Type type) => IsReady && await videos.Play(REWARDED_PLACEMENT_ID) == VideoResult.Finished;

    protected override void OnCreated() => Instance = this;
}
