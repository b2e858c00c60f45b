using Velloro.Online.Rooms;

namespace Assets.Kestrune.Scripts;

/// <summary>
/// A seat: one side of a match, played by a room player or by the AI. Seats are made once and outlive scenes; the lobby resets
/// them, hands them out and loads them.
/// </summary>
public sealed partial class Player : RoomBehaviour
{
    const int FirstViewId = 100;

    public static readonly Player[] Players = new Player[Config.MaxPlayers];

    static int _nextId;

    readonly TeamData actorTeamData = new();
    readonly UserStats _stats = new();
    string aiNickName = "";
    IntVar _characterCount = 0;
    Operator? actorOperator;
    int? actorRating;
    int skippedTurn = -1;

    public static Player? Me { get; private set; }
    public static Player? Other { get; private set; }

    /// <summary>The seat that aims in this turn, or whose shots are playing out.</summary>
    public static Player CurrentPlayer => Players[Math.Max(0, GameScript.Turn) / GameScript.Phases % Players.Length];

    public int ID { get; private set; }

    /// <summary>Its owner is the seat's room player.</summary>
    public NetworkView networkView { get; private set; } = null!;

    public DefeatType DefeatType { get; set; }

    /// <summary>It has no room player, or that player has gone.</summary>
    public bool IsOffline { get; private set; } = true;

    public bool IsAI { get; private set; }

    /// <summary>The seat's units on the table, by formation cell.</summary>
    public UnitEntity?[] Units { get; } = new UnitEntity?[Config.MaxCharacterPerPlayer];

    public float Stamina { get; set; }

    /// <summary>How much shot power one unit of stamina pays for.</summary>
    public float StaminaEfficiency { get; private set; } = 1;

    public TeamData TeamData
    {
        get;
        set
        {
            field = value;
            StaminaEfficiency = 1 / (0.2f * value.Units.Sum(unit => unit?.unitType.batteryConsumption ?? 0));
        }
    } = new();

    public RoomPlayer? Actor => networkView.Owner;
    public bool IsMe => Actor is { IsLocal: true };

    /// <summary>This device plays it; a seat without a player falls to the master.</summary>
    public bool IsLocal => IsMe || IsOffline && Services.Rooms.IsMaster;

    public Player OffendPlayer => Players[ID ^ 1];
    public bool IsDefeat => DefeatType != DefeatType.None;

    public string NickName
    {
        get => IsAI ? aiNickName : Actor is null ? "" : Nicknames.Printable(Actor.Nickname);
        set => aiNickName = value;
    }

    public Operator Operator => (IsAI ? randomOperator : actorOperator) ?? Config.Operators[0];
    public UserStats Stats => IsAI || Actor is null ? randomAttributes : _stats.Set(Actor);
    public int Rating => (IsAI ? null : actorRating) ?? randomRating;
    public Color TeamColor => IsMe ? Config.MyColor : Config.EnemyColor;
    public float MaxStamina => Operator.Stamina;
    public float StaminaRegenRate => Operator.StaminaRegenRate;

    /// <summary>The stamina, as the shot power that it pays for.</summary>
    public float StaminaEScale
    {
        get => Stamina * StaminaEfficiency;
        set => Stamina = value / StaminaEfficiency;
    }

    /// <summary>Too little stamina is left for another order.</summary>
    public bool IsExhausted => Stamina <= Config.SkipStaminaThreshold * MaxStamina;

    /// <summary>The units on the table that are not dead.</summary>
    public int CharacterCount => _characterCount;

    public IEnumerable<UnitEntity> LivingUnits => Units.OfType<UnitEntity>().Where(unit => !unit.IsDead);

    /// <summary>How many units have been shot in this turn.</summary>
    public int OrderCount
    {
        get
        {
            var count = 0;
            foreach (var unit in Units)
                if (unit is { controller.OrderReceived: true }) count++;
            return count;
        }
    }

    /// <summary>It is this seat's turn to aim, and it has not passed.</summary>
    public bool IsMyControlTurn => skippedTurn < GameScript.Turn && AimsIn(GameScript.Turn);

    /// <summary>This seat's shots are playing out, or the table is settling after them.</summary>
    public bool IsMyPhysicsTurn => TurnInRound != GameScript.Phases * ID && TurnInRound / GameScript.Phases == ID;

    public int TurnTimeoutMilliseconds => (int)MathF.Round(Config.TurnTimeout * 1000 * Operator.TurnTimeScale);
    public float TurnTimeoutMillisecondsInverse => 1 / (Config.TurnTimeout * 1000 * Operator.TurnTimeScale);

    static int TurnInRound => InRound(GameScript.Turn);

    /// <summary>Whether that turn is one of this seat's control turns. No turn of the opening is.</summary>
    public bool AimsIn(int turn) =>
        turn % GameScript.Phases == GameScript.FirstControlTurn && InRound(turn) == GameScript.Phases * ID;

    static int InRound(int turn) => (turn - GameScript.FirstControlTurn) % (GameScript.Phases * Players.Length);

    public void Reset()
    {
        (Me, Other) = (null, null);
        (DefeatType, IsAI, IsOffline, skippedTurn) = (DefeatType.None, false, true, -1);
        (actorOperator, actorRating) = (null, null);
        // Whoever sat here before takes their name and team along, whoever sits here next.
        aiNickName = "";
        Array.Clear(actorTeamData.Units);
        Array.Clear(Units);
        CountCharacters();
        SetActor(0);
    }

    public void SetActor(RoomPlayer actor) => SetActor(actor.Number);

    public void SetActor(int actorNumber) => networkView.SetOwner(actorNumber);

    public void SetAI() => (IsAI, TeamData) = (true, randomTeamData);

    /// <summary>
    /// Takes up the seat as it was handed out. What its player has published is read here once, so it cannot change in mid-match.
    /// </summary>
    /// <exception cref="InvalidDataException">The player published something that cannot be played with.</exception>
    public void Load()
    {
        IsOffline = Actor is not { IsActive: true };
        if (IsMe) (Me, Other) = (this, OffendPlayer);
        if (IsAI || Actor is not { } actor)
        {
            TeamData = randomTeamData;
            return;
        }

        actor.LoadTeamData(actorTeamData);
        (TeamData, actorOperator, actorRating) = (actorTeamData, actor.GetOperator(), actor.GetRating());
    }

    /// <summary>Whether that room player may give this seat's orders.</summary>
    public bool IsPlayedBy(RoomPlayer player) => player == (Actor ?? Services.Rooms.Room?.Master);

    public void Add(UnitEntity unit)
    {
        Units[unit.IndexForPlayer] = unit;
        CountCharacters();
    }

    public void Remove(UnitEntity unit)
    {
        Units[unit.IndexForPlayer] = null;
        CountCharacters();
    }

    public void CountCharacters() => _characterCount = LivingUnits.Count();

    public void SkipCurrentTurn()
    {
        if (!IsMyControlTurn) return;
        skippedTurn = GameScript.Turn;
        RPCManager.SkipCurrentTurn(this);
    }

    /// <summary>The defeat itself is left to the next game-over check.</summary>
    public override void OnPlayerLeft(RoomPlayer player)
    {
        // A verdict that has been given stands: the result screen still reads it.
        if (!IsAI && Actor is not { IsActive: true }) IsOffline = true;
    }

    protected override void OnCreated()
    {
        randomRating = DrawRating();
        ID = _nextId++;
        Players[ID] = this;
        networkView = Services.Rooms.CreateView(FirstViewId + ID);
    }
}
