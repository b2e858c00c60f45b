/*
 * Follows quest slots through drawing, abandoning, waiting, progress and claiming. Where the goal
 * matters, a test puts a known quest straight into Db.Quests, because a random draw could give
 * any. Progress then comes from AfterGameOver with made-up scores, and the outcome is read from
 * the state, the reward or the cause of a QuestException. A forced sync is used where the result
 * must also hold after the slots are read back from the device.
 */
using System.Text.Json.Nodes;
using static Assets.Kestrune.Scripts.GameScore;
using static Velloro.Game.Tests.Backend.Economy;

namespace Velloro.Game.Tests.Backend;

public sealed class QuestTests
{
    [Fact]
    public void A_slot_is_drawn_abandoned_and_refilled_in_time_or_by_force() => AsGuest(game =>
    {
        // The same call does different things by the state of the slot: it draws into an empty
        // one, abandons a running quest and so starts the wait, and throws during the wait unless
        // forced.
        QuestState Refresh(bool force = false) => Db.RefreshQuest(0, force).State;

        Assert.Equal(QuestState.QuestContinue, Refresh());
        Assert.Equal(QuestState.Refreshing, Refresh());
        // Stops one second short of the end, so that the refusal is tested at the edge and the
        // Wait(1) below just reaches it.
        game.Skip(Config.QuestRefreshDuration - TimeSpan.FromSeconds(1));
        Assert.Equal("Quest Failure: N/A, Cause: InRefreshing", Assert.Throws<QuestException>(() => Refresh()).ToString());
        game.Wait(1);
        Assert.Equal(QuestState.QuestContinue, Refresh());
        Assert.Equal(QuestState.Refreshing, Refresh());
        Assert.Equal(QuestState.QuestContinue, Refresh(force: true));

        // Draws into slots 0, 1 and 2 in turn; no draw may repeat a type that another slot holds.
        // OfType leaves out slots without a quest.
        for (var draw = 0; draw < 100; draw++)
        {
            Db.CreateNewQuest(draw % 3);
            Assert.Distinct(Db.Quests.Select(quest => quest.Type?.type).OfType<QuestType>());
        }
    });

    [Fact]
    public void Progress_counts_from_the_draw_and_the_reward_is_paid_once() => AsGuest(game =>
    {
        QuestExceptionCause Refused(Quest quest) => game.Refusal<QuestException>(() => Db.Complete(quest)).Cause;

        var goal = QuestNamed("DownYouGo");
        // Enough kills for the whole goal, but made before the quest exists, so they must not
        // count. Afterwards goal - 1 kills leave it one short, and a single kill in a lost match
        // completes it.
        game.Await(Db.AfterGameOver(Score(GameResult.Win, goal.unitKills)));
        var quest = Db.Quests[1] = new(goal);
        game.Await(Db.AfterGameOver(Score(GameResult.Win, goal.unitKills - 1)));
        Assert.Equal(QuestExceptionCause.NotCompleted, Refused(quest));

        game.Await(Db.AfterGameOver(Score(GameResult.Lose, 1)));
        // Even a forced refresh must not throw away a completed quest whose reward is still
        // unclaimed.
        Assert.Equal(QuestExceptionCause.CompletedQuest, Assert.Throws<QuestException>(() => Db.RefreshQuest(1, true)).Cause);
        var coins = Db.Coins;
        game.Await(Db.Complete(quest));
        Assert.Equal(coins + quest.Reward.coins, Db.Coins);
        Assert.Equal(QuestExceptionCause.NotExists, Refused(quest));

        game.Await(Db.Sync(forced: true));
        Assert.Equal(QuestState.Refreshing, Db.Quests[1].State);
    });

    [Fact]
    public void A_streak_must_be_won_within_one_run_and_is_then_kept() => AsGuest(game =>
    {
        var quest = Db.Quests[0] = new(QuestNamed("HatTrick"));
        // Two wins fall back to 0 when the next run starts, while three complete the quest and
        // stay at 3.
        foreach (var (wins, kept) in new[] { (2, 0), (3, 3) })
        {
            for (var win = 0; win < wins; win++)
                game.Await(Db.AfterGameOver(Score(GameResult.Win)));
            game.Await(Db.StartExpedition());
            // A sync, like a new start, reads the slots back from the device.
            game.Await(Db.Sync(forced: true));
            Assert.Equal(kept, quest.StraightWin);
        }
        Assert.Equal(QuestState.QuestComplete, quest.State);
    });

    [Fact]
    public void A_match_that_the_server_never_heard_of_holds_no_quest_back() => AsGuest(game =>
    {
        // Only the local count goes up, so the forced sync of the profile meets a server that
        // knows of no match.
        UserProperties.MyProperties.Profile.TotalBattleCount++;
        Db.GiveFirstQuest();
        game.Await(Db.SyncUserProfile(forced: true));
        Assert.Equal(QuestState.QuestComplete, Db.Quests[0].State);
    });

    [Fact]
    public void The_first_quest_pays_for_a_first_unit_finished_at_once() => AsGuest(game =>
    {
        // With no resources and no parts to begin with, the totals in the request below are
        // exactly the reward.
        game.Amend("""{"resources":null,"ownedParts":{"Gear1":0,"Plate1":0,"Cell1":0}}""");
        var quest = Db.Quests[0] = new(Config.FirstQuest);
        Assert.Equal(
            Request(ToRoot, "users-profile/ME/questCompleteCount", 1,
                "users-data/ME/resources/totalEarnedGems", Pico.buildTime / 10,
                "users-data/ME/resources/totalEarnedCoins", Pico.priceCoins,
                "users-data/ME/ownedParts/Gear1", 1, "users-data/ME/ownedParts/Plate1", 1, "users-data/ME/ownedParts/Cell1", 1),
            game.Sent(() => Db.Complete(quest)));

        game.Await(Db.Complete(game.Await(Db.Assemble(Pico, [])), useGems: true));
        // Five units from the start and the new one make 6, and both balances at 0 show that the
        // reward covers the price and the instant finish with nothing left over.
        Assert.Equal((6, 0, 0), (Db.OwnedUnits.Count, Db.Coins, Db.Gems));
    });

    [Fact]
    public void A_vanished_quest_is_replaced_and_a_vanished_reward_redrawn() => Driver.Play(_ =>
    {
        var quest = Quest.RefreshQuest;
        // A type missing from the catalogue leaves the slot ready for a new draw instead of
        // failing the read.
        quest.FromJson(JsonNode.Parse("""{"type":"Gone","reward":1}""")!);
        Assert.Equal(QuestState.RefreshComplete, quest.State);

        quest.FromJson(JsonNode.Parse("""{"type":"HatTrick","reward":999}""")!);
        Assert.Contains(quest.Reward, Config.RewardTable.rewards.Where(reward => reward.tier == quest.Type!.tier));
    });
}
