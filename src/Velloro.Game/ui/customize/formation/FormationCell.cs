/*
 * Shows a formation with its locked and equipped marks, and keeps the type for the arranger and
 * FormationReactor to read. While enabled, the cell runs Set again with the same type on each
 * database change, so buying or equipping updates the marks.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>One formation in the list.</summary>
public sealed class FormationCell : Cell
{
    static readonly Color NotAvailable = Color.White.WithAlpha(0.55f);

    public required Image thumbnailImage;
    public required Label text;
    public required Element lockedMark, equippedMark;

    public FormationType FormationType { get; private set; } = null!;

    public bool FormationUnlocked => FormationType.IsPurchased();

    public void Set(FormationType type)
    {
        // Assigned first, because FormationUnlocked below reads it.
        FormationType = type;
        (thumbnailImage.Sprite, thumbnailImage.Color) = (type.Icon, FormationUnlocked ? Color.White : NotAvailable);
        text.Text = type.nickname;
        (lockedMark.Active, equippedMark.Active) = (!FormationUnlocked, type.IsEquipped());
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Database.Instance.OnDataChanged += OnDataChanged;
    }

    protected override void OnDisabled() => Database.Instance.OnDataChanged -= OnDataChanged;

    void OnDataChanged(object? sender, DatabaseEventArgs e) => Set(FormationType);
}
