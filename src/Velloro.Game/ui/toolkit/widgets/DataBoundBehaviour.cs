namespace Assets.Kestrune.Scripts.UI;

/// <summary>Shows some of the player's data: it redraws when it is enabled, and on every change while it is.</summary>
public abstract class DataBoundBehaviour : Behaviour
{
    protected abstract void Redraw();

    protected virtual void OnDataChanged(object? sender, DatabaseEventArgs e) => Redraw();

    protected override void OnEnabled()
    {
        Database.Instance.OnDataChanged += OnDataChanged;
        Redraw();
    }

    protected override void OnDisabled() => Database.Instance.OnDataChanged -= OnDataChanged;
}
