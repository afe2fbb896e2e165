using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace EmberIsles.Engine;

/// <summary>
/// Turns Aether's contact begin/end events for solid pairs (one per fixture pair, possibly several per collider
/// pair) and the trigger sweep into one enter and one exit per collider pair. Events only mark a pair; <see cref="Deliver"/>
/// compares what is true now with what behaviours were told, so a fixture rebuilt within a step causes no
/// exit/enter flicker.
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>Callbacks that end contacts (a pickup hiding itself) are answered within the same delivery, this many times over.</summary>
    private const int MaxDeliveryRounds = 4;

    /// <summary>
    /// Pairs ready from the start: a chest's or a boss's coins landing at once touch dozens of things in one step,
    /// and a pair made, or a table grown, in play is garbage.
    /// </summary>
    private const int InitialPairs = 256;

    private readonly Dictionary<long, ContactPair> pairs = new(InitialPairs);
    private readonly Stack<ContactPair> pool = new(InitialPairs);
    private readonly List<ContactPair> swept = new(InitialPairs);
    private List<ContactPair> dirty = new(InitialPairs);
    private List<ContactPair> delivering = new(InitialPairs);
    private int sweepStamp;

    public readonly BeginContactDelegate BeginHandler;
    public readonly EndContactDelegate EndHandler;

    public ContactTracker()
    {
        BeginHandler = OnBegin;
        EndHandler = OnEnd;
        for (int i = 0; i < InitialPairs; i++) pool.Push(new ContactPair());
    }

    public int PairCount => pairs.Count;

    /// <summary>Bytes these callbacks allocated inside Aether's step, so the world can tell its own from Aether's.</summary>
    public long CallbackBytes { get; private set; }

    private bool OnBegin(Contact contact)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Began(contact);
        CallbackBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        return true;
    }

    private void OnEnd(Contact contact)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Ended(contact);
        CallbackBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private void Began(Contact contact)
    {
        if (contact.FixtureA.Tag is not ColliderPiece a || contact.FixtureB.Tag is not ColliderPiece b) return;
        ContactPair pair = GetOrCreate(a.Owner, b.Owner);
        if (pair.AetherContacts++ > 0) return;
        // Any change of what holds a pair together is looked at: a trigger swept before may be solid now.
        MarkDirty(pair);
        if (pair.SweepTouching) return;
        Began(pair);
        CaptureContact(pair, contact, a.Owner);
    }

    private void Ended(Contact contact)
    {
        if (contact.FixtureA.Tag is not ColliderPiece a || contact.FixtureB.Tag is not ColliderPiece b) return;
        if (!pairs.TryGetValue(KeyOf(a.Owner, b.Owner), out ContactPair? pair) || pair.AetherContacts == 0) return;
        if (--pair.AetherContacts == 0) MarkDirty(pair);
    }

    public void BeginSweep() => sweepStamp++;

    /// <summary>The trigger sweep found two colliders overlapping.</summary>
    public void SweepTouch(Collider a, Collider b)
    {
        ContactPair pair = GetOrCreate(a, b);
        if (pair.SweepStamp == sweepStamp) return;
        pair.SweepStamp = sweepStamp;
        if (pair.SweepTouching) return;
        pair.SweepTouching = true;
        swept.Add(pair);
        MarkDirty(pair);
        if (pair.AetherContacts > 0) return;
        Began(pair);
        ClearContactDetails(pair);
    }

    /// <summary>Pairs the sweep held last step but not this one have stopped overlapping.</summary>
    public void EndSweep()
    {
        for (int i = swept.Count - 1; i >= 0; i--)
        {
            ContactPair pair = swept[i];
            if (pair.SweepStamp == sweepStamp) continue;
            pair.SweepTouching = false;
            swept[i] = swept[^1];
            swept.RemoveAt(swept.Count - 1);
            MarkDirty(pair);
        }
    }

    /// <summary>A collider left the world: all its contacts end (exits go out at the next delivery).</summary>
    public void ColliderDetached(Collider collider)
    {
        List<ContactPair> own = collider.Pairs;
        for (int i = 0; i < own.Count; i++)
        {
            ContactPair pair = own[i];
            pair.AetherContacts = 0;
            if (pair.SweepTouching)
            {
                pair.SweepTouching = false;
                swept.Remove(pair);
            }
            MarkDirty(pair);
        }
    }

    /// <summary>A collider changed (its trigger flag, its shape): its pairs are looked at again.</summary>
    public void ColliderChanged(Collider collider)
    {
        List<ContactPair> own = collider.Pairs;
        for (int i = 0; i < own.Count; i++) MarkDirty(own[i]);
    }

    /// <summary>Tells behaviours about contacts that began or ended since the last delivery.</summary>
    public void Deliver()
    {
        for (int round = 0; round < MaxDeliveryRounds && dirty.Count > 0; round++)
        {
            (delivering, dirty) = (dirty, delivering);
            for (int i = 0; i < delivering.Count; i++) delivering[i].Dirty = false;
            for (int i = 0; i < delivering.Count; i++)
            {
                ContactPair pair = delivering[i];
                if (pair.Reported && (!pair.Touching || pair.IsTrigger != pair.ReportedAsTrigger))
                {
                    pair.Reported = false;
                    Notify(pair, enter: false, pair.ReportedAsTrigger);
                }
                if (pair.Dirty) continue; // a callback changed it again; the next round looks at it
                if (!pair.Reported && pair.Touching)
                {
                    pair.Reported = true;
                    pair.ReportedAsTrigger = pair.IsTrigger;
                    Notify(pair, enter: true, pair.ReportedAsTrigger);
                }
            }
            for (int i = 0; i < delivering.Count; i++)
            {
                ContactPair pair = delivering[i];
                if (!pair.Dirty && !pair.Reported && !pair.Touching) Release(pair);
            }
            delivering.Clear();
        }
    }

    private void Notify(ContactPair pair, bool enter, bool trigger)
    {
        NotifySide(pair.A, pair.B, pair.BodyA, pair.SeenByA, enter, trigger);
        NotifySide(pair.B, pair.A, pair.BodyB, pair.SeenByB, enter, trigger);
    }

    private static void NotifySide(Collider self, Collider other, Rigidbody? body, Collision seen, bool enter, bool trigger)
    {
        Entity entity = self.Entity;
        NotifyEntity(entity, other, seen, enter, trigger);
        if (body is not null && body.Entity != entity) NotifyEntity(body.Entity, other, seen, enter, trigger);
    }

    private static void NotifyEntity(Entity entity, Collider other, Collision seen, bool enter, bool trigger)
    {
        IReadOnlyList<Component> components = entity.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || !behaviour.IsActiveAndEnabled || behaviour.IsDestroyed) continue;
            try
            {
                if (trigger)
                {
                    if (enter) behaviour.OnTriggerEnter(other); else behaviour.OnTriggerExit(other);
                }
                else if (enter) behaviour.OnCollisionEnter(seen);
                else behaviour.OnCollisionExit(seen);
            }
            catch (Exception error)
            {
                Log.Error($"{behaviour.GetType().Name} on '{entity.Name}' failed in a contact callback: {error}");
            }
        }
    }

    private void Began(ContactPair pair)
    {
        // The bodies as they are now, so an exit after a detach still reaches them.
        pair.BodyA = pair.A.AttachedBody;
        pair.BodyB = pair.B.AttachedBody;
        pair.SeenByA.Rigidbody = pair.BodyB;
        pair.SeenByB.Rigidbody = pair.BodyA;
        MarkDirty(pair);
    }

    private static void CaptureContact(ContactPair pair, Contact contact, Collider colliderOfFixtureA)
    {
        if (contact.FixtureA.IsSensor || contact.FixtureB.IsSensor)
        {
            ClearContactDetails(pair);
            return;
        }
        contact.GetWorldManifold(out Vector2 normal, out FixedArray2<Vector2> points);
        Vector2 point = contact.Manifold.PointCount switch
        {
            0 => (contact.FixtureA.Body.Position + contact.FixtureB.Body.Position) / 2f,
            1 => points[0],
            _ => (points[0] + points[1]) / 2f,
        };
        // Aether's normal points from fixture A to fixture B; each side wants it pointing at itself.
        Vector2 towardsA = colliderOfFixtureA == pair.A ? -normal : normal;
        Body bodyA = colliderOfFixtureA == pair.A ? contact.FixtureA.Body : contact.FixtureB.Body;
        Body bodyB = colliderOfFixtureA == pair.A ? contact.FixtureB.Body : contact.FixtureA.Body;
        pair.SeenByA.Normal = towardsA;
        pair.SeenByB.Normal = -towardsA;
        pair.SeenByA.Point = pair.SeenByB.Point = point;
        pair.SeenByA.RelativeVelocity = bodyB.LinearVelocity - bodyA.LinearVelocity;
        pair.SeenByB.RelativeVelocity = bodyA.LinearVelocity - bodyB.LinearVelocity;
    }

    private static void ClearContactDetails(ContactPair pair)
    {
        pair.SeenByA.Normal = pair.SeenByB.Normal = Vector2.Zero;
        pair.SeenByA.Point = pair.SeenByB.Point = Vector2.Zero;
        pair.SeenByA.RelativeVelocity = pair.SeenByB.RelativeVelocity = Vector2.Zero;
    }

    private void MarkDirty(ContactPair pair)
    {
        if (pair.Dirty) return;
        pair.Dirty = true;
        dirty.Add(pair);
    }

    private ContactPair GetOrCreate(Collider first, Collider second)
    {
        long key = KeyOf(first, second);
        if (pairs.TryGetValue(key, out ContactPair? pair)) return pair;
        pair = pool.Count > 0 ? pool.Pop() : new ContactPair();
        (Collider a, Collider b) = first.Id < second.Id ? (first, second) : (second, first);
        pair.Key = key;
        pair.A = a;
        pair.B = b;
        pair.SeenByA.Collider = b;
        pair.SeenByA.OtherCollider = a;
        pair.SeenByB.Collider = a;
        pair.SeenByB.OtherCollider = b;
        pairs.Add(key, pair);
        a.Pairs.Add(pair);
        b.Pairs.Add(pair);
        return pair;
    }

    private void Release(ContactPair pair)
    {
        pairs.Remove(pair.Key);
        pair.A.Pairs.Remove(pair);
        pair.B.Pairs.Remove(pair);
        pair.A = pair.B = null!;
        pair.BodyA = pair.BodyB = null;
        pair.SeenByA.Collider = pair.SeenByA.OtherCollider = null!;
        pair.SeenByB.Collider = pair.SeenByB.OtherCollider = null!;
        pair.SeenByA.Rigidbody = pair.SeenByB.Rigidbody = null;
        pair.AetherContacts = 0;
        pair.SweepTouching = pair.Reported = pair.ReportedAsTrigger = pair.Dirty = false;
        pool.Push(pair);
    }

    private static long KeyOf(Collider first, Collider second)
    {
        int low = Math.Min(first.Id, second.Id);
        int high = Math.Max(first.Id, second.Id);
        return ((long)low << 32) | (uint)high;
    }
}
