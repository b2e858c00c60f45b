namespace Velloro.Lab;

/// <summary>Every step of the menu's guides, from the first battle to the first finished build.</summary>
sealed class GuideTour : Tour
{
    protected override void Walk()
    {
        Game.ReachMenuAsNewcomer();
        var number = 0;
        foreach (var _ in Game.FollowGuides()) Snap($"step{++number}", 0.2);
        Snap("all-set");
    }
}
