/*
 * Checks that parts of the user interface which stay the same are kept as images, look as if drawn
 * directly, and are drawn anew when they change. Frame runs one engine frame and paints the
 * canvases on a shared surface, Difference compares two such paintings, and the counting elements
 * tell how often their Draw was called. Keeping and KeptDiffers are static settings of Element, so
 * each is put back when the test that set it ends. The tests need many frames in a row, since a
 * part is drawn directly before it is kept.
 */
using SkiaSharp;

namespace Velloro.Engine.Tests;

public sealed class KeptPartsTests : EngineTest, IDisposable
{
    static readonly TextStyle Plain = new(30, Color.White);

    /// <summary>Enough for a still part to be kept a good while before the end.</summary>
    const int Frames = 40;

    /// <summary>Drawn into an image, an antialiased edge may round a few steps of 255 differently.</summary>
    const int Rounding = 8;

    readonly SKSurface surface = SKSurface.Create(new SKImageInfo(1920, 1080));

    // One pixel to a canvas unit.
    public KeptPartsTests()
    {
        Screen.Resize(1920, 1080);
        Element.Keeping = KeepingRule.Software;
    }

    [Fact]
    public void A_still_part_is_drawn_once_into_its_image_and_looks_as_drawn_directly_until_it_changes()
    {
        var badge = new Tally(new Shape(Color.Red, 10)).Sized(100, 40).Anchor(Corner.TopLeft, 20, 20);
        var label = new Label(Plain, "Ready");
        Show(new Image(new Shape(Color.Gray, 20) { Glow = Color.Cyan }).Sized(300, 120).Anchor(Corner.Center).Add(badge, label));

        var direct = Frame();
        for (var frame = 1; frame < Frames; frame++) Assert.InRange(Difference(direct, Frame()), 0, Rounding);
        var drawn = badge.Draws;
        // Two is the least possible: drawn once directly and once into the image. A part drawn in
        // every frame would reach 40.
        Assert.InRange(drawn, 2, Frames / 2);

        label.Text = "Gone";
        var changed = Frame();
        // The new text has to show in the very next frame, so a kept image of the old one must not
        // be used even once.
        Assert.InRange(Difference(direct, changed), 100, 255);
        for (var frame = 1; frame < Frames; frame++) Assert.InRange(Difference(changed, Frame()), 0, Rounding);
        // The badge did not change, but it shares an image with the label and is drawn again for
        // it. The round is the same as the first: 3 draws before the change would make 6 now.
        Assert.Equal(2 * drawn, badge.Draws);
    }

    [Fact]
    public void What_changes_every_frame_or_by_itself_is_drawn_every_frame_beside_kept_parts()
    {
        var still = new Tally(new Shape(Color.Red, 10)).Sized(250, 100);
        var pulsing = new Tally(new Shape(Color.White, 10)).Sized(250, 100);
        var restless = new Restless().Sized(250, 100);
        Show(
            new Image(new Shape(Color.Gray, 20)).Sized(300, 120).Anchor(Corner.TopLeft).Add(still),
            new Image(new Shape(Color.Gray, 20)).Sized(300, 120).Anchor(Corner.Center).Add(pulsing),
            new Image(new Shape(Color.Gray, 20)).Sized(300, 120).Anchor(Corner.BottomRight).Add(restless));

        for (var frame = 1; frame <= Frames; frame++)
        {
            // Runs from 0.98 down to 0.2, so the part looks different in each frame and stays
            // visible to the end.
            pulsing.Alpha = 1 - frame * 0.02f;
            Frame();
        }
        Assert.InRange(still.Draws, 2, Frames / 2);
        // Exactly one draw a frame: neither a wasted attempt to keep them, which would add draws,
        // nor a frame taken from an image.
        Assert.Equal((Frames, Frames), (pulsing.Draws, restless.Draws));
    }

    [Fact]
    public void The_check_names_a_part_whose_look_misses_what_its_drawing_reads()
    {
        var stale = new List<string>();
        // While a handler is set, it receives a message for a kept image that no longer matches
        // what its parts would draw.
        Element.KeptDiffers = stale.Add;
        try
        {
            var forgetful = new Forgetful { Name = "forgetful" }.Sized(200, 80);
            var label = new Label(Plain, "Ready");
            Show(new Image(new Shape(Color.Gray, 20)).Sized(300, 120).Anchor(Corner.Center).Add(forgetful, label));
            for (var frame = 0; frame < Frames / 2; frame++) Frame();

            // A change that the label's look does show must renew the image without a message.
            label.Text = "Steady";
            for (var frame = 0; frame < Frames / 2; frame++) Frame();
            Assert.Empty(stale);

            // Shade is read by Draw but is not part of the look, so the image stays as it was and
            // the check has to report it, once, with the path down to the element.
            forgetful.Shade = Color.Red;
            Frame();
            Assert.StartsWith("Canvas > Image > Forgetful 'forgetful' looks stale in the image kept of Canvas", Assert.Single(stale));
        }
        finally
        {
            // Dispose puts back Keeping but not this handler, so it has to be cleared here even
            // when an assertion fails.
            Element.KeptDiffers = null;
        }
    }

