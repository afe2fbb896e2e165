using System.Reflection;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace EmberIsles.Engine;

/// <summary>
/// The physics world of one runtime, over Aether.Physics2D. Each fixed step: moved transforms are pushed into
/// their bodies, Aether steps, dynamic and kinematic bodies write their poses back, then a sweep finds trigger
/// overlaps (Aether handles solid contacts only). Contacts that began or ended are delivered
/// afterwards as trigger/collision callbacks. Layers 0–31 map 1:1 to Aether collision categories; the layer
/// matrix starts with every pair colliding. Queries, the trigger sweep and hinges are in the other parts of this class.
/// </summary>
public sealed partial class PhysicsWorld
{
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);
    /// <summary>Passes that put right a moving body whose moving parent wrote its pose after it did.</summary>
    private const int MaxWriteBackPasses = 4;
    /// <summary>A child collider moved less than this on its body keeps its fixtures.</summary>
    private const float PlacementTolerance = 1e-4f;
    /// <summary>Candidate pairs the broad phase has room for from the start: a chest's coins landing together need some hundreds.</summary>
    private const int InitialPairRoom = 1024;

    internal readonly World World;
    /// <summary>
    /// A body that never simulates: a new fixture gets its collision filter here before it joins its own body. Set on
    /// a body in the simulation, each filter change queues the fixture's proxy for the broad phase once more, and the
    /// library's pair buffer grows with every copy: thirty coins switched on together at one spot made it grow by a
    /// megabyte in play.
    /// </summary>
    private readonly Body filterHolder;
    private readonly ContactTracker contacts = new();
    private readonly int[] collisionMasks = new int[Layers.Count];
    private readonly List<PhysicsBody> bodies = new();
    private readonly List<Collider> colliderScratch = new();
    private readonly List<Shape> shapeScratch = new();
    private readonly List<ColliderPiece> pieceScratch = new(8);
    private Vector2 gravity = DefaultGravity;
    private int lastColliderId;
    private int parkedCount;

    internal PhysicsWorld(Runtime runtime)
    {
        _ = runtime; // one world per runtime; the world needs nothing from it yet
        World = new World(gravity);
        // Every body ignores time-of-impact (see CreateBody), so Aether's pass for it would only walk the contacts.
        // The setting is Aether's own and process-wide, but every world made here wants the same.
        Settings.ContinuousPhysics = false;
        World.ContactManager.BeginContact = contacts.BeginHandler;
        World.ContactManager.EndContact = contacts.EndHandler;
        World.ContactManager.ContactFilter = solidPairsOnly;
        filterHolder = World.CreateBody();
        filterHolder.Enabled = false;
        ReserveBroadPhasePairs(InitialPairRoom);
        Array.Fill(collisionMasks, Layers.All);
        overlapCandidate = OverlapCandidate;
        pointCandidate = PointCandidate;
        castCandidate = CastCandidate;
        rayCandidate = RayCandidate;
        sweepCandidate = SweepCandidate;
        staticTriggerCandidate = StaticTriggerCandidate;
    }

    /// <summary>
    /// Makes room ahead for <paramref name="pairs"/> candidate pairs in the broad phase's buffer. The library starts it
    /// at 16 and doubles it whenever new proxies overflow it, and offers no setting for it: a crowd switched on at one
    /// spot (a boss's thirty coins need some ten thousand pairs) made it grow by a quarter of a megabyte in play.
    /// Call it behind a loading cover. Should a later version of the library lay the buffer out otherwise, this does
    /// nothing and the buffer grows as before.
    /// </summary>
    public void ReserveBroadPhasePairs(int pairs)
    {
        const BindingFlags Private = BindingFlags.Instance | BindingFlags.NonPublic;
        object broadPhase = World.ContactManager.BroadPhase;
        for (Type? type = broadPhase.GetType(); type is not null; type = type.BaseType)
        {
            FieldInfo? buffer = type.GetField("_pairBuffer", Private), capacity = type.GetField("_pairCapacity", Private);
            if (buffer?.FieldType.GetElementType() is not { } pairType || capacity?.FieldType != typeof(int)) continue;
            if ((int)capacity.GetValue(broadPhase)! >= pairs) return;
            // Between steps the buffer holds nothing still to be read, so a fresh one loses nothing.
            buffer.SetValue(broadPhase, Array.CreateInstance(pairType, pairs));
            capacity.SetValue(broadPhase, pairs);
            return;
        }
    }

    /// <summary>World units per second squared; y up.</summary>
    public Vector2 Gravity
    {
        get => gravity;
        set { gravity = value; World.Gravity = value; }
    }

    /// <summary>Whether overlap, ray and cast queries report trigger colliders.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Whether rays and casts that start inside a collider report it (at distance 0).</summary>
    public bool QueriesStartInColliders { get; set; } = true;

    /// <summary>Bodies in the world, the static ones of lone colliders included; parked ones (of inactive entities) are out.</summary>
    public int BodyCount => bodies.Count - parkedCount;

    /// <summary>Collider pairs currently in contact or waiting to be reported.</summary>
    internal int ContactPairCount => contacts.PairCount;

    /// <summary>
    /// Managed bytes Aether's own step code has allocated on this thread so far, our contact callbacks left out.
    /// Its contact solver makes a closure of 32 B for every island it solves, every position pass (Aether 2.2.0),
    /// and its contact pool and island arrays grow to the most a level needs; the game cannot call around either,
    /// so steady play is measured without them.
    /// </summary>
    public long LibraryStepBytes { get; private set; }

    // ---- layer matrix ---------------------------------------------------------------------------------------

    public void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        if (!Layers.IsValid(layerA) || !Layers.IsValid(layerB))
        {
            Log.Warning($"Layer collision {layerA}/{layerB} ignored: layers are 0–31.");
            return;
        }
        int maskA = collisionMasks[layerA];
        int maskB = collisionMasks[layerB];
        if (collide)
        {
            collisionMasks[layerA] |= 1 << layerB;
            collisionMasks[layerB] |= 1 << layerA;
        }
        else
        {
            collisionMasks[layerA] &= ~(1 << layerB);
            collisionMasks[layerB] &= ~(1 << layerA);
        }
        if (maskA != collisionMasks[layerA] || maskB != collisionMasks[layerB]) RefilterAll();
    }

    public bool GetLayerCollision(int layerA, int layerB) =>
        Layers.IsValid(layerA) && Layers.IsValid(layerB) && (collisionMasks[layerA] & (1 << layerB)) != 0;

    /// <summary>The layers that collide with <paramref name="layer"/>, as a mask.</summary>
    public int GetLayerCollisionMask(int layer) => Layers.IsValid(layer) ? collisionMasks[layer] : Layers.None;

    private void RefilterAll()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            List<Collider> colliders = bodies[i].Colliders;
            for (int j = 0; j < colliders.Count; j++) ApplyFilter(colliders[j]);
        }
    }

    internal void ApplyFilter(Collider collider)
    {
        int layer = collider.Entity.Layer;
        var category = (Category)(1 << layer);
        var collidesWith = (Category)collisionMasks[layer];
        List<ColliderPiece> pieces = collider.Pieces;
        for (int i = 0; i < pieces.Count; i++)
        {
            Fixture fixture = pieces[i].Fixture;
            if (fixture.CollisionCategories != category) fixture.CollisionCategories = category;
            if (fixture.CollidesWith != collidesWith) fixture.CollidesWith = collidesWith;
        }
    }

    // ---- the step -------------------------------------------------------------------------------------------

    internal void Step(float deltaTime)
    {
        if (deltaTime <= 0f) return;
        if (hinges.Count > 0) ConnectWaitingHinges();
        PushTransforms(deltaTime, prepareBodies: true);
        long before = GC.GetAllocatedBytesForCurrentThread();
        long ownBefore = contacts.CallbackBytes;
        World.Step(deltaTime);
        LibraryStepBytes += GC.GetAllocatedBytesForCurrentThread() - before - (contacts.CallbackBytes - ownBefore);
        PullTransforms();
        SweepTriggers();
    }

    internal void DeliverContacts() => contacts.Deliver();

    /// <summary>A rigidbody's Aether body changed type: static triggers are kept apart from moving ones.</summary>
    internal void BodyTypeChanged(PhysicsBody handle) => PlaceStaticTriggers(handle);

    /// <summary>Pushes transforms moved since the last step into their bodies now, so queries see them.</summary>
    public void SyncTransforms() => PushTransforms(0f, prepareBodies: false);

    private void PushTransforms(float deltaTime, bool prepareBodies)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            PhysicsBody handle = bodies[i];
            bool moved = handle.Transform.PlacementVersion != handle.SyncedVersion;
            if (moved) PushPose(handle);
            List<Collider> colliders = handle.Colliders;
            for (int j = 0; j < colliders.Count; j++)
            {
                Collider collider = colliders[j];
                if (collider.Transform != handle.Transform ? collider.Transform.PlacementVersion != collider.BuiltVersion : moved)
                    CheckPlacement(collider, handle);
            }
            if (!prepareBodies || handle.Owner is not { } owner) continue;
            // A sleeping body keeps still and has no velocity to correct, unless a move is waiting.
            handle.AsleepBeforeStep = !handle.Body.Awake;
            if (!handle.AsleepBeforeStep || owner.HasPendingMove) owner.BeforeStep(deltaTime, gravity);
        }
    }

    /// <summary>The transform moved: teleport the body there (velocity kept).</summary>
    private void PushPose(PhysicsBody handle)
    {
        Transform t = handle.Transform;
        Vector2 position = t.Position;
        float angle = MathHelper.ToRadians(t.Rotation);
        handle.SyncedVersion = t.PlacementVersion;
        if (position == handle.SyncedPosition && angle == handle.SyncedAngle) return;
        handle.Body.SetTransform(position, angle);
        if (handle.IsDynamic) handle.Body.Awake = true;
        else WakeTouching(handle.Body); // a sleeping crate on a moved platform must notice it moved
        if (handle.Body.BodyType == AetherBodyType.Static) PlaceStaticTriggers(handle);
        handle.SyncedPosition = position;
        handle.SyncedAngle = angle;
        handle.Owner?.OnTeleported(position);
    }

    internal void TeleportToTransform(PhysicsBody handle) => PushPose(handle);

    private void PullTransforms()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            PhysicsBody handle = bodies[i];
            if (handle.Owner is not { } owner || handle.Body.BodyType == AetherBodyType.Static) continue;
            // Asleep on both sides of the step: Aether did not move it (waking resets the time a body needs to fall asleep).
            if (handle.AsleepBeforeStep && !handle.Body.Awake && !owner.HasPendingMove) continue;
            owner.AfterStep();
            Body body = handle.Body;
            if (body.Position != handle.SyncedPosition || body.Rotation != handle.SyncedAngle) WritePose(handle);
        }
        // A moving body under another moving body is carried when the parent writes after it: write it again.
        for (int pass = 0; pass < MaxWriteBackPasses; pass++)
        {
            bool rewrote = false;
            for (int i = 0; i < bodies.Count; i++)
            {
                PhysicsBody handle = bodies[i];
                if (handle.Owner is null || handle.Body.BodyType == AetherBodyType.Static) continue;
                if (handle.Transform.PlacementVersion == handle.SyncedVersion) continue;
                WritePose(handle);
                rewrote = true;
            }
            if (!rewrote) break;
        }
    }

    private static void WritePose(PhysicsBody handle)
    {
        Body body = handle.Body;
        Transform t = handle.Transform;
        Vector2 position = body.Position;
        float angle = body.Rotation;
        t.Position = position;
        if (angle != handle.SyncedAngle) t.Rotation = MathHelper.ToDegrees(angle);
        _ = t.Position; // reading settles the placement, so the version below is the one a later move bumps
        handle.SyncedVersion = t.PlacementVersion;
        handle.SyncedPosition = position;
        handle.SyncedAngle = angle;
    }

    /// <summary>Rebuilds a collider whose placement on its body changed (a child moved, the entity was rescaled).</summary>
    private void CheckPlacement(Collider collider, PhysicsBody handle)
    {
        if (collider.Transform == handle.Transform)
        {
            Vector2 scale = collider.Transform.LossyScale;
            if (scale == collider.BuiltScale) return;
            Vector2 built = collider.BuiltScale;
            bool sameSize = MathF.Abs(scale.X) == MathF.Abs(built.X) && MathF.Abs(scale.Y) == MathF.Abs(built.Y);
            if (sameSize && collider.SameUnderMirror(scale.X != built.X, scale.Y != built.Y))
            {
                collider.BuiltScale = scale;
                return;
            }
            Rebuild(collider, moved: true);
            return;
        }
        Matrix placement = RelativePlacement(collider.Transform, handle.Transform);
        collider.BuiltVersion = collider.Transform.PlacementVersion;
        if (!NearlyEqual(placement, collider.BuiltPlacement)) Rebuild(collider, moved: true);
    }

    /// <summary>Placements equal up to the rounding that moving a parent back and forth leaves behind.</summary>
    private static bool NearlyEqual(in Matrix a, in Matrix b) =>
        MathF.Abs(a.M11 - b.M11) <= PlacementTolerance && MathF.Abs(a.M12 - b.M12) <= PlacementTolerance
        && MathF.Abs(a.M21 - b.M21) <= PlacementTolerance && MathF.Abs(a.M22 - b.M22) <= PlacementTolerance
        && MathF.Abs(a.M41 - b.M41) <= PlacementTolerance && MathF.Abs(a.M42 - b.M42) <= PlacementTolerance;

    // ---- bodies and colliders -------------------------------------------------------------------------------

    internal PhysicsBody EnsureBody(Rigidbody rigidbody)
    {
        if (rigidbody.Handle is { } existing)
        {
            if (existing.Parked) Unpark(rigidbody, existing);
            return existing;
        }
        Transform t = rigidbody.Transform;
        PhysicsBody handle = CreateBody(t, rigidbody, Rigidbody.ToAether(rigidbody.BodyType));
        rigidbody.Handle = handle;
        rigidbody.Configure(handle.Body);

        // Colliders below that are already in the world (on static bodies of their own) move over to this body.
        int start = colliderScratch.Count;
        rigidbody.Entity.GetComponentsInChildren(colliderScratch);
        int end = colliderScratch.Count;
        for (int i = start; i < end; i++) RefreshCollider(colliderScratch[i]);
        colliderScratch.RemoveRange(start, colliderScratch.Count - start);
        return handle;
    }

    /// <summary>
    /// Makes the body of a rigidbody whose entity is inactive and has never woken, with the fixtures of the colliders
    /// that would join it, and parks it: the state a copy is in once it woke and went back to its pool, so
    /// waking it later unparks instead of building.
    /// </summary>
    internal void PrepareBody(Rigidbody rigidbody)
    {
        if (rigidbody.Handle is not null || rigidbody.IsDestroyed || rigidbody.Entity.ActiveInHierarchy) return;
        PhysicsBody handle = CreateBody(rigidbody.Transform, rigidbody, Rigidbody.ToAether(rigidbody.BodyType));
        rigidbody.Handle = handle;
        rigidbody.Configure(handle.Body);
        handle.Body.Enabled = false;
        handle.Parked = true;
        parkedCount++;

        int start = colliderScratch.Count;
        rigidbody.Entity.GetComponentsInChildren(colliderScratch, includeInactive: true);
        int end = colliderScratch.Count;
        for (int i = start; i < end; i++)
        {
            Collider collider = colliderScratch[i];
            if (collider.Body is not null || collider.IsDestroyed || !WakesWith(collider, rigidbody)) continue;
            Attach(collider, handle);
            // One switched off waits in its stash, as on a copy switched off before it went back to its pool.
            if (!collider.Enabled) Detach(collider);
        }
        colliderScratch.RemoveRange(start, colliderScratch.Count - start);
    }

    /// <summary>True when the collider's nearest rigidbody is this one and nothing between them is switched off.</summary>
    private static bool WakesWith(Collider collider, Rigidbody rigidbody)
    {
        for (Transform? t = collider.Transform; t is not null; t = t.Parent)
        {
            if (t == rigidbody.Transform) return true;
            if (!t.Entity.ActiveSelf || t.Entity.GetComponent<Rigidbody>() is not null) return false;
        }
        return false;
    }

    /// <summary>
    /// The rigidbody's entity went inactive: its body leaves the simulation (disabled, its contacts ended) but keeps
    /// its fixtures and motion for when the entity comes back.
    /// </summary>
    internal void ParkBody(Rigidbody rigidbody)
    {
        if (rigidbody.Handle is not { Parked: false } handle) return;
        handle.Parked = true;
        parkedCount++;
        rigidbody.SaveMotion(handle.Body);
        if (handle.Colliders.Count > 0) WakeTouching(handle.Body); // what rested on it may have to fall now
        handle.Body.Enabled = false;
        for (int i = 0; i < handle.Colliders.Count; i++) contacts.ColliderDetached(handle.Colliders[i]);
    }

    private void Unpark(Rigidbody rigidbody, PhysicsBody handle)
    {
        handle.Parked = false;
        parkedCount--;
        PushPose(handle); // where the transform was put while it was away
        rigidbody.Configure(handle.Body);
        if (handle.IsDynamic) handle.Body.Awake = true;
        // A collider disabled or moved off while it was away has left; one enabled meanwhile joins with its entity.
        for (int i = handle.Colliders.Count - 1; i >= 0; i--)
            if (!handle.Colliders[i].Enabled || handle.Colliders[i].IsDestroyed) Detach(handle.Colliders[i]);
    }

    /// <summary>True when a collider going inactive goes with its rigidbody's entity, so it stays on the parked body.</summary>
    internal bool StaysParked(Collider collider) =>
        collider.Body is { Owner: { } owner } handle && owner.Handle == handle && !owner.IsDestroyed && !owner.Entity.ActiveInHierarchy;

    internal void RemoveBody(Rigidbody rigidbody)
    {
        if (rigidbody.Handle is not { } handle) return;
        if (handle.Parked)
        {
            handle.Parked = false;
            parkedCount--;
        }
        rigidbody.SaveMotion(handle.Body);
        rigidbody.Handle = null;
        // Its colliders go to another body above them, a static body of their own, or out of the world.
        int start = colliderScratch.Count;
        colliderScratch.AddRange(handle.Colliders);
        int end = colliderScratch.Count;
        for (int i = start; i < end; i++) RefreshCollider(colliderScratch[i]);
        colliderScratch.RemoveRange(start, colliderScratch.Count - start);
        for (int i = handle.Colliders.Count - 1; i >= 0; i--) Detach(handle.Colliders[i]);
        DestroyBody(handle);
    }

    /// <summary>Puts the collider where it belongs now: on its body, on a static body of its own, or out of the world.</summary>
    internal void RefreshCollider(Collider collider)
    {
        if (!collider.WantsWorld)
        {
            Detach(collider);
            return;
        }
        Rigidbody? rigidbody = collider.GetComponentInParent<Rigidbody>();
        if (rigidbody is not null && rigidbody.Entity.ActiveInHierarchy)
        {
            PhysicsBody handle = EnsureBody(rigidbody);
            if (collider.Body == handle) return;
            Detach(collider);
            Attach(collider, handle);
            return;
        }
        if (collider.Body is { Owner: null }) return;
        Detach(collider);
        Attach(collider, CreateBody(collider.Transform, null, AetherBodyType.Static));
    }

    internal void Detach(Collider collider)
    {
        if (collider.Body is not { } handle) return;
        RemovePieces(collider, stash: handle.Owner is not null); // a lone collider's static body goes with it
        contacts.ColliderDetached(collider);
        handle.Colliders.Remove(collider);
        collider.Body = null;
        if (handle.Owner is null) DestroyBody(handle);
        else handle.Owner.ApplyMass();
    }

    /// <summary>Builds the collider's fixtures again after a change of shape, trigger flag or placement.</summary>
    /// <remarks>
    /// After a move (<paramref name="moved"/>) the fixtures it leaves are kept as its spare, and one going back
    /// exactly to where its spare was built (an enemy's hitbox as the enemy turns back) takes those again: the same
    /// shapes it would build, without making new ones.
    /// </remarks>
    internal void Rebuild(Collider collider, bool moved = false)
    {
        if (collider.Body is not { } handle) return;
        if (moved)
        {
            Matrix placement = RelativePlacement(collider.Transform, handle.Transform);
            Vector2 scale = collider.Transform.LossyScale;
            bool spareFits = collider.SpareOn == handle && collider.Spare.Count > 0 && collider.SparePlacement == placement
                && collider.SpareScale == scale;
            if (spareFits) pieceScratch.AddRange(collider.Spare);
            collider.ForgetSpare();
            collider.Spare.AddRange(collider.Pieces);
            collider.SpareOn = handle;
            collider.SparePlacement = collider.BuiltPlacement;
            collider.SpareScale = collider.BuiltScale;
            RemovePieces(collider);
            if (spareFits)
            {
                AddPieces(collider, handle, pieceScratch);
                collider.BuiltPlacement = placement;
                collider.BuiltScale = scale;
                collider.BuiltVersion = collider.Transform.PlacementVersion;
            }
            else BuildPieces(collider, handle);
            pieceScratch.Clear();
        }
        else
        {
            RemovePieces(collider);
            BuildPieces(collider, handle);
        }
        handle.Owner?.ApplyMass();
        contacts.ColliderChanged(collider);
    }

    private void Attach(Collider collider, PhysicsBody handle)
    {
        if (collider.Id == 0) collider.Id = ++lastColliderId;
        collider.Body = handle;
        collider.Pairs.EnsureCapacity(PairRoom(collider, handle));
        handle.Colliders.Add(collider);
        if (!RestorePieces(collider, handle)) BuildPieces(collider, handle);
        handle.Owner?.ApplyMass();
    }

    /// <summary>
    /// Room for the pairs a collider will touch at once, made as it joins the world: the ground under a chest's or a
    /// boss's coins touches dozens, a checkpoint's trigger as many flying through it, a moving body a handful.
    /// </summary>
    private static int PairRoom(Collider collider, PhysicsBody handle) =>
        handle.Owner is not null ? MovingPairRoom : collider.IsTrigger ? StaticTriggerPairRoom : StaticPairRoom;

    private const int StaticPairRoom = 128;
    private const int StaticTriggerPairRoom = 32;
    private const int MovingPairRoom = 16;

    /// <summary>
    /// Re-adds the fixtures the collider left with, when it comes back to the same body in the same place (as a
    /// move keeps them, see <see cref="CheckPlacement"/>) and with the same shape (a change of shape forgets them).
    /// </summary>
    private bool RestorePieces(Collider collider, PhysicsBody handle)
    {
        List<ColliderPiece> stashed = collider.Stashed;
        bool same = collider.StashedOn == handle && stashed.Count > 0 && collider.Transform.LossyScale == collider.BuiltScale
            && (collider.Transform == handle.Transform || NearlyEqual(RelativePlacement(collider.Transform, handle.Transform), collider.BuiltPlacement));
        if (!same)
        {
            collider.ForgetStash();
            return false;
        }
        collider.BuiltVersion = collider.Transform.PlacementVersion;
        AddPieces(collider, handle, stashed);
        collider.ForgetStash();
        return true;
    }

    /// <summary>Puts fixtures built for the collider before back on its body, with its settings of now.</summary>
    private void AddPieces(Collider collider, PhysicsBody handle, List<ColliderPiece> pieces)
    {
        for (int i = 0; i < pieces.Count; i++)
        {
            ColliderPiece piece = pieces[i];
            Fixture fixture = piece.Fixture;
            handle.Body.Add(fixture);
            fixture.IsSensor = collider.IsTrigger;
            fixture.Friction = collider.Friction;
            fixture.Restitution = collider.Bounciness;
            fixture.Tag = piece;
            collider.Pieces.Add(piece);
            PlaceStaticTrigger(piece);
        }
        ApplyFilter(collider);
    }

    private void BuildPieces(Collider collider, PhysicsBody handle)
    {
        Matrix placement = RelativePlacement(collider.Transform, handle.Transform);
        collider.BuiltPlacement = placement;
        collider.BuiltVersion = collider.Transform.PlacementVersion;
        collider.BuiltScale = collider.Transform.LossyScale;
        shapeScratch.Clear();
        collider.CreateShapes(placement, shapeScratch);
        var category = (Category)(1 << collider.Entity.Layer);
        var collidesWith = (Category)collisionMasks[collider.Entity.Layer];
        for (int i = 0; i < shapeScratch.Count; i++)
        {
            var fixture = new Fixture(shapeScratch[i]);
            filterHolder.Add(fixture);
            fixture.CollisionCategories = category;
            fixture.CollidesWith = collidesWith;
            filterHolder.Remove(fixture);
            handle.Body.Add(fixture);
            fixture.IsSensor = collider.IsTrigger;
            fixture.Friction = collider.Friction;
            fixture.Restitution = collider.Bounciness;
            var piece = new ColliderPiece(collider, fixture);
            collider.Pieces.Add(piece);
            PlaceStaticTrigger(piece);
        }
        shapeScratch.Clear();
        // Room for a spare set (see Rebuild) and a stash on what can move, made now rather than at its first move
        // or switch-off in play.
        if (handle.Owner is not null)
        {
            collider.Spare.EnsureCapacity(collider.Pieces.Count);
            collider.Stashed.EnsureCapacity(collider.Pieces.Count);
        }
    }

    private void RemovePieces(Collider collider, bool stash = false)
    {
        if (collider.Body is not { } handle) return;
        collider.ForgetStash();
        if (collider.Pieces.Count > 0) WakeTouching(handle.Body); // what rested on it may have to fall now
        List<ColliderPiece> pieces = collider.Pieces;
        for (int i = 0; i < pieces.Count; i++)
        {
            RemoveStaticTrigger(pieces[i]);
            handle.Body.Remove(pieces[i].Fixture); // its touching contacts end here, while the tag still names the piece
            pieces[i].Fixture.Tag = null;
        }
        if (stash && pieces.Count > 0)
        {
            collider.Stashed.AddRange(pieces);
            collider.StashedOn = handle;
        }
        pieces.Clear();
    }

    private PhysicsBody CreateBody(Transform transform, Rigidbody? owner, AetherBodyType type)
    {
        Vector2 position = transform.Position;
        float angle = MathHelper.ToRadians(transform.Rotation);
        Body body = World.CreateBody(position, angle, type);
        // Aether's time-of-impact pass allocates per contact each step; fast movers stay under its per-step
        // travel cap instead.
        body.IgnoreCCD = true;
        var handle = new PhysicsBody(body, owner, transform)
        {
            SyncedVersion = transform.PlacementVersion,
            SyncedPosition = position,
            SyncedAngle = angle,
            Index = bodies.Count,
        };
        body.Tag = handle;
        bodies.Add(handle);
        return handle;
    }

    private void DestroyBody(PhysicsBody handle)
    {
        if (handle.Index < 0) return;
        DisconnectHinges(handle.Body);
        World.Remove(handle.Body);
        int last = bodies.Count - 1;
        PhysicsBody moved = bodies[last];
        bodies[handle.Index] = moved;
        moved.Index = handle.Index;
        bodies.RemoveAt(last);
        handle.Index = -1;
    }

    private static void WakeTouching(Body body)
    {
        for (ContactEdge? edge = body.ContactList; edge is not null; edge = edge.Next)
            if (edge.Contact.IsTouching && edge.Other.BodyType == AetherBodyType.Dynamic) edge.Other.Awake = true;
    }

    /// <summary>The collider's local space in its body's space (scale, mirror and child offsets included).</summary>
    private static Matrix RelativePlacement(Transform collider, Transform body)
    {
        Affine2 world = collider.World;
        Vector2 position = body.Position;
        float radians = MathHelper.ToRadians(body.Rotation);
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        // The body's pose is a turn and a shift, so undoing it is the shift back and the turn the other way.
        float x = world.X - position.X, y = world.Y - position.Y;
        float a = cos * world.A + sin * world.C, b = cos * world.B + sin * world.D;
        float c = cos * world.C - sin * world.A, d = cos * world.D - sin * world.B;
        return new Matrix(a, c, 0f, 0f, b, d, 0f, 0f, 0f, 0f, 1f, 0f, cos * x + sin * y, cos * y - sin * x, 0f, 1f);
    }
}
