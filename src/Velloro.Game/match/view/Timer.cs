namespace Assets.Kestrune.Scripts.Entities.Components;

/// <summary>The clock that empties as a control turn runs out.</summary>
public sealed class Timer : GameEntity
{
    public required Image image;

    public override void OnTurnChanged(int turn)
    {
        if (GameScript.IsControlTurn) StartRoutine(CountDown());
    }

    IEnumerator<Until?> CountDown()
    {
        while (GameScript.IsControlTurn)
        {
            image.FillAmount = GameScript.CurrentTurnLeftTimeRatio;
            yield return null;
        }
    }
}
