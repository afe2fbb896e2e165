using EmberIsles.Engine;
using EmberIsles.Game.Tests.PlayerHealth;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Enemies;

/// <summary>
/// The health arena with a camera over the hero's start, so visibility works as in a level, and the game's own
/// enemy templates put on the floor (or in the air) at a given x. Patrol zones are the arena's own markers.
/// </summary>
public abstract class EnemyArena : HealthArena
{
    protected Camera View { get; private set; } = null!;

    protected void StartFight(Action<Scene>? extra = null)
    {
        Kinds.RegisterTemplates(Runtime); // the projectiles and blasts enemies take by name, as a level has them
        StartLevel(scene =>
        {
            View = scene.CreateEntity("Main Camera").AddComponent<Camera>();
            extra?.Invoke(scene);
        });
    }

    /// <summary>An enemy from its template standing on the floor at <paramref name="x"/> (its origin is the middle of its body).</summary>
    protected T Place<T>(Func<Runtime, Transform?, Entity> build, float x, float lift = 0f) where T : EnemyBase
    {
        Entity enemy = build(Runtime, null);
        float half = enemy.GetComponent<BoxCollider>()!.Size.Y / 2f;
        enemy.Transform.Position = new Vector2(x, FloorTop + half + 0.02f + lift);
        return enemy.GetComponent<T>()!;
    }

    protected Transform Marker(float x)
    {
        Entity marker = Runtime.CreateEntity($"Marker at {x}");
        marker.Transform.Position = new Vector2(x, FloorTop + 0.5f);
        return marker.Transform;
    }

    protected void Zone(EnemyBase enemy, float left, float right)
    {
        enemy.pos2 = Marker(left);
        enemy.pos1 = Marker(right);
    }

    /// <summary>Moves the hero (and its body) to stand at <paramref name="x"/>.</summary>
    protected void PutHeroAt(float x)
    {
        Body.Position = new Vector2(x, Body.Position.Y);
        Hero.Transform.Position = new Vector2(x, Hero.Transform.Position.Y);
    }

    /// <summary>The live copies of <typeparamref name="T"/> on show (templates and idle pooled copies are inactive).</summary>
    protected List<T> Shown<T>() where T : Component
    {
        var found = new List<T>();
        Runtime.FindObjectsOfType(found);
        found.RemoveAll(c => !c.Entity.ActiveInHierarchy);
        return found;
    }

    protected int ActiveCount<T>() where T : Component => Shown<T>().Count;
}
