/*
 * Aims and shoots with pointer input in a running match and reads back power, angle, stamina and
 * what the screen shows. Most tests wait for the player's turn, place the units with
 * Table.Arrange, then press, drag and let go at points on the table or at pixels worked out from
 * them. A power above 0 on a unit's controller is taken as the sign that it is being aimed. The
 * last test checks that an unfinished aim is freed together with its match.
 */
using System.Runtime.CompilerServices;
using Assets.Kestrune.Scripts.Entities;
using Assets.Kestrune.Scripts.Entities.Components;
using SkiaSharp;

namespace Velloro.Game.Tests.Match;

public class AimingTests
{
    [Fact]
    public void The_drag_gives_half_the_power_and_holding_it_charges_what_the_stamina_allows() => Table.Play(game =>
    {
        game.WaitForMyTurn();
        Table.Arrange([Vector2.Zero], []);
        var aim = game.Grab(Table.Mine[0]);

        game.DragTo(new(-2.5f, 0));
        game.Wait(1);
        Assert.Equal(0.25f, aim.Power, 0.001f);
        game.Wait(3);
        var bar = game.Find<StaminaBar>(each => each.player.IsMe);
        Assert.Equal(1, bar.usingStaminaBar.FillAmount);
        // The bar shows what the shot would leave: a power of 0.25 at an efficiency of 0.5, for
        // example, would leave half.
        Assert.Equal(1 - 0.25f / Player.Me!.StaminaEfficiency, bar.currentStaminaBar.FillAmount, 0.01f);

        // Far outside the window.
        Player.Me.StaminaEScale = 0.8f;
        game.DragTo(new(-60, 0));
        game.Wait(0.2);
        // Still charging after 0.2 seconds; a second later the power has stopped at the 0.8 set
        // above.
        Assert.InRange(aim.Power, 0.6f, 0.7f);
        game.Wait(1);
        Assert.Equal(0.8f, aim.Power, 0.001f);

        game.PointerUp(Input.Pointer);
        // Pulled towards negative X, the unit sets off towards positive X, at 72 times its own
        // Velocity for a power of 0.8.
        Assert.Equal(72 * aim.unit.Velocity, aim.unit.rigidbody.Velocity.X, 0.1f);
        Assert.Equal(0, Player.Me.Stamina, 0.001f);
        // The shot counts as one at full power although its power is 0.8, having used up all the
        // stamina.
        Assert.Equal((1, 1), (Table.Score.shootCount, Table.Score.fullPowerShootCount));
    });

