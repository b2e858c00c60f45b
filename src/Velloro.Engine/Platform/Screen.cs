namespace Velloro.Engine;

/// <summary>The window's size, in pixels and in the units that the UI is laid out in.</summary>
public static class Screen
{
    /// <summary>The canvas is never smaller than this on either axis; a window of another shape extends it.</summary>
    public static readonly Vector2 DesignSize = new(1920, 1080);

    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;

    /// <summary>Pixels per canvas unit.</summary>
    public static float Scale => Math.Min(Width / DesignSize.X, Height / DesignSize.Y);

    public static Vector2 CanvasSize => Size / Scale;

    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
}
