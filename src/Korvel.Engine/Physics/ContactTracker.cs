/*
 * Turns the touching pairs reported in each physics step into enter, stay and exit callbacks on
 * behaviours. A step goes BeginStep, then Touch for each pair, then EndStep: Touch sends enter or
 * stay at once, and EndStep sends exit for last step's records that were not touched again. The
 * dictionary finds a pair's record by key, while two lists hold the last step's and this step's
 * records; a touched record can sit on both. Callbacks pass through Dispatch to Call, and ended
 * records go back to a pool.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;

namespace Korvel.Engine.Physics;

/// <summary>
/// Remembers which pairs touched last step, to send enter, stay and exit. Records and their collision objects are
/// reused, so a steady scene allocates nothing per step.
/// </summary>
internal sealed class ContactTracker
{
    private sealed class Contact
    {
        public long Key;
        public Collider A = null!;
        public Collider B = null!;
        public bool Trigger;
        public bool Seen;
        public readonly Collision ForA = new(null!, default, default);
        public readonly Collision ForB = new(null!, default, default);
    }

    private readonly Dictionary<long, Contact> byKey = new();
    private List<Contact> previous = new();
    private List<Contact> current = new();
    private readonly Stack<Contact> pool = new();

    public void BeginStep()
    {
        (previous, current) = (current, previous);
        current.Clear();
        foreach (var c in previous) c.Seen = false;
    }

    public void Touch(Collider a, Collider b, bool trigger, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        long key = PhysicsWorld.PairKey(a, b);
        // Enter means the pair has no record yet, or one of the other kind; a record of the same
        // kind means stay.
        bool entered = !byKey.TryGetValue(key, out var contact) || contact.Trigger != trigger;
        if (entered && contact is not null)
        {
            // It changed kind (a collider became a trigger): end the old contact first.
            Exit(contact);
            byKey.Remove(key);
            previous.Remove(contact);
            Recycle(contact);
            contact = null;
        }
        if (contact is null)
        {
            // After a change of kind this takes back the record just recycled; entered is still
            // true, so the new kind starts with an enter.
            contact = pool.Count > 0 ? pool.Pop() : new Contact();
            contact.Key = key;
            contact.Trigger = trigger;
            byKey[key] = contact;
        }
        contact.A = a;
        contact.B = b;
        contact.Seen = true;
        // The normal comes in pointing from a to b, so a's copy is turned round. If a falls at (0,
        // -3, 0) onto a still b, the normal (0, -1, 0) reaches a as (0, 1, 0), and b hears a
        // velocity of (0, 3, 0).
        Fill(contact.ForA, b, point, normal * -1f, relativeVelocity);
        Fill(contact.ForB, a, point, normal, -relativeVelocity);
        // Listed before the callbacks run, so a Remove made from inside one finds this contact.
        current.Add(contact);

        if (trigger)
        {
            if (entered) { SendTrigger(a, b, Phase.Enter); SendTrigger(b, a, Phase.Enter); }
            else { SendTrigger(a, b, Phase.Stay); SendTrigger(b, a, Phase.Stay); }
        }
        else
        {
            var phase = entered ? Phase.Enter : Phase.Stay;
            SendCollision(a, contact.ForA, phase);
            SendCollision(b, contact.ForB, phase);
        }
    }

    public void EndStep()
    {
        foreach (var contact in previous)
        {
            // A record touched in both steps is on both lists and lives on in current; only the
            // unseen ones end here.
            if (contact.Seen) continue;
            byKey.Remove(contact.Key);
            Exit(contact);
            Recycle(contact);
        }
        previous.Clear();
    }

    /// <summary>A collider went away: its partners get their exit now.</summary>
    public void Remove(Collider gone)
    {
        // During a step a record can be on either list or both. Its key goes with the first find,
        // so a record without one gets no second exit and is not pooled twice.
        for (int pass = 0; pass < 2; pass++)
        {
            var list = pass == 0 ? current : previous;
            for (int i = list.Count - 1; i >= 0; i--)
            {
                var contact = list[i];
                if (contact.A != gone && contact.B != gone) continue;
                list.RemoveAt(i);
                if (!byKey.Remove(contact.Key)) continue;
                // Only the partner is told; the collider that goes away hears no exit.
                var other = contact.A == gone ? contact.B : contact.A;
                if (other.IsAlive)
                {
                    if (contact.Trigger) SendTrigger(other, gone, Phase.Exit);
                    else SendCollision(other, other == contact.A ? contact.ForA : contact.ForB, Phase.Exit);
                }
                Recycle(contact);
            }
        }
    }

    /// <summary>
    /// Makes room for <paramref name="count"/> contacts at once, so a pile-up bigger than any before it does not
    /// allocate in the middle of play.
    /// </summary>
    public void Reserve(int count)
    {
        byKey.EnsureCapacity(count);
        if (current.Capacity < count) current.Capacity = count;
        if (previous.Capacity < count) previous.Capacity = count;
        // Records in use and pooled ones both count: for 100, with 30 in use and 20 pooled, 50 are
        // made.
        for (int n = byKey.Count + pool.Count; n < count; n++) pool.Push(new Contact());
    }

    /// <summary>
    /// Drops the records, pooled ones included, without sending exits.
    /// </summary>
    public void Clear()
    {
        byKey.Clear();
        previous.Clear();
        current.Clear();
        pool.Clear();
    }

    // A pooled contact forgets its colliders: held there, a collider of a scene long gone keeps that whole scene alive.
    private void Recycle(Contact contact)
    {
        contact.A = contact.B = null!;
        contact.ForA.Collider = contact.ForB.Collider = null!;
        pool.Push(contact);
    }

    /// <summary>
    /// Sends the point, normal and velocity of the last touch, since nothing refills them for an
    /// exit.
    /// </summary>
    private static void Exit(Contact contact)
    {
        if (contact.Trigger)
        {
            SendTrigger(contact.A, contact.B, Phase.Exit);
            SendTrigger(contact.B, contact.A, Phase.Exit);
        }
        else
        {
            SendCollision(contact.A, contact.ForA, Phase.Exit);
            SendCollision(contact.B, contact.ForB, Phase.Exit);
        }
    }

    private static void Fill(Collision collision, Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        collision.Collider = other;
        collision.ContactPoint = point;
        collision.Normal = normal;
        collision.RelativeVelocity = relativeVelocity;
    }

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    // The collider's own object hears of it, and so does its body's object when that is another one.
    private static void SendCollision(Collider self, Collision collision, Phase phase)
    {
        if (!self.IsAlive) return;
        var owner = self.GameObject;
        Dispatch(owner, collision, null, phase);
        var body = self.body;
        if (body is not null && body.IsAlive && body.GameObject != owner) Dispatch(body.GameObject, collision, null, phase);
    }

    /// <summary>
    /// Passes a null collision, which is how Dispatch and Call tell a trigger from a collision.
    /// </summary>
    private static void SendTrigger(Collider self, Collider other, Phase phase)
    {
        if (!self.IsAlive) return;
        var owner = self.GameObject;
        Dispatch(owner, null, other, phase);
        var body = self.body;
        if (body is not null && body.IsAlive && body.GameObject != owner) Dispatch(body.GameObject, null, other, phase);
    }

    private static void Dispatch(GameObject target, Collision? collision, Collider? other, Phase phase)
    {
        // Behaviours that keep the empty callbacks have nothing to hear.
        var hook = collision is not null ? Behaviour.Hooks.Collision : Behaviour.Hooks.Trigger;
        var hooked = target.BehavioursWith(hook);
        int version = target.ComponentsVersion;
        for (int k = 0; k < hooked.Length; k++)
        {
            var (b, index) = hooked[k];
            // Asked just before each call, so a behaviour that an earlier callback disabled is
            // skipped.
            if (!b.IsActiveAndEnabled) continue;
            Call(b, collision, other, phase);
            if (target.ComponentsVersion == version) continue;
            // A callback added or removed components: go on through the list as it is now.
            var components = target.Components;
            // With hooked behaviours at 1 and 4, if the one at 1 adds another at 6, this walk
            // starts at 2 and reaches both 4 and 6; the return then keeps the old list from
            // calling 4 again.
            for (int i = index + 1; i < components.Count; i++)
                if (components[i] is Behaviour next && next.IsActiveAndEnabled && (next.Overridden & hook) != 0) Call(next, collision, other, phase);
            return;
        }
    }

    private static void Call(Behaviour b, Collision? collision, Collider? other, Phase phase)
    {
        // Caught around each call, so one callback that throws does not keep the others from
        // hearing.
        try
        {
            if (collision is not null)
            {
                if (phase == Phase.Enter) b.OnCollisionEnter(collision);
                else if (phase == Phase.Stay) b.OnCollisionStay(collision);
                else b.OnCollisionExit(collision);
            }
            else if (other is not null)
            {
                if (phase == Phase.Enter) b.OnTriggerEnter(other);
                else if (phase == Phase.Stay) b.OnTriggerStay(other);
                else b.OnTriggerExit(other);
            }
        }
        catch (Exception e)
        {
            Debug.LogError($"[{b.GetType().Name}] physics callback: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            GameLoop.ReportException(e);
        }
    }
}
