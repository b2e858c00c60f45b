namespace Velloro.Engine.UI;

/// <summary>A button that is on or off. It holds a graphic for each state and leaves showing them to a behaviour.</summary>
public sealed class Toggle(Graphic offGraphic, Graphic onGraphic) : Button
{
    /// <summary>Raised on every change, by the player or by code.</summary>
    public event Action<bool>? ValueChanged;

    public Graphic OffGraphic { get; } = offGraphic;
    public Graphic OnGraphic { get; } = onGraphic;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            ValueChanged?.Invoke(value);
        }
    }

    protected override void OnClicked()
    {
        IsOn = !IsOn;
        base.OnClicked();
    }
}
