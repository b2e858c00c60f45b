/*
 * Tests loaded content against the assumptions of the game code, once config has been filled.
 * Check runs the groups of rules in a fixed order, and the first broken one throws, so later rules
 * can build on earlier ones. Most rules go through Require, which finds the JSON field to blame
 * from the text of the argument it was given, and the reader turns owner and field into a place.
 * Pass the same reader that filled config, since only it remembers the places.
 */
using System.Runtime.CompilerServices;

namespace Assets.Kestrune.Scripts.Configs;

/// <summary>What the game takes for granted about its content. A broken rule stops the start instead of a later match.</summary>
sealed partial class ContentRules(Config config, ContentReader reader)
{
    /// <summary>
    /// Keep the order when adding rules: CheckUnits takes maxima over parts and formation cells,
    /// CheckUnit and CheckFirstQuest rely on lists that earlier steps proved long enough, and
    /// moving them would replace a readable fault with an index or empty-sequence exception.
    /// </summary>
    public void Check()
    {
        CheckMatch();
        CheckPrices();
        CheckTexts();
        CheckParts();
        CheckFormations();
        CheckUnits();
        CheckOperators();
        CheckBoxes();
        CheckShop();
        CheckQuests();
        CheckFirstQuest();
        CheckNewPlayer();
    }

    void CheckMatch()
    {
        Require(config, config.maxPlayers, config.maxPlayers == 2, "must be 2: a table has two sides");
        Require(config, config.minPlayers, config.minPlayers >= 2, "must be 2, or the lobby never waits for a person");
        // The message fixes the slots at 25, so a unit's cell on the formation grid can double as
        // its slot number.
        Require(config, config.maxCharacterPerPlayer, config.maxCharacterPerPlayer == FormationType.SIZE,
            "must be 25: a unit's slot is its formation cell");
        Require(config, config.dyingZoomRatio, config.dyingZoomRatio is > 0 and < 1, "must be below 1, or a fall never ends");
        Require(config, config.fixedUpdateMillis, config.fixedUpdateMillis > 0, "must be above 0");
        Require(config.sceneNames, config.sceneNames.gameScenes, config.sceneNames.gameScenes.Length >= 2, "needs two tables");
    }

    void CheckPrices()
    {
        var unit = config.unitStaticConfiguration;
        // With maxLevel 10 this takes 10 entries, one for the build and nine for upgrades. The
        // coin and gem tables below have no entry for the build and take 9.
        Require(unit, unit.partRequiredTable, unit.partRequiredTable.Length == unit.maxLevel, "needs maxLevel entries");
        Require(unit, unit.coinRequiredTable, unit.coinRequiredTable.Length == unit.maxLevel - 1, "needs maxLevel - 1 entries");
        Require(unit, unit.gemRequiredTable, unit.gemRequiredTable.Length == unit.maxLevel - 1, "needs maxLevel - 1 entries");
        Require(unit, unit.rankMultiplier, unit.rankMultiplier.Length == RankLetters.Length, "needs an entry for each rank");

        var resources = config.resources;
        RequireAny(resources, resources.assembleCoinCostPartsPanelty);
        RequireAny(resources, resources.assembleGemCostPartsPanelty);
        RequireAny(resources, resources.assembleTimeCostPartsPanelty);
        RequireAny(resources, resources.gemPriceTableOfUnit);
        RequireAny(resources, resources.extraTaskSlotPrices);
        RequirePositive(resources, resources.fuelCapacity);
        RequirePositive(resources, resources.fuelChargingDelay);
        RequirePositive(resources, resources.gemPerMinute);
        RequirePositive(resources, resources.gemPerSeconds);
    }

    void CheckTexts()
    {
        // These two come first because the lines after them read through uiConfigs without a null
        // check.
        Require(config, config.uiConfigs, config.uiConfigs is not null, "is missing");
        Require(config, config.uiConfig, config.uiConfig is not null, "is missing");
        RequireAny(config.uiConfigs!, config.uiConfigs!.rankFrames);
        RequireAny(config, config.scripts);
        foreach (var table in config.scripts)
        {
            // Box ranks start at 1, so with three boxes the table needs four entries for index 3
            // to exist.
            Require(table, table.rankTable, table.rankTable.Length > config.lockedBoxes.Length, "must name every box rank");
            // Finds the terms by reflection, so a TermDescription field added to TextScripts is
            // checked without a change here.
            foreach (var field in typeof(TextScripts).GetFields().Where(field => field.FieldType == typeof(TermDescription)))
            {
                if (field.GetValue(table) is TermDescription { term: null })
                    throw reader.PlaceOf(table, field.Name).Fault("is missing");
            }
        }
    }

    /// <summary>Unless the rule holds, blames the owner's field that is passed as <paramref name="value"/>.</summary>
    void Require(object owner, object? value, bool holds, string problem,
        [CallerArgumentExpression(nameof(value))] string field = "")
    {
        // The captured text may be a path such as config.uiConfigs!.rankFrames; the piece after
        // the last dot is the field's name. The value argument is there just to supply that text,
        // so pass the field itself and not an expression around it.
        if (!holds) throw reader.PlaceOf(owner, field.Split('.')[^1]).Fault(problem);
    }

    /// <summary>
    /// Hands its own captured text on; otherwise Require would capture the word list and blame a
    /// field of that name.
    /// </summary>
    void RequireAny(object owner, Array list, [CallerArgumentExpression(nameof(list))] string field = "") =>
        Require(owner, list, list.Length > 0, "must not be empty", field);

    void RequirePositive(object owner, int value, [CallerArgumentExpression(nameof(value))] string field = "") =>
        Require(owner, value, value > 0, "must be above 0", field);

    /// <summary>
    /// Takes a float so that whole prices and fractional weights can share it; zero passes, unlike
    /// in RequirePositive.
    /// </summary>
    void RequireNotNegative(object owner, float value, [CallerArgumentExpression(nameof(value))] string field = "") =>
        Require(owner, value, value >= 0, "must not be negative", field);
}
