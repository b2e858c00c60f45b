/*
 * Checks how a camera maps between window and table, and how a rig chooses and moves the lens of a
 * camera. The rig takes the view with the highest priority and blends towards it over the frames
 * that Run gives. Rig puts a camera and its rig on one object and returns the camera, whose Lens
 * shows the result.
 */
namespace Velloro.Engine.Tests;

public sealed class CameraTests : EngineTest
{
    static readonly Lens Tilted = new(new Vector3(0, -25, 40), Vector3.Zero);

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1440)]
    [InlineData(2520, 1080)]
    public void What_is_framed_stays_in_view_and_under_the_pointer_in_any_window(int width, int height)
    {
        var camera = Stage.Add(new SceneObject().At(3, 1)).Attach(new Camera { Lens = Tilted });
        // Two opposite corners of the 1280 by 720 window set by the base class, taken as points on
        // the table so that they can be looked for in other windows.
        var (farLeft, nearRight) = (camera.PointOnTable(new(1, 1)), camera.PointOnTable(new(1279, 719)));
        // Pixels count downwards while the table's Y grows away from the viewer, so the upper left
        // pixel has the larger Y.
        Assert.True(farLeft.X < nearRight.X && farLeft.Y > nearRight.Y);

        Screen.Resize(width, height);
        foreach (var corner in new[] { farLeft, nearRight })
        {
            var pixel = camera.ToScreen(new Vector3(corner, 0));
            Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(pixel));
            // ToScreen and PointOnTable must undo each other in the new window, or the pointer
            // would miss what is drawn under it.
            Assert.Equal(0, Vector2.Distance(corner, camera.PointOnTable(pixel)), 0.01);
        }
    }

    [Fact]
    public void The_rig_blends_without_a_jump_to_the_highest_priority_and_the_latest_wins_a_tie()
    {
        var normal = new RigCamera { Lens = Tilted, Priority = 10 };
        var side = new RigCamera { Lens = Tilted.Moved(Vector3.UnitX * 10), Priority = 9 };
        var camera = Rig(normal, side);
        Assert.Equal(Tilted, camera.Lens);

        // Now both have 10, and the view raised last wins. Half a second later the target is about
        // half of the 10 units on its way.
        side.Priority = 10;
        Run(0.5f);
        var halfway = camera.Lens.Target.X;
        Assert.InRange(halfway, 4, 6);

        side.Priority = 9;
        // 2.5 frames round to 2, too few to move far. A blend that started from the side view's
        // own lens would jump to about 10.
        Run(0.05f);
        Assert.Equal(halfway, camera.Lens.Target.X, 0.1);
        Run(1);
        Assert.Equal(Tilted, camera.Lens);
    }

    [Fact]
    public void A_rig_camera_settles_on_the_weighted_centre_of_the_objects_that_are_left()
    {
        var (group, lost) = (new TargetGroup(), Stage.Add(new SceneObject().At(0, 50)));
        group.Targets.AddRange(
            new() { Followed = Stage.Add(new SceneObject()), Weight = 3 },
            new() { Followed = Stage.Add(new SceneObject().At(8, 0)), Weight = 1 },
            new() { Followed = lost, Weight = 5 },
            new() { Weight = 5 });
        var camera = Rig(new RigCamera { Lens = Tilted, Group = group });

        lost.Destroy();
        Run(6);

        // (3 * 0 + 1 * 8) / 4 = 2. The destroyed object and the entry that follows nothing must
        // drop out with their weights, or the centre would be pulled away.
        Assert.Equal(0, Vector3.Distance(new(2, 0, 0), camera.Lens.Target), 0.01);
    }

    static Camera Rig(params RigCamera[] views)
    {
        var camera = new Camera();
        Stage.Add(new SceneObject().With(camera, new CameraRig { camera = camera, views = views }));
        return camera;
    }
}
