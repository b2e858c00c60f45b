namespace Velloro.Pilot;

// Looking at the screen and working the pointer and the keys.
public sealed partial class Driver
{
    /// <summary>The texts on the screen, including those behind a dialog.</summary>
    public IEnumerable<string> Texts => Stage.FindAll<Label>().Where(IsShown).Select(label => label.Text);

    /// <summary>The buttons that a click would reach right now.</summary>
    public IEnumerable<Button> Buttons => Stage.FindAll<Button>().Where(CanClick);

    /// <summary>Whether some text on the screen contains this.</summary>
    public bool Sees(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    public void WaitFor(string text, double seconds = 30) => WaitUntil(() => Sees(text), seconds, $"the text \"{text}\"");

    /// <summary>Waits for a live object or behaviour of a type, and gives the first.</summary>
    public T Find<T>(Func<T, bool>? which = null, double seconds = 30) where T : class
    {
        T? found = null;
        WaitUntil(() => (found = Stage.FindAll<T>().FirstOrDefault(which ?? (_ => true))) is not null, seconds, typeof(T).Name);
        return found!;
    }

    /// <summary>Whether a button of that name, or showing exactly that text, can be clicked right now.</summary>
    public bool CanClick(string name) => Clickable(name) is not null;

    /// <summary>The button that <see cref="CanClick(string)"/> finds.</summary>
    public static Button? Clickable(string name) => ButtonsCalled(name).FirstOrDefault(CanClick);

    /// <summary>Waits until a button of that name, or showing exactly that text, can be clicked, and clicks it.</summary>
    public void Click(string name, double seconds = 30) =>
        ClickFirst(() => ButtonsCalled(name), seconds, $"the button \"{name}\"");

    /// <summary>Waits until nothing covers the control, and clicks it.</summary>
    public void Click(Element control, double seconds = 30) => ClickFirst(() => [control], seconds, $"{control} to be clickable");

    /// <summary>Clicks a button, and a tenth of a second later whatever is in its place by then.</summary>
    public void DoubleClick(string name)
    {
        Click(name);
        Wait(0.1);
        ClickAt(Input.Pointer);
    }

    /// <summary>Presses and releases at a point in window pixels, whatever is there.</summary>
    public void ClickAt(Vector2 pixel)
    {
        PointerDown(pixel);
        PointerUp(pixel);
    }

    public void PointerDown(Vector2 pixel) => Post(new InputEvent.PointerButton(pixel, Down: true));

    public void PointerMove(Vector2 pixel) => Post(new InputEvent.PointerMove(pixel));

    public void PointerUp(Vector2 pixel) => Post(new InputEvent.PointerButton(pixel, Down: false));

    public void Press(Key key) => Post(new InputEvent.KeyPress(key));

    /// <summary>Replaces the text of the field with that name.</summary>
    public void Type(string field, string text)
    {
        Click(Find<TextField>(candidate => candidate.Name == field));
        Press(Key.SelectAll);
        Post(new InputEvent.Text(text));
    }

    public void Paste(string text)
    {
        Application.Host.Clipboard = text;
        Press(Key.Paste);
    }

    /// <summary>Gives the game one input event, and one frame to take it.</summary>
    public void Post(InputEvent input)
    {
        Input.Post(input);
        Step();
    }

    /// <summary>What a failure message says of the screen.</summary>
    public string Describe() => $"""
        Scenes: {string.Join(", ", Stage.Scenes)}
        On top: {Canvas.ElementAt(Screen.CanvasSize / 2)?.FindInParent<AnimatedElement>()}
        Buttons: {string.Join(", ", Buttons)}
        Texts: {string.Join(" | ", Texts)}
        Log: {string.Join("\n", Logged.Where(line => line.Level != LogLevel.Info).TakeLast(4).Select(line => line.Message))}
        """;

    public static Vector2 PixelOf(Element control) => control.Bounds.Center * Screen.Scale;

    static bool IsShown(Label label) =>
        label is { Enabled: true, Alpha: > 0, Text.Length: > 0 } && Lineage(label).All(e => e.Opacity > 0);

    static IEnumerable<Button> ButtonsCalled(string name) =>
        Stage.FindAll<Button>().Where(button => button.Name == name || button.FindAll<Label>().Any(label => label.Text == name));

    static bool IsUsable(Element control) =>
        control is { IsReachable: true } and not Button { Interactable: false } && Lineage(control).All(e => e.Opacity > 0.95f);

    internal static bool CanClick(Element control) =>
        IsUsable(control) && Lineage(Canvas.ElementAt(control.Bounds.Center)).Contains(control);

    static IEnumerable<Element> Lineage(Element? element)
    {
        for (; element is not null; element = element.Parent as Element) yield return element;
    }

    void ClickFirst(Func<IEnumerable<Element>> candidates, double seconds, string what)
    {
        Element? target = null;
        WaitUntil(() => (target = FirstInReach([.. candidates()])) is not null, seconds, what);
        ClickAt(PixelOf(target!));
    }

    static Element? FirstInReach(Element[] candidates)
    {
        if (candidates.FirstOrDefault(CanClick) is { } inSight) return inSight;
        if (candidates.FirstOrDefault(IsUsable) is { } hidden) hidden.FindInParent<ScrollView>()?.Reveal(hidden);
        return null;
    }
}
