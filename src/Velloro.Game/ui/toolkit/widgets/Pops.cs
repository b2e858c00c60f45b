namespace Assets.Kestrune.Scripts.UI;

/// <summary>The two ways in which something new jumps to its size.</summary>
public static class Pops
{
    /// <summary>Springs from a fraction of its size, at once.</summary>
    public static void Pop(this Element element, float from = 0.3f, float seconds = 0.5f) =>
        Tween.Value(element, from, 1, seconds, scale => element.Scale = new(scale), Ease.OutBack);

    /// <summary>A routine that waits unseen, then grows to the bounce and shrinks back to full size, at one speed.</summary>
    /// <param name="speed">In scale per second.</param>
    public static IEnumerator<Until?> PopIn(this Element element, float delay, float speed, float bounce)
    {
        element.Scale = Vector2.Zero;
        yield return Until.Seconds(delay);
        for (var travelled = 0f; travelled < 2 * bounce - 1; travelled += speed * Time.Delta)
        {
            element.Scale = new(bounce - Math.Abs(bounce - travelled));
            yield return null;
        }

        element.Scale = Vector2.One;
    }
}
