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

    /// <summary>The clicks must end in a notice with this text, with nothing changed and no wait overlay left.</summary>
    public static void ExpectRefusal(this Driver game, string notice, params string[] clicks)
    {
        var before = LocalCopy();
        foreach (var button in clicks) game.Click(button);
        game.WaitFor(notice);
        game.Click("OK");
        game.Wait(0.5);
        Assert.DoesNotContain(Stage.FindAll<AnimatedElement>(), overlay => overlay.Name == "WaitIndicator");
        Assert.Equal(before, LocalCopy());
    }
}
