/*
 * Stages the places where rewards are handed out, in three parts that share one veteran's account.
 * Each part sets up the state that its pictures need, through a staged return or by writing to the
 * database's objects, and then clicks through the dialogs. Each part must close what it opened,
 * because the next one starts by clicking in the menu.
 */
using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Data;
using Velloro.Engine;

namespace Velloro.Lab;

/// <summary>Where things are won: the end of an expedition, a box opening, the missions and the shop.</summary>
sealed class LootTour : Tour
{
    protected override void Walk()
    {
        Game.EnterMenuAsVeteran();
        Expeditions();
        Missions();
        Shop();
    }

    void Expeditions()
    {
        Game.ComeHome(ExpeditionCompleteState.Failed, coins: 105, gems: 7, boxRank: 1);
        Snap("expedition-failure");
        // Three boxes being unlocked take up the task slots, so the box claimed below finds none
        // free and the slots-full prompt comes up.
        for (var slot = 0; slot < 3; slot++) Game.Await(Database.Instance.UnlockBox(Config.LockedBoxes[0]));
        Game.ComeHome(ExpeditionCompleteState.Success, coins: 1240, gems: 7, boxRank: 3);
        Snap("expedition-success", 1.3);
        Game.Click("Claim");
        Game.Click("Cancel");
        Snap("slots-full");
        Game.Click("Yes");
        Snap("box-spinning", 0.6);
        Snap("box-unlocking", 0.6);
        Snap("box-bursting", 1.05);
        Snap("box-loot", 1.6);
        Game.Click("OK");
    }

    void Missions()
    {
        var quests = Database.Instance.Quests;
        quests[0] = new(Config.FirstQuest);
        // Takes the first quest that asks for both games and wins, and throws if the configuration
        // has none.
        quests[1] = new(Config.Quests.First(quest => quest.totalGames > 0 && quest.wins > 0));
        quests[2] = Quest.RefreshQuest;
        var profile = UserProperties.MyProperties.Profile;
        (profile.TotalBattleCount, profile.QuestCompleteCount) = (profile.TotalBattleCount + 5, 0);
        Game.Click("Missions");
        Snap("missions-first");
        Game.Press(Key.Escape);
        Snap("missions-marker");
        // With one quest completed, the same dialog is pictured a second time, no longer as it
        // looks at first.
        profile.QuestCompleteCount = 1;
        Game.Click("Missions");
        Snap("missions");
        Game.Press(Key.Escape);
    }

    void Shop()
    {
        Game.Click("Hangar");
        Game.Click("Shop");
        Snap("shop");
        Game.Click("SupplyDrop");
        Snap("pack-loot", 4);
        Game.Click("OK");
        Game.Click("GemsByVideo");
        Game.Click("OK");
        Snap("shop-waiting");
        Game.Click("StarVault");
        Snap("shop-prompt");
    }
}
