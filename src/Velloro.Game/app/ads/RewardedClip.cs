namespace Assets.Kestrune.Scripts;

/// <summary>Plays the game's own short clip as the rewarded video, with a countdown and a way to skip it.</summary>
public sealed class RewardedClip : Behaviour, IRewardedVideoPlayer
{
    public const float Seconds = 5;

    public required AnimatedElement screen;
    public required Label countdown;
    public required Bar progress;

    /// <summary>Poses the clip for a moment in it, given in seconds.</summary>
    public required Action<float> seek;

    bool skipped;

    public bool IsReady(string placement) => !screen.Active;

    public async Task<VideoResult> Play(string placement)
    {
        skipped = false;
        screen.Show();
        for (var time = 0f; time < Seconds && !skipped; time += Time.RealDelta)
        {
            seek(time);
            countdown.Text = $"{MathF.Ceiling(Seconds - time)}";
            progress.Value = time / Seconds;
            await Until.NextFrame;
        }

        screen.Hide();
        await Until.True(() => !screen.Active);
        return skipped ? VideoResult.Skipped : VideoResult.Finished;
    }

    public void Skip() => skipped = true;
}
