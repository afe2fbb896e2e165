/*
 * Tests two pads that throw bodies: a spring pad under the hero and a force pad under a crate.
 * Both tests drop a body onto the pad and follow its upward speed frame by frame, since the
 * throw's peak lasts only a moment.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Traps;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Gadgets;

public class PadTests : TrapArena
{
    [Fact]
    public void A_spring_pad_lifts_the_hero_even_with_both_jumps_spent_and_the_bounce_counts_as_a_jump()
    {
        StartLevel();
        Bounce pad = Place<Bounce>(nameof(Bounce), 6f);
        Tick(2);
        CharacterMovement2D movement = Hero.characterMovement2D;
        // Uses up all the jumps, so the lift can only come from the pad.
        movement.currenCountJump = movement.countJump;
        movement.rig.Position = HeroBuilder.OriginForFeetAt(new Vector2(6f, FloorY + 3f));
        movement.rig.Velocity = Vector2.Zero;

        float best = 0f;
        int countAtBounce = -1;
        for (int i = 0; i < 60; i++)
        {
            Tick();
            if (movement.rig.Velocity.Y > best)
            {
                best = movement.rig.Velocity.Y;
                // The count is taken at the frame of highest speed, which is the bounce itself.
                countAtBounce = movement.currenCountJump;
            }
        }
        Assert.Equal(pad.force, best, 0.5f);
        Assert.True(countAtBounce >= 1);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_force_pad_flings_a_body_of_its_layers_unless_it_is_switched_off(bool switchedOff, bool flung)
    {
        StartLevel();
        FourceObj pad = Place<FourceObj>(nameof(FourceObj), 8f);
        // Despite its name, true here switches the pad off.
        pad.currentFource = switchedOff;
        pad.layerFource = Layers.Mask(12);
        Rigidbody crate = Crate(8f, 1.5f, layer: 12);

        float rising = 0f;
        for (int i = 0; i < 60; i++)
        {
            Tick();
            rising = MathF.Max(rising, crate.Velocity.Y);
        }
        // One comparison serves both cases, and the 0.9 leaves room for speed lost before it is
        // read.
        Assert.Equal(flung, rising > pad.fourceValue * 0.9f);
    }
}
