/*
 * Checks layout, pointer and keyboard input, scrolling, text editing and notifications on canvases
 * put on the stage. Show adds elements on a new canvas, and Post queues input events and then runs
 * a frame for each. The window is 1920 by 1080 at first, so pointer positions and bounds are the
 * same numbers. Bounds are read without a frame in between, so they have to follow a change at
 * once.
 */
using SkiaSharp;

namespace Velloro.Engine.Tests;

public class UITests : EngineTest
{
    static readonly TextStyle Plain = new(30, Color.White);

    // One pixel to a canvas unit.
    public UITests() => Screen.Resize(1920, 1080);

    [Fact]
    public void Anchors_rows_and_weights_follow_the_window()
    {
        Element corner = new Element().Sized(200, 100).Anchor(Corner.BottomRight, 10, 20), side = new Element().Wide(300);
        Element narrow = new Element().Grow(), wide = new Element().Grow(3);
        Show(corner, new Stack(Axis.Horizontal, 10).Add(side, narrow, wide));
        Assert.Equal(new Rect(1710, 960, 200, 100), corner.Bounds);
        // 1920 less 300 and two gaps of 10 leaves 1600, in four shares of 400. The wide one gets
        // three and begins at 300 + 10 + 400 + 10 = 720.
        Assert.Equal(new Rect(720, 0, 1200, 1080), wide.Bounds);

        Screen.Resize(1024, 768);
        side.Active = false;
        // The 4:3 window makes the canvas 1920 by 1440 units, so the corner sits at 1440 - 20 -
        // 100 = 1320.
        Assert.Equal(1320, corner.Bounds.Min.Y, 0.01);
        // The inactive element gives up its width and its gap: (1920 - 10) / 4 = 477.5.
        Assert.Equal(477.5, narrow.Bounds.Width, 0.01);
    }

    [Fact]
    public void Wrapped_text_makes_its_column_taller()
    {
        var label = new Label(Plain, "One line").Wrapped();
        var column = new Stack(Axis.Vertical, 0).Wide(300).Anchor(Corner.Center).Add(label);
        Show(column);
        var oneLine = column.Bounds.Height;

        // Forty letters without a space have to be broken inside the word, or the text would stay
        // within a few lines and run out of the column.
        label.Text = "Several words that cannot stand on one line\n" + new string('W', 40);
        Assert.InRange(column.Bounds.Height / oneLine, 5, 10);
    }

    [Theory]
    [InlineData(true, false, 50, 1)]
    [InlineData(false, false, 50, 0)] // unusable
    [InlineData(true, true, 50, 0)] // under an overlay that was there first
    [InlineData(true, false, 500, 0)] // released elsewhere
    public void A_press_and_release_within_one_frame_clicks(bool interactable, bool covered, float releaseX, int expected)
    {
        var clicks = 0;
        // Added before the button's canvas, so the layer and not the order of adding has to decide
        // which one takes the pointer.
        Stage.Add(new Canvas(Layer.Wait) { BlocksPointer = covered });
        Show(new Button { Interactable = interactable }.Sized(100).Anchor(Corner.TopLeft).OnClick(() => clicks++));

        Post(new InputEvent.PointerButton(new(50, 50), true), new InputEvent.PointerButton(new(releaseX, 50), false));
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_without_clicking_and_unseen_cells_are_not_drawn()
    {
        var clicks = 0;
        var cells = Enumerable.Range(0, 500).Select(_ => new CountingCell().OnClick(() => clicks++)).ToList();
        Show(new ScrollView(new Grid(2, new(100), default).Add(cells)).Sized(200, 400).Anchor(Corner.TopLeft));

        Post(
            new InputEvent.PointerButton(new(50, 350), true),
            new InputEvent.PointerMove(new(50, 50)),
            new InputEvent.PointerButton(new(50, 50), false));
        // The drag of 300 takes the fourth row from 300 to 0. The pointer ends on the very cell it
        // pressed, so a plain press and release would have clicked.
        Assert.Equal((0, 0f), (clicks, cells[6].Bounds.Min.Y));

        using var surface = SKSurface.Create(new SKImageInfo(1920, 1080));
        Canvas.DrawAll(surface.Canvas);
        // Four rows of two fill the 400 units of height, which makes 8. The range allows a further
        // row at either end.
        Assert.InRange(cells.Count(cell => cell.Drawn), 8, 12);
    }

    [Fact]
    public void A_text_field_edits_whole_letters_and_takes_only_what_fits_of_a_paste()
    {
        var field = new TextField(new(Color.Black), Plain) { MaxLength = 8 }.Sized(400, 80);
        string? submitted = null;
        field.Submitted += text => submitted = text;
        Show(field);
        field.Focus();

        // Left goes before the c, Backspace takes the whole emoji though it is two chars, and Home
        // with shift selects "ab" for the cut.
        Post(new InputEvent.Text("ab😀c"), Press(Key.Left), Press(Key.Backspace), Press(Key.Home, shift: true), Press(Key.Cut));
        Assert.Equal(("c", "ab"), (field.Text, Application.Host.Clipboard));

        Application.Host.Clipboard = "12\r\n3456789";
        Post(Press(Key.Paste), Press(Key.Enter));
        // One of 8 places is taken, so 7 digits fit once the line break is dropped. They go in
        // before the c, where the cut left the caret.
        Assert.Equal("1234567c", submitted);
    }

    [Fact]
    public void Queued_notifications_show_one_at_a_time_and_a_double_click_answers_once()
    {
        List<string> events = [];
        static Notification Template() => new Notification().Add(new Button().Named("ok"));
        Notifications.Show(
            Template, new("first") { Buttons = [("ok", "OK", () => events.Add("ok"))], Hidden = () => events.Add("first") });
        Notifications.Show(Template, new("second") { Lifetime = 1, Hidden = () => events.Add("second") });
        Run(5);
        // The first has no lifetime and waits for its answer, so even after 5 seconds the second
        // has not been shown.
        Assert.Single(Stage.FindAll<Notification>());

        InputEvent down = new InputEvent.PointerButton(new(5, 5), true), up = new InputEvent.PointerButton(new(5, 5), false);
        // The second click comes while the first notification is already answered, and must
        // neither answer again nor reach the next one.
        Post(down, up, down, up);
        Run(2);
        Assert.Equal(["ok", "first", "second"], events);
        Assert.Empty(Stage.FindAll<Notification>());
    }

    static void Show(params Element[] elements) => Stage.Add(new Canvas().Add(elements));

    static InputEvent Press(Key key, bool shift = false) => new InputEvent.KeyPress(key, shift);

    void Post(params InputEvent[] events)
    {
        foreach (var input in events) Input.Post(input);
        // 0.02 seconds is one frame, so three events get three frames. All are queued before the
        // first of these runs.
        Run(0.02f * events.Length);
    }

    sealed class CountingCell : Button
    {
        public bool Drawn { get; private set; }

        /// <summary>
        /// Notes the call in place of drawing, so the flag tells which cells the list asked to
        /// draw.
        /// </summary>
        protected override void Draw(SKCanvas canvas, float opacity) => Drawn = true;
    }
}
