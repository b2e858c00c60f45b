/*
 * Steps through the sprites in a routine that runs while IsPlaying is true. Play starts it, Stop
 * only clears the flag, and OnEnabled starts again from the first sprite if the flag was still
 * set.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>Plays a sequence of sprites on its image.</summary>
public sealed class AnimatedImage : Behaviour
{
    public required Sprite[] animatedSprites;

    /// <summary>Frames per sprite.</summary>
    public int skipFrame = 1;

    public bool loop, playOnAwake;

    public bool IsPlaying { get; private set; }
    public bool IsPlayable => animatedSprites.Length > 1;

    Image image => (Image)Owner;

    public void Play()
    {
        if (IsPlaying || !IsPlayable) return;
        IsPlaying = true;
        // A routine told to stop may not have ended yet; with the flag set again it would run
        // beside the new one.
        StopRoutines();
        StartRoutine(Playing());
    }

    public void Stop() => IsPlaying = false;

    protected override void OnCreated()
    {
        if (IsPlayable) image.Sprite = animatedSprites[0];
    }

    protected override void OnEnabled()
    {
        if (!IsPlaying) return;
        // Play would return at once if the flag were still set.
        IsPlaying = false;
        Play();
    }

    protected override void OnFirstFrame()
    {
        if (playOnAwake) Play();
    }

    IEnumerator<Until?> Playing()
    {
        image.Sprite = animatedSprites[0];
        yield return null;
        for (var frame = 0; IsPlaying; frame++)
        {
            // With skipFrame 2 and three sprites, frames 0 and 1 show sprite 1, frames 2 and 3
            // sprite 2; frame 4 ends the run or wraps to sprite 0.
            var shown = frame / skipFrame + 1;
            if (!loop && shown >= animatedSprites.Length) break;
            image.Sprite = animatedSprites[shown % animatedSprites.Length];
            yield return null;
        }
        IsPlaying = false;
    }
}
