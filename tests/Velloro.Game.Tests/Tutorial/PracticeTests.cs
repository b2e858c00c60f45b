using Assets.Kestrune.Scripts.Tutorial;

namespace Velloro.Game.Tests.Tutorial;

public sealed class PracticeTests
{
    static TutorialScript Table => TutorialScript.Instance;
    static TutorialController Aim => Table.controller;

    [Fact]
    public void A_drag_aims_within_the_battery_and_only_a_real_pull_shoots() => Driver.Play(game =>
    {
        game.Click("Play as guest");
        game.WaitFor("Welcome to a tutorial table");
        game.Wait(3);
        Shoot(game, new(-6, 0));
        Assert.False(Table.isPhysicsTurn);
        game.WaitForPracticeShot();

        game.PointerDown(Pixel(new(-3, 0)));
        Assert.Equal(0, Aim.Power);
        game.PointerMove(Pixel(new(-1, 0)));
        Assert.Equal(0.1, Aim.Power, 2);
        game.PointerMove(Pixel(new(-8, 0)));
        game.Wait(2);
        Assert.Equal((0.5f, 0), (Aim.Power, Table.staminabar.Value));
        game.PointerUp(Pixel(new(-0.3f, 0)));
        Assert.Equal((true, 0.5f, 0), (Table.isControlTurn, Table.stamina, Aim.Power));

        // The second finger turns the aim around, and lifting it leaves the aim where it is.
        game.PointerDown(Pixel(Vector2.Zero));
        game.PointerMove(Pixel(new(0, 2.5f)));
        Assert.Equal(-MathF.PI / 2, Aim.aimingAngle, 0.01f);
        game.Post(new InputEvent.SecondFinger(true));
        game.Post(new InputEvent.SecondFinger(false));
        game.PointerUp(Input.Pointer);
        Assert.True(Table.isPhysicsTurn);
        Assert.Equal(12.5f, Aim.theRigidbody.Velocity.Y, 0.5f);
        Assert.Equal(0.25, Table.stamina, 2);

        game.WaitFor("Now, let's talk about the battery");
        game.Wait(1);
        Assert.True(game.Sees("Now, let's talk about the battery"));
    });

    [Fact]
    public void A_failed_stage_is_repeated_with_both_robots_back_in_place() => Driver.Play(game =>
    {
        game.Click("Play as guest");
        game.FollowHint(() => Assert.DoesNotContain(
            [Table.hand, Table.handTapped, Table.secondHand, Table.secondHandTapped],
            hand => hand.Enabled && hand.Color.A > 0));
        game.WaitForPracticeShot();
        Shoot(game, new(-4, 0));
        Assert.Equal((2, 1), (game.WaitForPracticeShot().stage, Table.stamina));
        game.FollowHint();

        // From behind the hole, the enemy's way back leads right over it.
        var home = game.WaitForPracticeShot().enemyUnit.Owner.Position;
        Table.enemyUnit.Owner.Position = 2.75f * home;
        Shoot(game, new(1, 0));
        game.WaitFor("Oops");
        game.WaitForPracticeShot();
        Assert.Equal((3, home, false), (Table.stage, Table.enemyUnit.Owner.Position, Table.enemyUnit.IsCaptured));
        game.FollowHint();

        // Past the enemy, into the hole.
        game.WaitForPracticeShot().enemyUnit.Owner.Position = new(0, -7, 0);
        Shoot(game, -6 * Vector2.Normalize(Table.hole.Owner.Position.AsVector2() - Aim.theRigidbody.Position), hold: 2);
        game.WaitFor("Oops");
        Assert.True(Table.myUnit.IsCaptured);
        game.WaitFor("You can also hold the right button or Shift to move units");
        game.WaitFor("1. Hold the left button");
        game.WaitForPracticeShot();
        Assert.Equal((4, false), (Table.stage, Table.myUnit.IsCaptured));
        game.FollowHint();
        game.WaitFor("Amazing!!!");
    });

    [Fact]
    public void The_table_comes_first_until_it_is_skipped_and_the_menu_leads_back_to_it()
    {
        using var world = new World();
        var device = world.Start();
        device.Run(game =>
        {
            game.Click("Play as guest");
            game.FollowHint();
        });
        device.Close();

        device = world.Start();
        device.Run(game =>
        {
            Assert.Equal(1, game.WaitForPracticeShot().stage);
            game.FollowHint();
            game.Click("Skip");
            game.WaitForScene(SceneNames.MainMenuScene);
            Assert.False(Physics.AutomaticStepping);
        });
        device.Close();

        world.Start().Run(game =>
        {
            game.WaitUntil(() => game.Spotlit is not null);
            game.Press(Key.Escape);
            game.Click("Practice");
            game.SkipPractice();
        });
    }

    static Vector2 Pixel(Vector2 fromUnit) => ScriptedPlayer.PixelOf(Aim.theRigidbody.Position + fromUnit);

    static void Shoot(Driver game, Vector2 grip, float hold = 0)
    {
        game.PointerDown(Pixel(Vector2.Zero));
        game.PointerMove(Pixel(grip));
        game.Wait(hold);
        game.PointerUp(Input.Pointer);
    }
}
