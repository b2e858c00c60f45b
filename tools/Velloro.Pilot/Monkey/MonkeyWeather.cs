using Velloro.Sandbox;

namespace Velloro.Pilot;

/// <summary>A device's network under the monkey: calm spells, and storms in which it changes with nearly every input.</summary>
sealed class MonkeyWeather(Driver game, Random random)
{
    static readonly Network.Fault[] Faults = Enum.GetValues<Network.Fault>();

    int stormInputs;
    bool slow;

    public bool IsCalm => stormInputs == 0;

    /// <summary>Call it before every input; it answers with what it did, if anything.</summary>
    public string? Change()
    {
        if (IsCalm)
        {
            if (random.Next(120) == 0) stormInputs = random.Next(2, 120);
            return null;
        }
        if (--stormInputs == 0) return Calm();
        if (game.Rooms.IsConnected && random.Next(150) == 0)
        {
            game.Rooms.DropConnection();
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
        game.Network.Faults = _ => fault;
        if (hold && !slow) game.Network.Hold(_ => true);
        if (!hold && slow) game.Network.Release();
        slow = hold;
        return slow ? "[slow]" : $"[fault: {fault}]";
    }
}
