namespace Assets.Kestrune.Scripts.UI;

/// <summary>One slot of the team on a board: its unit, and what its cell does for that unit.</summary>
public sealed class FormationUnitSquare : Behaviour
{
    public required Image borderImage, unitImage;
    public required Image[] rankStars;
    public required (BuffType Buff, Element Badge, Label Amount)[] buffBadges;

    public Unit? Unit { get; private set; }
    public int Index { get; private set; }

    public void Set(Unit? unit, int index)
    {
        Index = index;
        Set(unit);
    }

    public void Set(Unit? unit)
    {
        if (Unit is not null && !Unit.Equals(unit)) unitImage.Pop();
        Unit = unit;
        unitImage.Sprite = unit?.unitType.Portrait;
        rankStars.ShowUnitRank(unit?.unitType.rank ?? 0);
    }

    public void ShowBuff(BuffType buff, float amount)
    {
        foreach (var badge in buffBadges) (badge.Badge.Active, badge.Amount.Text) = (badge.Buff == buff, $"{amount:+0%;-0%}");
    }
}
