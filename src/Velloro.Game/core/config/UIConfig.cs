namespace Assets.Kestrune.Scripts;

/// <summary>The palette that the screens are painted from.</summary>
public sealed class UIConfig
{
    /// <summary>Behind the panels: the backdrop of the screens and the veil under a dialog.</summary>
    public Color BackgroundPanelColor;

    public Color PanelColor;

    /// <summary>The one bright button on a screen.</summary>
    public Color OkayButtonColor;

    /// <summary>What ends or gives something up.</summary>
    public Color CloseButtonColor;

    /// <summary>The player's own side, the coins and the gems.</summary>
    public Color ThemeColor1, ThemeColor2, ThemeColor3;

    /// <summary>A unit's attribute bars and their track.</summary>
    public Color AttributeForeground = new(0, 0.87f, 1, 1);

    public Color AttributeBackground = new(0, 0, 0, 0.3f);
}
