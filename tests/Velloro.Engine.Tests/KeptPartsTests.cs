using SkiaSharp;

namespace Velloro.Engine.Tests;

public sealed class KeptPartsTests : EngineTest, IDisposable
{
    static readonly TextStyle Plain = new(30, Color.White);

    /// <summary>Drawn into an image, an antialiased edge may round a few steps of 255 differently.</summary>
    const int Rounding = 8;

    readonly SKSurface surface = SKSurface.Create(new SKImageInfo(1920, 1080));

    // One pixel to a canvas unit.
    public KeptPartsTests() => Screen.Resize(1920, 1080);

    [Fact]
    public void A_still_part_is_drawn_once_into_its_image_and_looks_as_drawn_directly_until_it_changes()
    {
        var badge = new Tally(new Shape(Color.Red, 10)).Sized(100, 40).Anchor(Corner.TopLeft, 20, 20);
        var label = new Label(Plain, "Ready");
        Show(new Image(new Shape(Color.Gray, 20) { Glow = Color.Cyan }).Sized(300, 120).Anchor(Corner.Center).Add(badge, label));

        var direct = Frame();
        for (var frame = 0; frame < 4; frame++) Assert.InRange(Difference(direct, Frame()), 0, Rounding);
        Assert.Equal(3, badge.Draws);

        label.Text = "Gone";
        var changed = Frame();
        Assert.InRange(Difference(direct, changed), 100, 255);
        for (var frame = 0; frame < 4; frame++) Assert.InRange(Difference(changed, Frame()), 0, Rounding);
        Assert.Equal(6, badge.Draws);
    }

    [Fact]
    public void What_changes_every_frame_or_does_not_say_what_it_draws_from_is_drawn_every_frame_beside_kept_parts()
    {
        var still = new Tally(new Shape(Color.Red, 10)).Sized(250, 100);
        var pulsing = new Tally(new Shape(Color.White, 10)).Sized(250, 100);
        var unknown = new Unknown().Sized(250, 100);
        Show(
            new Image(new Shape(Color.Gray, 20)).Sized(300, 120).Anchor(Corner.TopLeft).Add(still),
            new Image(new Shape(Color.Gray, 20)).Sized(300, 120).Anchor(Corner.Center).Add(pulsing),
            new Image(new Shape(Color.Gray, 20)).Sized(300, 120).Anchor(Corner.BottomRight).Add(unknown));

        for (var frame = 1; frame <= 6; frame++)
        {
            pulsing.Alpha = 1 - frame * 0.1f;
            Frame();
        }
        Assert.Equal((3, 6, 6), (still.Draws, pulsing.Draws, unknown.Draws));
    }

    /// <summary>Runs a frame and draws it on a clear window; gives the pixels.</summary>
    byte[] Frame()
    {
        Run();
        surface.Canvas.Clear(SKColors.Transparent);
        Canvas.DrawAll(surface.Canvas);
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    void IDisposable.Dispose()
    {
        surface.Dispose();
        Dispose();
    }

    static int Difference(byte[] one, byte[] other) => one.Zip(other, (a, b) => Math.Abs(a - b)).Max();

    static void Show(params Element[] elements) => Stage.Add(new Canvas().Add(elements));

    sealed class Tally(Shape shape) : Image(shape)
    {
        public int Draws { get; private set; }

        protected override void AddLook(ref HashCode look) => base.AddLook(ref look);

        protected override void Draw(SKCanvas canvas, float opacity)
        {
            Draws++;
            base.Draw(canvas, opacity);
        }
    }

    sealed class Unknown : Element
    {
        public int Draws { get; private set; }

        protected override void Draw(SKCanvas canvas, float opacity)
        {
            Draws++;
            canvas.DrawRect(0, 0, Size.X, Size.Y, Brush.Fill(Color.White));
        }
    }
}
