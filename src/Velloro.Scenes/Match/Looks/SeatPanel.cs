namespace Velloro.Scenes.Match.Looks;

/// <summary>The panel of one seat, which wears its side's colour and lights up during its turn.</summary>
sealed class SeatPanel(Image stamina) : Image(Theme.PanelShape)
{
    public void Show(Color side, bool hasTurn)
    {
        stamina.Color = side;
        Shape = hasTurn
            ? Theme.PanelShape.Outlined(side, 4) with { Fill = Color.Lerp(Theme.Panel, side, 0.14f), FillBottom = Theme.Panel }
            : Theme.PanelShape.Outlined(side.WithAlpha(0.4f));
    }
}
