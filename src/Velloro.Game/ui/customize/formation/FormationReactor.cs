/*
 * Switches the page between the team's board, a preview of a formation that is not equipped, and
 * the unit panel for a selected square. Set opens the preview, while OnSquareSelected closes it
 * and opens the unit panel. FormationUnitReactor reports the unit picked there through FocusUnit,
 * and SetUnitButtonClicked writes it into the team and sends the team off. Changes of square go
 * through Select, which keeps the panel, button, lists and square colours in agreement.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>
/// Runs the formation page beside its list: the team's board, the preview of another formation, and the panel from which
/// a unit is put on a square.
/// </summary>
public sealed class FormationReactor : ScrollViewReactor
{
    const float FadePerSecond = 4;

    public required FormationView previewFormationView, currentFormationView;
    public required Element unitPanel;

    /// <summary>Stands in the unit panel's place until a square is selected.</summary>
    public required Element hint;

    public required UIUnitDisplay targetSquareUnitDisplay;
    public required AnimatedElement formationPreviewPanel;
    public required Element purchasePanel, formationSetPanel;
    public required Button purchaseFormationButton;
    public required Label priceCoinLabel;

    Unit? selectedUnit;
    FormationUnitSquare? selectedSquare;
    FormationUnitReactor? unitReactor;

    public Unit? SelectedSquareUnit => selectedSquare?.Unit;

    static CustomizeSceneViewController Controller => CustomizeSceneViewController.Instance;

    public override void Set(Cell cell)
    {
        var formation = ((FormationCell)cell).FormationType;
        Select(null);
        // The equipped formation is already on the current board, so it needs no preview.
        if (formation.IsEquipped())
        {
            formationPreviewPanel.Hide();
            return;
        }

        previewFormationView.Set(formation, Controller.teamUnits);
        (purchasePanel.Active, formationSetPanel.Active) = (!formation.IsPurchased(), formation.IsPurchased());
        priceCoinLabel.ShowPrice(formation.priceCoins, Database.Instance.Coins);
        purchaseFormationButton.Interactable = Database.Instance.Coins >= formation.priceCoins;
        formationPreviewPanel.Show();
    }

    /// <summary>
    /// Returns the page to its resting state. It also runs on each database change while enabled,
    /// which closes an open preview and drops the selected square.
    /// </summary>
    public void UpdateCurrentFormationView()
    {
        currentFormationView.Set(Database.Instance.MyTeam.Formation, Controller.teamUnits);
        formationPreviewPanel.Hide();
        Select(null);
    }

    public void OnSquareSelected(FormationUnitSquare square)
    {
        SoundManager.Instance.PlayFx(Cues.Pick);
        formationPreviewPanel.Hide();
        Select(square);
    }

    public void CancelFormationSelecting()
    {
        SoundManager.Instance.PlayFx(Cues.Undo);
        UpdateCurrentFormationView();
    }

    public void ShowUnitPanel() => FadeUnitPanel(show: true);

    public void HideUnitPanel() => FadeUnitPanel(show: false);

    /// <summary>
    /// Keeps the sender so that Select can refresh its button; until the first call there is none.
    /// </summary>
    public void FocusUnit(Unit? unit, FormationUnitReactor sender)
    {
        (selectedUnit, unitReactor) = (unit, sender);
        UpdateSquares();
    }

    /// <summary>Puts the chosen unit on the selected square. One that is in the team already swaps places.</summary>
    public async void SetUnitButtonClicked()
    {
        if (selectedSquare is null) return;
        var units = Controller.teamUnits;
        // Looks for the unit before the next write, which would put a second match in the array.
        // With [A, B, C], square 0 and unit C, the result is [C, B, A]. A unit from outside the
        // team gives -1, so it just replaces A.
        if (Array.IndexOf(units, selectedUnit) is >= 0 and var from) units[from] = selectedSquare.Unit;
        units[selectedSquare.Index] = selectedUnit;

        SoundManager.Instance.PlayFx(Cues.Choose);
        try
        {
            await Controller.Formation_ChangeFormationUnits(units);
            SoundManager.Instance.PlayFx(Cues.Place(whole: false));
            UpdateCurrentFormationView();
        }
        catch (SyncException)
        {
            UIUtilis.ShowServerError();
        }
    }

    protected override void OnCreated() => unitPanel.Opacity = 0;

    protected override void OnEnabled()
    {
        Database.Instance.OnDataChanged += Database_OnDataChanged;
        UpdateCurrentFormationView();
    }

    protected override void OnDisabled() => Database.Instance.OnDataChanged -= Database_OnDataChanged;

    void Database_OnDataChanged(object? sender, DatabaseEventArgs e) => UpdateCurrentFormationView();

    void Select(FormationUnitSquare? square)
    {
        // Set before the rest, because SelectedSquareUnit and the unit reactor's UpdateButton read
        // it.
        selectedSquare = square;
        targetSquareUnitDisplay.Unit = SelectedSquareUnit;
        unitReactor?.UpdateButton();
        unitPanel.FindAll<UnitCellArranger>().ForEach(list => list.SayCellsToCheck(SelectedSquareUnit));
        UpdateSquares();

        // Esc gives up the square before it leaves the page.
        ((Element)Owner).Back = square is null ? null : CancelFormationSelecting;
        if (square is null) HideUnitPanel();
        else ShowUnitPanel();
    }

    void FadeUnitPanel(bool show)
    {
        // Ends a fade still under way, or two opposite ones would pull at the same opacity. The
        // new fade starts from the opacity reached so far.
        StopRoutines();
        StartRoutine(UnitPanelAnim(show));
    }

    void UpdateSquares() => currentFormationView.UpdateSquare(SelectedSquareUnit, selectedSquare is null ? null : selectedUnit);

    /// <summary>
    /// Input goes off before fading out and comes on only after fading in. A full fade lasts a
    /// quarter of a second at 4 per second, and the clamp lands exactly on 0 or 1, which the loop's
    /// comparison needs to end.
    /// </summary>
    IEnumerator<Until?> UnitPanelAnim(bool show)
    {
        if (!show) unitPanel.AcceptsInput = false;
        while (unitPanel.Opacity != (show ? 1 : 0))
        {
            yield return null;
            var step = (show ? FadePerSecond : -FadePerSecond) * Time.Delta;
            unitPanel.Opacity = Math.Clamp(unitPanel.Opacity + step, 0, 1);
            hint.Opacity = 1 - unitPanel.Opacity;
        }
        unitPanel.AcceptsInput = show;
    }
}
