namespace Assets.Kestrune.Scripts.Configs;

/// <summary>A character hired for a while to direct the team. Each attribute is an offset: 0 changes nothing.</summary>
public sealed class Operator : PurchasableItem
{
    public const float MAX_STAMINA = 1;
    public const float STAMINA_REGEN_RATE = 0.5f;
    public const float TURN_TIME_SCALE = 1;

    public Sprite? visual;

    /// <summary>The length of a contract.</summary>
    public STimeSpan MaxDuration;
    public float stamina;
    public float staminaRegenRate;
    public float turnTimeScale;
    public float mining;

    /// <summary>Only the sign counts: a short, normal or long aiming guide.</summary>
    public int aimingRange;
    public int orderLimit;

    public TimeSpan maxDuration => MaxDuration.TimeSpan;

    public float Stamina => MAX_STAMINA + stamina;

    public float StaminaRegenRate => STAMINA_REGEN_RATE * (1 + staminaRegenRate);

    public float TurnTimeScale => TURN_TIME_SCALE + turnTimeScale;

    public float Mining => 1 + mining;

    public int OrderLimit => 1 + orderLimit;
}
