namespace Velloro.Scenes;

/// <summary>The one palette, and the named shapes and text styles made from it. Its main colours come from the content.</summary>
public static class Theme
{
    static readonly UIConfig Palette = Config.Palette;

    public static readonly Color Own = Palette.ThemeColor1;
    public static readonly Color Enemy = Color.Hex(0xFF3B4E);
    public static readonly Color Coins = Palette.ThemeColor2;
    public static readonly Color Gems = Palette.ThemeColor3;
    public static readonly Color Ready = Color.Hex(0x3DFFA8);
    public static readonly Color Text = Color.Hex(0xEAF4FF);
    public static readonly Color Muted = Color.Hex(0x8FA3C8);
    public static readonly Color Line = Color.Hex(0x2B3F6E);
    public static readonly Color BrightLine = Color.Hex(0x3F5C9C);
    public static readonly Color Panel = Palette.PanelColor;
    public static readonly Color Raised = Color.Hex(0x1C2B52);
    public static readonly Color Sunken = Color.Hex(0x0B1428);
    public static readonly Color Night = Palette.BackgroundPanelColor;

    /// <summary>A unit's attributes: mass, speed, mining.</summary>
    public static readonly Color Attribute = Palette.AttributeForeground;

    /// <summary>Text on a bright fill.</summary>
    public static readonly Color Ink = Color.Hex(0x04162B);

    /// <summary>Between the edge of the screen and what is on it.</summary>
    public const float Edge = 36;

    public const float Gap = 20;
    public const float Radius = 16;
    public const float ButtonHeight = 86;

    public static readonly TextStyle Logo = new(190, Own, Bold: true) { Glow = 26 };
    public static readonly TextStyle Banner = new(130, Own, Bold: true) { Glow = 18 };
    public static readonly TextStyle Display = new(66, Text, Bold: true);
    public static readonly TextStyle Title = new(42, Text, Bold: true);
    public static readonly TextStyle Heading = new(31, Text, Bold: true);
    public static readonly TextStyle Number = new(32, Text, Bold: true);
    public static readonly TextStyle Body = new(29, Text);
    public static readonly TextStyle Caption = new(26, Muted);
    public static readonly TextStyle Small = new(24, Text);
    public static readonly TextStyle SmallBold = new(24, Text, Bold: true);

    public static readonly Shape PanelShape = new Shape(Panel.WithAlpha(0.94f), 20).Outlined(Line);
    public static readonly Shape DialogShape = new Shape(Panel, 22).Outlined(BrightLine);
    public static readonly Shape CardShape = new Shape(Sunken, Radius).Outlined(Line);
    public static readonly Shape PillShape = new Shape(Panel.WithAlpha(0.94f), Shape.Round).Outlined(Line);
    public static readonly Shape TrackShape = new(Night, Shape.Round);
    public static readonly Shape AttributeTrackShape = new(Palette.AttributeBackground, Shape.Round);
    public static readonly Shape ButtonShape = new Shape(Raised, Radius).Outlined(BrightLine);
    public static readonly Shape DangerShape = new Shape(Color.Hex(0x3A1526), Radius).Outlined(Palette.CloseButtonColor);

    /// <summary>One button on a screen is this bright.</summary>
    public static readonly Shape PrimaryShape = new(Palette.OkayButtonColor, Radius) { FillBottom = Color.Hex(0x00A4EA) };

    /// <summary>A place where something could be.</summary>
    public static readonly Shape SlotShape = new Shape(Color.Clear, Radius).Outlined(Line, 3) with { Dashed = true };

    /// <summary>White, like the next three, so that an image's colour is the colour it shows.</summary>
    public static readonly Shape FrameShape = new Shape(Color.Clear, Radius).Outlined(Color.White, 4);

    public static readonly Shape LitFrameShape = FrameShape with { Fill = Color.White.WithAlpha(0.13f) };
    public static readonly Shape Solid = new(Color.White);
    public static readonly Shape Disc = new(Color.White, Shape.Round);
}
