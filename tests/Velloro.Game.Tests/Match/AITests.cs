using Assets.Kestrune.Scripts.Entities;

namespace Velloro.Game.Tests.Match;

public class AITests
{
    [Fact]
    public void An_enemy_in_line_with_an_open_hole_is_shot_straight_in() => Table.Play(game =>
    {
        var victim = Table.Mine[0];
        var shooter = PassTo(game, mine: [new(0, 5)], theirs: [new(0, -2)]);

        Assert.Equal(MathF.PI / 2, shooter.controller.AimingAngle, 0.001f);
        game.WaitForTurn(8);
        Assert.True(victim.IsDead);
    });

    [Fact]
    public void A_line_that_meets_nothing_behind_the_enemy_is_no_sure_shot() => Table.Play(game =>
    {
        // Beyond the wall a ray can run out. The second enemy is nearer to the hole that lies behind the first, which is moved
        // out over the rim, so that from up there it is met before the wall.
        Vector2 origin = new(-8, 12), inLine = new(-5, 10.95f);
        var shooter = PassTo(game, mine: [inLine, new(0, 13.5f)], theirs: [origin], hole: new(0, 9.2f));

        Assert.Equal(MathF.Atan2(inLine.Y - origin.Y, inLine.X - origin.X), shooter.controller.AimingAngle, 0.001f);
    });

    [Fact]
    public void A_unit_with_a_hole_between_it_and_its_target_nudges_itself_away() => Table.Play(game =>
    {
        var shooter = PassTo(game, mine: [new(-6, 6)], theirs: [new(3, 6)]);

        Assert.InRange(shooter.controller.Power, 0.05f, 0.15f);
        Assert.True(shooter.rigidbody.Velocity is { X: > 0, Y: < 0 });
    });

    [Fact]
    public void The_seat_of_a_person_who_left_is_not_played() => Table.Duel((master, guest) =>
    {
        master.Run(game =>
        {
            game.WaitForMyTurn();
            game.Click("Skip");
            game.WaitForTurn(5);
        });
        guest.Run(game => game.Rooms.LeaveRoom());
        master.Run(game =>
        {
            game.Wait(14);
            Assert.True(Player.Other is { IsOffline: true, IsMyControlTurn: true, OrderCount: 0 });
        });
    });

    /// <summary>Opens the far hole, gives the AI its turn on this table, and waits for the unit that it shoots.</summary>
    static UnitEntity PassTo(Driver game, Vector2[] mine, Vector2[] theirs, Vector2? hole = null)
    {
        game.WaitForMyTurn();
        Table.Arrange(mine, theirs);
        foreach (var spare in Table.Theirs[theirs.Length..]) RPCManager.CharacterDead(spare, Table.HoleAt(0, 0));
        var far = Table.HoleAt(0, 7.4f);
        if (hole is { } place) far.Owner.Position = new(place, 0);
        far.ActiveHole();
        game.Click("Skip");
        game.WaitUntil(() => Player.Other!.OrderCount > 0);
        return Table.Theirs.Single(unit => unit.controller.OrderReceived);
    }
}
