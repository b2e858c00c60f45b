/*
 * Passes each call on to one method of the scene's own types; both size overloads end in Sized,
 * the second splitting its vector into width and height.
 */
namespace Assets.Kestrune.Scripts;

/// <summary>Changes to the scene tree that several screens make.</summary>
public static class TransformExtensions
{
    public static void SetSizeWithCurrentAnchors(this Element element, float width, float height) => element.Sized(width, height);

    public static void SetSizeWithCurrentAnchors(this Element element, Vector2 size) => element.Sized(size.X, size.Y);

    public static void RemoveAllChildren(this SceneObject parent) => parent.DestroyChildren();
}
