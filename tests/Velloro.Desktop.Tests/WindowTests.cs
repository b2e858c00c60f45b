/*
 * Drives a GameWindow in the test process, on a virtual X display. The constructor opens the
 * window, starts the application on a fake clock and gives the window the keyboard focus. A test
 * puts its scene on the Stage, sends input with display.Do and lets RunUntil run frames until the
 * input shows its effect; PixelAt and BrightPixelsIn then look at a captured picture. Errors
 * logged meanwhile are collected by Record and fail the test in Dispose.
 */
using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using SDL;
using SkiaSharp;

namespace Velloro.Desktop.Tests;

/// <summary>The real window, worked by a real mouse and keyboard and judged by its pixels.</summary>
public sealed class WindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Navy = Color.Hex(0x000040);

    /// <summary>
    /// Moves only when RunUntil advances it, so what the application times by it depends on the
    /// frames run and not on the speed of the machine.
    /// </summary>
    readonly FakeTimeProvider clock = new();
    readonly List<string> errors = [];
    readonly VirtualDisplay display;
    readonly GameWindow window;

    public WindowTests(VirtualDisplay display)
    {
        this.display = display;
        // The runtime keeps its own copy of the environment, which native code does not see.
        SDL3.SDL_setenv_unsafe("DISPLAY", display.Name, 1);
        // Display and driver have to be settled before the window is created, since SDL picks them
        // when its video starts.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "x11");
        window = new GameWindow(1280, 720);
        Application.Start(window.Host, clock);
        Log.Written += Record;
        window.Pump();
        // Xvfb runs here without a window manager that would hand out the focus, and typed keys go
        // to the focused window.
        display.Do("search --sync --name ^Velloro$ windowfocus --sync");
    }

    /// <summary>
    /// The check for errors comes last, so that a failure there cannot keep the application and
    /// window from being shut down for the next test.
    /// </summary>
    public void Dispose()
    {
        Log.Written -= Record;
        Application.Stop();
        window.Dispose();
        Assert.Empty(errors);
    }

    [Fact]
    public void An_instant_click_presses_a_button_and_typing_fills_a_field()
    {
        var lamp = new Image(new Shape(Color.White)).Tinted(Red).Sized(200).Anchor(Corner.TopLeft);
        var button = new Button(new Shape(Color.Gray)).Sized(300, 100).Anchor(Corner.TopRight).OnClick(() => lamp.Color = Green);
        var field = new TextField(new Shape(Color.Black), new(60, Color.White)).Sized(900, 100).Anchor(Corner.BottomLeft);
        Stage.Add(new Canvas().Add(lamp, button, field));
        Assert.Equal(Red.ToSkia(), PixelAt(Centre(lamp)));
        Assert.Equal(0, BrightPixelsIn(field));

        // The click has no delay between press and release, so both may arrive in the same Pump
        // and must still count as a press.
        Click(button);
        RunUntil(() => lamp.Color == Green);
        Assert.Equal(Green.ToSkia(), PixelAt(Centre(lamp)));

        Click(field);
        RunUntil(() => UIInput.Focused == field);
        window.Host.Clipboard = " 7";
        // "Picoo" loses its last letter to BackSpace, and the paste adds " 7", which makes "Pico
        // 7".
        display.Do("type Picoo");
        display.Do("key BackSpace ctrl+v");
        RunUntil(() => field.Text == "Pico 7");
        Assert.InRange(BrightPixelsIn(field), 400, 4000);
    }

    [Fact]
    public void The_right_button_or_shift_is_a_second_finger_and_a_drag_may_leave_the_window()
    {
        // Button 1 stays down until the end of the test, so it is one of the fingers in each count
        // of the steps below.
        display.Do("search --name ^Velloro$ windowsize --sync 800 600 mousemove 300 200 mousedown 1");
        RunUntil(() => Input.TouchCount == 1 && Screen.Size == new Vector2(800, 600));
        (string, int)[] steps = [("mousedown 3", 2), ("mouseup 3", 1), ("keydown shift", 2), ("keyup shift", 1)];
        foreach (var (command, fingers) in steps)
        {
            display.Do(command);
            RunUntil(() => Input.TouchCount == fingers);
        }

        // This point lies outside the window of 800 by 600; the held button is what keeps the
        // movement coming to it.
        display.Do("mousemove 1000 700");
        RunUntil(() => Input.Pointer == new Vector2(1000, 700));
        display.Do("mouseup 1");
        RunUntil(() => Input.TouchCount == 0);
    }

    [Fact]
    public unsafe void A_button_shows_the_hand_the_wheel_scrolls_it_away_and_Esc_goes_back()
    {
        var (button, wentBack) = (new Button().Tall(100).Anchor(Corner.Top).SpanWidth(), false);
        Stage.Add(new Canvas().OnBack(() => wentBack = true).Add(new ScrollView(new Element().Tall(5000).Add(button))));

        display.Do("mousemove 600 30");
        RunUntil(() => SDL3.SDL_GetCursor() != SDL3.SDL_GetDefaultCursor());

        // Button 5 is the wheel turned down. The pointer itself stays where it is, so the cursor
        // must change back because the button has moved away from under it.
        display.Do("click 5");
        RunUntil(() => button.Bounds.Max.Y < 0 && SDL3.SDL_GetCursor() == SDL3.SDL_GetDefaultCursor());

        display.Do("key Escape");
        RunUntil(() => wentBack);
    }

    [Fact]
    public void The_world_is_drawn_where_the_camera_says_with_glow_and_models_show_in_the_UI()
    {
        var camera = new Camera { Lens = new(new Vector3(0, -10, 30), Vector3.Zero) };
        var glow = new GlowEffect();
        var view = new ModelView { Lens = new(new Vector3(0, 0, 8), Vector3.Zero) }.Sized(300).Anchor(Corner.TopLeft);
        Stage.Add(new SceneObject()
            .With(camera, glow, new Backdrop { paint = (canvas, _) => canvas.Clear(Navy.ToSkia()) })
            .Add(Tile(Red).At(5, 3), new Canvas().Add(view.Add(Tile(Green).At(0, 1)))));
        // Lies 0.6 to the right of the tile's centre, just past its edge. Navy has no red, so red
        // found here comes from the glow.
        var besideTile = camera.ToScreen(new Vector3(5.6f, 3, 0));

        Assert.Equal(255, PixelAt(camera.ToScreen(new Vector3(5, 3, 0))).Red);
        Assert.InRange(PixelAt(besideTile).Red, 30, 220);
        // Picture coordinates grow downwards: 45 pixels above the centre lies the tile at height
        // 1, and as far below it the backdrop shows through the view.
        Assert.Equal(Green.ToSkia(), PixelAt(Centre(view) - new Vector2(0, 45)));
        Assert.Equal(Navy.ToSkia(), PixelAt(Centre(view) + new Vector2(0, 45)));
        // The green tile stands at (0, 1) in the view; the same place in the world must show
        // nothing of it.
        Assert.Equal(Navy.ToSkia(), PixelAt(camera.ToScreen(Vector3.UnitY)));

        // The scene is drawn only around its models, and the vignette must not show where that ends.
        (glow.Strength, glow.VignetteWeight) = (0, 1);
        // The two points mirror each other through the centre of the screen, so a vignette darkens
        // them alike; a difference of 1 is left for rounding.
        Assert.InRange(PixelAt(Screen.Size - besideTile).Blue - PixelAt(besideTile).Blue, -1, 1);
        // Close to the corner, the full vignette must take Navy's blue from 64 down to 8 or less.
        Assert.InRange(PixelAt(Screen.Size * 0.95f).Blue, 0, 8);

        (glow.Strength, glow.Enabled) = (1, false);
        Assert.Equal(Navy.ToSkia(), PixelAt(besideTile));
    }

    [Fact]
    public void A_model_that_moves_in_a_view_leaves_nothing_where_it_was()
    {
        var view = new ModelView { Lens = new(new Vector3(0, 0, 8), Vector3.Zero) }.Sized(300).Anchor(Corner.TopLeft);
        var tile = Tile(Green).At(0, 1);
        Stage.Add(new SceneObject()
            .With(new Backdrop { paint = (canvas, _) => canvas.Clear(Navy.ToSkia()) })
            .Add(new Canvas().Add(view.Add(tile))));
        var (above, below) = (Centre(view) - new Vector2(0, 45), Centre(view) + new Vector2(0, 45));
        Assert.Equal(Green.ToSkia(), PixelAt(above));

        tile.LocalPosition = new(0, -1, 0);
        var frames = 0;
        // The condition is asked before each frame, so it turns true at the third asking, after
        // exactly two frames.
        RunUntil(() => ++frames > 2);
        Assert.Equal(Navy.ToSkia(), PixelAt(above));
        Assert.Equal(Green.ToSkia(), PixelAt(below));
    }

    [Fact]
    public void A_unit_that_may_take_an_order_breathes_in_its_colour()
    {
        var camera = new Camera { Lens = new(new Vector3(0, 0, 12), Vector3.Zero) };
        var body = new Material { Color = Color.Hex(0x2060c0) };
        Stage.Add(new SceneObject()
            .With(camera, new GlowEffect(), new Backdrop { paint = (canvas, _) => canvas.Clear(Navy.ToSkia()) })
            .Add(new SceneObject().With(new MeshVisual { Mesh = Velloro.Scenes.Models.Forms.Ball(1).ToMesh(), Material = body })));
        var rim = camera.ToScreen(new Vector3(0.97f, 0, 0));
        var still = PixelAt(rim);

        // The same pixel is read before and after, and this value is all that the test changes in
        // between, so the added green must come from it.
        body["_Motion"] = 1;
        var frames = 0;
        RunUntil(() => ++frames > 2);
        var breathing = PixelAt(rim);
        Assert.True(breathing.Green > still.Green + 8, $"{still} then {breathing}");
    }

    [Fact]
    public void Behind_a_veil_in_full_the_world_stays_as_it_was_when_the_veil_came_and_moves_again_once_it_goes()
    {
        var camera = new Camera { Lens = new(new Vector3(0, -10, 30), Vector3.Zero) };
        var tile = Tile(Red).At(5, 3);
        Stage.Add(new SceneObject()
            .With(camera, new Backdrop { paint = (canvas, _) => canvas.Clear(Navy.ToSkia()) })
            .Add(tile));
        var veil = new Image(new Shape(new Color(0, 0, 0, 0.9f)));
        var dialog = Stage.Add(new Canvas(Layer.Dialogs) { Veil = veil }.Add(veil));
        var onTile = camera.ToScreen(new Vector3(5, 3, 0));
        var veiled = PixelAt(onTile);
        // The veil is black at 0.9, which leaves a tenth of the tile's red: 255 * 0.1 is about 26.
        Assert.InRange(veiled.Red, 20, 31);

        // No frame is run after this move, so the picture depends on Capture alone: under the veil
        // it must keep the old world, and without the veil show the tile gone.
        tile.LocalPosition = new(-5, -3, 0);
        Assert.Equal(veiled, PixelAt(onTile));

        dialog.Active = false;
        Assert.Equal(Navy.ToSkia(), PixelAt(onTile));
    }

    /// <summary>
    /// Unlit, so that the tile shows its exact colour and pixels can be compared for equality.
    /// </summary>
    static SceneObject Tile(Color color) =>
        new SceneObject().With(new MeshVisual { Mesh = Mesh.Quad, Material = new() { Lit = false, Color = color, Glow = 1 } });

    /// <summary>
    /// Bounds are in units of the UI; the scale turns them into the pixels that PixelAt and xdotool
    /// count in.
    /// </summary>
    static Vector2 Centre(Element element) => element.Bounds.Center * Screen.Scale;

    void Click(Element element) => display.Do($"mousemove {(int)Centre(element).X} {(int)Centre(element).Y} click --delay 0 1");

    /// <summary>
    /// Each turn advances the clock by a sixtieth of a second, takes in events, runs a frame and
    /// draws it. A condition that holds at once runs no frame. The time limit is on a real watch,
    /// because input from xdotool arrives in real time while the fake clock moves only here.
    /// </summary>
    void RunUntil(Func<bool> condition)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); window.Draw())
        {
            Assert.True(watch.Elapsed < VirtualDisplay.Patience, "The input never had its effect.");
            clock.Advance(TimeSpan.FromSeconds(1 / 60.0));
            window.Pump();
            Application.Frame();
        }
        // Lets the window catch up with the UI, as the next frame would.
        window.Pump();
    }

    SKColor PixelAt(Vector2 point)
    {
        using var picture = window.Capture();
        return picture.GetPixel((int)point.X, (int)point.Y);
    }

    int BrightPixelsIn(Element element)
    {
        using var picture = window.Capture();
        var (area, width) = (new Rect(element.Bounds.Min * Screen.Scale, element.Size * Screen.Scale), picture.Width);
        // Pixels come row by row: in a picture 1280 wide, number 1300 is at x 20, y 1. Red above
        // 200 picks out the white text from the black field.
        return picture.Pixels.Where((pixel, i) => pixel.Red > 200 && area.Contains(new(i % width, i / width))).Count();
    }

    void Record(LogLevel level, string message)
    {
        if (level >= LogLevel.Error) errors.Add(message);
    }
}
