using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Assets.Kestrune.Scripts.Data;

// The player's document as JSON. It may be older than the catalogue, so whatever it names may have vanished.
public sealed partial class Database : IjsonSerializable
{
    /// <summary>Merges a document into the local copy. Parts and tasks that it does not mention stay as they are.</summary>
    public void FromJson(JsonNode node)
    {
        var totals = node.Child(KEY_RESOURCES);
        (TotalEarnedCoins, TotalSpendCoins) = (totals.GetInt(KEY_COINS_EARNED), totals.GetInt(KEY_COINS_USED));
        (TotalEarnedGems, TotalSpendGems) = (totals.GetInt(KEY_GEMS_EARNED), totals.GetInt(KEY_GEMS_USED));

        OwnedUnits.Clear();
        foreach (var (id, unit) in MembersOf(node.Child(KEY_OWNED_UNITS)))
            OwnedUnits[id] = new Unit(id, unit);

        foreach (var part in Config.Parts)
        {
            if (node.Child(KEY_OWNED_PARTS).Child(part.name) is { } count) parts[part] = (int)count.Number();
        }

        OwnedFormationIDs.SetAll(false);
        OwnedFormationIDs[0] = true;
        if (node.GetString(KEY_OWNED_FORMATIONS, null) is { } formations)
            OwnedFormationIDs.EncodedString = formations;

        operatorExpiredAt = node.GetLong(KEY_OPERATOR_EXPIRED_AT, 0);
        var hired = node.GetInt(KEY_OPERATOR);
        operatorID = !OperatorExpiredAt.IsExpired() && hired >= 0 && hired < Config.Operators.Length ? hired : 0;

        TotalTaskSlots = Math.Clamp(node.GetInt(KEY_TASK_SLOT_COUNT), Config.MinTaskSlot, Config.MaxTaskSlot);
        ReadTasks(node.Child(KEY_TASKS));
        encodedTeamData = node.GetString(KEY_BATTLE_TEAM, "");

        if (node.Child(KEY_FUEL) is { } fuel)
            Fuel.FromJson(fuel);
        else
            Fuel = new();

        getFreeTimeTable.Clear();
        foreach (var (key, claimedAt) in MembersOf(node.Child(KEY_GET_FREE_TIMETABLE)))
            getFreeTimeTable[key] = claimedAt.GetDateTime();
    }

    public void ToJson(StringBuilder json)
    {
        json.Open()
            .Key(KEY_BATTLE_TEAM).PrintString(encodedTeamData)
            .Key(KEY_OWNED_FORMATIONS).PrintString(OwnedFormationIDs.EncodedString)
            .Key(KEY_FUEL).Print(Fuel);
        PrintMap(json.Key(KEY_GET_FREE_TIMETABLE), getFreeTimeTable, claimedAt => json.Print(claimedAt));
        json.Key(KEY_RESOURCES).Open()
            .Key(KEY_COINS_EARNED).Print(TotalEarnedCoins)
            .Key(KEY_GEMS_EARNED).Print(TotalEarnedGems)
            .Key(KEY_COINS_USED).Print(TotalSpendCoins)
            .Key(KEY_GEMS_USED).Print(TotalSpendGems)
            .Close();

        var held = Parts.Where(entry => entry.Value > 0).ToDictionary(entry => entry.Key.name, entry => entry.Value);
        if (held.Count > 0) PrintMap(json.Key(KEY_OWNED_PARTS), held, count => json.Print(count));
        if (!OperatorExpiredAt.IsExpired())
            json.Key(KEY_OPERATOR).Print(operatorID).Key(KEY_OPERATOR_EXPIRED_AT).Print(OperatorExpiredAt);
        if (OwnedUnits.Count > 0) PrintMap(json.Key(KEY_OWNED_UNITS), OwnedUnits, unit => json.Print(unit));
        json.Key(KEY_TASK_SLOT_COUNT).Print(TotalTaskSlots).Key(KEY_TASKS).Print(Tasks).Close();
    }

