using System.Collections.Concurrent;

namespace Velloro.Lab;

/// <summary>
/// Who received what: every message sent into the rooms, and every copy that arrived, against the rule of its
/// <see cref="RelayKind"/>. A copy for a player it was not for, or a second copy, is as much a fault as one that never came.
/// </summary>
sealed class Deliveries(int rooms, int capacity)
{
    const int Seats = 2;

    readonly Sent[] sent = new Sent[capacity];
    readonly int[] copies = new int[capacity * Seats];
    readonly int[] strays = new int[RelayKind.Match.Length];
    readonly int[] twice = new int[RelayKind.Match.Length];
    readonly List<int>[] inOrder = [.. Enumerable.Range(0, rooms * Seats).Select(_ => new List<int>())];
    readonly ConcurrentQueue<double> delays = [];
    int count, firstCopies;

    /// <summary>How many copies the players are owed for what was sent so far.</summary>
    public int Owed { get; private set; }

    /// <summary>How many of those have come, each counted once.</summary>
    public int Arrived => Volatile.Read(ref firstCopies);

    /// <summary>The milliseconds that each copy took since the message was sent.</summary>
    public ConcurrentQueue<double> Delays => delays;

    /// <summary>Notes a message about to be sent, and gives the number that its payload must carry.</summary>
    public int Send(int kind, int room, int seat)
    {
        sent[count] = new((byte)kind, room, (byte)seat);
        for (var receiver = 0; receiver < Seats; receiver++)
            Owed += RelayKind.Match[kind].IsFor(seat, receiver) ? 1 : 0;
        return count++;
    }

    /// <summary>Notes a copy that reached the player in this room and seat. Called by each player's own receiving loop.</summary>
    public void Receive(int message, int room, int seat, TimeSpan delay)
    {
        delays.Enqueue(delay.TotalMilliseconds);
        var (kind, senderRoom, senderSeat) = sent[message];
        if (senderRoom != room || !RelayKind.Match[kind].IsFor(senderSeat, seat))
        {
            Interlocked.Increment(ref strays[kind]);
            return;
        }
        if (Interlocked.Increment(ref copies[message * Seats + seat]) > 1)
        {
            Interlocked.Increment(ref twice[kind]);
            return;
        }
        Interlocked.Increment(ref firstCopies);
        if (RelayKind.Match[kind].InOrder) inOrder[room * Seats + seat].Add(message);
    }

    /// <summary>Prints each kind's figures and gives the checks: once every player has stopped receiving.</summary>
    public (bool Failed, string What)[] Judge()
    {
        var checks = new List<(bool, string)>();
        for (var kind = 0; kind < RelayKind.Match.Length; kind++)
        {
            var (name, rule) = (RelayKind.Match[kind].Name, RelayKind.Match[kind].IsFor);
            int messages = 0, lost = 0;
            for (var message = 0; message < count; message++)
            {
                if (sent[message].Kind != kind) continue;
                messages++;
                for (var seat = 0; seat < Seats; seat++)
                    lost += rule(sent[message].Seat, seat) && copies[message * Seats + seat] == 0 ? 1 : 0;
            }
            Figures.Print($"{name}_sent", messages);
            Figures.Print($"{name}_lost", lost);
            Figures.Print($"{name}_strays", strays[kind]);
            Figures.Print($"{name}_twice", twice[kind]);
            checks.Add((lost > 0, $"{lost} copies of \"{name}\" messages never reached a player they were for"));
            checks.Add((strays[kind] > 0, $"{strays[kind]} copies of \"{name}\" messages reached a player they were not for"));
            checks.Add((twice[kind] > 0, $"{twice[kind]} copies of \"{name}\" messages reached a player a second time"));
        }

        var disordered = Enumerable.Range(0, rooms).Count(room => !InOneOrder(inOrder[room * Seats], inOrder[room * Seats + 1]));
        Figures.Print("rooms_out_of_order", disordered);
        checks.Add((disordered > 0, $"in {disordered} rooms the players saw the messages sent in order in different orders"));
        return [.. checks];
    }

    /// <summary>Whether two players saw what both received in the same order.</summary>
    static bool InOneOrder(List<int> first, List<int> second)
    {
        HashSet<int> both = [.. first];
        both.IntersectWith(second);
        return first.Where(both.Contains).SequenceEqual(second.Where(both.Contains));
    }

    readonly record struct Sent(byte Kind, int Room, byte Seat);
}
