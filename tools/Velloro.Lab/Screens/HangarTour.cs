/*
 * Visits the hangar's pages in one pass, where each purchase changes what the next pictures show:
 * one operator is contracted before another is tried, and Arrow is bought before Lance is looked
 * at.
 */
using Velloro.Engine;

namespace Velloro.Lab;

/// <summary>The hangar's home, operator and formation pages.</summary>
sealed class HangarTour : Tour
{
    protected override void Walk()
    {
        Game.EnterMenuAsVeteran(coins: 3000);
        Game.StoreSpareUnits(7);
        Game.Click("Hangar");
        Snap("home", 1);

        Game.Click("Operator");
        Snap("operator-default");
        Game.Click("Ember");
        Game.Click("Contract");
        Game.Click("Axiom");
        Snap("operator");
        Game.Click("Contract");
        Snap("operator-replace");
        // Declining keeps the operator contracted first.
        Game.Click("No");

        Game.Click("Formation");
        Snap("formation");
        Game.Click("Arrow");
        Snap("formation-for-sale");
        Game.Click("Buy");
        Game.Click("Square1");
        Snap("formation-square");
        Game.Press(Key.Escape);
        Game.Click("Lance");
        Snap("formation-too-dear");
        Game.Click("Cross");
        Snap("formation-owned");
    }
}
