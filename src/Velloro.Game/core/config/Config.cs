namespace Assets.Kestrune.Scripts;

/// <summary>
/// Every tunable and the whole catalogue, field for field as the content files hold them. Times are in seconds and angles
/// in degrees unless a name says otherwise. The defaults do not make a playable game; the shipped values do.
/// </summary>
public sealed partial class Config
{
    /// <summary>The task slots that every player has.</summary>
    public const int MinTaskSlot = 3;
    public const int MaxTaskSlot = 6;

    // Rooms
    public byte maxPlayers = 8;
    public byte minPlayers = 1;
    public byte maxCharacterPerPlayer = 3;
    public float lobbyWaitTime = 5;

    /// <summary>The milliseconds for which a room keeps the seat of a player who dropped out.</summary>
    public int timeToLive = 10000;
    public int sendRate = 10;
    public int sendRateOnSerialize = 5;

    // Turns and physics
    public int fixedUpdateMillis = 50;
    public float epsilonVelocity = 0.01f;
    public float epsilonAngularVelocity = 0.1f;
    public float turnTimeout = 15;
    public float turnStartDelay = 1;
    public int minimumPhysicsFrames = 5;
    public int physicsFrameSkipCountInBegin = 15;
    public float skipStaminaThreshold = 0.03f;

    // Aiming, holes and collisions
    public float aimingStartRadius = 0.75f;
    public float aimingCancelRadius = 0.5f;
    public float shootingPowerChargingSpeed = 2;
    public float staticHoleRadius = 1.63f;
    public float holeCloseDistanceThreshold = 0.3f;
    public int dynamicKillCutionThreshold = 3;
    public float smallCollisionImpulseThreshold = 1;
    public float largeCollisionImpulseThreshold = 4;
    public float entityAltitude = 0.5f;
    public float crashEffectWeight = 2;

    // The look of units
    public float dyingZoomRatio = 1;
    public float dyingMovingSpeed = 1;
    public float dyingGravity = -0.98f;
    public float controllVisualPowerLerpSpeed = 2;
    public float controllVisualAimingLerpSpeed = MathF.PI;
    public Color myColor = new(0, 1, 1, 1);
    public Color enemyColor = new(1, 0, 0, 1);
    public float characterTrailsSpeedScale = 2;
    public float characterTrailsParticleMin = 0.2f;
    public float characterTrailsParticleMax = 2;
    public float radarChartLerpSpeed = 2;

    // Cameras
    public float cameraShakingPower = 5;
    public float cameraShakingReduceRate = 0.97f;
    public float cameraShakingFrequency = 2;
    public Vector3 mainMenuCameraMotionRange = new(1, 0.87f, 0.43f);
    public Vector3 mainMenuCameraMotionSpeed = new(0.17f, 0.13f, 0.097f);

    // The AI
    public float aiTargetDegreeRangeWithTarget = 60;
    public float aiTargetDegreeRangeWithOrigin = 50;
    public float aiTryOriginPossibility = 0.5f;
    public float aiDuplicatedTargetingPossibility = 0.35f;
    public float aiHoleEscapingDistance = 5;
    public float aiFakeAimingDeltaAngle = 360;
    public float aiFakeAimingDeltaPower = 2;

    // Rating and quests
    public double ratingAlphaParameter;
    public double ratingMultiplier = 25;

    /// <summary>In minutes.</summary>
    public ushort questRefreshDuration = 480;

    // Frame rates
    public int framerate_Android = 60;
    public int framerate_Android_inControl = 30;
    public int framerate_Android_ui = 30;

    // The catalogue. Players' documents refer to operators and formations by their index, so add new ones at the end.
    public Part[] parts = [];
    public UnitTypeGroup[] unitTypeGroups = [];
    public Operator[] operators = [];
    public FormationType[] formations = [];
    public LockedBox[] lockedBoxes = [];
    public SurprisePack[] surprisePacks = [];
    public ShopPurchaseItem[] shopItems = [];
    public QuestType[] questTypes = [];
    public QuestConfig[] quests = [];
    public QuestConfig? firstQuest;
    public RewardTable rewardTable = new();

    public PlayerConfig playerConfig = new();
    public ResourceConfigs resources = new();
    public UnitStaticConfig unitStaticConfiguration = new();
    public UIConfigs? uiConfigs;
    public UIConfig? uiConfig;
    public UIColorBlock buttonColors = new();
    public UIScrollRectConfig scrollViewStyle = new();
    public ScrollbarColorConfig scrollbarColors = new();
    public SceneNames sceneNames = new();

    /// <summary>A message table for each language; the first serves the languages that have none.</summary>
    public TextScripts[] scripts = [new()];
}
