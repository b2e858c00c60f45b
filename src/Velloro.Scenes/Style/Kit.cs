namespace Velloro.Scenes;

/// <summary>The themed controls that every screen is put together from.</summary>
public static partial class Kit
{
    /// <summary>The root of a screen, inside the margin that all screens keep.</summary>
    public static Canvas Screen(params IEnumerable<SceneObject> children) => new Canvas().Pad(Theme.Edge).Add(children);

    /// <summary>Children on top of each other.</summary>
    public static Element Group(params IEnumerable<SceneObject> children) => new Element().Add(children);

    public static Stack Row(params IEnumerable<SceneObject> children) => Row(Theme.Gap, children);

    public static Stack Row(float gap, params IEnumerable<SceneObject> children) => new Stack(Axis.Horizontal, gap).Add(children);

    public static Stack Column(params IEnumerable<SceneObject> children) => Column(Theme.Gap, children);

    public static Stack Column(float gap, params IEnumerable<SceneObject> children) =>
        new Stack(Axis.Vertical, gap).Add(children);

    /// <summary>Takes up the room that the rest of a row or column leaves.</summary>
    public static Element Spacer() => new Element().Grow();

    /// <summary>Columns that share the width; put it in a <see cref="Scroll"/> if it can grow long.</summary>
    public static Grid Grid(int columns, float cellHeight, float gap = 14) => new(columns, new(cellHeight), new(gap));

    public static ScrollView Scroll(Element content, Axis axis = Axis.Vertical) =>
        new(content, axis)
        {
            ThumbColor = Config.ScrollbarColors.handle,
            ThumbThickness = Config.ScrollViewStyle.scrollbarHandleWidth,
        };

    public static Image Panel(params IEnumerable<SceneObject> children) => new Image(Theme.PanelShape).Pad(24).Add(children);

    /// <summary>A darker box inside a panel.</summary>
    public static Image Card(params IEnumerable<SceneObject> children) => new Image(Theme.CardShape).Pad(14).Add(children);

    /// <summary>A border over a card, whose colour shows a state.</summary>
    public static Image Frame(Color color) => new Image(Theme.FrameShape).Tinted(color);

    /// <summary>A frame that also lights up what it surrounds. It is clear until it is given a colour.</summary>
    public static Image Highlight() => new Image(Theme.LitFrameShape).Tinted(Color.Clear);

    public static Image Divider() => new Image(Theme.Solid).Tinted(Theme.Line).Tall(2);

    public static Image Dot(Color color, float size = 26) => new Image(Theme.Disc).Tinted(color).Sized(size);

    /// <summary>A circle's outline, drawn clockwise as far as its fill amount.</summary>
    public static Image Ring(Color color, float thickness) =>
        new(new Shape(Color.Clear).Outlined(Color.White, thickness)) { Color = color, FillMode = FillMode.Radial };

    public static Image Icon(Sprite? sprite, float size = 44) => new Image(sprite).Sized(size);

    public static Label Label(TextStyle style, string text = "") => new(style, text);

    public static Label Logo() => Label(Theme.Logo, "Velloro").Anchor(Corner.Center, 0, -360);

    public static Label Version() => Label(Theme.Caption).Anchor(Corner.BottomLeft).With(new VersionLabel());

    public static Label Paragraph(string text = "") => Label(Theme.Body, text).Wrapped();

    /// <summary>What an empty list says.</summary>
    public static Label EmptyNote(string text) => Label(Theme.Caption, text).Wrapped().Centered().Margin(Theme.Gap);

    /// <summary>An icon with its number: a price or a reward.</summary>
    public static Stack Amount(Image icon, Label label) => Row(10, icon, label);

    public static Image Pill(Sprite icon, Label label) =>
        new Image(Theme.PillShape).Sized(240, 66).Pad(14, 0, 24, 0)
            .Add(Row(8, Icon(icon), label.Aligned(TextAlign.Right).Grow()));

    /// <summary>A word or two on a patch of colour.</summary>
    public static Image Tag(string text, Color color) =>
        new Image(Theme.Disc).Tinted(color).Pad(20, 4).Add(Label(Theme.SmallBold, text).Tinted(Theme.Ink));

    public static Bar Bar(Color color, float height = 20) => new Bar(Theme.TrackShape, color).Tall(height);

    /// <summary>A bar under its caption.</summary>
    public static Stack Meter(Label caption, Bar bar) => Column(6, caption, bar);

    /// <summary>A row of rank stars, for a behaviour to colour.</summary>
    public static Stack Stars(out Image[] stars, float size = 30, int count = 3)
    {
        stars = [.. Enumerable.Range(0, count).Select(_ => Icon(Art.Star, size).Tinted(Theme.Line))];
        return Row(size / 10, stars).Anchor(Corner.Center);
    }

    public static Element Spinner(float size = 96)
    {
        var arc = Ring(Theme.Own, size / 9);
        Tween.Run(arc, 1.1f, t => (arc.Angle, arc.FillAmount) = (720 * t, 0.15f + 0.4f * Ease.Pulse(t)), Ease.Linear).Repeat();
        return Group(Ring(Theme.Line, size / 9), arc).Sized(size);
    }
}
