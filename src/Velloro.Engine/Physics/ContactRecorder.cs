using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using NativeContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Velloro.Engine;

/// <summary>
/// Collects the touches that begin during a step. Their impulse is only known once they are solved, and the world may only be
/// changed once the step is over, so they are reported afterwards.
/// </summary>
sealed class ContactRecorder
{
    readonly List<Touch> touches = [];

    public ContactRecorder(World world)
    {
        world.ContactManager.BeginContact = Begin;
        world.ContactManager.PostSolve = Solved;
    }

    public void Report()
    {
        foreach (var touch in touches)
        {
            Log.Guard(touch, static touch => Tell(touch.A, touch.B, touch));
            Log.Guard(touch, static touch => Tell(touch.B, touch.A, touch));
        }
        touches.Clear();
    }

    static void Tell(Collider collider, Collider other, Touch touch)
    {
        if (collider is Trigger trigger && other is Body entering) trigger.Report(entering);
        if (collider is Body body && other is not Trigger) body.Report(new(other, touch.Point, touch.Impulse));
    }

    bool Begin(NativeContact contact)
    {
        contact.GetWorldManifold(out _, out var points);
        var (a, b) = ((Collider)contact.FixtureA.Body.Tag, (Collider)contact.FixtureB.Body.Tag);
        touches.Add(new(a, b, points[0].ToNumerics(), contact));
        return true;
    }

    void Solved(NativeContact contact, ContactVelocityConstraint constraint)
    {
        foreach (ref var touch in CollectionsMarshal.AsSpan(touches))
            if (touch.Unsolved == contact) touch = touch with { Unsolved = null, Impulse = constraint.points[0].normalImpulse };
    }

    readonly record struct Touch(Collider A, Collider B, Vector2 Point, NativeContact? Unsolved, float Impulse = 0);
}
