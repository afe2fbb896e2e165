using EmberIsles.Engine;
using EmberIsles.Game.Tests.Audio;
using EmberIsles.Game.Tests.Scenes;
using EmberIsles.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.RunObjects;

/// <summary>
/// Level 1 as the game builds it (the run, the hero, the services a level expects), with a flat floor of our own
/// high above the map where the tests put the run objects from their templates and walk the hero into them.
/// The floor's top is at <see cref="FloorY"/>; the hero starts on it at x = 0.
/// </summary>
public abstract class RunObjectsArena : GameTestBase
{
    protected const float FloorY = 100f;
    private const float FloorHalfWidth = 40f;
    private const float FloorDepth = 4f;

    protected RunObjectsArena() : base(shippedContent: true)
    {
        SharedArt.Use();
        LoadingServices.Start(Runtime);
        GamePlayPanel.Register(Runtime);
        Kinds.RegisterTemplates(Runtime);
        Runtime.Scenes.SetFallbackBuilder(LevelSceneBuilder.BuilderFor);
    }

    protected Player Hero => Player.Instance;
    protected LevelManager Run => LevelManager.Instance;
    protected Gamedata Save => Gamedata.I!;

    /// <summary>Loads the level, lays the floor and stands the hero on it.</summary>
    protected void StartLevel()
    {
        Runtime.Scenes.Load("Level 1");
        Tick(30);
        Entity floor = Runtime.CreateEntity("Test floor");
        floor.Layer = Constants.LAYER.GROUND;
        floor.Transform.Position = new Vector2(0f, FloorY - FloorDepth / 2f);
        floor.AddComponent<BoxCollider>().Size = new Vector2(2f * FloorHalfWidth, FloorDepth);
        PutHeroAt(0f);
    }

    protected void PutHeroAt(float x)
    {
        Hero.characterMovement2D.rig.Position = HeroBuilder.OriginForFeetAt(new Vector2(x, FloorY));
        Hero.characterMovement2D.rig.Velocity = Vector2.Zero;
        Tick(20);
    }

    /// <summary>A run object from its template, standing on the floor at <paramref name="x"/> (<paramref name="lift"/> above it).</summary>
    protected T Place<T>(string template, float x, float lift = 0f) where T : Component
    {
        Entity made = Runtime.Resources.Instantiate(template)!;
        made.Transform.Position = new Vector2(x, FloorY + lift);
        return made.GetComponent<T>()!;
    }

    /// <summary>
    /// Holds a direction until the hero passes <paramref name="x"/>, <paramref name="until"/> holds, or
    /// <paramref name="seconds"/> run out.
    /// </summary>
    protected void WalkTo(float x, float seconds = 3f, Func<bool>? until = null)
    {
        Key key = x > Hero.Transform.Position.X ? Key.D : Key.A;
        Runtime.Input.SetKey(key, true);
        for (int i = 0; i < seconds / Frame && !Passed(x, key) && !(until?.Invoke() ?? false); i++) Tick();
        Runtime.Input.SetKey(key, false);
        Tick(2);
    }

    private bool Passed(float x, Key key) => key == Key.D ? Hero.Transform.Position.X >= x : Hero.Transform.Position.X <= x;

    protected void Seconds(float seconds) => Tick((int)MathF.Ceiling(seconds / Frame));
}
