/*
 * Gives the rest of the game static access to the published configuration, converting values where
 * the stored unit is not the one needed. Nearly every getter reads Instance afresh, so a later
 * Publish shows at the next read, while a value that a caller has kept stays old. Until the first
 * Publish the getters show the defaults: the catalogue arrays are empty, and the few entries
 * without a default throw. Script is chosen at publication, and Prefabs and AudioClips stay the
 * same objects throughout.
 */
namespace Assets.Kestrune.Scripts;

// The published configuration, in the units that its readers want.
public sealed partial class Config
{
    /// <summary>
    /// Must stay above Script, whose initialiser reads it: static initialisers run in textual
    /// order, and Script would otherwise find null here. Publish replaces it last, after the unit
    /// types and Script are set.
    /// </summary>
    public static Config Instance { get; private set; } = new();

    public static byte MaxPlayers => Instance.maxPlayers;
    /// <summary>
    /// Capped by the maximum, so that the lower bound can't pass the upper: a stored minimum of 10
    /// with a maximum of 8 gives 8.
    /// </summary>
    public static int MinPlayers => Math.Min(Instance.minPlayers, Instance.maxPlayers);
    public static int MaxCharacterPerPlayer => Instance.maxCharacterPerPlayer;
    /// <summary>
    /// With the defaults, 8 players of 3 characters each make 24.
    /// </summary>
    public static int MaxCharacterPerGame => MaxPlayers * MaxCharacterPerPlayer;
    public static float LobbyWaitTime => Instance.lobbyWaitTime;
    public static int TimeToLive => Instance.timeToLive;

    /// <summary>
    /// Divided by a float, since whole-number division would turn the default 50 ms into 0 instead
    /// of 0.05.
    /// </summary>
    public static float FixedUpdateSeconds => Instance.fixedUpdateMillis / 1000f;
    /// <summary>
    /// To be compared with a squared speed, which spares the square root: 0.01 becomes 0.0001.
    /// </summary>
    public static float SqrEpsilonVelocity => Square(Instance.epsilonVelocity);
    public static float EpsilonAngularVelocityRadian => float.DegreesToRadians(Instance.epsilonAngularVelocity);
    public static float TurnTimeout => Instance.turnTimeout;
    /// <summary>
    /// Rounded before the cast, which would otherwise cut the fraction off: 0.9996 seconds gives
    /// 1000, not 999.
    /// </summary>
    public static int TurnStartDelayMilliseconds => (int)MathF.Round(Instance.turnStartDelay * 1000);
    public static int MinimumPhysicsFrames => Instance.minimumPhysicsFrames;
    public static int PhysicsFrameSkipCountInBegin => Instance.physicsFrameSkipCountInBegin;
    public static float SkipStaminaThreshold => Instance.skipStaminaThreshold;

    public static float AimingStartSqrRadius => Square(Instance.aimingStartRadius);
    public static float AimingCancelSqrRadius => Square(Instance.aimingCancelRadius);
    public static float ShootingPowerChargingSpeed => Instance.shootingPowerChargingSpeed;
    /// <summary>
    /// The radius and the margin are added before squaring, (1.63 + 0.3)² = 3.7249; squaring each
    /// alone would give a shorter reach.
    /// </summary>
    public static float SqrHoleCloseDistanceThreshold => Square(Instance.staticHoleRadius + Instance.holeCloseDistanceThreshold);
    public static int DynamicKillCutionThreshold => Instance.dynamicKillCutionThreshold;
    public static float SmallCollisionImpulseThreshold => Instance.smallCollisionImpulseThreshold;
    public static float LargeCollisionImpulseThreshold => Instance.largeCollisionImpulseThreshold;
    public static float EntityAltitude => Instance.entityAltitude;
    public static float CrashEffectWeight => Instance.crashEffectWeight;

    public static float DyingZoomRatio => Instance.dyingZoomRatio;
    public static float DyingMovingSpeed => Instance.dyingMovingSpeed;
    public static float DyingGravity => Instance.dyingGravity;
    public static float ControllVisualPowerLerpSpeed => Instance.controllVisualPowerLerpSpeed;
    public static float ControllVisualAimingLerpSpeed => Instance.controllVisualAimingLerpSpeed;
    public static Color MyColor => Instance.myColor;
    public static Color EnemyColor => Instance.enemyColor;
    public static float CharacterTrailsSpeedScale => Instance.characterTrailsSpeedScale;
    public static float CharacterTrailsParticleMin => Instance.characterTrailsParticleMin;
    public static float CharacterTrailsParticleMax => Instance.characterTrailsParticleMax;
    public static float RadarChartLerpSpeed => Instance.radarChartLerpSpeed;

