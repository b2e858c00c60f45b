/*
 * Pictures the unit page and its dialogs, first for a player with nothing and then for one with
 * plenty. Walk writes money, parts and spare units into the stored data between the two, then runs
 * Build, Upgrade and BreakUp in that order. Each continues from the screen the last one left, so
 * Build and Upgrade close their result with Claim.
 */
using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Data;
using Assets.Kestrune.Scripts.UI;
using Velloro.Engine;
using Velloro.Engine.UI;

namespace Velloro.Lab;

/// <summary>The unit page with its factory and panels, and the dialogs for units.</summary>
sealed class WorkshopTour : Tour
{
    protected override void Walk()
    {
        Game.EnterMenuAsVeteran(coins: 0, gems: 0, eachPart: 0);
        Game.Click("Units");
        Snap("penniless", 1.5);
        Game.Click("Unit factory");
        Snap("factory-unchosen");
        Game.Click("Bulwark");
        Snap("factory-penniless");

        // The doubled braces leave a literal {uid} in the path given to Store, as in
        // users-data/{uid}/resources/totalEarnedCoins.
        foreach (var money in (string[])["Coins", "Gems"])
            Game.Store(new() { [$"users-data/{{uid}}/resources/totalEarned{money}"] = 9000 });
        // Higher ranks get fewer parts: rank 1 gives 16 and rank 3 gives 4. From rank 4 on the
        // count would be negative.
        foreach (var part in Config.Parts)
            Game.Store(new() { [$"users-data/{{uid}}/ownedParts/{part.name}"] = 22 - 6 * part.rank });
        Game.StoreSpareUnits(12, level: 10);
        Game.StoreSpareUnits(7, level: 3);
        Build();
        Upgrade();
        BreakUp();
    }

    /// <summary>
    /// Finds a panel even while it is inactive, which an ordinary search would pass over; First
    /// throws if the scene has none.
    /// </summary>
    static T Hidden<T>() where T : class => Stage.FindAll<T>(includeInactive: true).First();

    void Build()
    {
        Game.Click("Dart");
        Game.Click("UpRank");
        Game.Click("Steel Gear");
        Snap("factory");
        Game.Click("Build");
        Snap("build-started");
        Game.Click("OK");
        Game.Click((Element)Game.Find<TaskCell>().Owner);
        Game.Click("Yes");
        Snap("build-complete", 0.9);
        Game.Click("Claim");
    }

    void Upgrade()
    {
        Game.Click("Spare 1");
        Snap("upgrade");
        Game.Click("Upgrade");
        Snap("upgrade-started");
        Game.Click("OK");
        // The first skip stops partway, for a picture of the progress; the second brings the
        // upgrade to its end.
        Game.Skip(TimeSpan.FromMinutes(6));
        Snap("upgrading", 1.2);
        Game.Skip(TimeSpan.FromMinutes(10));
        Game.Wait(1.2);
        Game.Click(Game.Find<UnitUpgradeReactor>().upgradeButton);
        Snap("upgrade-complete", 2.5);
        Game.Click("Claim");
    }

    void BreakUp()
    {
        Game.Click("Spare 8");
        Snap("max-level");
        Game.Click("Sell");
        Snap("sell");
        Game.Click("Cancel");
        Game.Click("Salvage");
        Snap("disassemble");

        var unit = Game.Find<UnitReactor>().SelectedUnit!;
        // The panel is opened directly with the computed payout, without confirming the dialog,
        // and the same unit serves again for the level-up below.
        Hidden<DisassembleUnitResultPanelBehaviour>().ShowResults(Database.Instance.GetSellResource(unit));
        Snap("disassembled", 1.5);
        Game.Click("Claim");

        // What breaking up a unit that was never upgraded pays: parts alone.
        MainMenuScript.Instance.ShowQuestReward(new([.. Config.Parts.Take(3).Select(part => new PartPair(part, 1))], 0, 0));
        Snap("disassembled-parts-only", 1.5);
        Game.Click("Claim");

        // Built before the ranks change to 3 and 2, so its constructor sees the unit's earlier
        // ranks.
        var levelUp = new UnitLevelUpResult(unit);
        (unit.MassRank, unit.SpeedRank) = (3, 2);
        Hidden<LvUpPanelBehaviour>().SetAndShowPanel(levelUp);
        Snap("level-up");
    }
}
