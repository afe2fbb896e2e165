/*
 * Sets up a component on an inactive template entity, instantiates it, wakes the copies and
 * compares what they draw or hold with each other and with the template. One theory covers the
 * renderer kinds through the vertices they emit. Two further tests look at animator and shaker
 * setup, and at the memory a prepared particle copy takes when it wakes. The order matters
 * throughout: set up, copy, wake, tick, then draw.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.Rendering;

/// <summary>Renderers set up on a template draw the same when copied, and copies share no working state.</summary>
public class TemplateCopyTests
{
    private static readonly Texture Atlas = new("atlas", 64, 64);
    private static readonly Sprite Panel = new("panel", Atlas, new Rectangle(0, 0, 32, 32), null, 32f, new Vector4(8, 8, 8, 8));

    /// <summary>
    /// Calls the entity's renderers directly on a fresh list, so the vertices come from this entity
    /// alone and two results can be compared element by element.
    /// </summary>
    private static DrawVertex[] Draw(Runtime runtime, Entity only)
    {
        var list = new DrawList();
        foreach (Component c in only.Components)
            if (c is Renderer r) r.Draw(list);
        return list.Vertices.ToArray();
    }

    /// <summary>
    /// Each name must have a case in the switch below; a name without one adds no component, and
    /// the test then fails on an empty drawing.
    /// </summary>
    public static TheoryData<string> Kinds() => new() { "sprite", "shape", "polygon", "line", "mesh", "particles" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_copy_draws_like_its_template(string kind)
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 3 });
        Entity template = runtime.CreateEntity(kind);
        // Kept inactive during setup and copying, so the copies are made from a template that has
        // not yet run.
        template.SetActive(false);
        switch (kind)
        {
            case "sprite":
                var sprite = template.AddComponent<SpriteRenderer>();
                sprite.Sprite = Panel;
                sprite.DrawMode = SpriteDrawMode.Sliced;
                sprite.Size = new Vector2(3f, 2f);
                break;
            case "shape":
                var shape = template.AddComponent<ShapeRenderer>();
                shape.Shape = ShapeKind.Circle;
                shape.Radius = 2f;
                shape.TopColor = Color.Red;
                break;
            case "polygon":
                // An L shape: the corner at (1, 1) points inwards, so a plain fan from an
                // arbitrary corner would not fill it correctly.
                template.AddComponent<ShapeRenderer>().SetPolygon(new Vector2[] { new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2) });
                break;
            case "line":
                template.AddComponent<LineRenderer>().SetPositions(new Vector2[] { new(0, 0), new(1, 1), new(2, 0), new(5, 0) });
                break;
            case "mesh":
                Vector2[] square = { new(0, 0), new(1, 0), new(1, 1), new(0, 1) };
                template.AddComponent<MeshRenderer>().SetMesh(square, square, new[] { 0, 1, 2, 0, 2, 3 });
                break;
            case "particles":
                var fx = template.AddComponent<ParticleEmitter>();
                fx.Capacity = 12;
                fx.RateOverTime = 0f;
                // The burst asks for 50 particles but the capacity is 12, so 12 are drawn, at 4
                // vertices each: 48.
                fx.AddBurst(0f, 50);
                break;
        }

        // Both copies get the same position, so equal setups must give equal vertex positions.
        Entity first = runtime.Instantiate(template, new Vector2(4f, 1f));
        Entity second = runtime.Instantiate(template, new Vector2(4f, 1f));
        first.SetActive(true);
        second.SetActive(true);
        runtime.Tick(1f / 60f);
        DrawVertex[] a = Draw(runtime, first), b = Draw(runtime, second);
        Assert.NotEmpty(a);
        if (kind == "particles")
        {
            Assert.Equal(12 * 4, a.Length);
            Assert.Equal(a.Length, b.Length);
            Assert.NotEqual(a.Select(v => v.Position), b.Select(v => v.Position)); // each copy draws its own random numbers
        }
        else Assert.Equal(a.Select(v => v.Position), b.Select(v => v.Position));

        // The template wakes last, after its copies have run, to show that copying left it able to
        // draw. Only the vertex count is compared.
        template.SetActive(true);
        template.Transform.Position = new Vector2(4f, 1f);
        runtime.Tick(1f / 60f);
        Assert.Equal(kind == "particles" ? 12 * 4 : a.Length, Draw(runtime, template).Length);
    }

    [Fact]
    public void A_copied_animator_and_shaker_keep_their_setup()
    {
        var runtime = new Runtime();
        Entity template = runtime.CreateEntity("door");
        template.SetActive(false);
        var renderer = template.AddComponent<SpriteRenderer>();
        var animator = template.AddComponent<FrameAnimator>();
        animator.AddClip(new FrameClip("closed", new[] { Panel }));
        animator.AddClip(new FrameClip("open", new[] { Panel, Panel }, loop: false));
        // The copy must carry the clips, the transition and its parameter, or setting "Open" on it
        // below would not start the "open" clip.
        animator.AddTransition(null, "open", "Open");
        template.AddComponent<Camera>();
        var shaker = template.AddComponent<CameraShaker>();
        shaker.Presets.Add(new ShakePreset(1f, 1f, 10f));

        Entity copy = runtime.Instantiate(template);
        copy.SetActive(true);
        runtime.Tick(1f / 60f);
        var copiedAnimator = copy.GetComponent<FrameAnimator>()!;
        copiedAnimator.SetBool("Open", true);
        Assert.True(copiedAnimator.IsPlaying("open"));
        // The copied animator must drive the renderer beside it. A reference still pointing at the
        // template's renderer would fail here, and would also put a sprite on that renderer, which
        // the last line rules out.
        Assert.Same(copy.GetComponent<SpriteRenderer>(), copiedAnimator.Target);
        Assert.False(animator.GetBool("Open"));
        // One preset was added to the template's list, yet three are expected, so the count also
        // covers presets this setup did not add.
        Assert.Equal(3, copy.GetComponent<CameraShaker>()!.Presets.Count);
        Assert.Null(renderer.Sprite);
    }

    [Fact]
    public void A_prepared_copy_has_its_particle_buffers_before_its_first_wake()
    {
        const int Capacity = 400; // buffers of about 48 KB, far above what waking itself makes
        var runtime = new Runtime();
        Entity template = runtime.CreateEntity("sparkle");
        template.SetActive(false);
        var fx = template.AddComponent<ParticleEmitter>();
        fx.Capacity = Capacity;
        fx.RateOverTime = 0f;
        fx.AddBurst(0f, Capacity);
        Entity copy = runtime.Instantiate(template);
        // Must come before the measurement starts, so that the buffers are paid for here and not
        // during the wake.
        runtime.Prepare(copy);

        // The counter belongs to this thread, so tests running on other threads do not disturb the
        // figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        copy.SetActive(true);
        long woke = GC.GetAllocatedBytesForCurrentThread() - before;

        // 4096 bytes leaves room for small waking costs but is less than a tenth of the buffers,
        // so making them late would fail.
        Assert.True(woke < 4096, $"the first wake made {woke} B");
        runtime.Tick(1f / 60f);
        Assert.Equal(Capacity * 4, Draw(runtime, copy).Length);
    }
}
