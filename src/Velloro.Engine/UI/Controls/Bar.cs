namespace Velloro.Engine.UI;

/// <summary>A track with a fill that shows a value from 0 to 1.</summary>
public sealed class Bar : Image
{
    public Bar(Shape track, Color color) : base(track) =>
        this.Add(Fill = new Image(new Shape(Color.White, track.Radius)) { Color = color, FillAmount = 0 });

    public Image Fill { get; }

    public float Value
    {
        get => Fill.FillAmount;
        set => Fill.FillAmount = value;
    }
}
