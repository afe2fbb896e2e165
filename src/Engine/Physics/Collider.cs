using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace EmberIsles.Engine;

/// <summary>
/// Base of every collider shape. A trigger reports overlaps but does not push. The collider belongs to the nearest
/// <see cref="Rigidbody"/> on its entity or above it; without one it gets a static body of its own. Shapes follow
/// the transform's scale (a mirrored entity mirrors its offset). Changing a setting at run time rebuilds the
/// collider's fixtures; contacts that still overlap carry on without a new enter.
/// </summary>
public abstract class Collider : Component
{
    public const float DefaultFriction = 0.4f;
    /// <summary>Shapes thinner than this are skipped with a warning: Aether cannot build them.</summary>
    protected const float MinimumExtent = 0.005f;

    private const int InitialPairCapacity = 4;

    private bool isTrigger;
    private bool enabled = true;
    private Vector2 offset;
    private float friction = DefaultFriction;
    private float bounciness;

    [NotCopied] internal PhysicsBody? Body;
    internal readonly List<ColliderPiece> Pieces = new();
    /// <summary>
    /// The fixtures it had on <see cref="StashedOn"/> when it left the world (switched off, its entity inactive), kept
    /// so that coming back to the same body in the same place re-adds them instead of building new ones.
    /// </summary>
    [NotCopied] internal readonly List<ColliderPiece> Stashed = new();
    [NotCopied] internal PhysicsBody? StashedOn;
    /// <summary>
    /// The fixtures it had on <see cref="SpareOn"/> before its last move there, built for <see cref="SparePlacement"/>
    /// and <see cref="SpareScale"/>: a hitbox of an enemy that turns back and forth swaps between two sets, never
    /// building a third.
    /// </summary>
    [NotCopied] internal readonly List<ColliderPiece> Spare = new();
    [NotCopied] internal PhysicsBody? SpareOn;
    [NotCopied] internal Matrix SparePlacement;
    [NotCopied] internal Vector2 SpareScale;
    /// <summary>Room for a few pairs from the start, so a collider's first touch in play does not grow the list.</summary>
    internal readonly List<ContactPair> Pairs = new(InitialPairCapacity);
    [NotCopied] internal int Id;
    [NotCopied] internal int BuiltVersion;
    [NotCopied] internal Vector2 BuiltScale;
    [NotCopied] internal Matrix BuiltPlacement;
    [NotCopied] internal int QueryStamp;
    [NotCopied] internal int QueryIndex;
    [NotCopied] private Action<Entity>? layerChanged;

    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger == value) return; isTrigger = value; ShapeChanged(); }
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsAlive && Entity.ActiveInHierarchy) Runtime.Physics.RefreshCollider(this);
        }
    }

    /// <summary>Centre of the shape in the entity's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { if (offset == value) return; offset = value; ShapeChanged(); }
    }

    public float Friction
    {
        get => friction;
        set
        {
            friction = MathF.Max(0f, value);
            for (int i = 0; i < Pieces.Count; i++) Pieces[i].Fixture.Friction = friction;
            RemixContacts();
        }
    }

    /// <summary>Restitution: 0 stops dead, 1 bounces back at full speed.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = Math.Clamp(value, 0f, 1f);
            for (int i = 0; i < Pieces.Count; i++) Pieces[i].Fixture.Restitution = bounciness;
            RemixContacts();
        }
    }

    /// <summary>Aether mixes friction and bounce when a contact starts; contacts under way take the new values too.</summary>
    private void RemixContacts()
    {
        if (Body is not { } handle) return;
        for (ContactEdge? edge = handle.Body.ContactList; edge is not null; edge = edge.Next)
        {
            Contact contact = edge.Contact;
            if (contact.FixtureA.Tag is not ColliderPiece a || contact.FixtureB.Tag is not ColliderPiece b) continue;
            if (a.Owner != this && b.Owner != this) continue;
            contact.ResetFriction();
            contact.ResetRestitution();
        }
    }

    /// <summary>The body this collider moves with, or null when it has a static body of its own.</summary>
    public Rigidbody? AttachedBody => Body?.Owner;

    /// <summary>True while the collider takes part in the simulation.</summary>
    public bool IsInWorld => Body is not null;

    /// <summary>World-space box around the collider as the physics world last placed it (a point when not in the world).</summary>
    public (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            if (Pieces.Count == 0) { Vector2 at = Transform.Position; return (at, at); }
            AABB total = default;
            bool first = true;
            for (int i = 0; i < Pieces.Count; i++)
            {
                ColliderPiece piece = Pieces[i];
                piece.Fixture.Body.GetTransform(out AetherTransform pose);
                for (int child = 0; child < piece.Proxies.Length; child++)
                {
                    AABB box = piece.ChildBounds(child, pose);
                    if (first) { total = box; first = false; }
                    else total.Combine(ref box);
                }
            }
            return (total.LowerBound, total.UpperBound);
        }
    }

    public bool OverlapPoint(Vector2 worldPoint)
    {
        for (int i = 0; i < Pieces.Count; i++)
            if (Pieces[i].Fixture.TestPoint(ref worldPoint)) return true;
        return false;
    }

    /// <summary>True while this collider and <paramref name="other"/> are in contact.</summary>
    public bool IsTouching(Collider other)
    {
        for (int i = 0; i < Pairs.Count; i++)
            if (Pairs[i].Touching && Pairs[i].Other(this) == other) return true;
        return false;
    }

    /// <summary>True while this collider touches any collider on a layer of <paramref name="layerMask"/>.</summary>
    public bool IsTouchingLayers(int layerMask = Layers.All)
    {
        for (int i = 0; i < Pairs.Count; i++)
            if (Pairs[i].Touching && (layerMask & (1 << Pairs[i].Other(this).Entity.Layer)) != 0) return true;
        return false;
    }

    /// <summary>Wanted in the world: alive, enabled and on an active entity.</summary>
    internal bool WantsWorld => enabled && IsAlive && Entity.ActiveInHierarchy;

    /// <summary>Adds the Aether shapes of this collider, in the body's space, given the collider-to-body matrix.</summary>
    internal abstract void CreateShapes(in Matrix toBody, List<Shape> shapes);

    /// <summary>Whether mirroring the entity along the given axes leaves the shape where it was, so no rebuild is needed.</summary>
    internal virtual bool SameUnderMirror(bool flipX, bool flipY) => false;

    /// <summary>A centred-symmetric shape is unchanged by a mirror whose axis its offset lies on.</summary>
    protected bool OffsetOnMirrorAxes(bool flipX, bool flipY) => (!flipX || offset.X == 0f) && (!flipY || offset.Y == 0f);

    protected void ShapeChanged()
    {
        ForgetStash();
        ForgetSpare();
        if (Body is not null) Runtime.Physics.Rebuild(this);
    }

    /// <summary>Drops the kept fixtures: they no longer match the shape.</summary>
    internal void ForgetStash()
    {
        Stashed.Clear();
        StashedOn = null;
    }

    /// <summary>Drops the fixtures of its placement before: its shape changed, or it is gone.</summary>
    internal void ForgetSpare()
    {
        Spare.Clear();
        SpareOn = null;
    }

    internal override void OnAttached()
    {
        layerChanged ??= OnLayerChanged;
        Entity.LayerChanged += layerChanged;
    }

    internal override void OnEntityActivated()
    {
        if (enabled) Runtime.Physics.RefreshCollider(this);
    }

    internal override void OnEntityDeactivated()
    {
        // Going away with its rigidbody's entity, it stays on the parked body; going away alone, it leaves the world.
        if (!Runtime.Physics.StaysParked(this)) Runtime.Physics.Detach(this);
    }

    internal override void OnDestroyed()
    {
        Runtime.Physics.Detach(this);
        ForgetStash();
        ForgetSpare();
        if (layerChanged is not null) Entity.LayerChanged -= layerChanged;
    }

    private void OnLayerChanged(Entity _)
    {
        if (Body is not null) Runtime.Physics.ApplyFilter(this);
    }

    // ---- shape helpers ------------------------------------------------------------------------------------

    /// <summary>Adds a convex polygon from local points, or warns and adds nothing when it has no area.</summary>
    protected void AddConvexPolygon(List<Shape> shapes, ReadOnlySpan<Vector2> localPoints, in Matrix toBody)
    {
        var vertices = new Vertices(localPoints.Length);
        for (int i = 0; i < localPoints.Length; i++) vertices.Add(Vector2.Transform(localPoints[i], toBody));
        AddConvexPolygon(shapes, vertices);
    }

    /// <summary>Adds a convex polygon already in body space.</summary>
    protected void AddConvexPolygon(List<Shape> shapes, Vertices bodyPoints)
    {
        if (MathF.Abs(bodyPoints.GetSignedArea()) < MinimumExtent * MinimumExtent)
        {
            Log.Warning($"{GetType().Name} on '{Name}' has no area and is left out of physics.");
            return;
        }
        bodyPoints.ForceCounterClockWise();
        shapes.Add(new PolygonShape(bodyPoints, 1f));
    }

    protected void AddCircle(List<Shape> shapes, Vector2 localCentre, float localRadius, float radiusScale, in Matrix toBody)
    {
        float radius = localRadius * radiusScale;
        if (!(radius >= MinimumExtent))
        {
            Log.Warning($"{GetType().Name} on '{Name}' has radius {radius} and is left out of physics.");
            return;
        }
        shapes.Add(new CircleShape(radius, 1f) { Position = Vector2.Transform(localCentre, toBody) });
    }

    /// <summary>How much the matrix stretches its local x axis.</summary>
    protected static float ScaleX(in Matrix m) => MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);

    /// <summary>How much the matrix stretches its local y axis.</summary>
    protected static float ScaleY(in Matrix m) => MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
}
