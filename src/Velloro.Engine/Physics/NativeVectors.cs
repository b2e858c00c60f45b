using NativeVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Velloro.Engine;

/// <summary>Converts to and from the physics library's own vector type.</summary>
static class NativeVectors
{
    public static NativeVector ToNative(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToNumerics(this NativeVector vector) => new(vector.X, vector.Y);
}
