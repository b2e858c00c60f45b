namespace Assets.Kestrune.Scripts.UI;

/// <summary>One selectable cell of a <see cref="CellArranger"/>. On a button, a click selects it.</summary>
public class Cell : Behaviour
{
    public int index;
    public CellArranger? parentArranger;

    /// <summary>Its colour shows the highlight.</summary>
    public Image? cellContainer;

    /// <summary>The container's colour while the cell is not highlighted.</summary>
    public Color restColor = Color.Gray;

    bool initialized;

    public void InitCell(int i, CellArranger arranger)
    {
        (index, parentArranger, initialized) = (i, arranger, true);
        CheckSelected();
    }

    public void CheckSelected()
    {
        CheckSelectedWithoutSelection();
        if (index == parentArranger!.SelectedIndex) parentArranger.NewCellSelected(this);
    }

    public void CheckSelectedWithoutSelection()
    {
        if (index == parentArranger!.SelectedIndex) HighlightCell();
        else DeHighlightCell();
    }

    public void OnSelected()
    {
        parentArranger ??= Owner.GetInParent<CellArranger>();
        parentArranger.NewCellSelected(this);
        SoundManager.Instance.PlayFx(Cues.Pick);
    }

    public virtual void HighlightCell() => cellContainer?.Color = Color.Cyan;

    public virtual void DeHighlightCell() => cellContainer?.Color = restColor;

    protected override void OnCreated() => Owner.Find<Button>()?.Clicked += OnSelected;

    protected override void OnEnabled()
    {
        if (initialized) CheckSelectedWithoutSelection();
    }
}
