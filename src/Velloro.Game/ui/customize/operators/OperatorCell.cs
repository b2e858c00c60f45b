/*
 * Shows an operator's portrait and trait icons, with a frame around the one the player currently
 * uses. The frame follows database changes while the cell is enabled.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>One operator in the list.</summary>
public sealed class OperatorCell : Cell
{
    public required Image[] prosIcons;
    public required Image consIcon, emotic, currentFrame;
    public required Label nameLabel;

    public Operator? Operator { get; private set; }

    bool IsCurrent => Operator == UserProperties.MyProperties.Operator;

    public void Set(Operator op)
    {
        (Operator, nameLabel.Text, emotic.Sprite) = (op, op.name, op.visual);
        // The con icon is appended last, so with three pro icons it takes the fourth line. A null
        // trait hides its icon.
        foreach (var (icon, trait) in prosIcons.Append(consIcon).Zip(OperatorTrait.Lines(op, prosIcons.Length)))
            (icon.Active, icon.Sprite) = (trait is not null, trait?.Icon);
        UpdateUI();
    }

    protected override void OnEnabled()
    {
        Database.Instance.OnDataChanged += OnDataChanged;
        // Catches up on changes made while the cell was disabled and not subscribed.
        UpdateUI();
        if (IsCurrent) After(0, OnSelected);
    }

    protected override void OnDisabled() => Database.Instance.OnDataChanged -= OnDataChanged;

    void OnDataChanged(object? sender, DatabaseEventArgs e) => UpdateUI();

    void UpdateUI() => currentFrame.Active = IsCurrent;
}
