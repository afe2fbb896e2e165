/*
 * Answers overlap, ray and shape-cast questions in two stages: Aether proposes fixtures, and a
 * candidate callback filters them and tests or records the exact hit. A public method passes its
 * arguments to a Collect method, which resets the shared query fields, runs the search and leaves
 * results in overlapHits or castHits; the public method then hands out the first entry or a copy.
 * Those fields and buffers belong to the world object, so one query must finish and have its
 * results copied before the next begins. Stamps on colliders and pieces mark what the current
 * query has handled, which saves clearing marks between queries.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace EmberIsles.Engine;

/// <summary>
/// Queries against what the world holds after the last step (or <see cref="SyncTransforms"/>): overlaps, rays and
/// shape casts, filtered by a layer mask (bit n = layer n). Each comes in three forms: the first or nearest hit,
/// a fresh array of all hits, and one that fills a caller's list or array (nothing allocated) and returns the count.
/// Angles are degrees; directions need not be unit length; an infinite distance stops at <see cref="UnboundedDistance"/>.
/// Lists of hits from rays and casts are sorted nearest first, one hit per collider.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>How far a ray or cast of unlimited length reaches.</summary>
    public const float UnboundedDistance = 10000f;
    /// <summary>Shapes closer than this count as touching.</summary>
    private const float OverlapTolerance = 1e-5f;
    /// <summary>A cast stops when the gap to a collider is at most this.</summary>
    private const float CastTolerance = 0.001f;
    /// <summary>Gap a cast step aims to leave, so it ends just short of the surface rather than inside it.</summary>
    private const float CastSkin = CastTolerance / 2f;
    /// <summary>
    /// Bounds the work of one sweep. Running out of steps counts as a hit in Sweep, not as a miss,
    /// so lowering this makes grazing casts report contact earlier.
    /// </summary>
    private const int MaxCastIterations = 24;
    /// <summary>A cast moving towards a collider more slowly than this (per unit travelled) never reaches it.</summary>
    private const float MinimumClosing = 1e-6f;
    /// <summary>Half size of the box a point query searches the broad phase with.</summary>
    private const float PointProbe = 0.0001f;

    /// <summary>
    /// Used by Finish once all hits are in. List.Sort is not stable, so hits at equal distance,
    /// such as several colliders around a ray's origin, come out in no fixed order.
    /// </summary>
    private static readonly Comparison<RaycastHit> nearestFirst = static (a, b) => a.Distance.CompareTo(b.Distance);

    private readonly QueryShapes queryShapes = new();
    /// <summary>
    /// Result buffer of the last overlap or point query. Rays overwrite it too when
    /// QueriesStartInColliders is on, because CollectRay then runs a point query first.
    /// </summary>
    private readonly List<Collider> overlapHits = new();
    /// <summary>
    /// Result buffer of rays and casts. When only the nearest hit is wanted it stays empty until
    /// Finish puts that hit in, so callers can read entry 0 in both modes.
    /// </summary>
    private readonly List<RaycastHit> castHits = new();
    /// <summary>
    /// For this and the next two delegates, returning true lets the broad-phase search go on and
    /// returning false ends it.
    /// </summary>
    private readonly QueryReportFixtureDelegate overlapCandidate;
    private readonly QueryReportFixtureDelegate pointCandidate;
    private readonly QueryReportFixtureDelegate castCandidate;
    /// <summary>
    /// Steers the ray by its return value: -1 ignores the fixture, a fraction shortens the ray to
    /// that point, and 1 leaves its length alone.
    /// </summary>
    private readonly RayCastReportFixtureDelegate rayCandidate;

    // State of the query under way, read by the candidate callbacks above (cached delegates: no closures).
    private int queryStamp;
    private int queryMask;
    private bool queryFirstOnly;
    private QueryShape queryShape;
    /// <summary>
    /// Pose of the query shape; for a cast this is the starting pose, which Sweep copies before
    /// moving, so each target is swept from the same start.
    /// </summary>
    private AetherTransform queryTransform;
    /// <summary>
    /// World box of the placed shape for an overlap, or of its whole path for a cast. The
    /// candidates compare it with each child's own box before the costlier distance test.
    /// </summary>
    private AABB queryBounds;
    private Vector2 queryPoint;
    private Vector2 castOrigin;
    /// <summary>
    /// Unit length, or zero when the caller's direction was unusable; castLength is 0 in that case.
    /// </summary>
    private Vector2 castDirection;
    /// <summary>
    /// Length after clamping, in world units. Hit fractions are relative to this and not to the
    /// distance the caller passed.
    /// </summary>
    private float castLength;
    private bool castAll;
    /// <summary>
    /// Tells whether nearest belongs to the current query; nearest itself is not reset, so it must
    /// not be read while this is false.
    /// </summary>
    private bool haveNearest;
    private RaycastHit nearest;

    // ---- overlaps -------------------------------------------------------------------------------------------

    public Collider? OverlapPoint(Vector2 point, int layerMask = Layers.All) =>
        CollectPoint(point, layerMask, firstOnly: true) > 0 ? overlapHits[0] : null;

    public int OverlapPoint(Vector2 point, List<Collider> results, int layerMask = Layers.All)
    {
        CollectPoint(point, layerMask, firstOnly: false);
        return CopyOverlaps(results);
    }

    /// <summary>
    /// When the array is shorter than the hit list, the entries kept are those the broad phase
    /// happened to report first, as overlaps are not sorted.
    /// </summary>
    public int OverlapPoint(Vector2 point, Collider[] results, int layerMask = Layers.All)
    {
        CollectPoint(point, layerMask, firstOnly: false);
        return CopyOverlaps(results);
    }

    public Collider[] OverlapPointAll(Vector2 point, int layerMask = Layers.All)
    {
        CollectPoint(point, layerMask, firstOnly: false);
        return overlapHits.ToArray();
    }

    /// <summary>
    /// Stops at the first touching collider the broad phase offers, which need not be the one
    /// closest to the centre.
    /// </summary>
    public Collider? OverlapBox(Vector2 center, Vector2 size, float angle = 0f, int layerMask = Layers.All) =>
        CollectOverlaps(queryShapes.Box(size), center, angle, layerMask, firstOnly: true) > 0 ? overlapHits[0] : null;

    public int OverlapBox(Vector2 center, Vector2 size, float angle, List<Collider> results, int layerMask = Layers.All)
    {
        CollectOverlaps(queryShapes.Box(size), center, angle, layerMask, firstOnly: false);
        return CopyOverlaps(results);
    }

    public int OverlapBox(Vector2 center, Vector2 size, float angle, Collider[] results, int layerMask = Layers.All)
    {
        CollectOverlaps(queryShapes.Box(size), center, angle, layerMask, firstOnly: false);
        return CopyOverlaps(results);
    }

    public Collider[] OverlapBoxAll(Vector2 center, Vector2 size, float angle = 0f, int layerMask = Layers.All)
    {
        CollectOverlaps(queryShapes.Box(size), center, angle, layerMask, firstOnly: false);
        return overlapHits.ToArray();
    }

    public Collider? OverlapCircle(Vector2 center, float radius, int layerMask = Layers.All) =>
        CollectOverlaps(queryShapes.Circle(radius), center, 0f, layerMask, firstOnly: true) > 0 ? overlapHits[0] : null;

    public int OverlapCircle(Vector2 center, float radius, List<Collider> results, int layerMask = Layers.All)
    {
        CollectOverlaps(queryShapes.Circle(radius), center, 0f, layerMask, firstOnly: false);
        return CopyOverlaps(results);
    }

    public int OverlapCircle(Vector2 center, float radius, Collider[] results, int layerMask = Layers.All)
    {
        CollectOverlaps(queryShapes.Circle(radius), center, 0f, layerMask, firstOnly: false);
        return CopyOverlaps(results);
    }

    public Collider[] OverlapCircleAll(Vector2 center, float radius, int layerMask = Layers.All)
    {
        CollectOverlaps(queryShapes.Circle(radius), center, 0f, layerMask, firstOnly: false);
        return overlapHits.ToArray();
    }

    public Collider? OverlapCapsule(Vector2 center, Vector2 size, CapsuleDirection direction, float angle = 0f, int layerMask = Layers.All) =>
        CollectOverlaps(queryShapes.Capsule(size, direction), center, angle, layerMask, firstOnly: true) > 0 ? overlapHits[0] : null;

    public int OverlapCapsule(Vector2 center, Vector2 size, CapsuleDirection direction, float angle, List<Collider> results, int layerMask = Layers.All)
    {
        CollectOverlaps(queryShapes.Capsule(size, direction), center, angle, layerMask, firstOnly: false);
        return CopyOverlaps(results);
    }

    public int OverlapCapsule(Vector2 center, Vector2 size, CapsuleDirection direction, float angle, Collider[] results, int layerMask = Layers.All)
    {
        CollectOverlaps(queryShapes.Capsule(size, direction), center, angle, layerMask, firstOnly: false);
        return CopyOverlaps(results);
    }

    public Collider[] OverlapCapsuleAll(Vector2 center, Vector2 size, CapsuleDirection direction, float angle = 0f, int layerMask = Layers.All)
    {
        CollectOverlaps(queryShapes.Capsule(size, direction), center, angle, layerMask, firstOnly: false);
        return overlapHits.ToArray();
    }

    // ---- rays -----------------------------------------------------------------------------------------------

    public RaycastHit Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Layers.All) =>
        CollectRay(origin, direction, distance, layerMask, all: false) > 0 ? castHits[0] : default;

    public int Raycast(Vector2 origin, Vector2 direction, List<RaycastHit> results, float distance = float.PositiveInfinity, int layerMask = Layers.All)
    {
        CollectRay(origin, direction, distance, layerMask, all: true);
        return CopyHits(results);
    }

    /// <summary>
    /// The hits are sorted before they are copied, so a short array receives the nearest ones.
    /// </summary>
    public int Raycast(Vector2 origin, Vector2 direction, RaycastHit[] results, float distance = float.PositiveInfinity, int layerMask = Layers.All)
    {
        CollectRay(origin, direction, distance, layerMask, all: true);
        return CopyHits(results);
    }

    public RaycastHit[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Layers.All)
    {
        CollectRay(origin, direction, distance, layerMask, all: true);
        return castHits.ToArray();
    }

    /// <summary>The nearest hit on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public RaycastHit Linecast(Vector2 start, Vector2 end, int layerMask = Layers.All) =>
        Raycast(start, end - start, Vector2.Distance(start, end), layerMask);

    // ---- shape casts ----------------------------------------------------------------------------------------

    /// <summary>Moves a box (centre <paramref name="origin"/>, turned by <paramref name="angle"/>) along the direction; the first collider it would touch.</summary>
    public RaycastHit BoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Layers.All) =>
        CollectCast(queryShapes.Box(size), origin, angle, direction, distance, layerMask, all: false) > 0 ? castHits[0] : default;

    public int BoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction, List<RaycastHit> results, float distance = float.PositiveInfinity, int layerMask = Layers.All)
    {
        CollectCast(queryShapes.Box(size), origin, angle, direction, distance, layerMask, all: true);
        return CopyHits(results);
    }

    public int BoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction, RaycastHit[] results, float distance = float.PositiveInfinity, int layerMask = Layers.All)
    {
        CollectCast(queryShapes.Box(size), origin, angle, direction, distance, layerMask, all: true);
        return CopyHits(results);
    }

    public RaycastHit[] BoxCastAll(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Layers.All)
    {
        CollectCast(queryShapes.Box(size), origin, angle, direction, distance, layerMask, all: true);
        return castHits.ToArray();
    }

    /// <summary>
    /// A circle looks the same at any turn, so the angle is fixed at 0.
    /// </summary>
    public RaycastHit CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Layers.All) =>
        CollectCast(queryShapes.Circle(radius), origin, 0f, direction, distance, layerMask, all: false) > 0 ? castHits[0] : default;

    public int CircleCast(Vector2 origin, float radius, Vector2 direction, List<RaycastHit> results, float distance = float.PositiveInfinity, int layerMask = Layers.All)
    {
        CollectCast(queryShapes.Circle(radius), origin, 0f, direction, distance, layerMask, all: true);
        return CopyHits(results);
    }

    public int CircleCast(Vector2 origin, float radius, Vector2 direction, RaycastHit[] results, float distance = float.PositiveInfinity, int layerMask = Layers.All)
    {
        CollectCast(queryShapes.Circle(radius), origin, 0f, direction, distance, layerMask, all: true);
        return CopyHits(results);
    }

    public RaycastHit[] CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Layers.All)
    {
        CollectCast(queryShapes.Circle(radius), origin, 0f, direction, distance, layerMask, all: true);
        return castHits.ToArray();
    }

    /// <summary>
    /// Two directions are involved: capsuleDirection sets the capsule's long axis before the angle
    /// turns it, while direction is the way it travels.
    /// </summary>
    public RaycastHit CapsuleCast(Vector2 origin, Vector2 size, CapsuleDirection capsuleDirection, float angle, Vector2 direction,
        float distance = float.PositiveInfinity, int layerMask = Layers.All) =>
        CollectCast(queryShapes.Capsule(size, capsuleDirection), origin, angle, direction, distance, layerMask, all: false) > 0 ? castHits[0] : default;

    public int CapsuleCast(Vector2 origin, Vector2 size, CapsuleDirection capsuleDirection, float angle, Vector2 direction,
        List<RaycastHit> results, float distance = float.PositiveInfinity, int layerMask = Layers.All)
    {
        CollectCast(queryShapes.Capsule(size, capsuleDirection), origin, angle, direction, distance, layerMask, all: true);
        return CopyHits(results);
    }

    // ---- machinery ------------------------------------------------------------------------------------------

    private void BeginQuery(int layerMask)
    {
        // A new stamp makes the marks left on colliders and pieces by earlier queries stale at
        // once, so this has to run before any candidate is looked at.
        queryStamp++;
        queryMask = layerMask;
    }

    /// <summary>
    /// The layer test compares with != 0 because bit 31 makes the masked value negative. For
    /// example, mask 5 (bits 0 and 2) accepts layers 0 and 2 and rejects layer 1.
    /// </summary>
    private bool Accepts(Collider collider) =>
        (queryMask & (1 << collider.Entity.Layer)) != 0 && (QueriesHitTriggers || !collider.IsTrigger);

    private int CollectPoint(Vector2 point, int layerMask, bool firstOnly)
    {
        BeginQuery(layerMask);
        overlapHits.Clear();
        queryPoint = point;
        queryFirstOnly = firstOnly;
        // The broad phase searches with boxes, so the point is widened into a tiny one. The exact
        // test still uses queryPoint itself, so the widening adds no false hits.
        var probe = new AABB(point - new Vector2(PointProbe), point + new Vector2(PointProbe));
        World.QueryAABB(pointCandidate, ref probe);
        return overlapHits.Count;
    }

    private bool PointCandidate(Fixture fixture)
    {
        if (fixture.Tag is not ColliderPiece piece) return true;
        Collider collider = piece.Owner;
        // A collider is stamped only once a fixture of it contains the point, so after a miss its
        // other fixtures still get their turn. Edge shapes have no inside and fail TestPoint, so
        // point queries don't find them.
        if (collider.QueryStamp == queryStamp || !Accepts(collider) || !fixture.TestPoint(ref queryPoint)) return true;
        collider.QueryStamp = queryStamp;
        overlapHits.Add(collider);
        return !queryFirstOnly;
    }

    private int CollectOverlaps(QueryShape shape, Vector2 center, float angle, int layerMask, bool firstOnly)
    {
        BeginQuery(layerMask);
        overlapHits.Clear();
        queryShape = shape;
        queryFirstOnly = firstOnly;
        queryTransform = new AetherTransform(center, MathHelper.ToRadians(angle));
        // The bounds must be computed after the shape is placed, since OverlapCandidate reads both
        // the transform and the box during the search on the next line.
        queryBounds = BoundsOf(shape, queryTransform);
        World.QueryAABB(overlapCandidate, ref queryBounds);
        return overlapHits.Count;
    }

    private bool OverlapCandidate(Fixture fixture)
    {
        // A fixture with several children (an edge chain) is reported once per child; test it once.
        if (fixture.Tag is not ColliderPiece piece || piece.QueryStamp == queryStamp) return true;
        // Stamped before the filter and the shape test, so a rejected or missed piece isn't tested
        // again when another of its children is reported.
        piece.QueryStamp = queryStamp;
        Collider collider = piece.Owner;
        // One touching piece is enough for an overlap, so the remaining pieces of a collider
        // already in the list are skipped.
        if (collider.QueryStamp == queryStamp || !Accepts(collider)) return true;
        fixture.Body.GetTransform(out AetherTransform bodyTransform);
        for (int child = 0; child < piece.Proxies.Length; child++)
        {
            // Aether's tree holds enlarged boxes and may offer fixtures that are merely near, and
            // this loop also visits children the tree didn't report. The tight box discards those
            // cheaply.
            AABB childBounds = piece.ChildBounds(child, bodyTransform);
            if (!AABB.TestOverlap(ref childBounds, ref queryBounds)) continue;
            if (!Touches(queryShape.Proxy, queryTransform, piece.Proxies[child], bodyTransform)) continue;
            collider.QueryStamp = queryStamp;
            overlapHits.Add(collider);
            return !queryFirstOnly;
        }
        return true;
    }

    private int CollectRay(Vector2 origin, Vector2 direction, float distance, int layerMask, bool all)
    {
        castHits.Clear();
        haveNearest = false;
        castAll = all;
        castOrigin = origin;
        castDirection = Unit(direction);
        castLength = castDirection == Vector2.Zero ? 0f : Reach(distance);
        // A ray that begins inside a collider counts as hitting it at distance 0. This runs even
        // for a zero-length ray, so a zero direction can still report what lies at the origin.
        bool startsInside = QueriesStartInColliders && CollectPoint(origin, layerMask, firstOnly: !all) > 0;
        // The point query above has already stamped the colliders it found. Without a fresh stamp,
        // Record would take them for recorded hits and use a QueryIndex left from an earlier
        // query.
        BeginQuery(layerMask);
        if (startsInside)
        {
            // Distance and Fraction stay at their default of 0. If the ray later reports the same
            // collider at distance 4, Record keeps this entry because it is nearer.
            for (int i = 0; i < overlapHits.Count; i++)
                Record(new RaycastHit { Collider = overlapHits[i], Point = origin, Normal = -castDirection, Centroid = origin });
            // Nothing can be nearer than distance 0, so the ray itself isn't needed when one hit
            // is wanted.
            if (!all) return Finish();
        }
        if (castLength > 0f) World.RayCast(rayCandidate, origin, origin + castDirection * castLength);
        return Finish();
    }

    private float RayCandidate(Fixture fixture, Vector2 point, Vector2 normal, float fraction)
    {
        if (fixture.Tag is not ColliderPiece piece || !Accepts(piece.Owner)) return -1f; // -1: ignore, go on
        // The distance comes from the fraction of the clamped length: with castLength 10, a
        // fraction of 0.25 gives 2.5. For a ray the centroid is simply the hit point.
        Record(new RaycastHit
        {
            Collider = piece.Owner, Point = point, Normal = normal, Fraction = fraction,
            Distance = fraction * castLength, Centroid = point,
        });
        // Returning the fraction clips the ray there, so only nearer hits follow; 1 keeps it whole.
        return castAll ? 1f : fraction;
    }

    private int CollectCast(QueryShape shape, Vector2 origin, float angle, Vector2 direction, float distance, int layerMask, bool all)
    {
        BeginQuery(layerMask);
        castHits.Clear();
        haveNearest = false;
        castAll = all;
        castOrigin = origin;
        castDirection = Unit(direction);
        castLength = castDirection == Vector2.Zero ? 0f : Reach(distance);
        queryShape = shape;
        queryTransform = new AetherTransform(origin, MathHelper.ToRadians(angle));
        AABB start = BoundsOf(shape, queryTransform);
        AABB end = BoundsOf(shape, new AetherTransform(origin + castDirection * castLength, queryTransform.q));
        // The union of the start and end boxes encloses the whole straight path, as the shape
        // doesn't turn on the way. A box of size 1 cast right by 3 from the origin gives x from
        // -0.5 to 3.5. A diagonal cast also covers empty corners, which Sweep sorts out.
        queryBounds.Combine(ref start, ref end);
        World.QueryAABB(castCandidate, ref queryBounds);
        return Finish();
    }

    private bool CastCandidate(Fixture fixture)
    {
        if (fixture.Tag is not ColliderPiece piece || piece.QueryStamp == queryStamp) return true;
        // Only the piece is checked and stamped here, unlike in OverlapCandidate: another piece of
        // the same collider may be nearer, so it must still be swept. The collider's stamp is left
        // to Record.
        piece.QueryStamp = queryStamp;
        Collider collider = piece.Owner;
        if (!Accepts(collider)) return true;
        fixture.Body.GetTransform(out AetherTransform bodyTransform);
        for (int child = 0; child < piece.Proxies.Length; child++)
        {
            AABB childBounds = piece.ChildBounds(child, bodyTransform);
            if (!AABB.TestOverlap(ref childBounds, ref queryBounds)) continue;
            if (Sweep(piece.Proxies[child], bodyTransform, collider, out RaycastHit hit)) Record(hit);
        }
        return true;
    }

    /// <summary>
    /// Moves the query shape along the cast direction until it touches the target. Each step advances by the gap
    /// divided by how fast the gap closes along the separating direction, which cannot overshoot a convex target.
    /// </summary>
    private bool Sweep(in DistanceProxy target, in AetherTransform targetTransform, Collider collider, out RaycastHit hit)
    {
        float travelled = 0f;
        // Reported only when the shapes touch at the start, where no separating direction is known
        // yet.
        Vector2 normal = -castDirection;
        AetherTransform moving = queryTransform;
        for (int i = 0; i < MaxCastIterations; i++)
        {
            moving.p = castOrigin + castDirection * travelled;
            var input = new DistanceInput
            {
                ProxyA = queryShape.Proxy, ProxyB = target, TransformA = moving, TransformB = targetTransform, UseRadii = true,
            };
            Distance.ComputeDistance(out DistanceOutput output, out SimplexCache _, input);
            // A head-on gap of 2 moves the shape 2 - 0.0005 = 1.9995 in the first step; the second
            // step measures about 0.0005, which is within tolerance, and reports a hit at 1.9995.
            // The normal is the one from the step before, because a direction taken from a nearly
            // closed gap would be unreliable.
            if (output.Distance <= CastTolerance)
            {
                hit = CastHit(collider, output.PointB, normal, travelled, moving.p);
                // Touching in the first step means the shape started there, which counts only if
                // QueriesStartInColliders is on. The hit is filled in even when false is returned,
                // and the caller then ignores it.
                return i > 0 || QueriesStartInColliders;
            }
            // Unit vector from the target towards the moving shape. The division can't be by zero,
            // since a gap within CastTolerance has returned above.
            Vector2 separation = (output.PointA - output.PointB) / output.Distance;
            // 1 when moving straight at the surface, 0 when sliding along it, negative when moving
            // away. At 45 degrees it is about 0.707, so a gap of 1 allows a step of about 1.41.
            float closing = -Vector2.Dot(castDirection, separation);
            if (closing <= MinimumClosing) break;
            normal = separation;
            travelled += (output.Distance - CastSkin) / closing;
            // The next contact would lie past the end of the cast, so this target is missed. The
            // skin is already subtracted, so a surface exactly at castLength is still reached.
            if (travelled > castLength) break;
            if (i == MaxCastIterations - 1)
            {
                // Still closing in on a corner it grazes: count it as touching where it got to.
                hit = CastHit(collider, output.PointB, normal, travelled, castOrigin + castDirection * travelled);
                return true;
            }
        }
        hit = default;
        return false;
    }

    /// <summary>
    /// Point lies on the target, whereas Centroid is where the moving shape's origin stands at
    /// contact. The length check avoids 0 / 0 for a zero-length cast that starts in touch.
    /// </summary>
    private RaycastHit CastHit(Collider collider, Vector2 point, Vector2 normal, float travelled, Vector2 centre) => new()
    {
        Collider = collider, Point = point, Normal = normal, Distance = travelled,
        Fraction = castLength > 0f ? travelled / castLength : 0f, Centroid = centre,
    };

    /// <summary>Keeps the nearest hit, or with all hits wanted the nearest per collider.</summary>
    private void Record(in RaycastHit hit)
    {
        if (!castAll)
        {
            // The strict comparison keeps the earlier hit on a tie; haveNearest has to be tested
            // first because nearest may still hold a previous query's hit.
            if (!haveNearest || hit.Distance < nearest.Distance) { nearest = hit; haveNearest = true; }
            return;
        }
        Collider collider = hit.Collider!;
        if (collider.QueryStamp == queryStamp)
        {
            // A collider seen before keeps its slot and only a nearer hit replaces the entry: one
            // found at 5 and then at 3 ends up once, at 3.
            if (hit.Distance < castHits[collider.QueryIndex].Distance) castHits[collider.QueryIndex] = hit;
            return;
        }
        collider.QueryStamp = queryStamp;
        // The index is valid only while the stamp matches and the list is unsorted, so castHits
        // must not be reordered before Finish.
        collider.QueryIndex = castHits.Count;
        castHits.Add(hit);
    }

    /// <summary>
    /// Closes a ray or cast after the last candidate: it moves the single nearest hit into the list
    /// or sorts the full list. Sorting breaks the link between QueryIndex and slots, so nothing may
    /// be recorded afterwards.
    /// </summary>
    private int Finish()
    {
        if (!castAll)
        {
            if (haveNearest) castHits.Add(nearest);
        }
        else if (castHits.Count > 1) castHits.Sort(nearestFirst);
        return castHits.Count;
    }

    private static bool Touches(in DistanceProxy a, in AetherTransform transformA, in DistanceProxy b, in AetherTransform transformB)
    {
        // UseRadii measures between the rounded surfaces and not the bare vertices. Overlapping
        // shapes give a distance of 0 and so pass the tolerance.
        var input = new DistanceInput { ProxyA = a, ProxyB = b, TransformA = transformA, TransformB = transformB, UseRadii = true };
        Distance.ComputeDistance(out DistanceOutput output, out SimplexCache _, input);
        return output.Distance < OverlapTolerance;
    }

    /// <summary>World box around a query shape placed at <paramref name="transform"/>, from its support points.</summary>
    private static AABB BoundsOf(in QueryShape shape, in AetherTransform transform)
    {
        float cos = transform.q.R, sin = transform.q.i;
        // Support returns a bare vertex, so the shape's radius is added outwards on each of the
        // four sides.
        float right = Support(shape.Proxy, cos, sin, transform.p, 1f, 0f).X + shape.Radius;
        float left = Support(shape.Proxy, cos, sin, transform.p, -1f, 0f).X - shape.Radius;
        float top = Support(shape.Proxy, cos, sin, transform.p, 0f, 1f).Y + shape.Radius;
        float bottom = Support(shape.Proxy, cos, sin, transform.p, 0f, -1f).Y - shape.Radius;
        return new AABB(new Vector2(left, bottom), new Vector2(right, top));
    }

    /// <summary>The shape's farthest point along a world direction, in world space.</summary>
    private static Vector2 Support(in DistanceProxy proxy, float cos, float sin, Vector2 origin, float x, float y)
    {
        // Turns the world direction into the shape's space by the inverse rotation, picks the
        // farthest vertex there, and the next line turns it back. For a 2 by 1 box at 90 degrees,
        // world (1, 0) becomes local (0, -1); the vertex (1, -0.5) comes back as (0.5, 1), so the
        // right side lies at 0.5.
        Vector2 local = proxy.GetSupportVertex(new Vector2(cos * x + sin * y, -sin * x + cos * y));
        return origin + new Vector2(cos * local.X - sin * local.Y, sin * local.X + cos * local.Y);
    }

    private static Vector2 Unit(Vector2 direction)
    {
        float length = direction.Length();
        // A direction that is almost zero, NaN or too long to measure becomes zero, which callers
        // read as a cast of no length. It also avoids dividing by such a length.
        return length > 1e-9f && float.IsFinite(length) ? direction / length : Vector2.Zero;
    }

    /// <summary>
    /// Negative distances become 0 and infinity becomes 10000. NaN needs its own case because
    /// Math.Clamp would pass it through.
    /// </summary>
    private static float Reach(float distance) =>
        float.IsNaN(distance) ? 0f : Math.Clamp(distance, 0f, UnboundedDistance);

    private int CopyOverlaps(List<Collider> results)
    {
        // The caller's earlier contents are dropped even when nothing was hit.
        results.Clear();
        results.AddRange(overlapHits);
        return overlapHits.Count;
    }

    private int CopyOverlaps(Collider[] results)
    {
        // Hits that don't fit are left out, and the returned count covers only those written: 5
        // hits into an array of 3 return 3. Slots past the count keep their old values, so callers
        // must stop at the count.
        int count = Math.Min(results.Length, overlapHits.Count);
        overlapHits.CopyTo(0, results, 0, count);
        return count;
    }

    private int CopyHits(List<RaycastHit> results)
    {
        results.Clear();
        results.AddRange(castHits);
        return castHits.Count;
    }

    private int CopyHits(RaycastHit[] results)
    {
        int count = Math.Min(results.Length, castHits.Count);
        // Finish has run by now, so the entries cut off by a short array are the farthest ones.
        castHits.CopyTo(0, results, 0, count);
        return count;
    }
}
