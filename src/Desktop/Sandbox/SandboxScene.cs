/*
 * Builds the whole sandbox scene in code. Register stores a callback under the scene's name, and
 * Build, run by that callback, creates the camera, backdrop, ground, hero, coins, bodies, star and
 * overlay in turn. Shape is the common step for top-level shapes: it makes the entity, places it
 * and sets its sorting layer. Most motion is set up here as tweens and needs no further code,
 * while the falling bodies are handed to a BodyDropper that switches them on later. The terrain
 * outlines come from SandboxTerrain.Band, which lets the drawn ground and its collider share one
 * surface line.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Desktop.Sandbox;

/// <summary>
/// A scene that exercises the runtime before the game's own scenes exist: a sky gradient, two hill layers and
/// ground drawn by shape renderers, a stand-in for the hero walking on a tween with a world label, coins on a
/// texture drawn by code that bob and turn on tweens, a spinning star, and a screen overlay with measured and
/// clipped text.
/// </summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";
    public const float GroundTop = -4.5f;
    public const float Floor = -9f;
    public const float WorldHalfWidth = 22f;
    public const int CoinTextureSize = 64;
    public const int DefaultCoinCount = 7;
    public const int DefaultBodyCount = 14;
    /// <summary>The layer of static ground.</summary>
    public const int GroundLayer = 6;

    private const float TerrainStep = 0.5f;
    private const float GrassDepth = 0.45f;
    private const float SkyHeight = 18f;
    private const float OutlineWidth = 0.08f;
    private const float HeroCorner = 0.25f;
    private const float HeroWalk = 6f;
    private const float HeroWalkSeconds = 2f;
    private const float LabelGap = 0.3f;
    private const float LabelSize = 0.45f;
    /// <summary>
    /// 64 pixels over 0.8 units gives 80 pixels a unit, so a coin stays 0.8 units wide if the
    /// texture size changes.
    /// </summary>
    private const float CoinPixelsPerUnit = CoinTextureSize / 0.8f;
    private const float CoinSpacing = 2.2f;
    private const float CoinArcTop = 1.2f;
    private const float CoinArcDrop = 0.35f;
    private const float CoinRowGap = 0.9f;
    private const float CoinBobHeight = 0.25f;
    private const float CoinBobSeconds = 0.8f;
    private const float CoinTurnWidth = 0.35f;
    private const float CoinTurnSeconds = 0.6f;
    private const float CoinPhaseStep = 0.1f;
    private const int StarTips = 5;
    private const float StarOuterRadius = 1.2f, StarInnerRadius = 0.5f;
    private const float StarTurnSeconds = 4f;
    private const float CrateSize = 0.9f;
    private const float CrateCorner = 0.12f;
    private const float BallRadius = 0.45f;
    private const float BodyBounce = 0.3f;
    private static readonly Vector2 HeroSize = new(1.32f, 2.16f);
    private static readonly Vector2 StarPosition = new(9f, 4.5f);

    private static readonly SandboxTerrain.Surface FarHillLine = new(-1.5f, 1.4f, 0.18f, 0.7f);
    private static readonly SandboxTerrain.Surface NearHillLine = new(-3f, 1.1f, 0.31f, 2.1f);
    /// <summary>
    /// The grass, the earth and the collider are all cut from this line, so a change here moves
    /// what is seen and what bodies land on together. It rolls 0.15 above and below GroundTop.
    /// </summary>
    private static readonly SandboxTerrain.Surface GroundLine = new(GroundTop, 0.15f, 0.5f, 0f);

    private static readonly Color SkyTop = new(0x7E, 0xC8, 0xF2), SkyBottom = new(0xD8, 0xF1, 0xFF);
    private static readonly Color FarHills = new(0x6F, 0xBF, 0x73), NearHills = new(0x4E, 0x9B, 0x57);
    private static readonly Color GroundTopColor = new(0x7E, 0xD9, 0x57), GroundBody = new(0x8B, 0x5A, 0x2B);
    private static readonly Color HeroBody = new(0xD9, 0x4A, 0x3D), StarEdge = new(0xFF, 0xC8, 0x2E), StarTop = new(0xFF, 0xF0, 0x9A);
    private static readonly Color CrateColor = new(0xC2, 0x7C, 0x3A);
    private static readonly Color[] BallColors = { new(0x6F, 0xC2, 0x3D), new(0x8E, 0x5B, 0xC9), new(0xD9, 0x4A, 0x3D) };

    /// <summary>
    /// Sorting layers from back to front, cast to int where they are assigned. They are separate
    /// from GroundLayer, which goes into Entity.Layer.
    /// </summary>
    private enum Layer { Sky = -100, FarHills = -90, NearHills = -80, Ground = -10, Bodies = -5, Actors = 0, Labels = 10 }

    /// <summary>Registers the scene; the counts set how busy it is (the benchmark asks for many).</summary>
    public static void Register(Runtime runtime, int coinCount = DefaultCoinCount, int bodyCount = DefaultBodyCount) =>
        runtime.Scenes.Register(Name, scene => Build(scene, coinCount, bodyCount));

    public static void Build(Scene scene, int coinCount, int bodyCount)
    {
        scene.CreateEntity("Main Camera").AddComponent<Camera>();

        ShapeRenderer sky = Shape(scene, "Sky", Layer.Sky, Vector2.Zero);
        // 44 by 18 units centred on the origin, so the sky spans the same width as the terrain and
        // its lower edge meets Floor at -9.
        sky.Size = new Vector2(WorldHalfWidth * 2f, SkyHeight);
        sky.Color = SkyBottom;
        sky.TopColor = SkyTop;

        // No second line is given for the lower edge, so the band is filled down to the flat
        // Floor. With a half width of 22 and a step of 0.5 there are 89 columns, 178 points in the
        // outline.
        Polygon(scene, "Far hills", Layer.FarHills, FarHills, SandboxTerrain.Band(FarHillLine, 0f, null, 0f, Floor, WorldHalfWidth, TerrainStep));
        Polygon(scene, "Near hills", Layer.NearHills, NearHills, SandboxTerrain.Band(NearHillLine, 0f, null, 0f, Floor, WorldHalfWidth, TerrainStep));
        // The grass follows the ground line on both edges, the lower one 0.45 further down, which
        // gives it an even depth measured vertically.
        Polygon(scene, "Grass", Layer.Ground, GroundTopColor, SandboxTerrain.Band(GroundLine, 0f, GroundLine, GrassDepth, Floor, WorldHalfWidth, TerrainStep));
        // The earth begins at the same 0.45 drop where the grass ends. Both are on one layer, so
        // they have to meet without overlapping; change GrassDepth and both edges move together.
        Polygon(scene, "Earth", Layer.Ground, GroundBody, SandboxTerrain.Band(GroundLine, GrassDepth, null, 0f, Floor, WorldHalfWidth, TerrainStep));

        Entity ground = scene.CreateEntity("Ground collider");
        ground.Layer = GroundLayer;
        // The collider takes the undropped line down to Floor, one outline around grass and earth
        // together, so bodies rest on the top of the grass.
        ground.AddComponent<PolygonCollider>().Points = SandboxTerrain.Band(GroundLine, 0f, null, 0f, Floor, WorldHalfWidth, TerrainStep);

        BuildHero(scene);
        BuildCoins(scene, coinCount);
        BuildBodies(scene, bodyCount);

        ShapeRenderer star = Shape(scene, "Star", Layer.Actors, StarPosition);
        star.SetPolygon(StarPoints());
        star.Color = StarEdge;
        star.TopColor = StarTop;
        // A relative full turn ends at the angle it began with, and linear easing keeps the speed
        // even, so the repeat shows no jump or pause.
        star.Transform.TweenLocalRotate(-360f, StarTurnSeconds).SetRelative().SetEase(Ease.Linear).SetLoops(-1);

        scene.CreateEntity("Overlay").AddComponent<SandboxOverlay>();
    }

    /// <summary>
    /// The hero is an outline shape with a smaller fill and a label as its children, so the one
    /// tween on the outline carries all three.
    /// </summary>
    private static void BuildHero(Scene scene)
    {
        // Half the height is added because the position is the centre: -4.5 + 1.08 puts it at
        // -3.42, with the feet at GroundTop.
        ShapeRenderer outline = Shape(scene, "Hero stand-in", Layer.Actors, new Vector2(-HeroWalk, GroundTop + HeroSize.Y * 0.5f));
        outline.Shape = ShapeKind.RoundedRectangle;
        outline.Size = HeroSize;
        outline.CornerRadius = HeroCorner;
        outline.Color = SandboxArt.Outline;

        var fill = scene.CreateEntity("Fill", outline.Transform).AddComponent<ShapeRenderer>();
        fill.Shape = ShapeKind.RoundedRectangle;
        // The outline width comes off both sides of the size but only once off the corner radius,
        // which keeps the visible rim 0.08 wide around the corners too.
        fill.Size = HeroSize - new Vector2(OutlineWidth * 2f);
        fill.CornerRadius = HeroCorner - OutlineWidth;
        fill.Color = SandboxArt.CoinDark;
        fill.TopColor = HeroBody;
        fill.SortingLayer = (int)Layer.Actors;
        // Outline and fill share a sorting layer; the higher order keeps the fill in front.
        fill.SortingOrder = 1;

        var label = scene.CreateEntity("Label", outline.Transform).AddComponent<WorldTextRenderer>();
        label.Text = "hero";
        label.Bold = true;
        label.FontSize = LabelSize;
        // Measured from the hero's centre: 1.08 to the top of the head plus a gap of 0.3.
        label.Offset = new Vector2(0f, HeroSize.Y * 0.5f + LabelGap);
        label.VerticalAlignment = VerticalAlignment.Baseline;
        label.Color = SandboxArt.Outline;
        label.SortingLayer = (int)Layer.Labels;

        // The start is x = -6 and the target x = 6; the yoyo loop walks the same way back, and the
        // sine easing slows the hero at both turns.
        outline.Transform.TweenMoveX(HeroWalk, HeroWalkSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private static void BuildCoins(Scene scene, int coinCount)
    {
        // One texture and sprite serve all the coins, so a large coin count adds entities but no
        // pictures.
        Sprite coin = Sprite.WholeTexture("sandbox-coin", SandboxArt.Coin(CoinTextureSize), CoinPixelsPerUnit);
        for (int i = 0; i < coinCount; i++)
        {
            // An arc of coins across the sky; a busy scene wraps them into more rows.
            int row = i / DefaultCoinCount, column = i % DefaultCoinCount;
            // Columns 0 to 6 become -3 to 3, which centres the row on x = 0. Coin 7 is row 1,
            // column 0: x = -3 * 2.2 = -6.6 and y = 1.2 - 1.05 - 0.9 = -0.75.
            float fromMiddle = column - (DefaultCoinCount - 1) * 0.5f;
            var at = new Vector2(fromMiddle * CoinSpacing, CoinArcTop - MathF.Abs(fromMiddle) * CoinArcDrop - row * CoinRowGap);
            Entity entity = scene.CreateEntity($"Coin {i}");
            entity.Transform.LocalPosition = at;
            var sprite = entity.AddComponent<SpriteRenderer>();
            sprite.Sprite = coin;
            sprite.SortingLayer = (int)Layer.Actors;
            // Each column starts 0.1 seconds after the one to its left, so the bobbing runs across
            // the row as a wave; coins in the same column move together.
            float delay = i % DefaultCoinCount * CoinPhaseStep;
            entity.Transform.TweenLocalMoveY(at.Y + CoinBobHeight, CoinBobSeconds).SetEase(Ease.InOutSine).SetDelay(delay).SetLoops(-1, LoopType.Yoyo);
            entity.Transform.TweenScale(new Vector2(CoinTurnWidth, 1f), CoinTurnSeconds).SetEase(Ease.InOutSine).SetDelay(delay).SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>Crates and balls that the dropper lets fall onto the ground, one at a time.</summary>
    private static void BuildBodies(Scene scene, int bodyCount)
    {
        // Every slot is filled before the array goes to the dropper. A count of zero gives an
        // empty array, on which the dropper does nothing.
        var bodies = new Rigidbody[bodyCount];
        for (int i = 0; i < bodyCount; i++)
        {
            // Even indices are crates and odd ones balls, so the two kinds alternate as they drop.
            bool crate = i % 2 == 0;
            ShapeRenderer outline = Shape(scene, crate ? $"Crate {i}" : $"Ball {i}", Layer.Bodies, Vector2.Zero);
            var fill = scene.CreateEntity("Fill", outline.Transform).AddComponent<ShapeRenderer>();
            fill.SortingLayer = (int)Layer.Bodies;
            fill.SortingOrder = 1;
            outline.Color = SandboxArt.Outline;
            Collider collider;
            if (crate)
            {
                outline.Shape = fill.Shape = ShapeKind.RoundedRectangle;
                outline.Size = new Vector2(CrateSize);
                outline.CornerRadius = CrateCorner;
                fill.Size = new Vector2(CrateSize - OutlineWidth * 2f);
                fill.CornerRadius = CrateCorner - OutlineWidth * 0.5f;
                fill.Color = CrateColor;
                collider = outline.Entity.AddComponent<BoxCollider>();
                ((BoxCollider)collider).Size = new Vector2(CrateSize);
            }
            else
            {
                outline.Shape = fill.Shape = ShapeKind.Circle;
                outline.Radius = BallRadius;
                fill.Radius = BallRadius - OutlineWidth;
                // Balls have odd indices, so halving first counts them 0, 1, 2 and so on: bodies
                // 1, 3 and 5 take the three colours in order and body 7 starts over.
                fill.Color = BallColors[i / 2 % BallColors.Length];
                collider = outline.Entity.AddComponent<CircleCollider>();
                ((CircleCollider)collider).Radius = BallRadius;
            }
            // The collider was given the size of the outline, not the fill, so bodies touch where
            // their dark rims do.
            collider.Bounciness = BodyBounce;
            bodies[i] = outline.Entity.AddComponent<Rigidbody>();
            // The zero position from Shape is never used for falling: BodyDropper sets position,
            // rotation and velocities before it activates the entity.
            outline.Entity.SetActive(false); // waits for its turn to drop
        }
        // The dropper keeps this very array rather than a copy, so it should not be changed
        // afterwards.
        scene.CreateEntity("Body dropper").AddComponent<BodyDropper>().SetBodies(bodies);
    }

    private static ShapeRenderer Shape(Scene scene, string name, Layer layer, Vector2 position)
    {
        Entity entity = scene.CreateEntity(name);
        entity.Transform.LocalPosition = position;
        var renderer = entity.AddComponent<ShapeRenderer>();
        renderer.SortingLayer = (int)layer;
        return renderer;
    }

    private static void Polygon(Scene scene, string name, Layer layer, Color color, Vector2[] outline)
    {
        ShapeRenderer renderer = Shape(scene, name, layer, Vector2.Zero);
        renderer.SetPolygon(outline);
        renderer.Color = color;
    }

    private static Vector2[] StarPoints()
    {
        var points = new Vector2[StarTips * 2];
        for (int i = 0; i < points.Length; i++)
        {
            // Starts straight up and steps 36 degrees for five tips. Even points lie on the outer
            // radius and odd ones on the inner, so ten points in order trace the outline once.
            float angle = MathHelper.PiOver2 + i * MathHelper.Pi / StarTips;
            float radius = i % 2 == 0 ? StarOuterRadius : StarInnerRadius;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return points;
    }
}
