/*
 * Turns the collider pairs seen in each physics step into enter, stay and exit reports for the
 * components on both sides. BeginContactStep empties the set of current pairs, RecordPair fills it
 * while the step runs, and EndContactStep compares it with the live set from the step before.
 * EndContacts cuts a collider's pairs out of the live set between those comparisons. Both queue
 * their reports in one list, which Deliver sends to the colliders' objects and to the bodies above
 * them.
 */
namespace Mudhaul.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Pairs touching after the last step.</summary>
    private readonly Dictionary<long, ContactPair> live = [];

    /// <summary>Pairs seen during the step being taken.</summary>
    private readonly Dictionary<long, ContactPair> current = [];
    private readonly List<ContactEvent> events = new(64);
    private readonly List<long> keyScratch = new(16);
    /// <summary>
    /// Shared by the stay reports and overwritten for each one, so its values hold only during the
    /// callback. Deliver does not nest, so no other report can overwrite it while a handler is
    /// reading it.
    /// </summary>
    private readonly Collision stayCollision = new(null!, default, default, default);
    private bool delivering;

    /// <summary>Called from the contact filter inside the step.</summary>
    internal void RecordPair(Collider a, Collider b, Vector3 point, Vector3 normal, bool trigger)
    {
        // The key ignores argument order: ids 3 and 7 give 3 in the high half and 7 in the low
        // half either way round.
        var key = ContactPair.Key(a, b);
        // A collider can own many shapes, such as a mesh's triangles, so a pair may come in
        // several times per step. The first call's point, normal and trigger flag are kept.
        if (current.ContainsKey(key))
        {
            return;
        }
        // Keeps A as the lower id; the normal must flip with the swap because it is stored as
        // pointing from A toward B.
        if (a.Id > b.Id)
        {
            (a, b) = (b, a);
            normal = -normal;
        }
        // The body objects are stored now because a collider may have lost its proxy by the time
        // its exit is delivered.
        current[key] = new ContactPair
        {
            A = a,
            B = b,
            BodyA = a.Proxy?.Owner?.GameObject,
            BodyB = b.Proxy?.Owner?.GameObject,
            Trigger = trigger,
            Point = point,
            Normal = normal,
        };
    }

    private void BeginContactStep() => current.Clear();

    /// <summary>After a step: compare the pairs seen with those before, queue enters, stays and exits, deliver them.</summary>
    private void EndContactStep()
    {
        foreach (var (key, pair) in current)
        {
            // With live pairs 1-2 and 1-3 and current pairs 1-2 and 2-4, this queues a stay for
            // 1-2 and an enter for 2-4; the next loop queues the exit of 1-3.
            events.Add(new ContactEvent(pair, live.ContainsKey(key) ? ContactPhase.Stay : ContactPhase.Enter));
        }
        foreach (var (key, pair) in live)
        {
            if (!current.ContainsKey(key))
            {
                events.Add(new ContactEvent(pair, ContactPhase.Exit));
            }
        }
        // Live is replaced only after both comparisons, and before Deliver, since a handler may
        // remove a collider and so change it through EndContacts.
        live.Clear();
        foreach (var (key, pair) in current)
        {
            live[key] = pair;
        }
        current.Clear();
        Deliver();
    }

    /// <summary>Ends every contact of a collider now (it left the world, or turned from solid to trigger), reporting the exits.</summary>
    internal void EndContacts(Collider c)
    {
        keyScratch.Clear();
        foreach (var (key, pair) in live)
        {
            if (pair.A == c || pair.B == c)
            {
                keyScratch.Add(key);
            }
        }
        // The pairs leave live even when Quiet drops their reports. A collider that is only
        // rebuilt and still touches in the next step therefore gets a new enter.
        foreach (var key in keyScratch)
        {
            if (live.Remove(key, out var pair) && !Quiet)
            {
                events.Add(new ContactEvent(pair, ContactPhase.Exit));
            }
        }
        Deliver();
    }

    /// <summary>Delivers queued reports in order; a report raised by a handler joins the end of the queue.</summary>
    private void Deliver()
    {
        // A handler that disables a collider lands here again through EndContacts; the loop
        // already running picks up the added events.
        if (delivering)
        {
            return;
        }
        delivering = true;
        try
        {
            // Goes by index and reads Count on each pass because handlers can append events, which
            // would break a foreach.
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                var p = e.Pair;
                // Resting pairs report every step; most have nobody listening, and those cost no more than the check.
                if (e.Phase == ContactPhase.Stay && !Listens(p.A.GameObject) && !Listens(p.B.GameObject) && !Listens(p.BodyA) && !Listens(p.BodyB))
                {
                    continue;
                }
                if (p.Trigger)
                {
                    SendTrigger(p.A.GameObject, p.B, e.Phase);
                    // A collider on the body's own object would otherwise get the same report
                    // twice.
                    if (p.BodyA != null && p.BodyA != p.A.GameObject)
                    {
                        SendTrigger(p.BodyA, p.B, e.Phase);
                    }
                    SendTrigger(p.B.GameObject, p.A, e.Phase);
                    if (p.BodyB != null && p.BodyB != p.B.GameObject)
                    {
                        SendTrigger(p.BodyB, p.A, e.Phase);
                    }
                }
                else
                {
                    // Velocities are read at delivery, not at the moment of contact. Each side
                    // gets the other's velocity minus its own: with A moving at (2, 0, 0) against
                    // a static B, A receives (-2, 0, 0) and B receives (2, 0, 0).
                    var va = VelocityOf(p.A);
                    var vb = VelocityOf(p.B);
                    // Each side's normal points from the other collider toward itself.
                    SendCollision(p.A.GameObject, p.BodyA, p.B, p.Point, -p.Normal, vb - va, e.Phase);
                    SendCollision(p.B.GameObject, p.BodyB, p.A, p.Point, p.Normal, va - vb, e.Phase);
                }
            }
        }
        finally
        {
            // Runs even when an exception escapes; with the flag left set, every later Deliver
            // would return at once.
            events.Clear();
            delivering = false;
        }
    }

    /// <summary>Whether an enabled component on the object takes contact reports.</summary>
    private static bool Listens(GameObject? go)
    {
        if (go == null)
        {
            return false;
        }
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsEnabledNow && c.Phases.Has(PhaseFlags.Contacts))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Zero for a collider without a Rigidbody or one already detached; otherwise the body's linear
    /// velocity, without the part that spin adds at the contact point.
    /// </summary>
    private static Vector3 VelocityOf(Collider c)
    {
        var p = c.Proxy;
        return p != null && p.Owner != null ? p.Body.Velocity.ToNumerics() : Vector3.Zero;
    }

    private static void SendTrigger(GameObject target, Collider other, ContactPhase phase)
    {
        var list = target.Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // Checked just before each call, so a component that an earlier handler disabled is
            // passed over.
            if (!c.IsEnabledNow || !c.Phases.Has(PhaseFlags.Contacts))
            {
                continue;
            }
            try
            {
                switch (phase)
                {
                    case ContactPhase.Enter:
                        c.CallTriggerEnter(other);
                        break;
                    case ContactPhase.Stay:
                        c.CallTriggerStay(other);
                        break;
                    default:
                        c.CallTriggerExit(other);
                        break;
                }
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                Log.Error($"{c.GetType().Name} on '{target.Name}' failed in its trigger {phase.ToString().ToLowerInvariant()}: {ex}");
            }
        }
    }

    private void SendCollision(GameObject target, GameObject? body, Collider other, Vector3 point, Vector3 normal, Vector3 relative, ContactPhase phase)
    {
        // Created by the first listener found and passed by ref, so the collider's object and its
        // body share one instance and nothing is allocated when nobody listens.
        Collision? collision = null;
        SendCollisionTo(target, other, point, normal, relative, phase, ref collision);
        if (body != null && body != target)
        {
            SendCollisionTo(body, other, point, normal, relative, phase, ref collision);
        }
    }

    private void SendCollisionTo(GameObject target, Collider other, Vector3 point, Vector3 normal, Vector3 relative, ContactPhase phase, ref Collision? collision)
    {
        var list = target.Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsEnabledNow || !c.Phases.Has(PhaseFlags.Contacts))
            {
                continue;
            }
            if (collision == null)
            {
                // Enter and exit are rare and may be kept by a handler; the stay report reuses one object.
                collision = phase == ContactPhase.Stay ? stayCollision : new Collision(other, point, normal, relative);
                // The reused stay object still holds the previous report's values until this call.
                collision.Set(other, point, normal, relative);
            }
            try
            {
                switch (phase)
                {
                    case ContactPhase.Enter:
                        c.CallCollisionEnter(collision);
                        break;
                    case ContactPhase.Stay:
                        c.CallCollisionStay(collision);
                        break;
                    default:
                        c.CallCollisionExit(collision);
                        break;
                }
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                // A failing handler is logged and the loop goes on, so the remaining components
                // and queued events still get their reports.
                Log.Error($"{c.GetType().Name} on '{target.Name}' failed in its collision {phase.ToString().ToLowerInvariant()}: {ex}");
            }
        }
    }
}
