/*
 * Checks sounds that depend on whether an object can be seen, and the scaling of a pressed button.
 * The constructor sets up an audio service and a camera; Pictured then places an object in view or
 * far outside it. Frames must pass before the results are read, and two tests stop game time to
 * show that the delay and the button effect use real time.
 */
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Audio;

/// <summary>Sounds started by scene objects on screen, and the press effect of buttons.</summary>
public class SceneSoundTests : AudioTestBase
{
    private readonly AudioClip splash = Clip("Splash");

    public SceneSoundTests()
    {
        // No rows are needed, because these components hold their clip themselves and do not look
        // it up by name.
        CreateAudio();
        Runtime.CreateEntity("Camera").AddComponent<Camera>();
    }

    /// <summary>An object with a one-unit square picture, on screen or far off it.</summary>
    private Entity Pictured(string name, bool onScreen)
    {
        Entity entity = Runtime.CreateEntity(name);
        // Far enough from the camera that the one-unit picture cannot be in view.
        entity.Transform.Position = onScreen ? Vector2.Zero : new Vector2(1000f, 0f);
        entity.AddComponent<ShapeRenderer>().Size = Vector2.One;
        return entity;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Water_splashes_only_while_it_is_on_screen(bool onScreen)
    {
        WaterSound water = Pictured("Water", onScreen).AddComponent(new WaterSound { waterSound = splash });
        // Lets a frame pass before the sound is asked for, so that visibility has been worked out
        // by then.
        Tick();

        water.PlayWaterSound();

        Assert.Equal(onScreen, water.canPlaySound);
        Assert.Equal(onScreen ? ["Splash"] : [], Playing());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_appearing_object_sounds_a_tenth_of_a_real_second_after_it_is_enabled_if_it_is_seen(bool onScreen)
    {
        Entity flag = Pictured("Flag", onScreen);
        CheckInvisible seen = flag.AddComponent<CheckInvisible>();
        Entity appearing = Runtime.CreateEntity("Appearing");
        // Switched off before the component is added, so that enabling happens only at the later
        // SetActive(true), and the delay starts there.
        appearing.SetActive(false);
        appearing.AddComponent(new PlaySoundEnable { checkInvisible = seen, sound = splash });
        Tick();
        Runtime.Time.TimeScale = 0f;

        appearing.SetActive(true);
        // Stops a frame short of the delay to show that nothing sounds early; the next two frames
        // carry it past the end.
        Wait(PlaySoundEnable.Delay - Frame);
        Assert.Empty(Playing());
        Wait(2 * Frame);

        Assert.Equal(onScreen, seen.canPlaySound);
        Assert.Equal(onScreen ? ["Splash"] : [], Playing());
    }

    [Fact]
    public void A_pressed_button_swells_evenly_and_shrinks_back_on_release_even_while_paused()
    {
        Entity entity = Runtime.CreateEntity("Play");
        entity.AddComponent<RectTransform>();
        ButtonClickEffect effect = entity.AddComponent<ButtonClickEffect>();
        Runtime.Time.TimeScale = 0f;

        effect.OnPointerDown(null!);
        Wait(ButtonClickEffect.ScaleSeconds / 2);
        // Halfway through an even swell the scale is the mean of 1 and the pressed scale; 1.2
        // would give 1.1. Two decimals allow for Wait rounding up to whole frames.
        Assert.Equal((1f + ButtonClickEffect.PressedScale) / 2, entity.Transform.LocalScale.X, 2);
        // Half the time has already passed, so this runs beyond the end and shows that the scale
        // stops at its target.
        Wait(ButtonClickEffect.ScaleSeconds);
        Assert.Equal(ButtonClickEffect.PressedScale, entity.Transform.LocalScale.X, 4);

        effect.OnPointerUp(null!);
        Wait(ButtonClickEffect.ScaleSeconds + Frame);
        Assert.Equal(Vector2.One, entity.Transform.LocalScale);
    }
}
