/*
 * Puts colliders in a row along the x axis and checks contacts, ray casts, triggers and the link
 * between a body and its object. Put places a collider on a new object in the stage. Step moves
 * the world directly in steps of 0.01 seconds, while Run moves it just when AutomaticStepping is
 * on.
 */
namespace Velloro.Engine.Tests;

public sealed class PhysicsTests : EngineTest
{
    [Fact]
    public void A_contact_reaches_both_bodies_once_with_its_impulse()
    {
        var (shooter, target) = (Put(new Body { Mass = 2 }, -5), Put(new Body { Mass = 2 }, 0));
        List<Contact> contacts = [];
        shooter.Touched += contacts.Add;
        target.Touched += contacts.Add;

        // At this speed a step is nearly as long as a body is wide.
        shooter.Velocity = new(180, 0);
        // A step covers 1.8 units and a body is 2 wide. The gap of 3 closes in the second step,
        // and the rest would show a contact reported again.
        Step(10);

        Assert.Equal(2, contacts.Count);
        // Two masses of 2 meeting at 180 with a bounce of 0.9 give 1.9 * 180 * 1 = 342. Divided by
        // the target's mass of 2, that is the 171 expected as its speed.
        Assert.All(contacts, contact => Assert.Equal(180 * 1.9f, contact.Impulse, 1f));
        Assert.All(contacts, contact => Assert.Equal(-1, contact.Point.X, 0.05f));
        Assert.Equal(180 * 0.95f, target.Velocity.X, 1f);
    }

    [Fact]
    public void A_ray_meets_what_holds_its_origin_first_and_nothing_that_is_switched_off()
    {
        var wall = Put(new Wall { Corners = [new(-20, -9), new(20, -9), new(20, 9), new(-20, 9)] }, 0);
        var hole = Put(new Trigger { Radius = 1 }, 10);
        Put(new Trigger { Radius = 1, Enabled = false }, 2);
        Put(new Body(), 15).Simulated = false;
        var (enemy, shooter) = (Put(new Body(), 5), Put(new Body(), 0));

        // The direction is 3 long, yet the distances below are in world units: the enemy at 5 with
        // radius 1 is met at 4.
        var hits = Physics.Cast(Vector2.Zero, new(3, 0), 100);

        // The order goes by distance, not by adding, as the wall was added first. The origin lies
        // inside the wall too, but that one is met at its far side, 20 away.
        Assert.Equal<Collider>([shooter, enemy, hole, wall], hits.Select(hit => hit.Collider));
        Assert.Equal([0, 4, 9, 20], hits.Select(hit => MathF.Round(hit.Distance)));
    }

    [Fact]
    public void The_world_moves_by_itself_only_when_asked_to()
    {
        var body = Put(new Body(), 0);
        Body? swallowed = null;
        // Halting inside the callback shows that a handler may change the body during a step.
        Put(new Trigger { Radius = 1 }, 6).Entered += entering => (swallowed = entering).Halt();
        body.Velocity = new(10, 0);
        Run(1);
        Assert.Equal(0, body.Owner.Position.X);

        Physics.AutomaticStepping = true;
        Run(1);
        // A static setting, put back before the assertions because they may throw.
        Physics.AutomaticStepping = false;

        Assert.Same(body, swallowed);
        // The trigger begins at 5 and the body has radius 1, so they meet with the body at about
        // 4. Without the halt it would have gone on to 10.
        Assert.Equal(4.1f, body.Owner.Position.X, 0.15f);
    }

    [Fact]
    public void A_body_follows_the_place_and_size_of_its_object()
    {
        var body = Put(new Body(), 0);
        body.Owner.At(10, 0).LocalScale = new(2);
        Run();

        // Twice the size makes the radius 2, so the ray meets the body at 10 - 2 = 8. The move
        // came after the body joined the world, and one frame carries it over.
        Assert.Equal(8, Assert.Single(Physics.Cast(Vector2.Zero, Vector2.UnitX, 100)).Distance, 0.001f);
    }

    static T Put<T>(T collider, float x) where T : Collider
    {
        Stage.Add(new SceneObject().At(x, 0).With(collider));
        return collider;
    }

    static void Step(int count)
    {
        for (var i = 0; i < count; i++) Physics.Step(0.01f);
    }
}
