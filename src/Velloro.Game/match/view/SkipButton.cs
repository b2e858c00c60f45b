/*
 * Enables the button only during the local player's control turn, with a routine that redraws the
 * time left every frame. Any other control turn disables it at once, and the routine disables it
 * when its own turn ends.
 */
namespace Assets.Kestrune.Scripts.Entities.Components;

/// <summary>Passes the local player's turn, and shows how much of it is left.</summary>
public sealed class SkipButton : GameEntity
{
    public required Button button;
    public required Image fillingImage;
    public required Image backGroundImage;

    /// <summary>The colour for a share of the turn's time left.</summary>
    public required Func<float, Color> gradientColor;

    public override void OnTurnChanged(int turn)
    {
        if (!GameScript.IsControlTurn) return;
        // A countdown still running from an earlier turn would go on drawing over the new state.
        StopRoutines();
        if (Player.Me is { IsMyControlTurn: true }) StartRoutine(CountDown());
        else DisableSkipButton();
    }

    protected override void OnCreated()
    {
        // The instance is looked up at each click, and a click without one does nothing.
        button.Clicked += () => GameScript.Instance?.Skip();
        DisableSkipButton();
    }

    IEnumerator<Until?> CountDown()
    {
        button.Interactable = true;
        while (GameScript.IsControlTurn)
        {
            Show(GameScript.CurrentTurnLeftTimeRatio);
            yield return null;
        }
        DisableSkipButton();
    }

    void DisableSkipButton()
    {
        button.Interactable = false;
        Show(0);
    }

    void Show(float timeLeft)
    {
        fillingImage.FillAmount = timeLeft;
        fillingImage.Color = gradientColor(timeLeft);
        // The background takes the same colour at half alpha, so it must be set after the fill's
        // colour.
        backGroundImage.Color = fillingImage.Color.WithAlpha(0.5f);
    }
}
