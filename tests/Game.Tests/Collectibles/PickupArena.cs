using EmberIsles.Engine;
using EmberIsles.Game.Tests.Audio;
using EmberIsles.Game.Tests.PlayerHealth;
using EmberIsles.Game.Tests.Scenes;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Collectibles;

/// <summary>
/// The hero arena with what a level's pickups reach out to: a loaded save, the audio service, the effects registry
/// and the pickup templates. Pickups are the game's own templates, placed by name.
/// </summary>
public abstract class PickupArena : HealthArena
{
    /// <summary>Where a pickup is put so the hero, running right from the origin, passes through it.</summary>
    protected static readonly Vector2 OnTheWay = new(3f, 1f);

    protected PickupArena()
    {
        SharedArt.Use();
        HeroArt.HeroContent.CopyInto(ContentPath);
        LoadingServices.Start(Runtime);
        Kinds.RegisterTemplates(Runtime);
    }

    protected static Gamedata Save => Gamedata.I!;

    /// <summary>A copy of the template <paramref name="name"/> at <paramref name="at"/>, as a level map places one.</summary>
    protected T Place<T>(string name, Vector2 at, Transform? parent = null) where T : Component
    {
        Entity made = Runtime.Resources.Instantiate(name, parent)!;
        made.Transform.LocalPosition = at;
        return made.GetComponentInChildren<T>(includeInactive: true)!;
    }

    /// <summary>A copy from the pool of the scene's template <paramref name="name"/>.</summary>
    protected Entity Spawn(string name, Vector2 at)
    {
        Entity template = CollectibleTemplates.Template(name)!;
        template.CreatePool(1);
        return template.Spawn(at)!;
    }

    /// <summary>The level's run bookkeeping, kept idle: only its counters are wanted.</summary>
    protected static void AddLevelRun(Scene scene) => scene.CreateEntity(nameof(LevelManager)).AddComponent<LevelManager>().Enabled = false;

    protected List<object?> Posted(EventID id)
    {
        var posted = new List<object?>();
        EventDispatcher.RegisterListener(id, (_, param) => posted.Add(param));
        return posted;
    }

    /// <summary>Effects of type <typeparamref name="T"/> showing now.</summary>
    protected List<T> Showing<T>() where T : Component
    {
        var all = new List<T>();
        Runtime.FindObjectsOfType(all);
        return all;
    }
}
