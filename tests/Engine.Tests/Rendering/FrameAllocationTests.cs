/*
 * Checks that ticking and building frames allocates nothing once a scene with sprites, a shape, a
 * line, world text, particles and a shaking, following camera has warmed up. The test builds the
 * scene once; its local Frames function then changes it, ticks the runtime and builds the draw
 * list for each frame. One run goes unmeasured, and a second runs inside Allocations.Steady, whose
 * result must be zero.
 */
using EmberIsles.Engine.Tests.Support;
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.Rendering;

public class FrameAllocationTests
{
    [Fact]
    public void Building_frames_with_every_renderer_allocates_nothing_in_steady_play()
    {
        var runtime = new Runtime();
        var camera = runtime.CreateEntity("camera").AddComponent<Camera>();
        var shaker = camera.Entity.AddComponent<CameraShaker>();
        var follower = camera.Entity.AddComponent<CameraFollower>();
        Transform hero = runtime.CreateEntity("hero").Transform;
        follower.Target = hero;
        var texture = new Texture("atlas", 64, 64);
        var panel = new Sprite("panel", texture, new Rectangle(0, 0, 32, 32), null, 32f, new Vector4(8, 8, 8, 8));

        SpriteRenderer Sprite(SpriteDrawMode mode)
        {
            var r = runtime.CreateEntity("sprite").AddComponent<SpriteRenderer>();
            r.Sprite = panel;
            r.DrawMode = mode;
            r.Size = new Vector2(3f, 2f);
            return r;
        }
        Sprite(SpriteDrawMode.Simple).FlipX = true;
        Sprite(SpriteDrawMode.Sliced);
        Sprite(SpriteDrawMode.Tiled);
        var shape = runtime.CreateEntity("shape").AddComponent<ShapeRenderer>();
        shape.Shape = ShapeKind.Circle;
        shape.TopColor = Color.Red;
        var line = runtime.CreateEntity("line").AddComponent<LineRenderer>();
        line.SetPositions(new Vector2[] { Vector2.Zero, new(3f, 1f), new(5f, -1f) });
        line.Sprite = panel;
        line.TextureScale = new Vector2(4f, 1f);
        var text = runtime.CreateEntity("text").AddComponent<WorldTextRenderer>();
        text.Text = "-25";
        var fx = runtime.CreateEntity("fx").AddComponent<ParticleEmitter>();
        fx.RateOverTime = 40f;
        fx.Sprite = panel;

        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                // Moving the camera's target and the line's texture gives the follower and the
                // line fresh work in each frame, so the test covers more than a still scene.
                hero.Position = new Vector2(i * 0.05f, 0f);
                line.TextureOffset = new Vector2(-i * 0.1f, 0f);
                // Since i restarts at zero on each call, a run of 120 frames passes 0 at frames 0
                // and 60, and 1 at frames 30 and 90.
                if (i % 30 == 0) shaker.Shake(i % 60 == 0 ? 0 : 1);
                runtime.Tick(1f / 60f);
                runtime.Rendering.BuildFrame();
            }
        }
        Frames(120);
        Assert.Equal(0, Allocations.Steady(() => Frames(120)));
    }
}
