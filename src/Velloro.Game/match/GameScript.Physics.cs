using Velloro.Online.Rooms;

namespace Assets.Kestrune.Scripts;

// Every device steps the table itself, from the same shots. The master streams snapshots, and a device that is ahead of one
// goes back to it and steps up to its own frame again.
public sealed partial class GameScript : IObservedStream
{
    readonly List<(int Index, RigidbodySyncData State)> syncDataset = new(Config.MaxCharacterPerGame);

    /// <summary>The steps taken in this turn.</summary>
    int physicsFrame;

    /// <summary>The frame of the last snapshot that was sent or kept.</summary>
    int syncPhysicsFrame;

    /// <summary>How many steps in a row have left every unit at rest.</summary>
    int moveNextTurnCount;

    /// <summary>The steps being taken now have been taken before, and their crashes have been seen and counted.</summary>
    public bool IsCatchingUp { get; private set; }

    public override void OnFixedUpdate()
    {
        if (Turn < 1 || IsControlTurn || MillisecondsUntil(TurnStartTimestamp) > 0) return;

        if (Turn != oldTurn)
        {
            syncDataset.Clear();
            if (!BeginTurn()) return;
            OnTurnChanged();
        }
        ApplySnapshot();

        moveNextTurnCount = Simulate() ? moveNextTurnCount + 1 : 0;
        physicsFrame++;
        if (MayEndTurn && moveNextTurnCount > Config.MinimumPhysicsFrames) EndTurn();
    }

    /// <summary>Takes one step.</summary>
    /// <returns>Whether every unit is at rest.</returns>
    public bool Simulate()
    {
        Physics.Step(Config.FixedUpdateSeconds);
        var allAtRest = true;
        foreach (var unit in UnitEntity.UnitEntities)
        {
            if (unit?.rigidbody is not { } body) continue;
            var spin = float.DegreesToRadians(Math.Abs(body.AngularVelocity));
            if (spin < Config.EpsilonAngularVelocityRadian && body.Velocity.LengthSquared() < Config.SqrEpsilonVelocity)
                body.Halt();
            else
                allAtRest = false;
        }
        entities.ForEach(static entity => entity.OnAfterSimulated());
        return allAtRest;
    }

    void IObservedStream.Write(ValueWriter writer)
    {
        if (IsGameOver || syncPhysicsFrame >= physicsFrame) return;
        writer.Write(syncPhysicsFrame = physicsFrame);
        writer.WriteUnits(UnitEntity.UnitEntities, static unit => new RigidbodySyncData(unit.rigidbody));
    }

    void IObservedStream.Read(ValueReader reader, MessageInfo info) => PeerInput.Accept("a snapshot", info, () =>
    {
        PeerInput.RequireMaster(info);
        var frame = reader.Read<int>();
        var records = reader.ReadUnits<RigidbodySyncData>(static state => state.IsFinite);
        if (frame <= syncPhysicsFrame) return;

        syncPhysicsFrame = frame;
        syncDataset.Clear();
        syncDataset.AddRange(records);
    });

    void ApplySnapshot()
    {
        if (syncDataset.Count > 0 && physicsFrame > syncPhysicsFrame)
        {
            foreach (var (index, state) in syncDataset)
                if (UnitEntity.UnitEntities[index] is { IsDead: false } unit) state.CopyTo(unit.rigidbody);

            IsCatchingUp = true;
            for (var frame = syncPhysicsFrame; frame < physicsFrame; frame++) Simulate();
            IsCatchingUp = false;
        }
        syncDataset.Clear();
    }
}
