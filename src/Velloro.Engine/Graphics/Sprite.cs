using SkiaSharp;

namespace Velloro.Engine;

/// <summary>A picture for the UI. Making one is free: nothing is read or rendered until it is first drawn.</summary>
public abstract class Sprite(string name)
{
    public string Name { get; } = name;

    /// <summary>Width over height.</summary>
    public virtual float Aspect => 1;

    /// <summary>The art of that name: "icons/coin" is art/icons/coin.svg in the content folder.</summary>
    public static Sprite Load(string name) => SvgSprite.Named(name);

    /// <param name="area">In canvas units, and of this sprite's aspect.</param>
    /// <param name="paint">Carries the tint and the opacity.</param>
    public abstract void Draw(SKCanvas canvas, SKRect area, SKPaint paint);

    /// <summary>
    /// Does now what the first drawing at this width would do, so that the frame which shows the picture need not. Gives
    /// false if there was nothing to do.
    /// </summary>
    /// <param name="width">In canvas units.</param>
    public virtual bool Prepare(float width) => false;

    public override string ToString() => Name;
}
