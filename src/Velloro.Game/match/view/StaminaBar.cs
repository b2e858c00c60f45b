namespace Assets.Kestrune.Scripts.Entities.Components;

/// <summary>A seat's stamina, what the aims in progress would take from it, and the orders it has left.</summary>
public sealed class StaminaBar : GameEntity
{
    /// <summary>True shows seat 0 and false seat 1, whoever plays them.</summary>
    public bool IsMyStaminaBar = true;

    /// <summary>Filled to the stamina before the aims in progress.</summary>
    public required Image usingStaminaBar;

    /// <summary>Filled to the stamina that they would leave.</summary>
    public required Image currentStaminaBar;

    public required Image[] controlMarkers;
    public Color controlMarkerOn = Color.White;
    public Color controlMarkerOff = new(0, 0, 0, 0.2f);
    public Color controlMarkerDisable = Color.Clear;

    readonly LerpValue currentStamina = new(), usedStamina = new();

    public Player player => Player.Players[IsMyStaminaBar ? 0 : 1];

    public override void OnTurnChanged(int turn)
    {
        if (!player.IsMyControlTurn) return;
        StopRoutines();
        StartRoutine(Follow());
    }

    protected override void OnFirstFrame() => ShowOrders(0);

    IEnumerator<Until?> Follow()
    {
        while (GameScript.IsRunningMatch && player.IsMyControlTurn)
        {
            ShowStamina(AimedPower() / player.StaminaEfficiency);
            ShowOrders(player.Operator.OrderLimit - player.OrderCount);
            yield return null;
        }
        while (GameScript.IsRunningMatch && player.IsMyPhysicsTurn)
        {
            ShowStamina(0);
            yield return null;
        }
        ShowOrders(0);
    }

    float AimedPower()
    {
        var power = 0f;
        foreach (var unit in player.Units)
            if (unit is { controller: { Power: > 0, canAcceptOrder: true } controller }) power += controller.Power;
        return power;
    }

    void ShowStamina(float aboutToSpend)
    {
        usingStaminaBar.FillAmount = usedStamina.Toward(player.Stamina / player.MaxStamina);
        currentStaminaBar.FillAmount = currentStamina.Toward((player.Stamina - aboutToSpend) / player.MaxStamina);
    }

    void ShowOrders(int left)
    {
        var limit = player.Operator.OrderLimit;
        for (var i = 0; i < controlMarkers.Length; i++)
            controlMarkers[i].Color = i < left ? controlMarkerOn : i < limit ? controlMarkerOff : controlMarkerDisable;
    }

    /// <summary>A shown share that eases toward the real one. Seats start with full stamina.</summary>
    sealed class LerpValue
    {
        float current = 1;

        public float Toward(float target) => current = Easing.Chase(current, target, Config.ControllVisualPowerLerpSpeed);
    }
}
