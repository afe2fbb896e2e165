/*
 * Tests floor buttons that work only while something stands on them: one slides a slab towards a
 * marker, the other opens a door. Bodies are put on and taken off in turn, with waits long enough
 * for the moves to end, and the target must return to its start once the button is free.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Traps;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Gadgets;

public class ButtonTests : TrapArena
{
    [Fact]
    public void Two_bodies_on_a_sliding_button_keep_it_down_until_both_have_left_and_each_sinks_it_further()
    {
        StartLevel();
        ItemButtonMove button = Place<ItemButtonMove>(nameof(ItemButtonMove), 10f);
        Entity slab = Runtime.Resources.Instantiate(nameof(Slab))!;
        slab.Transform.Position = new Vector2(14f, FloorY);
        button.move = slab.Transform;
        button.target = Marker("slab down", 14f, FloorY - 3f);
        Tick(2);
        // Read after two frames, as the height with nothing on the button; the sinking and the
        // return are measured from it.
        float rest = button.buttonModel!.LocalPosition.Y;

        Rigidbody first = Crate(9.8f, 1f);
        Seconds(0.5f);
        Rigidbody second = Crate(10.2f, 1f);
        Seconds(0.5f);
        Assert.True(button.isMove);
        Assert.Equal(2, button.collInButton.Count);
        // Each body adds one PressDepth, so two of them give twice the depth.
        Assert.Equal(rest - 2f * ItemButtonMove.PressDepth, button.buttonModel.LocalPosition.Y, 0.01f);
        Assert.True(slab.Transform.Position.Y < FloorY - 0.5f);

        // The crate is switched off where it lies, so the button must also let go of a body that
        // vanishes without moving away.
        first.Entity.SetActive(false);
        Seconds(0.3f);
        Assert.True(button.isMove);

        second.Entity.SetActive(false);
        Seconds(0.3f);
        Assert.False(button.isMove);
        Assert.Equal(rest, button.buttonModel.LocalPosition.Y, 0.01f);
        Seconds(2f);
        Assert.Equal(FloorY, slab.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void A_door_button_opens_its_door_while_the_hero_stands_on_it_and_shuts_it_after()
    {
        StartLevel();
        ItemButtonObj button = Place<ItemButtonObj>(nameof(ItemButtonObj), 4f);
        Entity door = Runtime.Resources.Instantiate(nameof(Slab))!;
        door.Transform.Position = new Vector2(8f, FloorY);
        button.doorTarget = door.Transform;
        button.doorTargetMove = Marker("door open", 8f, FloorY + 4f);
        // Shorter than the 0.7 s waits below, so each move has ended when the door is measured.
        button.timeMove = 0.5f;
        Tick(2);

        PutHeroAt(4f);
        Seconds(0.7f);
        Assert.Equal(FloorY + 4f, door.Transform.Position.Y, 0.01f);

        PutHeroAt(-3f);
        Seconds(0.7f);
        Assert.Equal(FloorY, door.Transform.Position.Y, 0.01f);
    }
}
