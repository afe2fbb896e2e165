using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Levels;

/// <summary>
/// What every shipped level holds, read from its map: three stars, a checkpoint and one exit; references that reach
/// objects of the right kind, and nothing hidden that no rescue shows; a kill strip over every pit floor; standing
/// objects on the ground and no pickup in it.
/// </summary>
public class LevelContentTests : GameTestBase
{
    public LevelContentTests() : base(shippedContent: true) { }

    /// <summary>Every level whose map ships, so a new map is judged without being listed.</summary>
    public static TheoryData<int> ShippedLevels
    {
        get
        {
            var levels = new TheoryData<int>();
            foreach (string path in LevelContentCheck.ShippedMaps(ShippedContent.Folder))
                if (int.TryParse(Path.GetFileNameWithoutExtension(path).AsSpan(LevelSceneBuilder.ScenePrefix.Length), out int level)) levels.Add(level);
            return levels;
        }
    }

    /// <summary>How far off a surface a standing object may be, in world units.</summary>
    private const float OnGroundTolerance = 0.05f;
    /// <summary>A pickup's middle stays this far from any ground, so no part of it is buried.</summary>
    private const float PickupClearance = 0.45f;

    /// <summary>
    /// Types whose centre point must rest on a terrain surface; a type in neither this list nor
    /// Pickups gets no placement check.
    /// </summary>
    private static readonly string[] Standing =
    [
        CheckpointTemplates.CheckPoint, CheckpointTemplates.Door, CheckpointTemplates.DoorKey, CheckpointTemplates.Chest,
        CheckpointTemplates.BigChest, CheckpointTemplates.RescueBoxV2, RidingPlaces.MountTemplate, RidingPlaces.DismountTemplate,
    ];