    public static float CameraShakingPower => Instance.cameraShakingPower;
    public static float CameraShakingReduceRate => Instance.cameraShakingReduceRate;
    public static float CameraShakingFrequency => Instance.cameraShakingFrequency;
    public static Vector3 MainMenuCameraMotionRange => Instance.mainMenuCameraMotionRange;
    public static Vector3 MainMenuCameraMotionSpeed => Instance.mainMenuCameraMotionSpeed;

    /// <summary>
    /// This range and the next stay in degrees, unlike AIFakeAimingDeltaAngle, which is converted
    /// to radians.
    /// </summary>
    public static float AITargetDegreeRangeWithTarget => Instance.aiTargetDegreeRangeWithTarget;
    public static float AITargetDegreeRangeWithOrigin => Instance.aiTargetDegreeRangeWithOrigin;
    public static float AITryOriginPossibility => Instance.aiTryOriginPossibility;
    public static float AIDuplicatedTargetingPossibility => Instance.aiDuplicatedTargetingPossibility;
    public static float AIHoleEscapingSqrDistance => Square(Instance.aiHoleEscapingDistance);
    public static float AIFakeAimingDeltaAngle => float.DegreesToRadians(Instance.aiFakeAimingDeltaAngle);
    public static float AIFakeAimingDeltaPower => Instance.aiFakeAimingDeltaPower;

    public static double RatingAlphaParamter => Instance.ratingAlphaParameter;
    public static double RatingMultiplier => Instance.ratingMultiplier;
    public static TimeSpan QuestRefreshDuration => TimeSpan.FromMinutes(Instance.questRefreshDuration);

    /// <summary>
    /// FrameRate picks among these three. Outside a match it takes the UI rate, during the local
    /// player's control turn the control rate, and otherwise this one, also when a match runs but
    /// there is no local player yet.
    /// </summary>
    public static int _FrameRate => Instance.framerate_Android;
    public static int _FrameRateInControl => Instance.framerate_Android_inControl;
    public static int _FrameRateUI => Instance.framerate_Android_ui;

    /// <summary>The frame rate for what is on the screen now.</summary>
    public static int FrameRate =>
        !GameScript.IsRunningMatch ? _FrameRateUI
        : Scripts.Player.Me is { IsMyControlTurn: true } ? _FrameRateInControl
        : _FrameRate;

    /// <summary>
    /// The catalogue getters hand out the configuration's own arrays, not copies, so writing to an
    /// element changes the published content for every reader.
    /// </summary>
    public static Part[] Parts => Instance.parts;
    public static UnitTypeGroup[] UnitTypeGroups => Instance.unitTypeGroups;
    public static Operator[] Operators => Instance.operators;
    public static FormationType[] Formations => Instance.formations;
    public static LockedBox[] LockedBoxes => Instance.lockedBoxes;
    public static SurprisePack[] SurprisePacks => Instance.surprisePacks;
    public static ShopPurchaseItem[] ShopItems => Instance.shopItems;
    public static QuestConfig[] Quests => Instance.quests;
    /// <summary>
    /// Has no default, so reading it before content has supplied it throws instead of passing null
    /// on.
    /// </summary>
    public static QuestConfig FirstQuest => Instance.firstQuest ?? throw NotLoaded();
    public static RewardTable RewardTable => Instance.rewardTable;

    /// <summary>
    /// Within Config this name hides the Player class, which is why FrameRate has to write
    /// Scripts.Player.
    /// </summary>
    public static PlayerConfig Player => Instance.playerConfig;
    public static ResourceConfigs Resources => Instance.resources;
    public static UnitStaticConfig Unit => Instance.unitStaticConfiguration;
    public static UIConfigs UI => Instance.uiConfigs ?? throw NotLoaded();

    /// <summary>The palette. It has to be loaded before any screen is built.</summary>
    public static UIConfig Palette => Instance.uiConfig ?? throw NotLoaded();

    public static UIColorBlock ButtonColors => Instance.buttonColors;
    public static UIScrollRectConfig ScrollViewStyle => Instance.scrollViewStyle;
    public static ScrollbarColorConfig ScrollbarColors => Instance.scrollbarColors;

    /// <summary>The messages in the device's language.</summary>
    public static TextScripts Script { get; private set; } = Instance.scripts[0];
    /// <summary>
    /// Created once with Config's statics and never replaced, so templates that the scenes put in
    /// survive a later Publish.
    /// </summary>
    public static Prefabs Prefabs { get; } = new();
    public static AudioClips AudioClips { get; } = new();

    /// <summary>
    /// Loses the sign, so a negative setting acts like its positive counterpart.
    /// </summary>
    static float Square(float value) => value * value;

    /// <summary>
    /// Returns the exception for the caller to throw, which lets it stand after ?? in a getter.
    /// </summary>
    static InvalidOperationException NotLoaded() => new("The content has not been loaded.");

    /// <summary>The unit that the first quest pays for and the menu guides build.</summary>
    public static UnitType FirstBuild => UnitTypeGroups[0].types[0];
}
