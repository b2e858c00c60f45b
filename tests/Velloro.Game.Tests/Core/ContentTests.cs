/*
 * Checks that the shipped content loads, that faulty content is refused with a precise message,
 * and that the numbers in it make a playable economy. The fault test works on a private copy made
 * by CopyOfContent: Spoil damages one field, Config.Load reads the folder, and the sound text is
 * put back before the next fault. The other tests read the static Config, which Config.Load also
 * fills. The last one plays a new guest's first steps against the real prices.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Velloro.Game.Tests.Core;

/// <summary>
/// Values in Faults are JSON text, so "\"9\"" puts in a string where "9" would put in a number. A
/// field that does not exist yet is added, which is how rows such as turnTimeOut test unknown
/// names.
/// </summary>
public class ContentTests
{
    // A field, a value that spoils it (null removes it), and the field to blame where that is another one.
    static readonly (string File, string Field, string? Value, string? Blamed)[] Faults =
    [
        ("config.json", "turnTimeOut", "9", null),
        ("config.json", "turnTimeout", "\"9\"", null),
        ("config.json", "maxPlayers", "300", null),
        ("config.json", "minPlayers", null, null),
        ("config.json", "dyingZoomRatio", "1", null),
        ("config.json", "myColor", "\"teal\"", null),
        ("config.json", "resources.gemPerSeconds", "0", null),
        ("config.json", "unitStaticConfiguration.coinRequiredTable", "[1]", null),
        ("config.json", "uiConfigs.gemIcon", "\"icons/nothing\"", null),
        ("config.json", "uiConfig", null, null),
        ("config.json", "uiConfig.PanelColor", "\"navy\"", null),
        ("texts.json", "scripts[0].aimingPros", null, null),
        ("parts.json", "parts[1].name", "\"Gear1\"", null),
        ("parts.json", "parts[1].name", "\"Gear/2\"", null),
        ("parts.json", "parts[2].icon", null, null),
        ("parts.json", "parts[2].mass", "[1]", null),
        ("parts.json", "parts[2].coinCostWeight", "0.5", null),
        ("parts.json", "parts[2].series", "\"Cog\"", "parts[0].series"),
        ("units.json", "unitTypeGroups[0].types[0].primaryParts[1]", "\"Spring1\"", null),
        ("units.json", "unitTypeGroups[0].types[0].primaryParts", """["Gear1", "Cell1", "Gear1"]""", null),
        ("units.json", "unitTypeGroups[0].types[1].rank", "3", null),
        ("units.json", "unitTypeGroups[0].types[1].speed", "0.5", null),
        ("units.json", "unitTypeGroups[1].types[2].mass", "1.6", null),
        ("formations.json", "formations[0].priceCoins", "10", null),
        ("formations.json", "formations[1].priceGems", "10", null),
        ("formations.json", "formations[1].cells[0].row", "1", "formations[1].cells"),
        ("formations.json", "formations[1].cells[0].buff", "\"Mining\"", null),
        ("formations.json", "formations[1].cells[0].buff", "\"Luck\"", null),
        ("operators.json", "operators[1].MaxDuration", """{ "hours": 24 }""", null),
        ("operators.json", "operators[1].mining", "0.2", null),
        ("operators.json", "operators[1].orderLimit", "-1", null),
        ("boxes.json", "lockedBoxes[1].rank", "3", null),
        ("boxes.json", "lockedBoxes[1].itemGroups", "[]", null),
        ("boxes.json", "lockedBoxes[1].itemGroups[0].parts[0].partRank", "4", null),
        ("shop.json", "surprisePacks[0].isPurchasable", "true", null),
        ("shop.json", "shopItems[0].productType", "\"Parts\"", null),
        ("quests.json", "quests[0].totalGames", null, "quests[0].name"),
        ("quests.json", "quests[0].tier", "9", null),
        ("quests.json", "firstQuest.wins", "1", "firstQuest"),
        ("quests.json", "rewardTable.rewards[0].coins", "1", "firstQuest.tier"),
        ("default-user-data.json", "ownedUnits.{UID4}", null, "battleTeam"),
        ("default-user-data.json", "ownedUnits.{UID0}.type", "\"PicoD\"", null),
        ("default-user-data.json", "ownedParts.Spring1", "1", null),
    ];

    [Fact]
    public void Faulty_content_is_refused_with_its_file_and_field() => Driver.Play(game =>
    {
        var folder = CopyOfContent(game);
        // Assert.All tries every row and reports the failures together, so one row must not leave
        // its damage behind for the next.
        Assert.All(Faults, fault =>
        {
            var path = Path.Combine(folder, fault.File);
            var sound = File.ReadAllText(path);
            File.WriteAllText(path, Spoil(sound, fault.Field, fault.Value));
            // Record.Exception returns null when nothing is thrown, so the file is restored even
            // if the fault goes unnoticed.
            var refusal = Record.Exception(() => Config.Load(folder));
            File.WriteAllText(path, sound);

            // For the "Cog" row the message has to start with "parts.json: parts[0].series: ",
            // since Blamed takes the place of the spoiled field.
            Assert.StartsWith($"{fault.File}: {fault.Blamed ?? fault.Field}: ", Assert.IsType<ContentException>(refusal).Message);
        });

        // Text that does not parse has no field to name, so only the file is expected. shop.json
        // stays broken below, so the missing parts.json must also be the one reported first.
        File.WriteAllText(Path.Combine(folder, "shop.json"), "{ \"shopItems\": [");
        Assert.StartsWith("shop.json: ", Assert.Throws<ContentException>(() => Config.Load(folder)).Message);
        File.Delete(Path.Combine(folder, "parts.json"));
        Assert.StartsWith("parts.json: ", Assert.Throws<ContentException>(() => Config.Load(folder)).Message);
    });

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void Content_reads_the_same_under_every_culture(string culture) => Driver.Play(_ =>
    {
        // Taken before the culture changes, as the reference. German writes decimals with a comma,
        // and Turkish has its own casing of the letter i.
        var before = Sample();
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new(culture);
        Config.Load(ContentFolder.Root);

        Assert.Equal(before, Sample());

        // Returned as object, the tuple is still compared member by member.
        static object Sample() =>
            (Config.Unit.linearDragScale, Config.MyColor, Config.Formations[^1].Icon.Name, Config.Quests[0].Title);
    });

    [Fact]
    public void Quests_use_every_kind_of_goal() => Driver.Play(_ =>
        Assert.All(Config.FirstQuest.Targets.Index(), goal =>
            Assert.Contains(Config.Quests, quest => quest.Targets[goal.Index] > 0)));

    [Fact]
    public void Coins_and_gems_cannot_be_traded_at_a_profit() => Driver.Play(_ =>
    {
        // The product is what one coin becomes after a trip to gems and back. At 0.005 gems per
        // coin and 100 coins per gem it would be 0.5, a loss.
        Assert.True(BestRate(ResourceType.Coins, ResourceType.Gems) * BestRate(ResourceType.Gems, ResourceType.Coins) < 1);

        // The cast keeps fractions that integer division would drop to zero. Max throws on an
        // empty sequence, so the shop must sell in both directions.
        static double BestRate(ResourceType paid, ResourceType got) => Config.ShopItems
            .Where(item => item.priceType == paid && item.productType == got)
            .Max(item => (double)item.productAmount / item.price);
    });

    [Fact]
    public void A_new_player_can_afford_an_upgrade_and_then_the_guided_build() => Driver.Play(game =>
    {
        var data = Database.Instance;
        game.Await(AccountManager.SigninGuest());
        game.Await(data.Sync(true));
        // The upgrade is paid from the starting funds, before the quest reward arrives. It is
        // never completed here and so keeps its task slot during the build.
        game.Await(data.Upgrade(data.OwnedUnits.Values.First(unit => unit.type == 0)));

        data.Quests[0] = Quest.CreateNewQuest(Config.FirstQuest);
        game.Await(data.Complete(data.Quests[0]));
        var build = game.Await(data.Assemble(Config.UnitTypeGroups[0].types[0], []));
        game.Await(data.Complete(build, useGems: true));

        // Five units from the default data and the one just built.
        Assert.Equal(6, data.OwnedUnits.Count);
    });

    /// <summary>
    /// Keeps the folder layout, because files are found by relative path. File.Copy neither creates
    /// folders nor overwrites, so each folder is made first and the target must not exist yet.
    /// </summary>
    static string CopyOfContent(Driver game)
    {
        var copy = Path.Combine(game.Device.Folder, "content");
        foreach (var file in Directory.EnumerateFiles(ContentFolder.Root, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(ContentFolder.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }

    static string Spoil(string json, string field, string? value)
    {
        // "types[1].rank" becomes types, 1, rank. Removing empty entries matters because "]."
        // would otherwise leave an empty step.
        var steps = field.Split(['.', '[', ']'], StringSplitOptions.RemoveEmptyEntries);
        var root = JsonNode.Parse(json)!;
        // Walks to the node that holds the last step, using numbers for arrays and names for
        // objects. A top-level field such as uiConfig has no earlier steps, so the parent is the
        // root.
        var parent = steps[..^1].Aggregate(root, (node, step) => (node is JsonArray ? node[int.Parse(step)] : node[step])!);
        // Removal works on objects only; AsObject throws if the last step is an array index.
        if (value is null)
            parent.AsObject().Remove(steps[^1]);
        else if (parent is JsonArray)
            parent[int.Parse(steps[^1])] = JsonNode.Parse(value);
        else
            parent[steps[^1]] = JsonNode.Parse(value);
        return root.ToJsonString();
    }
}