    private static readonly string[] Pickups =
    [
        CollectibleTemplates.Coin, CollectibleTemplates.StarCollect, CollectibleTemplates.Lives, CollectibleTemplates.HeartItem,
        CheckpointTemplates.KeyDoor,
    ];

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void A_level_has_three_stars_a_checkpoint_and_one_exit_door(int level)
    {
        TiledMap map = Map(level);

        Assert.Equal(LevelManager.MaximumStars, Typed(map, CollectibleTemplates.StarCollect).Count);
        Assert.NotEmpty(Typed(map, CheckpointTemplates.CheckPoint));
        Assert.Single(Typed(map, CheckpointTemplates.Door));
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Every_object_reference_reaches_an_object_of_the_right_kind(int level)
    {
        TiledMap map = Map(level);
        foreach (TiledObject o in map.Objects)
            foreach (TiledProperty property in o.Properties.Items)
                if (property.Type == TiledPropertyType.Object)
                    Assert.True(map.FindObject((int)property.Value) is not null, $"{o}: '{property.Name}' points at no object");

        foreach (TiledObject gate in Typed(map, CheckpointTemplates.DoorKey))
        {
            TiledObject? key = Referenced(map, gate, "keyDoor");
            Assert.True(key?.Type == CheckpointTemplates.KeyDoor, $"{gate}: its 'keyDoor' is not a key");
            Assert.True(key!.Center.X < gate.Center.X, $"{gate}: its key lies beyond it");
        }
        var shown = new HashSet<TiledObject>();
        foreach (TiledObject box in Typed(map, CheckpointTemplates.RescueBoxV2))
        {
            TiledObject? door = Referenced(map, box, "doorOpen");
            Assert.True(door is not null, $"{box}: it unlocks nothing");
            shown.Add(door!);
        }
        foreach (TiledObject trigger in Typed(map, nameof(TriggerActiveObject)))
            foreach (TiledProperty property in trigger.Properties.Items)
                if (property.Name.StartsWith(nameof(TriggerActiveObject.activeObjec), StringComparison.Ordinal)
                    && property.Type == TiledPropertyType.Object && map.FindObject((int)property.Value) is { } switchedOn)
                    shown.Add(switchedOn);
        // A boss waits hidden in its arena until the intro brings it through the portal.
        foreach (TiledObject intro in Typed(map, nameof(Boss1Show)))
            if (Referenced(map, intro, nameof(Boss1Show.boos)) is { } boss) shown.Add(boss);
        // A hidden object stays hidden for good unless a rescue, an activation trigger or a boss intro shows it.
        foreach (TiledObject o in map.Objects)
            if (!o.Visible) Assert.True(shown.Contains(o), $"{o} starts hidden and nothing shows it");
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Every_pit_floor_is_a_kill_strip_as_wide_as_the_pit(int level)
    {
        TiledMap map = Map(level);
        // The map hangs down from y = 0, so its lowest edge is at minus its height.
        float bottom = -map.Height;
        var spans = new List<(float Min, float Max)>();
        foreach (TiledObject o in Terrain(map))
            if (o.Bounds.Min.Y <= bottom + OnGroundTolerance) spans.Add((o.Bounds.Min.X, o.Bounds.Max.X));
        // Tuples sort by Min first, which puts neighbouring ground pieces side by side so that the
        // gap between two of them is a pit.
        spans.Sort();
        List<TiledObject> strips = Typed(map, SpikeStrip.TemplateName);

        for (int i = 1; i < spans.Count; i++)
        {
            float from = spans[i - 1].Max, to = spans[i].Min;
            // Pieces that touch or overlap leave no pit between them.
            if (to <= from) continue;
            // One strip alone must span the gap. For ground at 0–10 and 14–30 the pit is 10–14: a
            // strip centred on 12 passes at width 4, but at width 3.8 it starts at 10.1, beyond
            // the 0.05 tolerance.
            Assert.True(strips.Exists(s => MathF.Abs(s.Center.Y - bottom) < OnGroundTolerance
                    && s.Center.X - Width(s) / 2f <= from + OnGroundTolerance && s.Center.X + Width(s) / 2f >= to - OnGroundTolerance),
                $"level {level}: the pit from x = {from} to {to} has no kill strip across its floor");
        }
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Standing_objects_stand_on_the_ground_and_no_pickup_is_buried(int level)
    {
        TiledMap map = Map(level);
        List<TiledObject> ground = Terrain(map);
        // Probes 0.1 below and above the centre: the lower must be in ground and the upper in
        // none, so both floating and sunken objects fail.
        var down = new Vector2(0f, OnGroundTolerance * 2f);
        foreach (TiledObject o in map.Objects)
        {
            Vector2 at = o.Center;
            if (Array.IndexOf(Standing, o.Type) >= 0)
                Assert.True(ground.Exists(g => Inside(g.Outline, at - down)) && !ground.Exists(g => Inside(g.Outline, at + down)),
                    $"level {level}: {o} at {at} does not stand on the ground");
            else if (Array.IndexOf(Pickups, o.Type) >= 0)
                Assert.True(!ground.Exists(g => Inside(g.Outline, at) || DistanceToOutline(g.Outline, at) < PickupClearance),
                    $"level {level}: {o} at {at} is in the ground");
        }
    }

    private TiledMap Map(int level) => TiledLoader.Load(Runtime.Resources, LevelSceneBuilder.FileOf(level));

    private static List<TiledObject> Typed(TiledMap map, string type)
    {
        var found = new List<TiledObject>();
        map.FindByType(type, found);
        return found;
    }

    /// <summary>
    /// Only closed shapes count, since the inside test needs an outline that encloses an area.
    /// </summary>
    private static List<TiledObject> Terrain(TiledMap map) =>
        map.Objects.Where(o => o.IsClosed && o.Layer.Name == LevelSceneBuilder.TerrainLayer).ToList();

    /// <summary>
    /// Gives null when the property is missing, is not an object reference or holds an unknown id,
    /// so callers can assert with their own message.
    /// </summary>
    private static TiledObject? Referenced(TiledMap map, TiledObject o, string property) =>
        o.Properties.Find(property) is { Type: TiledPropertyType.Object, Value: int id } ? map.FindObject(id) : null;

    private static float Width(TiledObject strip) => strip.Properties.GetFloat("width", SpikeStrip.DefaultWidth);

    /// <summary>Even-odd rule: a point is inside when a ray to its right crosses the outline an odd number of times.</summary>
    private static bool Inside(IReadOnlyList<Vector2> outline, Vector2 p)
    {
        bool inside = false;
        // j trails i and starts at the last point, so the closing edge is included.
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            Vector2 a = outline[i], b = outline[j];
            // The first condition skips horizontal edges, which also keeps the division from
            // having a zero divisor. For a square from 0 to 2 and the point (1, 1), only the edge
            // at x = 2 lies to the right: one crossing, so inside.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y)) inside = !inside;
        }
        return inside;
    }

    private static float DistanceToOutline(IReadOnlyList<Vector2> outline, Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            Vector2 a = outline[j], ab = outline[i] - a;
            // Clamping keeps the nearest point on the edge. From (0, 0) to (4, 0) with p at (6,
            // 0), 24 / 16 = 1.5 becomes 1, giving a distance of 2. A zero-length edge counts as
            // its single point.
            float t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }
}
