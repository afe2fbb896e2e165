/*
 * Plays the shipped levels to check that their pits kill, that hits reach the gameplay screen's
 * health bar, and that the mount and dismount places work on the real map. StartLevel starts the
 * loading services, sets the lives, loads a level by name and lets it settle; the health bar test
 * goes through the normal game start instead. To save time, tests move the hero's body straight to
 * the place of interest and then let the game run on.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Audio;
using EmberIsles.Game.Tests.Scenes;
using EmberIsles.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.PlayerHealth;

/// <summary>The shipped levels' spikes and riding places, played on the real maps.</summary>
public class LevelHazardTests : GameTestBase
{
    /// <summary>Lives enough that every death in these tests is a respawn.</summary>
    private const int Lives = 20;

    /// <summary>
    /// The fallback builder has to be set before any load, because the tests ask for levels by name
    /// without registering them.
    /// </summary>
    public LevelHazardTests() : base(shippedContent: true) => Runtime.Scenes.SetFallbackBuilder(LevelSceneBuilder.BuilderFor);

    private Player StartLevel(int level)
    {
        LoadingServices.Start(Runtime).Entity.GetComponent<Gamedata>()!.Life = Lives;
        Runtime.Scenes.Load($"Level {level}");
        // The settling frames matter for the pit test, which takes the hero's position right after
        // this as its respawn point.
        Tick(30);
        return Player.Instance;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_pit_ends_in_spikes_that_kill_and_the_hero_comes_back_at_the_start(int level)
    {
        Player hero = StartLevel(level);
        Vector2 start = hero.Transform.Position;
        LevelScene info = Runtime.FindObjectOfType<LevelScene>()!;
        List<float> pits = Pits(info.map!);
        Assert.NotEmpty(pits);

        foreach (float pit in pits)
        {
            // The body is moved to just above each pit in turn; the same hero goes through all of
            // them, respawning in between.
            hero.characterMovement2D.rig.Position = new Vector2(pit, DropHeight);
            for (int i = 0; i < 240 && !hero.IsDeath(); i++) Tick();
            Assert.True(hero.IsDeath(), $"falling into the pit at x = {pit} in level {level} did not kill");
            // The wait covers the respawn delay and the whole grace period; with less, the hero
            // would drop into the next pit while spikes still cannot hurt it.
            Tick((int)((Player.LevelDeathDelay + Player.ReviveGraceSeconds + 0.1f) / Frame));
            Assert.Equal(start, hero.Transform.Position, new Vector2Near(0.3f));
        }
    }

    [Fact]
    public void In_a_level_the_hits_show_on_the_gameplay_screens_health_bar()
    {
        SharedArt.Use();
        Game.Boot.Start(Runtime); // a fresh game goes straight into level 1
        for (int i = 0; i < 1200 && Runtime.FindObjectOfType<GamePlayPanel>() is null; i++) Tick();
        Player hero = Player.Instance;
        HpBar bar = Runtime.FindObjectOfType<GamePlayPanel>()!.hpBar;
        // The hero must hold the very bar on the screen, as otherwise its updates would go to an
        // object nobody sees.
        Assert.Same(bar, hero.hpbar);

        hero.TakeDamage(50);
        Tick(20);

        // 200 - 50 leaves 150 of 200, so the slider stands at 0.75.
        Assert.Equal(0.75f, bar.hpBarSlider.Value, 0.01f);
    }

    [Fact]
    public void In_level_three_the_hero_rides_from_the_mount_to_the_dismount_place()
    {
        Player hero = StartLevel(3);
        var places = new List<RidingBooster>();
        Runtime.FindObjectsOfType(places);
        // Single also throws if the level has no place of one kind or more than one, so the map
        // needs exactly one of each.
        RidingBooster mount = places.Single(p => p.isRidding), end = places.Single(p => !p.isRidding);
        Assert.True(mount.Transform.Position.X < end.Transform.Position.X);

        Runtime.Input.SetKey(Key.D, true);
        for (int i = 0; i < 300 && !hero.IsRidding; i++) Tick();
        Assert.True(hero.IsRidding);
        Runtime.Input.SetKey(Key.D, false);

        // This skips the ride between the two places: the hero drops in 4 units before the end and
        // 3 above it, lands during the next 60 frames, and walks the rest.
        hero.characterMovement2D.rig.Position = end.Transform.Position + new Vector2(-4f, 3f);
        Tick(60);
        Runtime.Input.SetKey(Key.D, true);
        for (int i = 0; i < 300 && hero.IsRidding; i++) Tick();

        Assert.False(hero.IsRidding);
        Assert.True(end.ridding!.ActiveSelf);
    }

    /// <summary>Just under the floors' tops, clear of the ledges and stones above the pits.</summary>
    private const float DropHeight = -21.5f;

    /// <summary>The middle of every gap between neighbouring pieces of ground that reach the level's bottom.</summary>
    private static List<float> Pits(TiledMap map)
    {
        var spans = new List<(float Min, float Max)>();
        // Only terrain that reaches below -25 counts as ground, so floating ledges neither hide a
        // pit nor create one.
        foreach (TiledObject o in map.Objects)
            if (o.Layer?.Name == LevelSceneBuilder.TerrainLayer && o.Bounds.Min.Y < -25f) spans.Add((o.Bounds.Min.X, o.Bounds.Max.X));
        // The tuples sort by left edge first, which is what makes each span's predecessor its
        // neighbour on the left.
        spans.Sort();
        var pits = new List<float>();
        // Gaps of up to 1 unit are taken as seams. For spans 0 to 10 and 14 to 20, 14 is more than
        // 11, so there is a pit with its middle at 12.
        for (int i = 1; i < spans.Count; i++)
            if (spans[i].Min > spans[i - 1].Max + 1f) pits.Add((spans[i - 1].Max + spans[i].Min) / 2f);
        return pits;
    }

    /// <summary>
    /// Lets Assert.Equal accept positions up to the tolerance apart, since a respawned hero does
    /// not land on exactly the same spot.
    /// </summary>
    private sealed class Vector2Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance only a constant
        /// can promise that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
