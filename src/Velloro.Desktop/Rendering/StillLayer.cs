using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velloro.Desktop;

/// <summary>
/// The backdrop and the solid visuals that have looked the same for some frames, drawn once into a scene target of their own
/// and copied into the scene at the start of every frame. A software renderer would otherwise paint the sky under the table or
/// the platform, and the table or the platform itself, anew sixty times a second, for the same pixels.
/// </summary>
/// <remarks>
/// Solid visuals cover what lies behind them whatever it is, so among those of one <see cref="Visual.Order"/> the order of
/// drawing changes nothing but which of two at the very same depth shows. The layer therefore takes the still ones of the
/// lowest orders, up to the first order that has one that moves, and the rest are drawn over it in their order.
/// </remarks>
sealed class StillLayer(GL gl) : IDisposable
{
    // As for the UI's kept parts: what moves now and then is not drawn twice a frame for nothing.
    const int FramesBeforeKept = 10;

    readonly Dictionary<Visual, (int Look, int StillFrames, int Seen)> looks = [];
    readonly List<DrawList.Item> kept = [], rest = [];
    SceneTarget? layer;
    int layerLook, frame;
    bool usedSinceSweep;

    /// <summary>The items that are drawn over the layer, in their order, as <see cref="Split"/> left them.</summary>
    public ReadOnlySpan<DrawList.Item> Rest => CollectionsMarshal.AsSpan(rest);

    /// <summary>
    /// Takes this frame's looks and chooses what the layer shows; false if it would show nothing, and all is to be drawn as
    /// ever. <paramref name="lookOf"/> gives null for a visual that is never kept.
    /// </summary>
    public bool Split(ReadOnlySpan<DrawList.Item> items, Func<DrawList.Item, int?> lookOf)
    {
        frame++;
        kept.Clear();
        rest.Clear();
        var firstMoving = int.MaxValue;
        foreach (ref readonly var item in items)
        {
            if (!item.IsSolid) continue;
            if (lookOf(item) is not { } look)
            {
                firstMoving = Math.Min(firstMoving, item.Visual.Order);
                continue;
            }
            var stillFrames = looks.TryGetValue(item.Visual, out var last) && last.Look == look ? last.StillFrames + 1 : 0;
            looks[item.Visual] = (look, stillFrames, frame);
            if (stillFrames < FramesBeforeKept) firstMoving = Math.Min(firstMoving, item.Visual.Order);
        }
        foreach (ref readonly var item in items)
        {
            var still = item.IsSolid && item.Visual.Order <= firstMoving && looks.TryGetValue(item.Visual, out var seen)
                && seen.Seen == frame && seen.StillFrames >= FramesBeforeKept;
            (still ? kept : rest).Add(item);
        }
        return kept.Count > 0;
    }

    /// <summary>
    /// Copies the layer into the scene within an area, drawing it first if what it shows changed: the backdrop, of the given
    /// look, then the kept visuals.
    /// </summary>
    public void CopyInto(SceneTarget scene, SKRectI area, int groundLook, Action drawGround,
        Action<ReadOnlySpan<DrawList.Item>> drawVisuals)
    {
        usedSinceSweep = true;
        var look = new HashCode();
        look.Add(groundLook);
        foreach (var item in kept) look.Add(looks[item.Visual].Look);
        if (layer?.Size != scene.Size || layerLook != look.ToHashCode())
        {
            if (layer?.Size != scene.Size)
            {
                layer?.Dispose();
                layer = new SceneTarget(gl, scene.Size);
            }
            // All of it, since the areas of the frames to come may differ.
            layer.DrawInto();
            gl.Confine(null);
            drawGround();
            drawVisuals(CollectionsMarshal.AsSpan(kept));
            layerLook = look.ToHashCode();
        }
        layer.CopyInto(scene, area);
        scene.DrawInto();
        gl.Confine(area);
    }

    /// <summary>Lets go of the layer if no frame has used it since the last sweep, and of the looks of visuals not seen.</summary>
    public void Sweep()
    {
        if (!usedSinceSweep) Dispose();
        usedSinceSweep = false;
        foreach (var (visual, look) in looks)
            if (look.Seen != frame) looks.Remove(visual);
    }

    public void Dispose()
    {
        layer?.Dispose();
        layer = null;
    }
}
