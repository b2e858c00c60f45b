namespace Assets.Kestrune.Scripts.Data;

/// <summary>
/// The signed-in player's data: a local copy that <see cref="Sync"/> fills from the server, and every operation that changes
/// both. An operation is tested against the copy, written in one request, and applied once the server has taken it.
/// </summary>
public sealed partial class Database : BaseDatabase
{
    internal const int QuestSlots = 3;
    const int FormationBits = 256;

    readonly Dictionary<Part, IntVar> parts = [];
    readonly Dictionary<string, DateTime> getFreeTimeTable = [];
    readonly string?[] usedQuests = new string?[QuestSlots];
    string encodedTeamData = "";
    LongVar operatorExpiredAt = 0;
    IntVar totalEarnedGems = 0, totalUsedGems = 0, totalEarnedCoins = 0, totalUsedCoins = 0, totalTaskSlots = 0;

    public static Database Instance { get; private set; } = null!;

    public string UserID => AccountManager.CurrentUser?.Uid ?? throw new InvalidOperationException("Nobody is signed in.");

    public int TotalEarnedGems { get => totalEarnedGems; set => totalEarnedGems = value; }
    public int TotalSpendGems { get => totalUsedGems; set => totalUsedGems = value; }
    public int TotalEarnedCoins { get => totalEarnedCoins; set => totalEarnedCoins = value; }
    public int TotalSpendCoins { get => totalUsedCoins; set => totalUsedCoins = value; }
    public int Gems => TotalEarnedGems - TotalSpendGems;
    public int Coins => TotalEarnedCoins - TotalSpendCoins;

    /// <summary>Every part of the catalogue with the number owned, which may be 0.</summary>
    public IEnumerable<KeyValuePair<Part, int>> Parts => Config.Parts.Select(part => KeyValuePair.Create(part, CountOf(part)));

    public Dictionary<string, Unit> OwnedUnits { get; } = [];
    public BitArray OwnedFormationIDs { get; } = new(FormationBits);
    public Fuel Fuel { get; set; } = new();

    /// <summary>The task slots; a free one holds null.</summary>
    public MyTask?[] Tasks { get; } = new MyTask?[Config.MaxTaskSlot];

    public int TotalTaskSlots { get => totalTaskSlots; set => totalTaskSlots = value; }
    public int UsingTaskSlots => Tasks.Count(task => task is not null);
    public int FreeTaskSlots => TotalTaskSlots - UsingTaskSlots;

    public Quest[] Quests { get; } = [.. Enumerable.Range(0, QuestSlots).Select(_ => Quest.EmptyQuest)];

    public DateTime OperatorExpiredAt { get => new(operatorExpiredAt, DateTimeKind.Utc); set => operatorExpiredAt = value.Ticks; }

    /// <summary>The hired operator's index. Reading it ends a contract whose time is up.</summary>
    public int operatorID
    {
        get
        {
            if (HasContractRunOut) (operatorExpiredAt, operatorID) = (0, 0);
            return UserProperties.MyProperties.operatorID;
        }
        set => UserProperties.MyProperties.operatorID = value;
    }

    /// <summary>The local player's team object, decoded anew on every read: whatever was not saved is undone.</summary>
    public TeamData MyTeam
    {
        get
        {
            LoadMyTeam(UserProperties.MyProperties.TeamData);
            return UserProperties.MyProperties.TeamData;
        }
    }

    static UserProfile Profile => UserProperties.MyProperties.Profile;

    bool HasContractRunOut => UserProperties.MyProperties.operatorID != 0 && OperatorExpiredAt.IsExpired();

    public int CountOf(Part part) => parts.TryGetValue(part, out var count) ? count.Value : 0;

    public int GetResourceAmountOf(ResourceType type) => type switch
    {
        ResourceType.Gems => Gems,
        ResourceType.Coins => Coins,
        ResourceType.Parts => parts.Values.Sum(count => count.Value),
        _ => 0,
    };

    protected override void OnCreated()
    {
        Instance = this;
        AccountManager.OnSignIn += (_, _) => OnSignIn().Forget();
        AccountManager.OnSignOut += (_, _) => ClearData();
        AccountManager.StateChanged += (_, _) => IsNeedSync = IsNeedSyncMeta = true;
    }

    // The lobby and the menus read the operator from the player's properties, which know nothing of the contract.
    protected override void OnFrame()
    {
        if (!HasContractRunOut) return;
        (operatorExpiredAt, operatorID) = (0, 0);
        OnDatabaseSynced();
    }
}
