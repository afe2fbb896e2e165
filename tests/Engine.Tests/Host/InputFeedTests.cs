/*
 * Checks how InputFeed merges hardware keys, scripted keys and queued taps into an InputState. The
 * feed is applied once per frame, before the tick; pressed and released edges must be read between
 * those two steps because the end of the frame clears them. The tests count edges over several
 * frames to show that none is doubled, lost or written over another writer's keys.
 */
using EmberIsles.Engine.MonoGame;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.Host;

public class InputFeedTests
{
    [Fact]
    public void A_key_is_held_while_hardware_or_script_holds_it_with_one_press_and_one_release()
    {
        var runtime = new Runtime();
        var feed = new InputFeed();
        var presses = 0;
        var releases = 0;
        // Edges are read after Apply and before Tick, the only stretch in which they are visible.
        void Frame()
        {
            feed.Apply(runtime.Input);
            if (runtime.Input.GetKeyDown(Key.Left)) presses++;
            if (runtime.Input.GetKeyUp(Key.Left)) releases++;
            runtime.Tick(HostOptions.FrameSeconds);
        }

        feed.SetHardwareKey(Key.Left, true);
        Frame();
        // The script joins in while the hardware key is still down. This must not count as a
        // second press, and letting go of the hardware key must not count as a release while the
        // script holds on.
        feed.SetScriptedKey(Key.Left, true);
        Frame();
        feed.SetHardwareKey(Key.Left, false);
        Frame();
        Assert.True(runtime.Input.GetKey(Key.Left));
        feed.SetScriptedKey(Key.Left, false);
        Frame();

        Assert.False(runtime.Input.GetKey(Key.Left));
        Assert.Equal((1, 1), (presses, releases));
    }

    [Fact]
    public void Keys_written_by_someone_else_are_left_alone_until_the_feed_changes()
    {
        var runtime = new Runtime();
        var feed = new InputFeed();
        runtime.Input.SetKey(Key.J, true); // a bot pressing attack
        // The feed has no keys of its own, so repeated Apply calls must not write "up" over the J
        // set from outside.
        for (int i = 0; i < 3; i++) { feed.Apply(runtime.Input); runtime.Tick(HostOptions.FrameSeconds); }
        Assert.True(runtime.Input.GetKey(Key.J));
    }

    [Fact]
    public void Taps_press_then_release_one_frame_apart_on_the_script_pointer()
    {
        var input = new InputState();
        var feed = new InputFeed();
        feed.Tap(new Vector2(10, 20));
        // Queued while the first tap is still waiting, so it has to start only after that one has
        // been released.
        feed.Tap(new Vector2(30, 40));
        var seen = new List<string>();
        // Two taps take two frames each; the fifth frame shows that nothing follows them.
        for (int frame = 0; frame < 5; frame++)
        {
            feed.Apply(input);
            foreach (Pointer p in input.Pointers)
            {
                Assert.Equal(InputFeed.ScriptPointerId, p.Id);
                // A pointer with neither edge would still add an entry without a verb and fail the
                // comparison, so a finger lingering between press and release is caught too.
                seen.Add($"{(p.Pressed ? "press" : "")}{(p.Released ? "release" : "")} {p.Position.X},{p.Position.Y}");
            }
            input.EndFrame(); // as a tick does: edges last one frame, lifted fingers go
        }
        Assert.Equal(new[] { "press 10,20", "release 10,20", "press 30,40", "release 30,40" }, seen);
    }
}
