/*
 * Counts how often portraits of a model are rendered, to show that finished pictures are used
 * again. A renderer that returns blank images takes the place of the real one through the static
 * IModelRenderer.Current, which each test clears at its end. Draw asks for the pictures at a given
 * size on a canvas that draws nothing, so the count of renders is the result.
 */
using SkiaSharp;

namespace Velloro.Engine.Tests;

public class PortraitTests : EngineTest
{
    [Fact]
    public void Each_angle_is_rendered_once_until_the_pictures_outgrow_their_budget()
    {
        var renderer = new CountingRenderer();
        IModelRenderer.Current = renderer;
        var lens = new Lens(Vector3.One, Vector3.Zero);
        var swing = Portrait.Turntable("swing", () => new(), lens, [0, 1, 0, -1]);
        // Making the frames renders nothing; that waits until one is drawn or wanted ahead.
        Assert.Equal(0, renderer.Renders);

        Draw([.. swing, .. swing], 100);
        // Eight draws, but the angles 0, 1 and -1 are three, as 0 comes twice in each round.
        Assert.Equal(3, renderer.Renders);

        Draw(Portrait.Turntable("large", () => new(), lens, Enumerable.Range(0, 20).Select(turn => (float)turn)), 2000);
        Draw(swing, 100);
        // Twenty large pictures push the small ones out, so drawing the swing again costs its
        // three renders anew.
        Assert.Equal(3 + 20 + 3, renderer.Renders);
        IModelRenderer.Current = null;
    }

    [Fact]
    public void Pictures_wanted_later_are_rendered_one_a_frame_and_then_drawn_as_they_are()
    {
        var renderer = new CountingRenderer();
        IModelRenderer.Current = renderer;
        var swing = Portrait.Turntable("swing", () => new(), new Lens(Vector3.One, Vector3.Zero), [0, 1, 0, -1]);
        var ahead = new SceneObject().With(new SpritePreloader { Wanted = () => swing.Select(frame => (frame, 100f)) });
        Stage.Add(ahead);
        // The first picture is rendered as the preloader joins the stage, and each later one takes
        // a frame of its own.
        Assert.Equal(1, renderer.Renders);

        Run();
        Assert.Equal(2, renderer.Renders);
        Run(1);
        Assert.Equal(3, renderer.Renders);

        // Switching the object off and on lets the preloader start over, and it must find the
        // pictures already there.
        ahead.Active = false;
        ahead.Active = true;
        Run(1);
        Draw(swing, 100);
        Assert.Equal(3, renderer.Renders);
        Draw(swing, 200);
        // A picture belongs to one size, so drawing at 200 cannot use those made for 100. The size
        // wanted ahead has to match the size drawn.
        Assert.Equal(6, renderer.Renders);
        IModelRenderer.Current = null;
    }

    static void Draw(Sprite[] frames, float size)
    {
        using var canvas = new SKNoDrawCanvas(1, 1);
        using var paint = new SKPaint();
        foreach (var frame in frames) frame.Draw(canvas, SKRect.Create(size, size), paint);
    }

    sealed class CountingRenderer : IModelRenderer
    {
        public int Renders { get; private set; }

        public SKImage Render(SceneObject model, Lens lens, SKSizeI size)
        {
            Renders++;
            return SKImage.Create(new SKImageInfo(size.Width, size.Height));
        }
    }
}
