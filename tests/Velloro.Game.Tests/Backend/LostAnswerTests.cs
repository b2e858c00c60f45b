/*
 * Checks what becomes of a write when the request never arrives, or when it is carried out and
 * only its answer is lost. The tests set a fault on the network, let operations run into it, then
 * lift it or start again and count what was paid. Both faults look alike to the game at first, so
 * it has to find out later which one it was.
 */
using static Velloro.Game.Tests.Backend.Economy;

namespace Velloro.Game.Tests.Backend;

public sealed class LostAnswerTests
{
    [Fact]
    public void A_write_whose_answer_alone_is_lost_succeeds() => AsRichGuest(game =>
    {
        // Reads must get through, for they are how the game can learn that a write with a lost
        // answer was carried out.
        game.Network.Faults = request => request.Method == "GET" ? Network.Fault.None : Network.Fault.AnswerLost;
        var unit = game.Await(Db.Complete(game.Await(Db.Assemble(Pico, [])), useGems: true)).unit!;
        game.Await(Db.ChangeNickname("Ada"));
        Assert.Equal((100_000 - Pico.priceCoins, true, "Ada"), (Db.Coins, Db.OwnedUnits.ContainsKey(unit.id!), Profile.Nickname));
    });

    [Theory]
    [InlineData(Network.Fault.AnswerLost)]
    [InlineData(Network.Fault.Unreachable)]
    public void Trying_again_after_an_outage_pays_once(Network.Fault fault) => AsRichGuest(game =>
    {
        Task Settle() => Db.ExpeditionComplete(70, 0, null, ExpeditionCompleteState.Success, BoxOpenOption.Normal);

        Expedition.Instance.StraightWinCount = 1;
        game.FailRequests(() => fault);
        Assert.Throws<PurchaseException<int>>(() => game.Await(Settle()));
        // While the settlement is in doubt, another operation must not send a write of its own.
        Assert.DoesNotContain("PATCH", game.Sent(() => Db.Assemble(Pico, []).IgnoreFailure()));

        game.Network.Faults = null;
        game.Await(Settle().IgnoreFailure());
        // Paid twice, the 70 coins would make 100,140.
        Assert.Equal((100_070, 0), (Db.Coins, Expedition.Instance.StraightWinCount));
    });

    /// <summary>
    /// With the answer lost the server has counted the claim, so the slot is refreshing; unreached,
    /// it counted nothing and the quest can still be claimed.
    /// </summary>
    [Theory]
    [InlineData(Network.Fault.AnswerLost, QuestState.Refreshing, 1)]
    [InlineData(Network.Fault.Unreachable, QuestState.QuestComplete, 0)]
    public void A_claim_in_doubt_is_resolved_at_the_next_start(Network.Fault fault, QuestState state, int claims)
    {
        using var world = new World();
        var device = world.Start();
        device.Run(game =>
        {
            game.BecomeGuest();
            Db.Quests[1] = new(Config.FirstQuest);
            Db.RefreshQuest(0, forceRefresh: false);
            game.FailRequests(() => fault);
            Assert.Throws<QuestException>(() => game.Await(Db.Complete(Db.Quests[1])));
        });
        device.Close();

        world.Start().Run(game =>
        {
            game.Await(Db.Sync());
            Assert.Equal((state, claims), (Db.Quests[1].State, Profile.QuestCompleteCount));
        });
    }
}
