using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velloro.Desktop;

/// <summary>Short forms of OpenGL steps that several passes take.</summary>
static class GLExtensions
{
    public static void DrawInto(this GL gl, uint framebuffer, SKSizeI size)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)size.Width, (uint)size.Height);
    }

    /// <summary>Keeps drawing and clearing within an area, counted from the bottom left; null lifts the limit.</summary>
    public static void Confine(this GL gl, SKRectI? area)
    {
        gl.Switch(EnableCap.ScissorTest, area is not null);
        if (area is { } box) gl.Scissor(box.Left, box.Top, (uint)box.Width, (uint)box.Height);
    }

    public static void Switch(this GL gl, EnableCap capability, bool on)
    {
        if (on) gl.Enable(capability);
        else gl.Disable(capability);
    }

    /// <summary>Undoes the state that Skia leaves behind on the shared context.</summary>
    public static void ResetState(this GL gl)
    {
        gl.Confine(null);
        gl.Disable(EnableCap.StencilTest);
        gl.Enable(EnableCap.Multisample);
        gl.ColorMask(true, true, true, true);
        gl.ClearColor(0, 0, 0, 0);
        gl.DepthMask(true);
        gl.FrontFace(FrontFaceDirection.Ccw);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        gl.BindBuffer(BufferTargetARB.PixelPackBuffer, 0);
        gl.BindSampler(0, 0);
        gl.BindSampler(1, 0);
    }
}
