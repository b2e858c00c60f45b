namespace Velloro.Engine;

/// <summary>
/// Prepares pictures that a later screen will show, one a frame from the frame after its object comes to life, so that
/// the frame which opens that screen finds them ready. Those that are ready already cost nothing, so it starts over each
/// time that it is enabled.
/// </summary>
public sealed class SpritePreloader : Behaviour
{
    /// <summary>Asked again each time, and read as it goes.</summary>
    public required Func<IEnumerable<(Sprite Sprite, float Width)>> Wanted { get; init; }

    protected override void OnEnabled() => StartRoutine(Preparing());

    IEnumerator<Until?> Preparing()
    {
        yield return null;
        foreach (var (sprite, width) in Wanted())
            if (sprite.Prepare(width)) yield return null;
    }
}
