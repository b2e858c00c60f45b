using Assets.Kestrune.Scripts.UI;
using static Velloro.Game.Tests.Backend.Economy;

namespace Velloro.Game.Tests.Menu;

/// <summary>What the tests of the menu and of the hangar's pages all do.</summary>
static class MenuSteps
{
    public static void ClickThrough(this Driver game, params string[] buttons)
    {
        foreach (var button in buttons) game.Click(button);
    }

    /// <summary>Clicks a unit's cell. Names are drawn at random, and two can be alike.</summary>
    public static void Choose(this Driver game, Unit unit) =>
        game.Click((Element)game.Find<UnitCell>(cell => cell.Unit.Equals(unit)).Owner);

    public static int Number(this Label label) => int.Parse(label.Text.Replace(",", ""));

    /// <summary>The clicks must end in a notice with this text, with nothing changed and no wait overlay left.</summary>
    public static void ExpectRefusal(this Driver game, string notice, params string[] clicks)
    {
        var before = LocalCopy();
        game.ClickThrough(clicks);
        game.WaitFor(notice);
        game.Click("OK");
        game.Wait(0.5);
        Assert.DoesNotContain(Stage.FindAll<AnimatedElement>(), overlay => overlay.Name == "WaitIndicator");
        Assert.Equal(before, LocalCopy());
    }
}
