namespace Assets.Kestrune.Scripts.Data;

/// <summary>The current run of wins and what it has mined. It lives on this device alone; every change is stored.</summary>
public sealed class Expedition : Behaviour
{
    const string KeyPrefix = "com.kestrune.Sablewick.";
    const string BaseMiningKey = KeyPrefix + "baseMining";
    const string PaidKey = KeyPrefix + "paidUnplayed";
    const float FirstGachaChance = 20;

    readonly StoredInt straightWinCount = new(KeyPrefix + "straightWinCount");
    readonly StoredInt completedExpedition = new(KeyPrefix + "completedExpedition");
    readonly StoredInt earnedCoins = new(KeyPrefix + "earnedCoins");
    readonly StoredInt earnedGems = new(KeyPrefix + "earnedGems");
    readonly StoredInt currentBoxRank = new(KeyPrefix + "currentBoxRank");
    SingleVar baseMining = Preferences.GetFloat(BaseMiningKey);

    /// <summary>The chance, in percent, that the next draw raises the box's rank. It is not stored.</summary>
    public float gachaChance = FirstGachaChance;

    public static Expedition Instance { get; private set; } = null!;

    public int StraightWinCount { get => straightWinCount.Value; set => straightWinCount.Value = value; }
    public int EarnedCoins { get => earnedCoins.Value; set => earnedCoins.Value = value; }
    public int EarnedGems { get => earnedGems.Value; set => earnedGems.Value = value; }

    public ExpeditionCompleteState CompletedExpedition
    {
        get => (ExpeditionCompleteState)completedExpedition.Value;
        set => completedExpedition.Value = (int)value;
    }

    public float BaseMining
    {
        get => baseMining;
        set => Preferences.Set(BaseMiningKey, baseMining = value);
    }

    /// <summary>The server took the start's charge, but the player was not sent on to the match: the run is owed.</summary>
    public bool IsPaidUnplayed
    {
        get => Preferences.GetInt(PaidKey) != 0;
        set => Preferences.Set(PaidKey, value ? 1 : 0);
    }

    /// <summary>0 while no box has been won.</summary>
    public int CurrentBoxRank
    {
        get => Math.Min(currentBoxRank.Value, Config.LockedBoxes.Length);
        set => currentBoxRank.Value = value;
    }

    /// <summary>The box to take home; a failed run has none.</summary>
    public LockedBox? Box => CompletedExpedition == ExpeditionCompleteState.Failed || CurrentBoxRank <= 0
        ? null
        : Config.LockedBoxes[CurrentBoxRank - 1];

    /// <summary>Clears the run.</summary>
    public void Init()
    {
        BaseMining = StraightWinCount = EarnedCoins = EarnedGems = CurrentBoxRank = 0;
        CompletedExpedition = ExpeditionCompleteState.Failed;
        IsPaidUnplayed = false;
        gachaChance = FirstGachaChance;
    }

    protected override void OnCreated() => Instance = this;

    sealed class StoredInt(string key)
    {
        IntVar masked = Preferences.GetInt(key);

        public int Value
        {
            get => masked;
            set => Preferences.Set(key, masked = value);
        }
    }
}
