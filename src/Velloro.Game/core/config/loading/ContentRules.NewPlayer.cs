/*
 * Checks the starting document of a new player against the content that is already loaded. The
 * document stays a tree of JSON nodes instead of being filled into an object, so CheckNames has to
 * catch unknown members by comparing them with lists of allowed names. Units and the battle team
 * are then resolved against config and against each other.
 */
using System.Text.Json.Nodes;

namespace Assets.Kestrune.Scripts.Configs;

// The document that the server hands to a new player. One that names something missing would fail their first sync.
sealed partial class ContentRules
{
    static readonly ContentPlace NewPlayer = new("default-user-data.json");

    static readonly string[] DocumentMembers =
    [
        "resources", "ownedUnits", "ownedParts", "ownedFormations", "battleTeam", "taskSlotCount", "tasks", "fuel", "operator",
        "operatorExpiredAt", "getFreeTimeTable",
    ];

    void CheckNewPlayer()
    {
        // Goes through the reader first so that duplicates and unreadable files are reported like
        // those of other content; the text is then parsed again as nodes.
        using var json = reader.Parse(NewPlayer.File);
        var document = JsonNode.Parse(json.RootElement.GetRawText());
        CheckNames(document, NewPlayer, DocumentMembers, "field");
        CheckNames(document.Child("resources"), NewPlayer["resources"],
            ["totalEarnedCoins", "totalEarnedGems", "totalUsedCoins", "totalUsedGems"], "field");
        CheckNames(document.Child("ownedParts"), NewPlayer["ownedParts"], [.. config.parts.Select(part => part.name)], "part");

        // Without any owned units the loop is skipped, and the team check below fails instead.
        var units = document.Child("ownedUnits") as JsonObject ?? [];
        foreach (var (id, unit) in units)
        {
            var place = NewPlayer["ownedUnits"][id];
            CheckNames(unit, place, ["name", "type", "level", "mass", "mining", "speed"], "field");
            var name = unit.GetString("type", "");
            if (!config.unitTypeGroups.Any(group => group.types.Any(type => type.name == name)))
                throw place["type"].Fault($"no {nameof(UnitType)} is named \"{name}\"");
        }

        // With a team size of five, "0;a;b;c;d;e" passes if all five are owned. In "0;a;a;b;c;d"
        // Distinct leaves four, so the counts differ.
        var isWholeTeam = document.GetString("battleTeam", "").Split(';') is ["0", .. { Length: FormationType.TEAM_SIZE } team]
            && team.Distinct().Count(units.ContainsKey) == team.Length;
        if (!isWholeTeam)
            throw NewPlayer["battleTeam"].Fault("must be formation 0 and five different owned units");
    }

    static void CheckNames(JsonNode? node, ContentPlace place, string[] known, string kind)
    {
        // A node that is absent or not an object has no names to check and passes.
        foreach (var (name, _) in node as JsonObject ?? [])
        {
            if (!known.Contains(name)) throw place[name].Fault($"there is no such {kind}");
        }
    }
}
