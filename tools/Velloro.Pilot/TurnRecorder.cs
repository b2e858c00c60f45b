using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Entities;

namespace Velloro.Pilot;

/// <summary>
/// Keeps this device's own record of the table at every turn's end. A control turn begins only once the shots before it
/// have come to rest on this device, and nothing moves until it is over.
/// </summary>
public sealed class TurnRecorder : GameEntity
{
    bool finished;

    public List<TableRecord> Records { get; } = [];

    /// <summary>The messages from the other device that this one dropped during the match.</summary>
    public int Dropped { get; private set; }

    /// <summary>The lines that the device had logged before the match.</summary>
    public int LoggedBefore { get; init; }

    /// <summary>The recorder of the running match.</summary>
    public static TurnRecorder Current => GameScript.Instance!.Owner.Get<TurnRecorder>();

    public override void OnTurnChanged(int turn)
    {
        if (GameScript.IsControlTurn) Records.Add(TableRecord.Take());
    }

    /// <summary>Records the end of the match, once it is over on this device.</summary>
    /// <remarks>A guest may have begun the turn in which the master ended the match: that is the same end.</remarks>
    public TableRecord[] Finish()
    {
        if (finished) return [.. Records];
        var end = TableRecord.Take();
        if (Records is [.., var last] && last.Turn == end.Turn) Records.RemoveAt(Records.Count - 1);
        Records.Add(end);
        finished = true;
        return [.. Records];
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        PeerInput.Dropped += Count;
        if (GameScript.Turn > 0 && GameScript.IsControlTurn) Records.Add(TableRecord.Take());
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        PeerInput.Dropped -= Count;
    }

    void Count(string message) => Dropped++;
}
