/*
 * Follows a prisoner's rescue from the hit on the cage to his vanishing, and checks the cage as a
 * solid body. Build hides a door, hands it to the box as the exit to reveal, and lets a few frames
 * pass. The hit shows the door at once, but the door becomes a usable exit only when the thanks
 * appear, so the tests use door.ActiveSelf as the sign of the hit and the NEXTLEVEL tag as the
 * sign of the later stage.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.RunObjects;

public class RescueBoxTests : RunObjectsArena
{
    private const float BoxX = 5f;

    private (RescueBoxV2 Box, Entity Door) Build()
    {
        StartLevel();
        Entity door = Place<Door>(CheckpointTemplates.Door, 14f).Entity;
        door.SetActive(false); // a rescue level's exit is hidden until the prisoner is free
        RescueBoxV2 box = Place<RescueBoxV2>(CheckpointTemplates.RescueBoxV2, BoxX);
        box.doorOpen = door;
        Tick(5);
        return (box, door);
    }

    [Fact]
    public void Hitting_the_cage_shows_the_exit_and_drops_the_prisoner_who_thanks_and_vanishes()
    {
        (RescueBoxV2 box, Entity door) = Build();
        SkeletonAnimation prisoner = box.anim!;
        float caged = prisoner.Transform.Position.Y;
        // Pins the prisoner well above the floor while caged, so that finding him at floor height
        // later proves he dropped.
        Assert.InRange(caged, FloorY + 1f, FloorY + 1.5f);

        // Stopping on the door's appearance keeps the clip checks below within a few frames of the
        // hit.
        WalkTo(BoxX, until: () => door.ActiveSelf);
        Assert.True(door.ActiveSelf);
        Assert.True(box.animator!.IsPlaying(RescueBoxV2.BreakingClip));
        Assert.Equal(RescueBoxV2.WinAnimation, prisoner.CurrentAnimation());
        // The exit is visible but does not yet carry the tag that marks it as the way to the next
        // level.
        Assert.False(door.CompareTag(Constants.TAG.NEXTLEVEL));

        Seconds(RescueBoxV2.ThanksDelay - 0.1f);
        Assert.False(prisoner.Transform.GetChild(0).Entity.ActiveSelf);
        // Completes ThanksDelay. By now the prisoner has landed, his first child (the thanks) is
        // showing, and the door has its tag, its running animation and its marker.
        Seconds(0.1f);
        Assert.InRange(prisoner.Transform.Position.Y, FloorY - 0.05f, FloorY + 0.2f);
        Assert.True(prisoner.Transform.GetChild(0).Entity.ActiveSelf);
        Assert.True(door.CompareTag(Constants.TAG.NEXTLEVEL));
        Assert.True(door.GetComponent<FrameAnimator>()!.Enabled);
        Assert.True(door.Transform.GetChild(RescueBoxV2.DoorMarkerChild).Entity.ActiveSelf);
        Assert.True(prisoner.Enabled);

        Seconds(RescueBoxV2.VanishDelay);
        // Vanishing disables the prisoner's skeleton component, which was still enabled at the
        // thanks.
        Assert.False(prisoner.Enabled);
    }

    [Fact]
    public void The_hero_bounces_off_the_cage()
    {
        (_, Entity door) = Build();
        float standing = Hero.Transform.Position.Y;
        WalkTo(BoxX, until: () => door.ActiveSelf);
        float highest = standing;
        // The peak is tracked frame by frame because the hero may already be falling again by the
        // last tick.
        for (int i = 0; i < 30; i++)
        {
            Tick();
            highest = MathF.Max(highest, Hero.Transform.Position.Y);
        }
        Assert.True(highest > standing + 0.5f, $"the hero rose only {highest - standing} after hitting the cage");
        Assert.True(Hero.Transform.Position.X < BoxX, "the cage is solid: the hero stays on its side");
    }

    [Fact]
    public void The_cage_is_solid_ground_the_hero_can_stand_on_and_slide_down()
    {
        Build();
        // Pushing into the cage's side in mid-air: the hero slides down to the floor instead of hanging there.
        Hero.characterMovement2D.rig.Position = HeroBuilder.OriginForFeetAt(new Vector2(BoxX - 1.8f, FloorY + 2f));
        Runtime.Input.SetKey(Key.D, true);
        Seconds(1.5f);
        Runtime.Input.SetKey(Key.D, false);
        // FeetY is the offset from the hero's origin to his feet, so the sum is compared with the
        // floor's top.
        Assert.Equal(FloorY, Hero.Transform.Position.Y + HeroBuilder.FeetY, 0.2f);

        // Set down on its roof, the hero stands there and may jump again.
        Hero.characterMovement2D.rig.Position = HeroBuilder.OriginForFeetAt(new Vector2(BoxX, FloorY + 4f));
        Seconds(1f);
        Assert.True(Hero.characterMovement2D.grounded);
        // He was released 4 above the floor, so feet still more than 3 above it mean the roof is
        // holding him.
        Assert.True(Hero.Transform.Position.Y + HeroBuilder.FeetY > FloorY + 3f);
    }
}