    [Fact]
    public void A_bar_that_creeps_by_less_than_a_unit_is_kept_with_its_panel_and_moves_once_it_has_crept_a_unit()
    {
        var beside = new Tally(new Shape(Color.Red, 10)).Sized(200, 40);
        var bar = new Bar(new Shape(Color.Gray, 3), Color.White).Sized(200, 6);
        Show(new Image(new Shape(Color.Gray, 20)).Sized(300, 120).Anchor(Corner.Center).Add(beside.Anchor(Corner.Top, 0, 10), bar.Anchor(Corner.Bottom, 0, 20)));

        bar.Value = 0.3f;
        var before = Frame();
        for (var frame = 1; frame < Frames; frame++)
        {
            // A hundredth of a unit a frame, as a task of five minutes moves a bar of 200.
            bar.Value += 0.00005f;
            // Compared with the first frame, not the one before, so a slow drift would add up and
            // show. 39 frames creep 0.39 of a unit in all.
            Assert.InRange(Difference(before, Frame()), 0, Rounding);
        }
        Assert.InRange(beside.Draws, 2, Frames / 2);

        // Another 0.01 of 200 units is 2 units, enough for the bar to be drawn in its new place.
        bar.Value += 0.01f;
        Assert.InRange(Difference(before, Frame()), 100, 255);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f / 3)]
    [InlineData(0.9f)]
    [InlineData(1.4f)]
    public void A_halo_looks_at_any_scale_as_its_blur_drawn_directly(float scale)
    {
        // The fill is clear, so the glow is all there is to see. The direct drawing below has the
        // same size, corner radius and colour, which leaves the way of blurring as the difference.
        var shape = new Shape(Color.Clear, 30) { Glow = Color.Cyan };
        var size = new Vector2(240, 100);
        var halo = Paint(canvas => shape.Draw(Placed(canvas), size, Color.White));
        var blurred = Paint(canvas => Placed(canvas).DrawRoundRect(SKRect.Create(size.X, size.Y), 30, 30,
            Brush.Fill(Color.Cyan).Blurred(18)));
        Assert.InRange(Difference(blurred, halo), 0, Rounding);

        SKCanvas Placed(SKCanvas canvas)
        {
            // The fractions put the halo between pixels, where an image drawn out of place would
            // show. Translating before scaling keeps the offset in pixels, the same at each scale.
            canvas.Translate(100.3f, 80.6f);
            canvas.Scale(scale);
            return canvas;
        }
    }

    [Fact]
    public void What_a_held_button_holds_dips_with_it()
    {
        var stale = new List<string>();
        Element.KeptDiffers = stale.Add;
        try
        {
            var badge = new Image(new Shape(Color.Red, 10)).Sized(200, 80).Anchor(Corner.Center).Add(new Label(Plain, "Go"));
            Show(new Button(new Shape(Color.Gray, 20)).Sized(300, 120).Anchor(Corner.TopLeft).Add(badge));
            for (var frame = 0; frame < 4; frame++) Frame();

            Input.Post(new InputEvent.PointerMove(new(150, 60)));
            for (var frame = 0; frame < 4; frame++) Frame();
            // Taken with the pointer resting on the button, since that is the state it returns to
            // after the release. A frame from before the move could differ by the hover look.
            var hovered = Frame();
            Input.Post(new InputEvent.PointerButton(new(150, 60), true));
            for (var frame = 0; frame < 4; frame++) Frame();
            // While the button is held, its badge and label are drawn dipped, and their kept
            // images must agree with that in each of the four frames.
            Assert.Empty(stale);
            Input.Post(new InputEvent.PointerButton(new(150, 60), false));
            for (var frame = 0; frame < 4; frame++) Assert.InRange(Difference(hovered, Frame()), 0, Rounding);
        }
        finally
        {
            Element.KeptDiffers = null;
        }
    }

    [Fact]
    public void Kept_parts_stay_in_place_on_a_surface_that_draws_the_window_small()
    {
        var label = new Label(Plain, "Ready");
        Show(new Image(new Shape(Color.Gray, 20)).Sized(300, 120).Anchor(Corner.Center).Add(label));

        // The first frame is drawn directly and serves as the measure. The following ones may use
        // images, which must land at a quarter of their place: the panel's centre at 960, 540
        // comes to 240, 135.
        var direct = Frame(scale: 0.25f);
        for (var frame = 0; frame < 4; frame++) Assert.InRange(Difference(direct, Frame(scale: 0.25f)), 0, Rounding);
    }

    [Fact]
    public void Under_a_veil_in_full_the_canvases_below_are_left_undrawn_and_keep_their_images_for_when_it_goes()
    {
        var below = new Tally(new Shape(Color.Red, 10)).Sized(250, 100);
        Show(new Image(new Shape(Color.Gray, 20)).Sized(300, 120).Anchor(Corner.Center).Add(below));
        for (var frame = 0; frame < Frames; frame++) Frame();
        var drawn = below.Draws;

        var veil = new Image(new Shape(Color.Black.WithAlpha(0.95f)));
        var dialog = Stage.Add(new Element { Opacity = 0.5f }.Add(new Canvas(Layer.Dialogs) { Veil = veil }.Add(veil)));
        Frame();
        // At half opacity the veil still lets the canvas below through, so it does not count as
        // veiling.
        Assert.Null(Canvas.Veiled);

        dialog.Opacity = 1;
        for (var frame = 0; frame < Frames; frame++)
        {
            Run();
            Assert.Equal((veil, 1), Canvas.Veiled);
            // Leaves out the first canvas, which holds the counted part, as a window would while
            // Veiled gives 1. It bypasses Frame, which would draw them all.
            Canvas.DrawAll(surface.Canvas, 1..);
        }
        dialog.Active = false;
        Frame();
        Assert.Null(Canvas.Veiled);
        // The last Frame drew the lower canvas again, yet the count is unchanged, so its image
        // outlived 40 frames without use.
        Assert.Equal(drawn, below.Draws);
    }

    /// <summary>Runs a frame and draws it on a clear window, at that scale; gives the pixels.</summary>
    byte[] Frame(float scale = 1)
    {
        // Run without seconds is exactly one frame, which lets the tests compare draw counts with
        // frame counts.
        Run();
        return Paint(canvas =>
        {
            canvas.Scale(scale);
            Canvas.DrawAll(canvas);
        });
    }

    /// <summary>Draws on a clear window; gives the pixels.</summary>
    byte[] Paint(Action<SKCanvas> draw)
    {
        surface.Canvas.Clear(SKColors.Transparent);
        // The transform left by the last drawing would otherwise add to the next: a scale of 0.25
        // used twice would draw at 0.0625.
        surface.Canvas.ResetMatrix();
        draw(surface.Canvas);
        using var pixels = surface.PeekPixels();
        // Copied, because the span points into the surface, which the next painting overwrites.
        return pixels.GetPixelSpan().ToArray();
    }

    /// <summary>
    /// Takes the place of the base class's Dispose when the test runner disposes through the
    /// interface. The inner call is to the base method, and it comes last because its check on
    /// Errors may throw.
    /// </summary>
    void IDisposable.Dispose()
    {
        Element.Keeping = null;
        surface.Dispose();
        Dispose();
    }

    /// <summary>
    /// Gives the largest difference in any single colour byte, not a sum, so one wrong pixel is
    /// enough to fail. Both arrays come from the same surface and are equally long.
    /// </summary>
    static int Difference(byte[] one, byte[] other)
    {
        var most = 0;
        for (var i = 0; i < one.Length; i++) most = Math.Max(most, Math.Abs(one[i] - other[i]));
        return most;
    }

    static void Show(params Element[] elements) => Stage.Add(new Canvas().Add(elements));

    /// <summary>
    /// Counts each call of Draw, whether it goes to the window or into a kept image.
    /// </summary>
    sealed class Tally(Shape shape) : Image(shape)
    {
        public int Draws { get; private set; }

        protected override void Draw(SKCanvas canvas, float opacity)
        {
            Draws++;
            base.Draw(canvas, opacity);
        }
    }

    /// <summary>Draws in a shade that its look leaves out.</summary>
    sealed class Forgetful : Image
    {
        public Color Shade { get; set; } = Color.White;

        protected override void Draw(SKCanvas canvas, float opacity) =>
            canvas.DrawRect(0, 0, Size.X, Size.Y, Brush.Fill(Shade.Faded(opacity)));
    }

    /// <summary>Draws what its look cannot see, as a clock would.</summary>
    sealed class Restless : Element
    {
        public int Draws { get; private set; }

        /// <summary>
        /// Tells the engine not to keep this element, so it is drawn each frame though no property
        /// of it changes.
        /// </summary>
        protected override bool IsStill => false;

        protected override void Draw(SKCanvas canvas, float opacity)
        {
            Draws++;
            canvas.DrawRect(0, 0, Size.X, Size.Y, Brush.Fill(Color.White));
        }
    }
}
