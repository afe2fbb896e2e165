/*
 * Checks the hero's skeletons in a running scene: how they are parented, which animation plays,
 * which way they face and which skin they wear. The constructor sets up art and audio, then each
 * test calls StartLevel, which builds the hero on a floor; Look and Foot have nothing to read
 * before that. Keys go in through the runtime's input, and the outcome is read back from the
 * skeleton components.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Audio;
using EmberIsles.Game.Tests.PlayerLook;
using EmberIsles.Game.Tests.Scenes;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.HeroArt;

/// <summary>The hero from its template, with the game's skeletons and skins, standing on a floor whose top is y = 0.</summary>
public class HeroLookTests : PlayerLookTestBase
{
    private const float FloorTop = 0f;
    /// <summary>The sole line may sit this far from the floor (the physics contact skin and the spawn lift).</summary>
    private const float SoleTolerance = 0.06f;

    private Entity hero = null!;
    /// <summary>
    /// Looked up on each read, so it follows the hero that StartLevel built last.
    /// </summary>
    private AnimationController Look => hero.GetComponent<AnimationController>()!;
    private SkeletonAnimation Foot => Look.heroSkeleton!;

    public HeroLookTests()
    {
        SharedArt.Use();
        LoadingServices.StartAudio(Runtime);
    }

    private void StartLevel()
    {
        Runtime.Scenes.Register("Arena", scene =>
        {
            Entity floor = scene.CreateEntity("Floor");
            floor.Layer = Constants.LAYER.GROUND;
            // The box is 4 high and centred on its entity, so placing it 2 below FloorTop makes it
            // span -4 to 0, with its top at the floor line.
            floor.Transform.Position = new Vector2(0f, FloorTop - 2f);
            floor.AddComponent<BoxCollider>().Size = new Vector2(80f, 4f);
            hero = HeroBuilder.Build(scene, HeroBuilder.OriginForFeetAt(new Vector2(0f, FloorTop)));
        });
        Runtime.Scenes.Load("Arena");
        Tick(30);
    }

    [Fact]
    public void The_template_holds_each_skeleton_on_its_own_child_and_the_controllers_reach_them()
    {
        StartLevel();
        AnimationController look = Look;
        CharacterMovement2D movement = hero.GetComponent<CharacterMovement2D>()!;
        Assert.Same(look, movement.animationController);
        Assert.Same(look.fxController, movement.playerFxController);

        SkeletonAnimation mount = look.ridingSkeleton!, rider = look.heroRiSkeleton!;
        Assert.Same(hero.Transform, Foot.Transform.Parent);
        Assert.Same(hero.Transform, mount.Transform.Parent);
        // The rider hangs from the mount and not from the hero, so it is carried along wherever
        // the mount goes.
        Assert.Same(mount.Transform, rider.Transform.Parent);
        Assert.All(new[] { Foot, mount, rider }, s => Assert.NotNull(s.Data));
        Assert.True(Foot.Entity.ActiveInHierarchy);
        Assert.False(mount.Entity.ActiveInHierarchy);
        Assert.Equal(AnimationController.IDLE, Foot.CurrentAnimation());
        Assert.InRange(Foot.Transform.Position.Y, FloorTop - SoleTolerance, FloorTop + SoleTolerance);
        Assert.True(Foot.SortingLayer > WorldSorting.TerrainLayer); // in front of the ground
        Assert.True(rider.SortingOrder < mount.SortingOrder); // the mount's body hides the rider's legs

        look.SetRiding(true);
        Tick();
        Assert.False(Foot.Entity.ActiveInHierarchy);
        Assert.True(rider.Entity.ActiveInHierarchy);
        // The rider's origin has to sit on the mount's seat bone, to within a thousandth of a
        // unit.
        Assert.InRange(Vector2.Distance(mount.GetBoneWorldPosition(RiderSeat.DefaultSeatBone), rider.Transform.Position), 0f, 0.001f);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void Turning_left_mirrors_the_skeleton_once()
    {
        StartLevel();
        Assert.True(Foot.SkeletonToWorld.A > 0f);
        Runtime.Input.SetKey(Key.A, true);
        Tick(10);
        Runtime.Input.SetKey(Key.A, false);
        Tick();

        // The flag must stay off: flipping the skeleton as well as turning the hero would mirror
        // it twice and cancel out.
        Assert.False(Foot.FlipX);
        Assert.True(Foot.SkeletonToWorld.A < 0f); // drawn facing left: the hero's turn alone mirrors it
        // The expected scale fits the skeleton to the collider: a collider 2 high over a head
        // height of 4 would give 0.5.
        Assert.Equal(HeroBuilder.ColliderSize.Y / HeroBuilder.SkeletonHeadHeight, -Foot.SkeletonToWorld.A, 0.001f);
    }

    [Fact]
    public void A_jump_plays_the_jump_animation_and_landing_brings_back_idle_or_run()
    {
        StartLevel();
        Runtime.Input.SetKey(Key.Space, true);
        Tick(2);
        Runtime.Input.SetKey(Key.Space, false);
        Tick(5);
        Assert.Equal(AnimationController.JUMP, Foot.CurrentAnimation());

        Runtime.Input.SetKey(Key.D, true);
        // Long enough for the hero to come down. The key is still held when the animation is read,
        // so landing must lead to the run; idle follows only after the release.
        Tick(120);
        Assert.True(hero.GetComponent<CharacterMovement2D>()!.grounded);
        Assert.Equal(AnimationController.RUN, Foot.CurrentAnimation());
        Runtime.Input.SetKey(Key.D, false);
        Tick(3);
        Assert.Equal(AnimationController.IDLE, Foot.CurrentAnimation());
    }

    /// <summary>
    /// A trial of -1 means no skin is lent, so selected skin 3 shows as royal; with trial 5 the
    /// same selection gives way to wizard.
    /// </summary>
    [Theory]
    [InlineData(3, -1, "royal")]
    [InlineData(3, 5, "wizard")] // a lent skin is worn over the selected one
    public void The_hero_is_dressed_in_the_trial_skin_or_else_the_selected_one(int selected, int trial, string worn)
    {
        Gamedata save = StartSave();
        // The save is created before the scene loads and has to outlive that load, or the hero
        // would be built without it.
        Runtime.DontDestroyOnLoad(save.Entity);
        save.SkinSellect = selected;
        save.TrySkin = trial;
        StartLevel();

        Assert.Equal(worn, Foot.SkinName);
        Assert.Equal(worn, Look.heroRiSkeleton!.SkinName);
        Assert.Equal(AnimationController.IDLE, Foot.CurrentAnimation());
        Assert.Empty(Logs.Errors);
    }
}
