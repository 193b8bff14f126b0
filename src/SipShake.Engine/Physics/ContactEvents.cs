/*
 * Keeps one contact counter per collider pair, so several touching fixtures produce a single enter
 * event. OnBegin and OnEnd move the counter and queue events at its first and last contact, while
 * Raise queues trigger events without counting. Deliver then walks the queue and calls the
 * components on both sides, so component code runs there and not inside the solver's callbacks.
 * Solid pairs get an enter event only; triggers also get an exit.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Component = SipShake.Engine.Core.Component;
using GameObject = SipShake.Engine.Core.GameObject;
using Vector2 = System.Numerics.Vector2;

namespace SipShake.Engine.Physics;

/// <summary>
/// Turns the solver's contact reports into component calls. Reports are counted per pair of colliders (a
/// collider can touch another with several fixtures) and queued while the solver runs; the queue is delivered
/// after the step, in the order the contacts happened.
/// </summary>
internal sealed class ContactEvents
{
    private static readonly ConcurrentDictionary<Type, bool> wantsCollisions = new();

    private readonly Dictionary<long, PairState> pairs = new();
    private readonly List<Pending> queue = new();
    private readonly List<Component> receivers = new();
    private bool delivering;

    public bool OnBegin(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b || a == b)
            return true;
        // The ref points into the dictionary's own storage, so pairs must not be added to or
        // removed from while it is in use.
        ref var state = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, Key(a, b), out bool existed);
        if (!existed)
            state.Trigger = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor;
        if (state.Count++ == 0)
        {
            // B's velocity minus A's: with A moving at (3, 0) and B still, A's side receives (-3,
            // 0) and B's side the negated (3, 0).
            var relative = state.Trigger ? Vector2.Zero :
                ShapeMaker.ToNumerics(contact.FixtureB.Body.LinearVelocity - contact.FixtureA.Body.LinearVelocity);
            queue.Add(new Pending(state.Trigger ? Kind.TriggerEnter : Kind.CollisionEnter, a, b, relative));
        }
        return true; // refusing a contact here would make the solver report it again next step
    }

    public void OnEnd(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b || a == b)
            return;
        long key = Key(a, b);
        ref var state = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, key);
        // An end with no counted begin is ignored, so the count cannot drop below zero.
        if (Unsafe.IsNullRef(ref state))
            return;
        if (--state.Count > 0)
            return;
        // Read before Remove, after which the ref no longer stands for a live entry.
        bool trigger = state.Trigger;
        pairs.Remove(key);
        if (trigger)
            queue.Add(new Pending(Kind.TriggerExit, a, b, Vector2.Zero));
    }

    /// <summary>A trigger pair the solver does not see (neither side dynamic) began or ended.</summary>
    public void Raise(bool entered, Collider2D a, Collider2D b) =>
        queue.Add(new Pending(entered ? Kind.TriggerEnter : Kind.TriggerExit, a, b, Vector2.Zero));

    public void Deliver()
    {
        // A component that triggers a nested delivery returns here; the outer loop picks up
        // whatever it queued.
        if (delivering)
            return;
        delivering = true;
        try
        {
            // Calls may queue more (an object switched off leaves its triggers); those go out in this pass too.
            for (int i = 0; i < queue.Count; i++)
            {
                var e = queue[i];
                if (Gone(e.A) || Gone(e.B))
                    continue;
                Send(e, e.A, e.B, e.RelativeVelocity);
                // Checked again because A's receivers may just have destroyed B.
                if (!Gone(e.B))
                    Send(e, e.B, e.A, -e.RelativeVelocity);
            }
        }
        finally
        {
            // Runs even when a component throws: the undelivered events are dropped, and later
            // deliveries still work.
            queue.Clear();
            delivering = false;
        }
    }

    /// <summary>
    /// The smaller id takes the high half, so ids 7 and 3 give (3 &lt;&lt; 32) | 7 in either order.
    /// </summary>
    internal static long Key(Collider2D a, Collider2D b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    /// <summary>
    /// Components are copied into the shared list first, so a receiver may add or remove components
    /// during the calls.
    /// </summary>
    private void Send(in Pending e, Collider2D self, Collider2D other, Vector2 otherMinusSelf)
    {
        receivers.Clear();
        Collect(self.GameObject);
        // The body's object may sit above the collider's; the comparison prevents calling the same
        // components twice.
        if (self.AttachedRigidbody?.GameObject is { } bodyObject && bodyObject != self.GameObject)
            Collect(bodyObject);

        Collision2D? collision = null;
        foreach (var c in receivers)
        {
            // Tested just before each call, since an earlier receiver may have disabled this one.
            if (!c.IsActiveAndEnabled)
                continue;
            switch (e.Kind)
            {
                case Kind.TriggerEnter:
                    c.OnTriggerEnter2D(other);
                    break;
                case Kind.TriggerExit:
                    c.OnTriggerExit2D(other);
                    break;
                default:
                    // The Collision2D is created only once a receiver overrides the method, then
                    // shared by this side's receivers.
                    if (WantsCollisions(c.GetType()))
                        c.OnCollisionEnter2D(collision ??= new Collision2D(other, self, otherMinusSelf));
                    break;
            }
        }
        receivers.Clear();
    }

    private void Collect(GameObject go)
    {
        foreach (var c in go.Components)
            receivers.Add(c);
    }

    private static bool Gone(Collider2D c) => c.IsDestroyed || c.GameObject.IsDestroyed || c.GameObject.DestroyQueued;

    /// <summary>
    /// Reflection runs once per type in the usual case; a method still declared by Component means
    /// there is no override to call.
    /// </summary>
    private static bool WantsCollisions(Type type) => wantsCollisions.GetOrAdd(type, static t =>
        t.GetMethod(nameof(Component.OnCollisionEnter2D), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
            [typeof(Collision2D)])?.DeclaringType != typeof(Component));

    private struct PairState
    {
        public int Count;
        public bool Trigger;
    }

    private enum Kind
    {
        TriggerEnter,
        TriggerExit,
        CollisionEnter,
    }

    private readonly record struct Pending(Kind Kind, Collider2D A, Collider2D B, Vector2 RelativeVelocity);
}
