namespace Velloro.Engine;

/// <summary>
/// Prepares pictures that a later screen will show, so that the frame which opens that screen finds them ready: the first
/// as its object is enabled (with a scene, that is while the scene comes in, where the first picture of all costs the most),
/// then one a frame. Those that are ready already cost nothing, so it starts over each time that it is enabled.
/// </summary>
public sealed class SpritePreloader : Behaviour
{
    /// <summary>Asked again each time, and read as it goes.</summary>
    public required Func<IEnumerable<(Sprite Sprite, float Width)>> Wanted { get; init; }

    protected override void OnEnabled() => StartRoutine(Preparing());

    IEnumerator<Until?> Preparing()
    {
        foreach (var (sprite, width) in Wanted())
            if (sprite.Prepare(width)) yield return null;
    }
}
