using Velloro.Online.Rooms;

namespace Assets.Kestrune.Scripts;

// Every device steps the table itself, from the same shots. The master streams snapshots, and a device that is ahead of one
// goes back to it and steps up to its own frame again. One that is still behind when the turn ends makes up the rest at once.
public sealed partial class GameScript : IObservedStream
{
    /// <summary>Far more than any shot takes to come to rest.</summary>
    const int MostStepsToMakeUp = 3000;

    /// <summary>The newest snapshot, until this device has come far enough to use it.</summary>
    readonly List<(int Index, RigidbodySyncData State)> syncDataset = new(Config.MaxCharacterPerGame);

    /// <summary>The steps taken in this turn.</summary>
    int physicsFrame;

    /// <summary>The frame of the last snapshot that was sent or kept.</summary>
    int syncPhysicsFrame;

    /// <summary>How many steps in a row have left every unit at rest.</summary>
    int moveNextTurnCount;

    /// <summary>A turn that the room has left behind, for as long as this device takes to finish it.</summary>
    int? finishingTurn;

    /// <summary>The steps being taken now belong to the past: their crashes are neither shown nor counted.</summary>
    public bool IsCatchingUp { get; private set; }

    public override void OnFixedUpdate()
    {
        if (Turn < 1 || IsControlTurn || MillisecondsUntil(TurnStartTimestamp) > 0 || !EnterTurn()) return;

        if (syncDataset.Count > 0 && physicsFrame > syncPhysicsFrame)
        {
            ApplySnapshot();
            IsCatchingUp = true;
            for (var frame = syncPhysicsFrame; frame < physicsFrame; frame++) Simulate();
            IsCatchingUp = false;
        }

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

    /// <summary>
    /// The master ends a turn by its own table. A device that stalled may be in the middle of the shot by then, or not have
    /// begun the turn at all, and would be left with units on the move and holes that are a turn late.
    /// </summary>
    void FinishTurn(int turn)
    {
        (finishingTurn, IsCatchingUp) = (turn, true);
        try
        {
            if (Turn < 1 || IsControlTurn || IsGameOver || !EnterTurn()) return;
            ApplySnapshot();
            for (var steps = 0; steps < MostStepsToMakeUp && !Simulate();) steps++;
        }
        finally
        {
            (finishingTurn, IsCatchingUp) = (null, false);
            syncDataset.Clear();
        }
    }

    void ApplySnapshot()
    {
        foreach (var (index, state) in syncDataset)
            if (UnitEntity.UnitEntities[index] is { IsDead: false } unit) state.CopyTo(unit.rigidbody);
        syncDataset.Clear();
    }
}
