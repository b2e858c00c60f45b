using System.Text.Json.Nodes;
using Assets.Kestrune.Scripts.Data;

namespace Velloro.Pilot;

// Every frame, what the player holds is held against what the operations since the last frame should have changed.
sealed partial class MonkeyPlayer
{
    static readonly EconomyReferee referee = new(new Catalogue(ContentFolder.Root));

    readonly MatchWatch watch = new();
    Holdings? held;
    string? heldBy;
    DateTime askedSince;
    bool isGiving;

    void Audit()
    {
        var uid = game.Online.Auth.CurrentUser?.Uid;
        NotePlayer(uid);
        if (watch.Look() is { } whole) Count(report.MatchesWatched, whole ? "whole" : "in part");
        if (watch.Quarrel() is { } quarrel) Report(report.Mismatches, quarrel);
        if (IsShared(uid))
        {
            held = null;
            return;
        }
        // Signing out forgets what the device keeps for the account, the run among it, whatever the server took meanwhile.
        if (uid is null && held is { RunForgotten: false })
            held = held with { Expedition = Holdings.Run.Cleared, RunForgotten = true };
        if (isGiving || Holdings.Take(heldBy == uid ? held : null, watch) is not { } now) return;
        if (held is not null && heldBy == uid && !ReferenceEquals(now, held))
        {
            if (referee.Judge(held, now, askedSince, out var reading) is { } problem)
            {
                var changed = Differences(JsonNode.Parse(held.Document)!, JsonNode.Parse(now.Document)!);
                Report(report.Mismatches, $"{problem}\nMember, before, after:\n{string.Join("\n", changed)}");
            }
            else if (reading != Bill.Nothing.What) Count(report.Operations, reading);
        }
        (held, heldBy) = (now.RunForgotten ? now with { RunForgotten = false } : now, uid);
        // A write whose answer was lost may show its effect much later, when the game learns its fate.
        if (game.Online.Traffic.IsIdle && !Database.Instance.HasWriteInDoubt) askedSince = Time.UtcNow;
    }

    /// <summary>Changes the holdings behind the referee's back.</summary>
    void Give(Action change)
    {
        isGiving = true;
        try
        {
            change();
        }
        finally
        {
            (isGiving, held) = (false, null);
        }
    }
}
