namespace Velloro.Engine.UI;

/// <summary>
/// When a still part of the UI is worth drawing once into an image and showing from there, which depends on what draws the
/// window: the host says, through <see cref="Element.Keeping"/>.
/// </summary>
/// <param name="StillFrames">
/// So many frames the same, and the part is worth keeping. Drawing into an image and showing it costs more than drawing
/// directly, so a part that changes every few frames, a turntable say, is better drawn as ever.
/// </param>
/// <param name="Cover">How much more than its own area the drawings under an image must cover for it to pay.</param>
public readonly record struct KeepingRule(int StillFrames, float Cover)
{
    /// <summary>
    /// For drawing without a graphics card, where every pixel that a draw covers costs about the same: an image pays only
    /// where the drawings under it cover more than its area, and one plain drawing never does, while shapes, text and glows
    /// that did not change would otherwise cost most of a frame.
    /// </summary>
    public static KeepingRule Software { get; } = new(StillFrames: 10, Cover: 1.25f);
}
