using Velloro.Sandbox;

namespace Velloro.Pilot;

/// <summary>A device's network under the monkey: calm spells, and storms in which it changes with nearly every input.</summary>
sealed class MonkeyWeather(Driver game, Random random)
{
    static readonly Network.Fault[] Faults = Enum.GetValues<Network.Fault>();

    int stormInputs, input, faultAt = int.MinValue;
    bool slow;

    public bool IsCalm => stormInputs == 0;

    /// <summary>Whether a request has failed, or the connection to the rooms has dropped, in this game's life.</summary>
    public bool HasFailedRequests { get; private set; }

    /// <inheritdoc cref="HasFailedRequests"/>
    public bool HasDroppedConnection { get; private set; }

    /// <summary>Whether the server may have acted on a request whose answer never came, or came late, in this life.</summary>
    public bool HasLostAnswers { get; private set; }

    /// <summary>Whether a request has been held back in this life.</summary>
    public bool HasHeldRequests { get; private set; }

    /// <summary>How many inputs ago a request last failed or was held, or the connection dropped.</summary>
    public int SinceFault => input - faultAt;

    /// <summary>Call it before every input; it answers with what it did, if anything.</summary>
    /// <param name="number">The input's number within the whole run.</param>
    public string? Change(int number)
    {
        input = number;
        if (IsCalm)
        {
            if (random.Next(120) == 0) stormInputs = random.Next(2, 120);
            return null;
        }
        if (--stormInputs == 0) return Calm();
        if (game.Rooms.IsConnected && random.Next(150) == 0)
        {
            game.Rooms.DropConnection();
            (faultAt, HasDroppedConnection) = (input, true);
            return "[connection dropped]";
        }
        return random.Next(4) == 0 ? Set(Faults[random.Next(Faults.Length)], hold: random.Next(3) == 0) : null;
    }

    public string Calm()
    {
        stormInputs = 0;
        return Set(Network.Fault.None, hold: false);
    }

    string Set(Network.Fault fault, bool hold)
    {
        game.Network.Faults = _ =>
        {
            if (fault != Network.Fault.None) (faultAt, HasFailedRequests) = (input, true);
            HasLostAnswers |= fault == Network.Fault.AnswerLost;
            return fault;
        };
        if (hold && !slow)
            game.Network.Hold(_ =>
            {
                (faultAt, HasLostAnswers, HasHeldRequests) = (input, true, true);
                return true;
            });
        if (!hold && slow)
        {
            game.Network.Release();
            faultAt = input;
        }
        slow = hold;
        return slow ? "[slow]" : $"[fault: {fault}]";
    }
}
