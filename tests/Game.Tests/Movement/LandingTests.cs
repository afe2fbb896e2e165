using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Movement;

/// <summary>
/// A hero landing from any height stands on the ground at once: its soles do not sink into it, and from the
/// moment it touches down its ground probe reads the ground on every frame. The ground is a box or, as a level
/// map's terrain is, a closed outline of edges.
/// </summary>
public class LandingTests : HeroArena
{
    private const float Surface = 10f;
    /// <summary>Contact slop: what the physics itself leaves between resting shapes.</summary>
    private const float Tolerance = 0.03f;

    public static TheoryData<bool, float> Drops()
    {
        var data = new TheoryData<bool, float>();
        foreach (bool edges in new[] { true, false })
            for (float height = 6f; height <= 18f; height += 1.5f) data.Add(edges, height); // the arena's start takes 5.5 of it
        return data;
    }

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_falling_hero_lands_on_the_surface_and_reads_grounded_from_then_on(bool edges, float height)
    {
        StartArena(scene => Ground(scene, edges), heroFeet: new Vector2(0f, Surface + height));
        Assert.False(Move.grounded);

        bool touched = false;
        for (int frame = 0; frame < 120; frame++)
        {
            Tick();
            float feet = Hero.Transform.Position.Y + HeroBuilder.FeetY;
            Assert.True(feet >= Surface - Tolerance, $"the soles sank to {feet - Surface:F3} below the surface at frame {frame}");
            touched |= feet <= Surface + Tolerance;
            if (touched) Assert.True(Move.grounded, $"not grounded at frame {frame}, soles {feet - Surface:F3} above the surface");
        }
        Assert.True(touched);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_double_jump_lands_without_sinking_whenever_the_second_press_comes(bool edges)
    {
        for (int wait = 18; wait <= 36; wait += 3)
        {
            StartArena(scene => Ground(scene, edges), heroFeet: new Vector2(0f, Surface));
            Tap(Key.Space, framesAfter: wait);
            Tap(Key.Space, framesAfter: 0);
            float lowest = float.MaxValue;
            for (int frame = 0; frame < 120; frame++)
            {
                Tick();
                lowest = MathF.Min(lowest, Hero.Transform.Position.Y + HeroBuilder.FeetY);
            }
            Assert.Equal(2, Jumps.Count);
            Assert.True(lowest >= Surface - Tolerance, $"second press {wait} frames after the first: the soles sank to {lowest - Surface:F3}");
            Jumps.Count = 0;
        }
    }

    /// <summary>A wide platform with its top at <see cref="Surface"/>, above the arena's own floor.</summary>
    private static void Ground(Scene scene, bool edges)
    {
        if (!edges)
        {
            Box(scene, "Platform", new Vector2(-20f, Surface - 4f), new Vector2(20f, Surface));
            return;
        }
        Entity ground = scene.CreateEntity("Terrain");
        ground.Layer = Constants.LAYER.GROUND;
        EdgeCollider outline = ground.AddComponent<EdgeCollider>();
        outline.Loop = true;
        outline.Points = new[] { new Vector2(-20f, Surface - 4f), new Vector2(20f, Surface - 4f), new Vector2(20f, Surface), new Vector2(-20f, Surface) };
    }
}
