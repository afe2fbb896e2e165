/*
 * Checks how TiledPropertyApplier copies map properties onto the fields of components. Setup makes
 * an entity for each point marker and gives the applier a lookup from map object to Transform,
 * which it uses to resolve object references. Apply targets one component and ApplyToEntity
 * spreads properties over several. Both return the number of values set, and the failures tested
 * here add a warning and leave the field alone.
 */
using EmberIsles.Engine.Tests.Animation;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.Tiled;

[Collection(LogWritingCollection.Name)]
public class TiledPropertyApplierTests
{
    public enum Gait { Walking, Flying }

    /// <summary>
    /// The field names match the grunt's properties in the fixture, and the initial values are the
    /// defaults a bad property must leave in place. The field's type decides the conversion: an
    /// object reference becomes a Transform in endPoint but a position in target.
    /// </summary>
    public sealed class Walker : Behaviour
    {
        public float speed = 1f;
        public int hp = 10;
        public bool angry;
        public Color tint = Color.White;
        public Gait mode;
        public Transform? endPoint;
        public Vector2 target;
        public List<Transform> waypoints = new();
        public Vector2 offset;
        public Vector2 size;
        public Vector2[] corners = Array.Empty<Vector2>();
    }

    /// <summary>
    /// Shares the name hp with Walker so that the entity test can tell which component receives it.
    /// </summary>
    public sealed class Wallet : Behaviour
    {
        public int hp = 5;
        public int coins;
    }

    /// <summary>The map with an entity for each marker, as the level builder makes them.</summary>
    private static (TiledMap Map, TiledPropertyApplier Applier, Dictionary<int, Transform> Made) Setup()
    {
        TiledMap map = TiledFixture.Load();
        var runtime = new Runtime();
        var made = new Dictionary<int, Transform>();
        foreach (TiledObject marker in map.FindLayer("markers")!.Objects)
        {
            // Leaving the gate out gives the tests an object that is in the map but has no entity,
            // which must be reported differently from an unknown id.
            if (marker.Kind != TiledObjectKind.Point) continue; // the gate gets no entity here
            Entity e = runtime.CreateEntity(marker.Name);
            e.Transform.Position = marker.Center;
            made[marker.Id] = e.Transform;
        }
        // The lookup returns null for an object without an entity. It reads the same dictionary
        // that is returned, so tests can compare resolved references with Made.
        return (map, new TiledPropertyApplier(map, o => made.GetValueOrDefault(o.Id)), made);
    }

    [Fact]
    public void Properties_set_fields_by_name_with_conversions_and_references_resolve_to_marker_entities()
    {
        (TiledMap map, TiledPropertyApplier applier, Dictionary<int, Transform> made) = Setup();
        var walker = new Walker();

        int applied = applier.Apply(walker, map.FindObject(20)!);

        Assert.Empty(applier.Warnings);
        // Each waypoint element counts as one value, so the eleven properties in the file give
        // eleven.
        Assert.Equal(11, applied);
        // The file says "flying" in lower case, so enum names must match without regard to case.
        Assert.Equal((2.5f, 30, true, Gait.Flying), (walker.speed, walker.hp, walker.angry, walker.mode));
        Assert.Equal(new Color(255, 0, 0, 128), walker.tint);
        // The reference must be the marker's own Transform, not a copy of its position, so the
        // field follows the marker if it moves.
        Assert.Same(made[11], walker.endPoint);
        Assert.Equal(new Vector2(3f, -9f), walker.target);                       // a reference read as a position
        // The list starts empty and is extended by the indexes [0] and [1], which must keep their
        // order.
        Assert.Equal(new[] { made[10], made[11] }, walker.waypoints);
        Assert.Equal(new Vector2(1.5f, -2f), walker.offset);
        // This value arrives as a class with x and y members, while offset is the text "1.5, -2";
        // both forms fill a Vector2.
        Assert.Equal(new Vector2(2f, 3f), walker.size);
    }

