namespace Assets.Kestrune.Scripts.UI;

/// <summary>Shows the unit that is chosen for a square, and offers to put it there.</summary>
public sealed class FormationUnitReactor : UnitReactor
{
    public required Button setButton;

    FormationReactor formationReactor => Owner.GetInParent<FormationReactor>();

    public override void Set(Cell cell)
    {
        base.Set(cell);
        UpdateButton();
        formationReactor.FocusUnit(SelectedUnit, this);
    }

    public void UpdateButton() => setButton.Interactable = SelectedUnit?.Equals(formationReactor.SelectedSquareUnit) == false;

    public void OnSetButtonPressed()
    {
        if (SelectedUnit is not null) formationReactor.SetUnitButtonClicked();
    }

    protected override void OnCreated() => setButton.Clicked += OnSetButtonPressed;
}
