namespace Assets.Kestrune.Scripts.Configs;

/// <summary>How a button answers: its look at rest, under the pointer, held down and unusable.</summary>
public class UIColorBlock
{
    /// <summary>Multiplies the button's own colour.</summary>
    public Color normalColor = Color.White;

    /// <summary>Added to the button under the pointer.</summary>
    public Color highlightedColor = new(0.96f, 0.96f, 0.96f, 1);

    /// <summary>Multiplies the button while it is held.</summary>
    public Color pressedColor = new(0.78f, 0.78f, 0.78f, 1);

    /// <summary>Its alpha is the opacity of a button that cannot be used.</summary>
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Scales the highlight and the press.</summary>
    public float colorMultiplier = 1;

    /// <summary>Our buttons change their look at once, so nothing reads it.</summary>
    public float fadeDuration = 0.1f;

    /// <summary>Gives a button these looks.</summary>
    public void Set(Button button)
    {
        button.Color *= normalColor;
        button.HoverLight = new(
            highlightedColor.R * colorMultiplier, highlightedColor.G * colorMultiplier, highlightedColor.B * colorMultiplier);
        button.PressedShade = Color.Black.WithAlpha(Math.Clamp(1 - pressedColor.R * colorMultiplier, 0, 1));
        button.DisabledOpacity = disabledColor.A;
    }
}
