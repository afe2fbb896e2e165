/*
 * Plays the level's effects from the object pool and checks their stock, lifetime, look and
 * allocations. StartedManager creates the manager and ticks once, after which its inactive
 * templates have pools; Play spawns a copy of one, and further ticks run it until it goes back.
 * Effects pairs property names with lifetimes, and TemplateOf turns such a name into the
 * template's entity. The thrown coin is tested apart, because it has no lifetime and lies on the
 * ground until taken.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Scenes;
using EmberIsles.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Pool;

/// <summary>The level's effects: their pools, and each effect played from the pool and handed back on the fixed clock.</summary>
public class FxManagerTests : GameTestBase
{
    private static readonly Vector2 Where = new(3f, 2f);

    public FxManagerTests() => SharedArt.Use();

    private FxManager StartedManager()
    {
        FxManager fx = Runtime.CreateEntity(nameof(FxManager)).AddComponent<FxManager>();
        Tick();
        return fx;
    }

    public static TheoryData<string, float> Effects => new()
    {
        { nameof(FxManager.textDame), FloatingNumber.JumpTime },
        { nameof(FxManager.collectCoinFx), CollectCoinFx.Lifetime },
        { nameof(FxManager.collectStarFx), CollectStarFx.Lifetime },
        { nameof(FxManager.lightningBlastPink), LightningBlastPink.Lifetime },
        { nameof(FxManager.woodBlast), WoodBlast.Lifetime },
        { nameof(FxManager.lavaFireExplosion), LavaFireExplosion.Lifetime },
        { nameof(FxManager.fxBlood), FxBlood.Lifetime },
    };

    /// <summary>
    /// Looks the effect up by reflection, which finds public properties only: a template turned
    /// into a field would still compile in the nameof lists but fail here.
    /// </summary>
    private static Entity TemplateOf(FxManager fx, string name) =>
        ((Component)typeof(FxManager).GetProperty(name)!.GetValue(fx)!).Entity;

    /// <summary>Spawns the effect as its callers do (the number is given a value).</summary>
    private static Entity Play(Entity template)
    {
        Entity copy = template.Spawn(Where)!;
        // Only the damage number carries a FloatingNumber; the other effects skip this call.
        copy.GetComponent<FloatingNumber>()?.Init(42);
        return copy;
    }

    /// <summary>Idle copies each pool holds when the level starts: what play needs at once, made behind the cover.</summary>
    private static readonly Dictionary<string, int> StartSizes = new()
    {
        [nameof(FxManager.textDame)] = FxManager.TextDamePoolSize,
        [nameof(FxManager.collectCoinFx)] = FxManager.CollectCoinFxPoolSize,
        [nameof(FxManager.collectStarFx)] = FxManager.EffectPoolSize,
        [nameof(FxManager.lightningBlastPink)] = FxManager.LightningBlastPinkPoolSize,
        [nameof(FxManager.woodBlast)] = FxManager.WoodBlastPoolSize,
        [nameof(FxManager.lavaFireExplosion)] = FxManager.LavaFireExplosionPoolSize,
        [nameof(FxManager.fxBlood)] = FxManager.FxBloodPoolSize,
        [nameof(FxManager.coinDeathFx)] = FxManager.CoinDeathFxPoolSize,
    };

    [Fact]
    public void When_the_level_starts_every_effect_has_its_idle_copies_ready()
    {
        FxManager fx = StartedManager();
        ObjectPool pool = ObjectPool.instance;

        // coinDeathFx is added by hand because it has no lifetime to list in Effects, yet its pool
        // must be stocked too.
        foreach (string name in Effects.Select(row => (string)row[0]).Append(nameof(FxManager.coinDeathFx)))
        {
            Entity template = TemplateOf(fx, name);
            Assert.False(template.ActiveSelf);
            Assert.Same(fx.Transform, template.Transform.Parent);
            Assert.True(pool.HasPool(template), name);
            Assert.Equal(StartSizes[name], pool.CountIdle(template));
            Assert.True(StartSizes[name] >= 1, name);
        }
        Assert.Empty(Logs.Errors);
        Assert.Empty(Logs.Warnings);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_effect_plays_from_the_pool_and_goes_back_after_its_lifetime(string name, float lifetime)
    {
        FxManager fx = StartedManager();
        Entity template = TemplateOf(fx, name);
        ObjectPool pool = ObjectPool.instance;
        int idle = pool.CountIdle(template);

        // The second round checks that a copy which has already played and gone back can show
        // itself again.
        for (int round = 0; round < 2; round++)
        {
            Entity copy = Play(template);
            Assert.True(pool.IsSpawned(copy));
            // Spawning takes one copy from the idle stock: with 4 idle, 3 remain during play and 4
            // are counted again after the return.
            Assert.Equal(Math.Max(0, idle - 1), pool.CountIdle(template));
            Tick(3);
            Assert.True(IsShowing(copy), $"{name} shows nothing in round {round}");

            // The end is checked with three frames of slack on both sides. For a lifetime of 60
            // frames, 3 ticks have passed already, 54 more make 57, where the copy must still be
            // active, and 6 more make 63, where it must be gone.
            int frames = (int)MathF.Ceiling(lifetime / Frame);
            Tick(frames - 6);
            Assert.True(copy.ActiveSelf, $"{name} ended early");
            Tick(6);
            Assert.False(copy.ActiveSelf, $"{name} did not end");
            Assert.Same(pool.Transform, copy.Transform.Parent);
            Assert.False(pool.IsSpawned(copy));
            Assert.Equal(Math.Max(1, idle), pool.CountIdle(template));
        }
        Assert.Empty(Logs.Errors);
    }

    /// <summary>Something of the effect is drawn: live particles or a visible, tinted sprite.</summary>
    private static bool IsShowing(Entity effect)
    {
        var emitters = new List<ParticleEmitter>();
        effect.GetComponentsInChildren(emitters);
        if (emitters.Any(e => e.AliveCount > 0)) return true;
        var sprites = new List<SpriteRenderer>();
        effect.GetComponentsInChildren(sprites);
        // A sprite faded to alpha 0 or shrunk to no width counts as showing nothing, even with its
        // renderer visible.
        return sprites.Any(s => s.Visible && s.Color.A > 0 && s.Transform.LossyScale.X > 0f);
    }

    [Fact]
    public void A_level_without_an_effects_manager_gets_a_working_one_with_an_error()
    {
        // StartedManager is left out on purpose: reading Instance with no manager in the scene is
        // what creates one. The tick lets it start before its first effect is spawned.
        FxManager fx = FxManager.Instance;

        Assert.Contains(Logs.Errors, line => line == "FxManageris nothing");
        Tick();
        Entity blood = fx.fxBlood.Spawn(Where)!.Entity;
        Assert.True(blood.ActiveSelf);
    }

    /// <summary>
    /// The expected digits run from the ones place upwards, so 137 reads 7, 3, 1. There are five
    /// places: 100000 is shown as 99999, and a negative number as a single 0.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0 })]
    [InlineData(7, new[] { 7 })]
    [InlineData(137, new[] { 7, 3, 1 })]
    [InlineData(100000, new[] { 9, 9, 9, 9, 9 })]
    [InlineData(-5, new[] { 0 })]
    public void The_damage_number_shows_its_digits_centred(int dame, int[] onesFirst)
    {
        FxManager fx = StartedManager();
        FloatingNumber number = fx.textDame.Spawn(Where)!;

        number.Init(dame);

        Assert.Equal(onesFirst.Length, number.DigitsShown);
        for (int i = 0; i < number.digits.Length; i++)
        {
            SpriteRenderer place = number.digits[i];
            Assert.Equal(i < onesFirst.Length, place.Visible);
            if (i < onesFirst.Length) Assert.Same(number.digitSprites[onesFirst[i]], place.Sprite);
        }
        // Averages the positions of the ones digit and the highest digit shown. For 137 those are
        // places 0 and 2; for a single digit both are place 0, which must then sit at 0 itself.
        float middle = (number.digits[0].Transform.LocalPosition.X + number.digits[onesFirst.Length - 1].Transform.LocalPosition.X) / 2f;
        Assert.Equal(0f, middle, 4);
    }

    [Fact]
    public void The_damage_number_swells_to_one_and_a_half_and_back_while_it_hops_to_its_own_height_nearby()
    {
        FxManager fx = StartedManager();
        FloatingNumber number = fx.textDame.Spawn(Where)!;
        number.Init(25);
        Transform t = number.Transform;
        int popEnd = (int)MathF.Round(FloatingNumber.PopTime / Frame);
        int holdEnd = popEnd + (int)MathF.Round(FloatingNumber.HoldTime / Frame);
        int hopEnd = (int)MathF.Round(FloatingNumber.JumpTime / Frame);
        var scales = new float[hopEnd];
        float highest = float.MinValue;

        // Counting from 1 makes scales[n] the scale after n ticks, with index 0 unused. The loop
        // stops one frame short of the hop's end, while the copy is still in play; the two ticks
        // after the checks carry it past the end.
        for (int frame = 1; frame < hopEnd; frame++)
        {
            Tick();
            scales[frame] = t.LocalScale.X;
            highest = MathF.Max(highest, t.Position.Y);
        }

        Assert.Equal(FloatingNumber.PopScale, scales[popEnd], 2);
        Assert.Equal(FloatingNumber.PopScale, scales[holdEnd], 2);
        Assert.InRange(scales[hopEnd - 1], 1f, 1.01f);
        Assert.Equal(Where.Y + FloatingNumber.JumpHeight, highest, 1);
        // On its last frame the number is back near its starting height, so the peak has to be
        // recorded during the loop.
        Assert.InRange(t.Position.Y, Where.Y, Where.Y + 0.5f);
        Assert.InRange(t.Position.X, Where.X - FloatingNumber.DriftRange, Where.X + FloatingNumber.DriftRange);
        Tick(2);
        Assert.False(number.Entity.ActiveSelf);
    }

    [Fact]
    public void A_thrown_coin_lands_on_the_ground_and_stays_there_until_it_is_taken()
    {
        Entity ground = Runtime.CreateEntity("Ground");
        ground.Layer = Constants.LAYER.GROUND;
        // The box is 1 high and centred at -0.5, which puts its top at y = 0. A resting coin's
        // centre is therefore one coin radius above zero.
        ground.Transform.Position = new Vector2(0f, -0.5f);
        ground.AddComponent<BoxCollider>().Size = new Vector2(60f, 1f);
        FxManager fx = StartedManager();

        ShowCollideCoin coin = fx.coinDeathFx.Spawn(new Vector2(0f, 1f))!;
        coin.ShowFly(new Vector2(2f, 8f));
        Tick();
        Assert.True(coin.Transform.Position.Y > 1f);
        Tick(600);

        Assert.True(coin.Entity.ActiveSelf);
        Assert.True(coin.pickupTrigger!.Enabled);
        Assert.InRange(coin.Transform.Position.Y, PickupBuilder.BurstCoinRadius - 0.05f, PickupBuilder.BurstCoinRadius + 0.05f);
        Assert.True(coin.Transform.Position.X > 1f);
    }

    [Fact]
    public void Playing_effects_over_and_over_allocates_nothing_once_warm()
    {
        FxManager fx = StartedManager();
        Entity[] templates =
        [
            fx.textDame.Entity, fx.collectCoinFx.Entity, fx.collectStarFx.Entity, fx.lightningBlastPink.Entity,
            fx.woodBlast.Entity, fx.lavaFireExplosion.Entity, fx.fxBlood.Entity,
        ];
        // One round outlasts the lava explosion by two frames, so effects with lifetimes up to
        // that are back in their pools before the next round spawns them. An effect that lives
        // longer would need a longer round here.
        int frames = (int)MathF.Ceiling(LavaFireExplosion.Lifetime / Frame) + 2;

        void Round()
        {
            foreach (Entity template in templates) Play(template);
            for (int i = 0; i < frames; i++)
            {
                Tick();
                Runtime.Rendering.BuildFrame();
            }
        }

        // Four unmeasured rounds come first, so that one-time growth of pools and buffers is over
        // before allocations are counted. BuildFrame is part of the round, so drawing has to be
        // free of allocations as well.
        for (int i = 0; i < 4; i++) Round();
        Assert.Equal(0, Allocations.Steady(() => { for (int i = 0; i < 4; i++) Round(); }));
    }
}