    [Fact]
    public void Two_robots_that_roll_side_by_side_show_both_their_speeds_apart() => Table.Play(game =>
    {
        game.WaitForMyTurn();
        // The robots stand 2.1 apart in the line of the shot, so that the first one sets the
        // second rolling just ahead of it.
        Table.Arrange([new(-6, 0), new(-3.9f, 0)], []);
        game.Shoot(new(Table.Mine[0], Vector2.UnitX, 0.3f));
        game.WaitUntil(() => GameScript.IsPhysicsTurn);
        var (both, frames) = (0, 0);
        // The limit of 300 steps ends the loop even if the robots do not come to rest.
        while (GameScript.IsPhysicsTurn && frames++ < 300)
        {
            game.Step();
            var plates = Stage.FindAll<TextVisual>().Where(text => text.Text.EndsWith(" km/h", StringComparison.Ordinal))
                .Select(text => OnScreen(text.Owner.FindAll<SpriteVisual>()[0])).ToList();
            if (plates.Count < 2) continue;
            both++;
            Assert.False(plates[0].IntersectsWith(plates[1]), $"{plates[0]} and {plates[1]} overlap");
        }
        // At least 10 frames with two plates are required, as otherwise the overlap check could
        // pass without having compared anything.
        Assert.InRange(both, 10, 300);

        // The corners of a plate, which faces the camera, as the screen shows them.
        static SKRect OnScreen(SpriteVisual plate)
        {
            var camera = Camera.Current!;
            var lens = camera.WindowLens;
            // The plate's axes come from the view: a camera looking along (0, 1, 0) gives across
            // (1, 0, 0) and up (0, 0, 1). A view straight along Z would make the cross product
            // zero and leave no usable axes.
            var forward = Vector3.Normalize(lens.Target - lens.Position);
            var across = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitZ)) * plate.Size.X / 2;
            var up = Vector3.Normalize(Vector3.Cross(Vector3.Cross(forward, Vector3.UnitZ), forward)) * plate.Size.Y / 2;
            Vector2[] corners = [.. new[] { across + up, across - up, -across + up, -across - up }
                .Select(corner => camera.ToScreen(plate.Owner.Position + corner))];
            // Each side is drawn in by a pixel, so plates that overlap by less than two pixels
            // pass.
            return new(corners.Min(c => c.X) + 1, corners.Min(c => c.Y) + 1, corners.Max(c => c.X) - 1, corners.Max(c => c.Y) - 1);
        }
    });

    [Fact]
    public void The_units_that_may_take_an_order_show_it_until_the_turn_is_played() => Table.Play(game =>
    {
        game.WaitForMyTurn();
        Assert.Equal([1, 1, 1, 1, 1, 0, 0, 0, 0, 0], Table.Mine.Concat(Table.Theirs).Select(Motion));

        game.Shoot(new(Table.Mine[0], -Vector2.UnitX, 0.5f));
        game.WaitUntil(() => !GameScript.IsControlTurn);
        game.Wait(1);
        Assert.All(Table.Mine, unit => Assert.Equal(0, Motion(unit)));

        static float Motion(UnitEntity unit) =>
            unit.Owner.FindAll<MeshVisual>().First(visual => visual.Material.Lit).Material[PropIDs.MotionPower];
    });

    [Fact]
    public void A_press_picks_the_nearest_unit_in_reach_and_letting_go_on_it_cancels() => Table.Play(game =>
    {
        game.WaitForMyTurn();
        Table.Arrange([new(0, 0), new(2.4f, 0)], []);

        Assert.Equal([], AimedAfterPressing(new(0, 3)));
        game.PointerUp(Input.Pointer);
        // The point is 1.3 from the first unit and 1.1 from the second, so the second is picked.
        // The press before, 3 away from the nearest, reached none.
        Assert.Equal([1], AimedAfterPressing(new(1.3f, 0)));
        game.PointerUp(ScriptedPlayer.PixelOf(new(2.5f, 0.3f)));

        Assert.Equal((0, 0), (Table.Score.shootCount, Table.Mine[1].controller.Power));
        Assert.Equal([1], AimedAfterPressing(new(2.4f, 0.5f)));

        int[] AimedAfterPressing(Vector2 point)
        {
            game.PointerDown(ScriptedPlayer.PixelOf(point));
            return [.. Enumerable.Range(0, 5).Where(i => Table.Mine[i].controller.Power > 0)];
        }
    });

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_press_on_the_top_of_a_robot_grabs_it(int width, int height) => Table.Play(game =>
    {
        Screen.Resize(width, height);
        game.WaitForMyTurn();
        Table.Arrange([new(-9, -5), new(-9, 5), new(0, 0), new(9, -5), new(9, 5)], []);
        game.Wait(0.5);
        List<string> missed = [];
        foreach (var unit in Table.Mine)
        {
            // The highest point of its model, as the player sees it from the seat.
            var top = unit.Owner.FindAll<MeshVisual>()
                .SelectMany(visual => visual.Mesh.Vertices.ToArray().Select(vertex => Vector3.Transform(vertex.Position, visual.Owner.WorldMatrix)))
                .MaxBy(point => point.Z);
            game.PointerDown(CameraBehaviour.Camera!.ToScreen(top));
            // Collected rather than asserted at once, so that a failure names each robot that was
            // missed.
            if (unit.controller.Power <= 0) missed.Add(unit.Owner.Name);

            // Letting go on the robot calls the shot off.
            game.PointerUp(ScriptedPlayer.PixelOf(unit.Position));
            game.Wait(0.2);
        }
        Assert.Empty(missed);
    });

    [Fact]
    public void A_second_finger_points_ahead_and_lifting_it_keeps_the_aim() => Table.Play(game =>
    {
        game.WaitForMyTurn();
        Table.Arrange([Vector2.Zero], []);
        var aim = game.Grab(Table.Mine[0]);

        game.DragTo(new(0, 3));
        // The shot goes against the drag: pulling towards positive Y aims at negative Y, until the
        // second finger turns it round.
        Assert.Equal(-MathF.PI / 2, aim.AimingAngle, 0.001f);
        foreach (var down in new[] { true, false })
        {
            game.Post(new InputEvent.SecondFinger(down));
            Assert.Equal(MathF.PI / 2, aim.AimingAngle, 0.001f);
        }
    });

    [Fact]
    public void An_aim_that_the_match_cuts_short_keeps_none_of_the_match_alive() => Table.Play(game =>
    {
        game.WaitForMyTurn();
        // Only a weak reference comes back, and the pointer is still down, so the scene change
        // interrupts an aim in progress.
        var aimed = Aim(game);
        game.Await(Stage.Load(SceneNames.MainMenuScene));
        game.Step();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(aimed.IsAlive);
    });

    // Apart, so that no local of the test holds on to the aimed unit.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference Aim(Driver game)
    {
        var aim = game.Grab(Table.Mine[0]);
        game.DragTo(Table.Mine[0].Position - new Vector2(3, 0));
        game.Wait(0.5);
        // Without an aim under way, the collection in the test would prove nothing.
        Assert.True(aim.Power > 0);
        return new(aim);
    }
}
