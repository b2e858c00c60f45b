namespace Velloro.Lab;

/// <summary>The hangar's home, operator and formation pages.</summary>
sealed class HangarTour : Tour
{
    protected override void Walk()
    {
        Game.EnterMenuAsVeteran();
        Game.Click("Hangar");
        Snap("home", 1);
    }
}
