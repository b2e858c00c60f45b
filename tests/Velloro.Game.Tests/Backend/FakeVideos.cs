namespace Velloro.Game.Tests.Backend;

/// <summary>Videos that end at once in the given way; with none, no video is ready.</summary>
sealed class FakeVideos(VideoResult? result) : IRewardedVideoPlayer
{
    public static void End(VideoResult? result) => ADManager.Instance.videos = new FakeVideos(result);

    public bool IsReady(string placement) => result is not null;

    public Task<VideoResult> Play(string placement) => Task.FromResult(result!.Value);
}
