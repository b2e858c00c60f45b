namespace Velloro.Scenes;

// What the player operates. A control is named after its caption, which is how tests find it.
public static partial class Kit
{
    public static Button Button(string text = "") => Captioned(Theme.ButtonShape, Theme.Text, text);

    public static Button PrimaryButton(string text = "") =>
        Captioned(Theme.PrimaryShape, Theme.Ink, text).With(new BrightWhileUsable());

    /// <summary>For what cannot be undone.</summary>
    public static Button DangerButton(string text = "") => Captioned(Theme.DangerShape, Theme.Text, text);

    public static Button IconButton(Sprite icon, string name, float size = 72) =>
        Answering(new Button(Theme.ButtonShape)).Named(name).Sized(size).Add(Icon(icon, size / 2).Tinted(Theme.Text));

    /// <summary>An icon and a caption, for what leads somewhere.</summary>
    public static Button WayButton(string text, string icon) => Button().Named(text).Pad(0).Add(
        Row(Icon(Art.Icon(icon), 42).Tinted(Theme.Own), Label(Theme.Heading, text)).Anchor(Corner.Left, 26));

    /// <summary>Just the words, for what opens a page elsewhere.</summary>
    public static Button Link(string text)
    {
        var caption = Label(Theme.Small, text).Centered();
        return Answering(new Button { Caption = caption }).Named(text).Pad(18, 10).Add(caption);
    }

    /// <summary>A card that can be clicked: the cell of a list.</summary>
    public static Button Tile(params IEnumerable<SceneObject> children) => Answering(new Button(Theme.CardShape)).Add(children);

    /// <summary>A caption with a switch at its right.</summary>
    public static Toggle Toggle(string text)
    {
        var off = Switch(Theme.TrackShape.Outlined(Theme.BrightLine), Theme.Muted, Corner.Left);
        var on = Switch(Theme.PrimaryShape with { Radius = Shape.Round }, Theme.Ink, Corner.Right);
        return new Toggle(off, on).Named(text).Tall(72).Pad(16, 0)
            .Add(Row(Label(Theme.Body, text).Grow(), Group(off, on).Sized(96, 50)))
            .With(new ToggleGraphics());

        static Image Switch(Shape track, Color knob, Corner side) => new Image(track).Add(Dot(knob, 34).Anchor(side, 8));
    }

    public static TextField TextField(string placeholder, bool secret = false) =>
        new TextField(Theme.CardShape.Outlined(Theme.BrightLine), Theme.Body)
        {
            Name = placeholder,
            Placeholder = placeholder,
            IsSecret = secret,
            Accent = Theme.Own,
        }.Tall(78).Pad(24, 0);

    /// <summary>Takes no more than a name may have.</summary>
    public static TextField NicknameField(string placeholder)
    {
        var field = TextField(placeholder);
        field.MaxLength = Nicknames.MaxLength;
        return field;
    }

    static Button Captioned(Shape shape, Color ink, string text)
    {
        var caption = Label(Theme.Heading, text).Tinted(ink).Centered();
        return Answering(new Button(shape) { Caption = caption }).Named(text).Tall(Theme.ButtonHeight).Pad(28, 0).Add(caption);
    }

    /// <summary>Gives a button the looks of the content's colour block.</summary>
    static Button Answering(Button button)
    {
        Config.ButtonColors.Set(button);
        return button;
    }
}
