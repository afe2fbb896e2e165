/*
 * Exercises sword swings and fire breath with the real hero in the HeroArena. Keys are pressed for
 * exact numbers of frames, because the results depend on timing: a hit lands some time after its
 * press, and a second press counts as a combo only while a swing is playing. Dummy targets on the
 * enemy layer record the damage and the time of each hit, while Move.idAttack shows which swing is
 * running, with 0 for none.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Movement;

public class AttackTests : HeroArena
{
    private static readonly Vector2 DummySize = new(1f, 2f);

    [Fact]
    public void The_sword_hit_lands_a_moment_after_the_press_where_the_attack_point_has_gone()
    {
        Dummy? left = null, right = null;
        // Facing right the attack point is ahead; a dash right at once carries it about a dash length on.
        float dashedTo = HeroBuilder.AttackPoint.X + HeroBuilder.DashLength;
        // Dummies are one unit wide. The right one is centred 0.4 past the expected point, so it
        // spans from 0.1 before it to 0.9 beyond and leaves room for a dash that goes slightly
        // further.
        StartArena(scene =>
        {
            left = PlaceDummy(scene, "where the press was", HeroBuilder.AttackPoint.X);
            right = PlaceDummy(scene, "where the hero dashed", dashedTo + 0.4f);
        });
        float pressedAt = Runtime.Time.Time;
        Hold(Key.J);
        Tick();
        Release(Key.J);
        // The dash starts on the frame after the press, before the hit is due. The hit must then
        // use the attack point's new place, not the one it had at the press.
        Hold(Key.K);
        Seconds(0.5f);

        Assert.Empty(left!.hits);
        Assert.Equal(new[] { HeroBuilder.DefaultAttack }, right!.hits.Select(h => h.Damage));
        // The hit can only land on a frame, so up to two frames beyond the delay are accepted.
        Assert.InRange(right.hits[0].Time - pressedAt, CharacterMovement2D.AttackHitDelay, CharacterMovement2D.AttackHitDelay + 2f * Frame);
    }

    [Fact]
    public void A_hit_on_anything_of_the_enemy_layers_shakes_the_camera()
    {
        CameraShaker? shaker = null;
        StartArena(scene =>
        {
            // A plain box with no EnemyBase on it, so its layer alone must be enough for the
            // shake. As a trigger it does not block the hero.
            Box(scene, "Crate", new Vector2(0.8f, FloorTop), new Vector2(1.8f, FloorTop + 1f), HeroBuilder.EnemyLayer).GetComponent<BoxCollider>()!.IsTrigger = true;
            Entity camera = scene.CreateEntity("Camera");
            camera.AddComponent<Camera>();
            shaker = camera.AddComponent<CameraShaker>();
        });
        Tap(Key.J, framesAfter: 0);
        Assert.False(shaker!.IsShaking);

        Seconds(CharacterMovement2D.AttackHitDelay + 2f * Frame);

        Assert.True(shaker.IsShaking);
    }

    [Theory]
    [InlineData(0.3f, 2)] // the next swing may start after 0.24 s and the first still plays until 0.45 s
    [InlineData(0.6f, 1)] // the first swing has ended: the combo starts again
    public void A_second_press_continues_the_combo_only_while_the_swing_plays(float gap, int secondSwing)
    {
        StartArena();
        Tap(Key.J, framesAfter: 0);
        Assert.Equal(1, Move.idAttack);
        // Tap has already used one frame, so subtracting it puts the two presses exactly gap
        // seconds apart.
        Seconds(gap - Frame);

        Tap(Key.J, framesAfter: 0);

        Assert.Equal(secondSwing, Move.idAttack);
    }

    [Fact]
    public void Holding_attack_chains_the_three_swings_and_wraps_round()
    {
        StartArena();
        var swings = new List<int>();
        Hold(Key.J);
        for (int i = 0; i < 70; i++)
        {
            Tick();
            // Records a swing only when it differs from the last one. The count test comes first
            // because an empty list has no last element.
            if (swings.Count == 0 || swings[^1] != Move.idAttack) swings.Add(Move.idAttack);
        }

        Assert.Equal(new[] { 1, 2, 3, 1 }, swings);
    }

    [Fact]
    public void Attacking_slows_the_run_until_the_swing_ends()
    {
        StartArena();
        Hold(Key.D);
        Tap(Key.J);
        Assert.InRange(Body.Velocity.X, 0.9f * HeroBuilder.AttackRunSpeed, HeroBuilder.AttackRunSpeed);

        // Longer than the 0.45 s of the first swing, so the attack is over and the run is back
        // near full speed.
        Seconds(0.5f);

        Assert.Equal(0, Move.idAttack);
        Assert.InRange(Body.Velocity.X, 0.95f * HeroBuilder.RunSpeed, HeroBuilder.RunSpeed);
    }

    [Fact]
    public void Riding_breathes_fire_that_kills_everything_in_front_for_five_seconds()
    {
        Dummy? ahead = null;
        StartArena(scene => ahead = PlaceDummy(scene, "ahead", HeroBuilder.FireBreathPoint.X));
        Player.Instance.isRidding = true;

        Tap(Key.J);
        Assert.True(Move.fireFx!.ActiveSelf);
        Assert.All(ahead!.hits, h => Assert.Equal(CharacterMovement2D.FireBreathDamage, h.Damage));
        Seconds(CharacterMovement2D.FireBreathTime);

        Assert.False(Move.fireFx.ActiveSelf);
        // The loose range allows for the frames at either end of the breath. It also proves the
        // dummy was hit at all, since Assert.All passes on an empty list.
        Assert.InRange(ahead.hits.Count, 250, 320); // every frame of the breath
    }

    /// <summary>
    /// Stands the target on the floor, centred on x.
    /// </summary>
    private static Dummy PlaceDummy(Scene scene, string name, float x)
    {
        Entity box = Box(scene, name, new Vector2(x - DummySize.X / 2f, FloorTop), new Vector2(x + DummySize.X / 2f, FloorTop + DummySize.Y),
            HeroBuilder.EnemyLayer);
        box.GetComponent<BoxCollider>()!.IsTrigger = true; // no push on the hero
        return box.AddComponent<Dummy>();
    }

    /// <summary>
    /// Only records the hit and does not call the base method, so a dummy outlives damage and can
    /// count a whole breath of fire.
    /// </summary>
    private sealed class Dummy : EnemyBase
    {
        public readonly List<(int Damage, float Time)> hits = new();

        public override void TakeDamage(int dame) => hits.Add((dame, Runtime.Time.Time));
    }
}