    /// <summary>The task of the kind that the node names; null for a free slot. A kind that does not exist fails.</summary>
    public static MyTask? ParseTask(JsonNode? node)
    {
        if (node is null) return null;

        // By name alone: a number or a list of names would also parse as a kind.
        IjsonSerializable? task = node.GetString(MyTask.KEY_TYPE, "") switch
        {
            nameof(TaskType.AssembleUnit) => new AssembleUnitTask(),
            nameof(TaskType.UnlockBox) => new UnlockBoxTask(),
            nameof(TaskType.UpgradeUnit) => new UpgradeUnitTask(),
            nameof(TaskType.Unknown) => null,
            var type => throw new FormatException($"No task is of the type \"{type}\"."),
        };
        task?.FromJson(node);
        return (MyTask?)task;
    }

    /// <summary>Decodes the stored battle team into the given object.</summary>
    public void LoadMyTeam(TeamData team)
    {
        DBG.Assert(!IsNeedSync, "Need Syncd state before get MyTeam");
        if (!DecodeTeam(team)) DBG.LogError("Invalid Encoded Team Data: " + encodedTeamData);
    }

    /// <returns>False if the text cannot be read; the team is then left as it was.</returns>
    bool DecodeTeam(TeamData team)
    {
        if (encodedTeamData.Split(';') is not [var formationText, .. { Length: TeamData.Size } ids]
            || !byte.TryParse(formationText, CultureInfo.InvariantCulture, out var formation))
            return false;

        // A second device can save a team with a unit that has been broken up meanwhile.
        var standIns = OwnedUnits.Values.Where(unit => !ids.Contains(unit.id)).GetEnumerator();
        var units = ids.Select(id => OwnedUnits.GetValueOrDefault(id) ?? (standIns.MoveNext() ? standIns.Current : null))
            .ToArray();
        if (units.Any(unit => unit is null)) return false;

        team.formationTypeId = formation < Config.Formations.Length ? formation : default;
        team.SetUnits(units);
        return true;
    }

    // A team that cannot be read would fail every sync, and with it the way into the game. So it is made anew, in the free
    // formation, of the units that the player owns.
    async Task RepairTeam(TeamData team)
    {
        var damaged = encodedTeamData;
        var units = new Unit?[TeamData.Size];
        OwnedUnits.Values.Take(units.Length).ToArray().CopyTo(units, 0);
        var repaired = new TeamData();
        repaired.SetUnits(units);

        await Put(PathMyTeam, Quoted(repaired.ToString()));
        encodedTeamData = repaired.ToString();
        team.formationTypeId = repaired.formationTypeId;
        team.SetUnits(repaired.Units);
        DBG.LogError($"The battle team \"{damaged}\" could not be read, and \"{encodedTeamData}\" took its place.");
    }

    // Slots are written one by one, so the tree answers with an array or with an object, depending on the gaps.
    void ReadTasks(JsonNode? stored)
    {
        for (var slot = 0; slot < Tasks.Length; slot++)
        {
            var task = stored switch
            {
                null => Tasks[slot],
                JsonArray slots => ReadTask(slots.ElementAtOrDefault(slot)),
                _ => slot < TotalTaskSlots ? ReadTask(stored.Child($"{slot}")) : null,
            };
            Tasks[slot] = task is UpgradeUnitTask upgrade && !OwnedUnits.ContainsKey(upgrade.unitID ?? "") ? null : task;
        }
    }

    // A task of no kind would fail every sync, and with it the way into the game, so its slot is taken as free instead.
    static MyTask? ReadTask(JsonNode? node)
    {
        try
        {
            return ParseTask(node);
        }
        catch (FormatException unreadable)
        {
            DBG.LogError($"A task could not be read, and its slot is taken as free: {unreadable.Message}");
            return null;
        }
    }

    static IEnumerable<(string Name, JsonNode Value)> MembersOf(JsonNode? node) =>
        from member in node as JsonObject ?? [] where member.Value is not null select (member.Key, member.Value);

    static StringBuilder PrintMap<T>(StringBuilder json, IReadOnlyDictionary<string, T> map, Action<T> printValue)
    {
        json.Open();
        foreach (var (name, value) in map)
        {
            json.Key(name);
            printValue(value);
        }
        return json.Close();
    }
}
