using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Movement;

/// <summary>
/// The real hero from its template on a small arena of static boxes on the ground layer, steered through the
/// runtime's keyboard input. The floor's top is at y = 0; the hero starts standing on it at x = 0.
/// </summary>
public abstract class HeroArena : GameTestBase
{
    protected const float FloorTop = 0f;

    protected Entity Hero { get; private set; } = null!;
    protected CharacterMovement2D Move { get; private set; } = null!;
    protected InputManager Controls { get; private set; } = null!;
    protected Rigidbody Body => Move.rig;
    protected JumpCounter Jumps { get; } = new();

    /// <summary>Builds the arena (the floor plus <paramref name="extra"/>) and lets the hero settle on the floor.</summary>
    protected void StartArena(Action<Scene>? extra = null, float floorLeft = -40f, float floorRight = 40f, Vector2? heroFeet = null)
    {
        Runtime.Scenes.Register("Arena", scene =>
        {
            Box(scene, "Floor", new Vector2(floorLeft, FloorTop - 4f), new Vector2(floorRight, FloorTop));
            extra?.Invoke(scene);
            Hero = HeroBuilder.Build(scene, HeroBuilder.OriginForFeetAt(heroFeet ?? Vector2.Zero));
        });
        Runtime.Scenes.Load("Arena");
        Move = Hero.GetComponent<CharacterMovement2D>()!;
        Controls = Hero.GetComponent<InputManager>()!;
        Move.playerFxController = Jumps;
        Tick(30);
    }

    /// <summary>A static box on the ground layer between two corners.</summary>
    protected static Entity Box(Scene scene, string name, Vector2 min, Vector2 max, int layer = Constants.LAYER.GROUND)
    {
        Entity box = scene.CreateEntity(name);
        box.Layer = layer;
        box.Transform.Position = (min + max) / 2f;
        box.AddComponent<BoxCollider>().Size = max - min;
        return box;
    }

    protected void Hold(Key key) => Runtime.Input.SetKey(key, true);
    protected void Release(Key key) => Runtime.Input.SetKey(key, false);

    /// <summary>Presses a key for one frame and releases it, then lets a few frames (and physics steps) pass.</summary>
    protected void Tap(Key key, int framesAfter = 3)
    {
        Hold(key);
        Tick();
        Release(key);
        Tick(framesAfter);
    }

    protected void Seconds(float seconds) => Tick((int)MathF.Round(seconds / Frame));

    /// <summary>Counts the jump puffs the controller asks for: one per jump.</summary>
    protected sealed class JumpCounter : IPlayerFxController
    {
        public int Count;
        public int Landings;
        public float directionChar { get; set; } = 1f;
        public void FxJump(bool isDoubleJump) => Count++;
        public void FxLand() => Landings++;
    }
}
