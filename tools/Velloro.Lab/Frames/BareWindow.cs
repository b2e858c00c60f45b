using SDL;
using static SDL.SDL3;

namespace Velloro.Lab;

/// <summary>The least that a program does to get a frame on the screen: the yardstick for the game's start.</summary>
static unsafe class BareWindow
{
    const uint ColorBuffer = 0x4000;

    /// <summary>Ends the process.</summary>
    public static void Show()
    {
        SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
        var window = SDL_CreateWindow("Bare", 1280, 720, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (SDL_GL_CreateContext(window) is null) throw new IOException(SDL_GetError());
        ((delegate* unmanaged<uint, void>)SDL_GL_GetProcAddress("glClear"))(ColorBuffer);
        SDL_GL_SwapWindow(window);
        Console.WriteLine(StartupHook.DoneMark);
        Environment.Exit(0);
    }
}
