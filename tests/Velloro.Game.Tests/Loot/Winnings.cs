using Assets.Kestrune.Scripts.UI;
using static Velloro.Game.Tests.Backend.Economy;

namespace Velloro.Game.Tests.Loot;

/// <summary>What the tests of the screens that pay out have in common.</summary>
static class Winnings
{
    public static (int Coins, int Gems) Purse => (Db.Coins, Db.Gems);

    static int Parts => Config.Parts.Sum(Db.CountOf);

    /// <summary>Watches a box open and closes its dialog, which must have shown just what the player gained.</summary>
    /// <param name="coins">What the purse would hold had the box been empty; likewise the gems.</param>
    public static void ExpectLoot(this Driver game, int coins, int gems, Action opening)
    {
        var parts = Parts;
        opening();
        var dialog = game.Find<UnlockBoxResultPanelBehaviour>();
        game.Click("OK");
        Assert.Equal(
            ($"{Db.Coins - coins:N0}", $"{Db.Gems - gems:N0}", $"{Parts - parts}"),
            (dialog.earnedCoins.Text, dialog.earnedGems.Text, dialog.earnedParts.Text));
        Assert.Equal(Parts - parts, dialog.partsPanel.FindAll<UIPartView>().Sum(view => int.Parse(view.label!.Text)));
        game.WaitUntil(() => !dialog.Owner.Active);
    }
}
