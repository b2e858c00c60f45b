using Velloro.Online.Rooms;

namespace Assets.Kestrune.Scripts;

/// <summary>
/// Drives one match. It comes first in its scene, so that the game entities find it. Every device plays the match by the turn
/// number in the room's properties, which only the master writes.
/// </summary>
public sealed partial class GameScript : RoomBehaviour
{
    const int ViewId = 1;
    const float TargetRadius = 10;

    /// <summary>How long the camera takes to come to rest in a control turn; the frame rate changes only then.</summary>
    public float cameraMotionDuration = 1.2f;

    readonly Registry<GameEntity> entities = new(256, static entity => ref entity.__GameEntityIndex);
    NetworkView networkView = null!;

    public static GameScript? Instance { get; private set; }

    /// <summary>There is a match, and it is not over.</summary>
    public static bool IsRunningMatch => Instance is { IsGameOver: false };

    public GameScore gameScore { get; } = new();

    /// <summary>What the cameras follow: a target for each unit index, and the table's centre last.</summary>
    public TargetGroup controlledCharactersGroup { get; } = new();

    static RoomClient Rooms => Services.Rooms;

    public void AddEntity(GameEntity entity) => entities.Add(entity);

    public void RemoveEntity(GameEntity entity) => entities.Remove(entity);

    public void OnUnitEnable(UnitEntity unit) => TargetOf(unit).Followed = unit.Owner;

    public void OnUnitKickBody(UnitEntity unit)
    {
        gameScore.OnKickBody(unit);
        TargetOf(unit).Weight = unit.rigidbody.Velocity.Length();
    }

    public void OnCrashWith(UnitEntity unit) =>
        WeighUnits(static each => each is { IsDead: false } ? each.rigidbody.Velocity.Length() : 0);

    public void OnUnitDead(UnitEntity unit, HoleEntity hole)
    {
        gameScore.OnUnitKilled(unit, hole);
        TargetOf(unit).Followed = hole.Owner;
    }

    protected override void OnCreated()
    {
        var targets = controlledCharactersGroup.Targets;
        targets.AddRange(UnitEntity.UnitEntities.Select(_ => new GroupTarget { Radius = TargetRadius }));
        targets.Add(new() { Followed = Owner, Weight = 3, Radius = TargetRadius });
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Instance = this;
        networkView = Rooms.CreateView(ViewId);
        networkView.Observed = this;
    }

    protected override void OnDisabled()
    {
        networkView.Dispose();
        SetAimStreams(false);
        Instance = null;
        base.OnDisabled();
    }

    static void SetAimStreams(bool enabled)
    {
        foreach (var seat in Player.Players) seat.Owner.Get<ControlSynchronizer>().Enabled = enabled;
    }

    GroupTarget TargetOf(UnitEntity unit) => controlledCharactersGroup.Targets[unit.index];

    void WeighUnits(Func<UnitEntity?, float> weight)
    {
        for (var i = 0; i < UnitEntity.UnitEntities.Length; i++)
            controlledCharactersGroup.Targets[i].Weight = weight(UnitEntity.UnitEntities[i]);
    }
}