    /// <summary>
    /// Pairs one property with a part of its warning. A value is refused rather than bent to fit:
    /// 2.5 is not cut to 2 for a whole number, 99999999999 is beyond the int range, and 7 is not
    /// accepted as a Gait although an enum could hold it. References fail in two ways, by an id
    /// that is not in the map or by an object without an entity.
    /// </summary>
    public static TheoryData<TiledProperty, string> BadValues => new()
    {
        { new TiledProperty("speed", TiledPropertyType.String, "fast"), "'speed' = 'fast' is not a number for Walker.speed; kept 1" },
        { new TiledProperty("hp", TiledPropertyType.Float, 2.5f), "'hp' = '2.5' is not a whole number for Walker.hp; kept 10" },
        { new TiledProperty("hp", TiledPropertyType.String, "99999999999"), "is out of range" },
        { new TiledProperty("mode", TiledPropertyType.String, "swimming"), "is not one of Walking, Flying" },
        { new TiledProperty("mode", TiledPropertyType.Int, 7), "is not one of Walking, Flying" },
        { new TiledProperty("angry", TiledPropertyType.String, "maybe"), "is not true or false" },
        { new TiledProperty("tint", TiledPropertyType.String, "zz"), "is not a colour" },
        { new TiledProperty("offset", TiledPropertyType.String, "1;2"), "is not a vector" },
        { new TiledProperty("endPoint", TiledPropertyType.Object, 999), "points at object 999, which is not in the map" },
        { new TiledProperty("endPoint", TiledPropertyType.Object, 12), "points at object 12 'gate', which has no entity" },
        { new TiledProperty("hp", TiledPropertyType.Object, 10), "is an object reference, which cannot become a Int32" },
        { new TiledProperty("jumpHeight", TiledPropertyType.Float, 3f), "Walker has no field or property 'jumpHeight'; ignored" },
        { new TiledProperty("speed[0]", TiledPropertyType.Float, 3f), "'speed[0]' sets an element, but Walker.speed is not an array or list" },
        { new TiledProperty("waypoints[first]", TiledPropertyType.Object, 10), "property 'waypoints[first]' is not a member name" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_value_or_unknown_name_warns_with_the_map_and_object_and_keeps_the_default(TiledProperty property, string expected)
    {
        (TiledMap map, TiledPropertyApplier applier, _) = Setup();
        var walker = new Walker();
        var untouched = new Walker();

        // The last argument describes the source and follows the map's file name in the warning,
        // so a level designer can find the object.
        int applied = applier.Apply(walker, new TiledProperties(new List<TiledProperty> { property }), "object 20 'grunt'");

        Assert.Equal(0, applied);
        string warning = Assert.Single(applier.Warnings);
        Assert.StartsWith("Level 1.tmj, object 20 'grunt': ", warning);
        Assert.Contains(expected, warning);
        // Comparing with a fresh Walker keeps the expected defaults in one place, the field
        // initialisers.
        Assert.Equal((untouched.speed, untouched.hp, untouched.mode, untouched.angry, untouched.tint, untouched.offset),
            (walker.speed, walker.hp, walker.mode, walker.angry, walker.tint, walker.offset));
        Assert.Null(walker.endPoint);
    }

    [Fact]
    public void Names_match_ignoring_case_and_indexed_names_grow_arrays()
    {
        (TiledMap map, TiledPropertyApplier applier, _) = Setup();
        var walker = new Walker();
        // The higher index comes first on purpose: [2] must grow the empty array to three
        // elements, and [0] must then fill its slot without shrinking it. The skipped element
        // stays at zero.
        var properties = new TiledProperties(new List<TiledProperty>
        {
            new("Speed", TiledPropertyType.Int, 4),
            new("corners[2]", TiledPropertyType.Object, 11),
            new("corners[0]", TiledPropertyType.String, "1,1"),
        });

        Assert.Equal(3, applier.Apply(walker, properties, "test"));
        // A whole number is accepted for a float field, and "Speed" finds speed despite the
        // capital.
        Assert.Equal(4f, walker.speed);
        Assert.Equal(new[] { new Vector2(1f, 1f), Vector2.Zero, new Vector2(10f, -9f) }, walker.corners);
    }

    [Fact]
    public void On_an_entity_each_property_goes_to_the_first_component_with_it_unless_a_type_is_named()
    {
        (TiledMap map, TiledPropertyApplier applier, _) = Setup();
        var runtime = new Runtime();
        Entity entity = runtime.CreateEntity("grunt");
        // The order of these two calls matters: a plain "hp" goes to the first component that has
        // it, here Walker. "Wallet.hp" names the type and skips the search.
        var walker = entity.AddComponent<Walker>();
        var wallet = entity.AddComponent<Wallet>();
        TiledObject source = new()
        {
            Id = 30, Name = "grunt",
            Properties = new TiledProperties(new List<TiledProperty>
            {
                new("hp", TiledPropertyType.Int, 40),
                new("Wallet.hp", TiledPropertyType.Int, 7),
                new("coins", TiledPropertyType.Int, 3),
                new("nothing", TiledPropertyType.Int, 1),
            }),
        };

        // Three of the four values find a home: 40 in the walker, and 7 and 3 in the wallet. The
        // fourth gives the single warning.
        Assert.Equal(3, applier.ApplyToEntity(entity, source));
        Assert.Equal((40, 7, 3), (walker.hp, wallet.hp, wallet.coins));
        Assert.Contains("no component of 'grunt' has a field or property 'nothing'", Assert.Single(applier.Warnings));
    }
}
