using Velloro.Online.Rooms;

namespace Assets.Kestrune.Scripts;

/// <summary>
/// What a player publishes to the room before a match. The readers throw <see cref="InvalidDataException"/> for a record that is
/// malformed or names what the catalogue lacks.
/// </summary>
public static class RoomPlayerExtensions
{
    const string TeamKey = "TeamData", OperatorKey = "operator", RatingKey = "rating";

    // The team record is the formation's id and then, for each unit in cell order: type, level, mass, speed and mining rank.
    const int BytesPerUnit = 5, TeamBytes = 1 + TeamData.Size * BytesPerUnit;

    /// <summary>Publishes the local player.</summary>
    public static void SetUserProperties(this RoomClient client, UserProperties properties)
    {
        var table = new PropertyTable { [OperatorKey] = properties.operatorID, ["IsDefeat"] = false };
        properties.TeamData.CopyTo(table);
        properties.Profile.CopyTo(table);
        client.SetPlayerProperties(table);
        client.SetNickname(properties.Profile.Nickname);
    }

    public static void CopyTo(this TeamData team, PropertyTable table)
    {
        var record = new byte[TeamBytes];
        record[0] = team.formationTypeId;
        foreach (var (place, unit) in team.Units.OfType<Unit>().Index())
        {
            byte[] group = [unit.type, (byte)unit.level, (byte)unit.MassRank, (byte)unit.SpeedRank, (byte)unit.MiningRank];
            group.CopyTo(record, 1 + place * BytesPerUnit);
        }
        table[TeamKey] = record;
    }

    public static void CopyTo(this UserProfile profile, PropertyTable table)
    {
        var stats = new UserStats(profile);
        (table["attack"], table["power"], table["technic"]) = (stats.attack, stats.power, stats.technic);
        (table["luck"], table["mental"], table["defence"]) = (stats.luck, stats.mental, stats.defence);
        table[RatingKey] = (int)profile.Rating;
    }

    public static void LoadTeamData(this RoomPlayer player, TeamData team)
    {
        var record = player.Properties.GetOrDefault<byte[]?>(TeamKey, null) ?? [];
        PeerInput.Require(record.Length == TeamBytes, "The team record is malformed.");
        var groups = record[1..].Chunk(BytesPerUnit).ToArray();
        PeerInput.Require(groups.All(group => group[0] < UnitType.UnitTypes.Length), "The team has an unknown unit type.");

        team.Formation = PeerInput.At(Config.Formations, record[0]);
        team.SetUnits([.. groups.Select(group => new Unit
        {
            type = group[0],
            level = group[1],
            MassRank = group[2],
            SpeedRank = group[3],
            MiningRank = group[4],
        })]);
    }

    public static Operator GetOperator(this RoomPlayer player) =>
        PeerInput.At(Config.Operators, player.Properties.GetOrDefault(OperatorKey, -1));

    public static int? GetRating(this RoomPlayer player) => player.Properties.GetOrDefault<int?>(RatingKey, null);
}
