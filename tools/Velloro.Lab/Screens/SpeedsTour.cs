using System.Numerics;
using Assets.Kestrune.Scripts;
using Velloro.Engine;

namespace Velloro.Lab;

/// <summary>Two of the player's robots rolling close together, each with its speed.</summary>
sealed class SpeedsTour : Tour
{
    protected override void Walk()
    {
        Game.EnterMenuAsVeteran();
        Game.StartMatchAgainstAI();
        Game.WaitForMyTurn();
        Game.Wait(1.5);

        // The others stand aside at their own end.
        foreach (var (i, unit) in Player.Me!.LivingUnits.Index())
            unit.rigidbody.Place(i switch { 0 => new(-6, -2), 1 => new(-3.9f, -2), _ => new(-14.5f, 2.8f * (i - 2)) }, 0);
        Game.Shoot(new(Player.Me.LivingUnits.First(), Vector2.UnitX, 0.3f));
        Game.WaitUntil(() => GameScript.IsPhysicsTurn
            && Stage.FindAll<TextVisual>().Count(text => text.Text.EndsWith(" km/h", StringComparison.Ordinal)) == 2);
        Snap("side-by-side", 0);
    }
}
