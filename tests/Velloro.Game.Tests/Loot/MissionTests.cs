/*
 * Follows the quests on the missions page as they are abandoned, wait for a successor, are
 * replaced for a video or are claimed. The tests prepare Db.Quests, Profile or Config, act through
 * the page, and compare the state of the quests with what the card and the menu's mark show.
 * OpenFirstCard needs the "Missions" button within reach and returns the card that the tests pair
 * with slot 0 of Db.Quests.
 */
using Assets.Kestrune.Scripts.UI;
using Velloro.Game.Tests.Menu;
using static Velloro.Game.Tests.Backend.Economy;
using static Velloro.Game.Tests.Loot.Winnings;

namespace Velloro.Game.Tests.Loot;

public sealed class MissionTests
{
    [Fact]
    public void An_abandoned_quest_is_replaced_in_time_or_for_a_whole_video() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        var card = OpenFirstCard(game);
        Assert.All(Db.Quests, quest => Assert.True(game.Sees(quest.Type!.Title)));

        game.DoubleClick("Abandon");
        game.Wait(1);
        // A video that is still ready shows that the second click did not go on to start one.
        Assert.Equal(("3:59:58", true), (card.timerLabel.Text, ADManager.IsReady));
        game.Skip(new TimeSpan(0, 54, 50));
        // 3:59:58 less 54:50 is 3:05:08. The pattern leaves the last digit open but insists on the
        // zero before the 5.
        Assert.Matches(@"^3:05:0\d$", card.timerLabel.Text);
        // Skips a whole wait, which is more than is left, so that the successor has come before
        // the button is used again.
        game.Skip(Config.QuestRefreshDuration);

        game.Click(card.refreshButton, seconds: 1);
        game.ExpectRefusal(Config.Script.questFailureForceRefresh, "Watch video", "Skip");
        Assert.Equal(QuestState.Refreshing, card.Quest.State);
        game.Click("Watch video");

        // The wait ends during this video; the quest that arrives then must not be thrown away at the video's end.
        game.Click(card.refreshButton);
        game.Skip(Config.QuestRefreshDuration - TimeSpan.FromSeconds(2));
        game.Click("Watch video");
        game.Wait(RewardedClip.Seconds + 1);
        Assert.Equal(QuestState.QuestContinue, card.Quest.State);
    });

    [Fact]
    public void A_card_shows_progress_and_its_first_claim_pays_once_and_opens_the_other_slots() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran(coins: 0, gems: 0);
        var quest = Db.Quests[0] = new(QuestNamed("TableRegular"));
        Profile.QuestCompleteCount = 0;
        (Profile.TotalWins, Profile.TotalBattleCount) = (5, Profile.TotalBattleCount + 6);
        var card = OpenFirstCard(game);
        // Each goal is capped before the mean is taken: 5 of 4 wins count as 1 and 6 of 8 battles
        // as 0.75, which makes 0.875.
        Assert.Equal(("Wins (5 / 4), Battles (6 / 8)", 0.875f), (card.progressLabel.Text, card.progressBar.Value));
        Assert.True(game.Sees($"{quest.Reward.gems} Gems"));
        Assert.Single(game.Buttons, button => button.Name == "Abandon");

        game.Press(Key.Escape);
        // This brings the battles to 8 of 8 and completes the quest.
        Profile.TotalBattleCount += 2;
        game.FailRequests(() => Network.Fault.Unreachable);
        game.ExpectRefusal(Config.Script.serverErrorMessage, "Missions", "Claim");

        game.Network.Faults = null;
        game.DoubleClick("Claim");
        game.WaitFor("Rewards");
        game.Click("Claim");
        game.Wait(0.5);
        Assert.Equal((quest.Reward.coins, quest.Reward.gems), Purse);
        Assert.Equal([QuestState.Refreshing, QuestState.QuestContinue, QuestState.QuestContinue], Db.Quests.Select(q => q.State));
    });

    [Fact]
    public void The_mark_follows_what_is_left_to_collect_and_a_slot_may_find_no_quest() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        var mark = game.Find<UIQuestCompleteMarker>().marker;
        Assert.True(mark.Enabled);

        Config.Instance.quests = [QuestNamed("WarmUp")];
        OpenFirstCard(game);
        // With a single quest in the configuration, the other slots are left with a quest that has
        // no type.
        Assert.Single(Db.Quests, quest => quest.Type is not null);

        Db.Quests[1] = Db.Quests[2] = Quest.RefreshQuest;
        game.Click("Close");
        game.Wait(0.5);
        // The mark is hidden through Enabled alone, while its object stays active.
        Assert.Equal((true, false), (mark.Active, mark.Enabled));
    });

    static UIQuestView OpenFirstCard(Driver game)
    {
        game.Click("Missions");
        game.Wait(0.5);
        return game.Find<UIQuestView>();
    }
}
