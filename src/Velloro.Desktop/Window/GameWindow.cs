using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using Velloro.Engine.UI;
using static SDL.SDL3;

namespace Velloro.Desktop;

/// <summary>
/// The game's window. Whoever owns it runs the frames: <see cref="Pump"/>, <see cref="Application.Frame"/>,
/// <see cref="Draw"/>, all on the thread that opened it.
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    const int StencilBits = 8;

    // The busiest screen, the box's, needs more than 48 MB of it. Skia's own default keeps pictures that no screen shows any
    // more, and a software renderer keeps its textures in the process's memory.
    const long SkiaCacheBytes = 64 << 20;

    const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRContext skia;
    readonly WorldRenderer world;
    readonly KeptFrame behindVeil;
    readonly InputMapper input;
    readonly SkiaCache skiaCache;
    SKSurface? surface;
    SKSizeI size;

    /// <exception cref="StartupException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(int width, int height)
    {
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // Through this extension an instant click arrives twice under a window manager that watches clicks to raise windows.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        // Wayland's library complains on standard error when it is tried where there is no Wayland.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartupException("There is no display to open a window on.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        window = SDL_CreateWindow("Velloro", width, height, Style);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null) throw new StartupException($"OpenGL 3.3 is needed and is not available: {SDL_GetError()}");

        SDL_SetWindowMinimumSize(window, LaunchOptions.SmallestSize.Width, LaunchOptions.SmallestSize.Height);
        SDL_GL_SetSwapInterval(1);

        // GLX claims to have every function it is asked for, which would send Skia down its EGL path.
        skia = GRContext.CreateGl(GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name)))
            ?? throw new StartupException("This machine's OpenGL driver cannot draw the game.");
        skia.SetResourceCacheLimit(SkiaCacheBytes);
        var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        IModelRenderer.Current = world = new WorldRenderer(gl, skia);
        behindVeil = new KeptFrame(gl);
        skiaCache = new SkiaCache(skia);
        // The rule for drawing without a graphics card: the game has been run only on a software renderer so far.
        Element.Keeping = KeepingRule.Software;
        input = new InputMapper(window);
        Host = new DesktopHost(window);
        FitToWindow();
    }

    /// <summary>The desktop's services, for <see cref="Application.Start"/>.</summary>
    public IHost Host { get; }

    public bool IsMinimised => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <summary>Hands the engine what the player did since the last call; false once the window is to close.</summary>
    public bool Pump()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (e.Type == SDL_EventType.SDL_EVENT_QUIT) return false;
            if (e.Type == SDL_EventType.SDL_EVENT_KEY_DOWN && e.key.key == SDL_Keycode.SDLK_F11 && !e.key.repeat)
                SDL_SetWindowFullscreen(window, !Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));
            else
                input.Translate(e);
        }
        input.FollowUI();
        FitToWindow();
        return true;
    }

    public void Draw()
    {
        Compose();
        SDL_GL_SwapWindow(window);
    }

    /// <summary>
    /// Draws the frame between two releases of every cache: what is left is what this screen holds. The renderer's sweeps
    /// would otherwise free what it did not use only over many frames, and the rest keep their pictures until they are full.
    /// </summary>
    public void Trim()
    {
        Cache.ReleaseAll();
        Draw();
        Cache.ReleaseAll();
    }

    /// <summary>Draws the frame and hands back its pixels. The caller owns the bitmap.</summary>
    public SKBitmap Capture()
    {
        Compose();
        var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        surface!.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        SDL_GL_SwapWindow(window);
        return bitmap;
    }

    public void Dispose()
    {
        IModelRenderer.Current = null;
        world.Dispose();
        skiaCache.Dispose();
        Element.Keeping = null;
        behindVeil.Dispose();
        surface?.Dispose();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>Under a veil, the world and the canvases below it are drawn once it shows in full, then shown from a copy.</summary>
    void Compose()
    {
        if (Canvas.Veiled is not { } veiled)
        {
            behindVeil.Release();
            DrawBelow(..);
            return;
        }
        if (!behindVeil.Show(size, veiled))
        {
            DrawBelow(..veiled.Below);
            behindVeil.Take(size, veiled);
        }
        DrawCanvases(veiled.Below..);
    }

    void DrawBelow(Range canvases)
    {
        Log.Guard(this, static self => self.world.Draw(self.size));
        DrawCanvases(canvases);
    }

    void DrawCanvases(Range canvases)
    {
        skia.ResetContext();
        Canvas.DrawAll(surface!.Canvas, canvases);
        skia.Flush();
    }

    void FitToWindow()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (size == new SKSizeI(width, height) || width <= 0 || height <= 0) return;

        size = new(width, height);
        Screen.Resize(width, height);
        surface?.Dispose();
        var framebuffer = new GRGlFramebufferInfo(0, (uint)GLEnum.Rgba8);
        using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, framebuffer);
        surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    sealed class SkiaCache(GRContext skia) : Cache("skia", CacheUnit.Bytes, SkiaCacheBytes, backing: true)
    {
        public override long Held
        {
            get
            {
                skia.GetResourceCacheUsage(out _, out var bytes);
                return bytes;
            }
        }

        public override void Release() => skia.PurgeResources();
    }

    bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(window) & flag) != 0;
}
