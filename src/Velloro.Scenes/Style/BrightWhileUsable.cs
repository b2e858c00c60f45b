namespace Velloro.Scenes;

/// <summary>Gives a primary button the plain look while it cannot be used: faded, its dark caption would be unreadable.</summary>
sealed class BrightWhileUsable : Behaviour
{
    bool bright = true;

    protected override void OnLateFrame()
    {
        var button = (Button)Owner;
        if (button.Interactable == bright) return;
        bright = button.Interactable;
        button.Shape = bright ? Theme.PrimaryShape : Theme.ButtonShape;
        foreach (var label in button.FindAll<Label>()) label.Color = bright ? Theme.Ink : Theme.Text;
    }
}
