namespace Assets.Kestrune.Scripts.Configs;

/// <summary>
/// The look of a scrolling view. Its scroll bar is a handle beside the far edge, shown while there is something to scroll,
/// so of the bar only the handle's width is read; its colours are a <see cref="ScrollbarColorConfig"/>'s.
/// </summary>
public sealed class UIScrollRectConfig : UIColorBlock
{
    public Color backgroundColor = new(1, 1, 1, 0.392157f);
    public float scrollbarWidth = 20;
    public float scrollbarHandleWidth = 20;
    public float scrollbarPositionOffset;
    public float scrollbarSpacing = -3;
    public Color scrollbarColor = Color.White;
    public Color scrollbarHandleColor = Color.White;
}
