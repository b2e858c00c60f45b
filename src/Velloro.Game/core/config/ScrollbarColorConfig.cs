namespace Assets.Kestrune.Scripts.Configs;

/// <summary>The colours of a scroll bar: its track and the handle that shows where the view is.</summary>
public sealed class ScrollbarColorConfig
{
    public Color background = new(0, 0, 0, 0.298039f);
    public Color handle = Color.White;
}
