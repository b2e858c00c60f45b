namespace Velloro.Scenes;

// What eases in over a screen.
public static partial class Kit
{
    /// <summary>
    /// A hidden, modal panel holding a column. It may hang anywhere in a scene. Esc does nothing while it shows, unless
    /// it is given <c>OnBack</c>.
    /// </summary>
    public static AnimatedElement Dialog(string name, float width, params IEnumerable<SceneObject> content) =>
        new AnimatedElement(name).AsDialog(Layer.Dialogs, DialogPanel(width, content));

    /// <summary>A dialog with a title and a close button, which Esc and a click beside it close as well.</summary>
    public static AnimatedElement Sheet(string name, string title, float width, params IEnumerable<SceneObject> content)
    {
        var sheet = new AnimatedElement(name);
        void Close() => sheet.Back?.Invoke();
        var header = Row(Label(Theme.Title, title).Grow(), IconButton(Art.Close, "Close", 64).OnClick(Close));
        return sheet.AsDialog(Layer.Dialogs, DialogPanel(width, [header, .. content]), Close).OnBack(() => sheet.Hide());
    }

    public static Image DialogPanel(float width, params IEnumerable<SceneObject> content) =>
        new Image(Theme.DialogShape) { BlocksPointer = true }.Wide(width).Anchor(Corner.Center).Pad(48, 40)
            .Add(Column(28, content));

    public static Label DialogTitle(string text = "") => Label(Theme.Title, text).Wrapped().Centered();

    /// <summary>Buttons that share a row equally.</summary>
    public static Stack Choices(params IEnumerable<Button> buttons) => Row(32, buttons.Select(button => button.Grow()));

    // Behind a dim this dark the screen can be made out but not followed, so it is drawn once and kept while the dialog shows.
    const float Veiling = 0.9f;

    /// <summary>Puts a body over a dimmed screen, which takes all the input that the body does not.</summary>
    public static T AsDialog<T>(this T dialog, Layer layer, Element body, Action? clickedBeside = null, float dimming = 0.72f)
        where T : AnimatedElement
    {
        var backdrop = new Button(new Shape(Theme.Night.WithAlpha(dimming))) { IsQuiet = true }
            .OnBack(() => dialog.Back?.Invoke());
        backdrop.Clicked += clickedBeside;
        // The second half of a double click must not land on what the first has only just brought under the pointer.
        dialog.ShowStarted += () => body.AcceptsInput = backdrop.Interactable = false;
        dialog.ShowFinished += () => body.AcceptsInput = backdrop.Interactable = true;
        (dialog.Body, dialog.HiddenScale) = (body, 0.92f);
        if (layer is Layer.Dialogs or Layer.Alerts) dialog.Attach(new OverlayInOutEventHandler());
        return dialog.Add(new Canvas(layer) { Veil = dimming >= Veiling ? backdrop : null }.Add(backdrop, body));
    }

    /// <summary>The one button of a dialog that asks nothing.</summary>
    public static Button DismissButton(string text) => PrimaryButton(text).Wide(320);

    /// <summary>Makes the button and Esc do the same.</summary>
    public static AnimatedElement ClosedBy(this AnimatedElement dialog, Button button, Action close)
    {
        button.OnClick(close);
        return dialog.OnBack(close);
    }

    /// <summary>One of a screen's pages, hidden until it is shown.</summary>
    public static AnimatedElement Page(string name, params IEnumerable<SceneObject> content) =>
        new AnimatedElement(name) { HiddenOffset = new(0, 24) }.Add(content);
}
