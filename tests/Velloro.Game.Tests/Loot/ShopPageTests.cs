/*
 * Buys from the shop page with coins, gems and videos, and checks the purse, the loot and which
 * offers can still be chosen. InShop sets the purse, goes from the menu to the shop and waits
 * until the supply drop can be clicked before it hands over to the test. Within a test the order
 * of purchases matters, since each one can change the purse and close its offer for a while.
 */
using Assets.Kestrune.Scripts.UI;
using Velloro.Game.Tests.Menu;
using static Velloro.Game.Tests.Backend.Economy;
using static Velloro.Game.Tests.Loot.Winnings;

namespace Velloro.Game.Tests.Loot;

public sealed class ShopPageTests
{
    [Fact]
    public void Products_are_bought_once_for_coins_for_gems_and_for_a_whole_video() => InShop(coins: 1500, gems: 0, game =>
    {
        Assert.False(game.CanClick("CoinPouch"));
        game.Click("GemPouch");
        game.Press(Key.Escape);
        game.Click("GemsByVideo");
        game.Click("Skip");
        game.Wait(1);
        // Backing out of the question and skipping the video must both leave the purse as it was.
        Assert.Equal((1500, 0), Purse);

        // Each row pays for the next: 1,500 coins turn into 10 gems, these into 600 coins, and the
        // video adds 150 to make 750.
        foreach (var (offer, asks, title, purse) in new[]
        {
            ("GemPouch", true, "Purchased 10 Gems", (0, 10)),
            ("CoinPouch", true, "Purchased 600 Coins", (600, 0)),
            ("CoinsByVideo", false, "Got 150 Coins", (750, 0)),
        })
        {
            game.DoubleClick(offer);
            if (asks) game.DoubleClick("Yes");
            game.WaitFor(title);
            game.Click("OK");
            game.Wait(0.5);
            game.SyncAfresh();
            Assert.Equal((purse, false), (Purse, game.CanClick(offer)));
        }

        Assert.True(game.Sees("59m"));
        game.Skip(TimeSpan.FromHours(1));
        game.WaitUntil(() => game.CanClick("CoinsByVideo"), seconds: 1);
    });

    [Fact]
    public void Packs_open_for_nothing_for_a_video_for_coins_and_for_gems() => InShop(coins: 700, gems: 35, game =>
    {
        foreach (var pack in Config.SurprisePacks[..4])
        {
            // The sums are worked out before the pack opens. A price of 0 leaves them unchanged,
            // so packs that cost neither coins nor gems fit the same check.
            game.ExpectLoot(Db.Coins - pack.priceCoins, Db.Gems - pack.priceGems, () =>
            {
                game.DoubleClick(pack.name);
                if (pack.isPurchasable) game.DoubleClick("Yes");
            });
        }

        Assert.True(!game.CanClick("SupplyDrop") && game.Sees("3h 59m"));
        game.Skip(TimeSpan.FromHours(4));
        game.ExpectLoot(Db.Coins, Db.Gems, () => game.Click("Get", seconds: 1));
    });

    [Fact]
    public void What_cannot_be_paid_for_is_shown_so_and_cannot_be_chosen() => InShop(coins: 100, gems: 40, game =>
    {
        foreach (var (offer, affordable) in new[] { ("PartsCrate", false), ("StarVault", false), ("EngineersCase", true) })
        {
            var view = game.Find<SurprisePackItemBehaviour>(view => view.item.name == offer);
            Assert.Equal(
                (affordable, affordable ? view.priceColor : view.shortColor),
                (game.CanClick(offer), view.priceLabel.Color));
        }
        game.ExpectRefusal(Config.Script.purchaseCanceled, "Salvage", "Skip");

        game.Amend("""{ "resources/totalEarnedCoins": 1000 }""");
        game.Click("PartsCrate");
        game.Click("Yes");
    });

    static void InShop(int coins, int gems, Action<Driver> script) => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran(coins, gems);
        game.Click("Hangar");
        game.Click("Shop");
        game.WaitUntil(() => game.CanClick("SupplyDrop"));
        script(game);
    });
}
