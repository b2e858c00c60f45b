namespace Assets.Kestrune.Scripts.UI;

/// <summary>A board: the team's five squares, each on its cell of a formation.</summary>
public sealed class FormationView : Behaviour
{
    const float SlideSeconds = 0.3f;

    public required Label nameLabel;
    public required FormationUnitSquare[] squares;

    /// <summary>In cell order. Their offsets are where the squares go.</summary>
    public required Element[] circles;

    public required Color selectedSquareColor, unselectedSquareColor, trackingSquareColor;

    public void Set(FormationType formation, Unit?[] teamUnits)
    {
        nameLabel.Text = formation.nickname;
        Set(teamUnits);
        foreach (var (slot, place) in formation.cells.OrderBy(place => place.Index).Index())
        {
            squares[slot].ShowBuff(place.buff, place.amount);
            ((Element)squares[slot].Owner).MoveTo(circles[place.Index].Offset, SlideSeconds, Ease.OutCubic);
        }
    }

    /// <summary>Fills the squares where they stand.</summary>
    public void Set(Unit?[] teamUnits)
    {
        foreach (var (slot, square) in squares.Index()) square.Set(teamUnits[slot], slot);
    }

    /// <param name="trackingUnit">The unit that would take the selected one's place.</param>
    public void UpdateSquare(Unit? selectedUnit, Unit? trackingUnit)
    {
        foreach (var square in squares)
        {
            square.borderImage.Color = Equals(square.Unit, selectedUnit) ? selectedSquareColor
                : Equals(square.Unit, trackingUnit) ? trackingSquareColor
                : unselectedSquareColor;
        }
    }
}
