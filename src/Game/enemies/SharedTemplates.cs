using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// One inactive holder per scene for the templates many enemies share (projectiles, corpses, impacts), so each
/// is built once and pooled once however many enemies use it. Asked by key; built on first asking.
/// <code>bulletEnemy ??= SharedTemplates.Get(this, nameof(BulletEnemy))?.GetComponent&lt;BulletEnemy&gt;();</code>
/// </summary>
public sealed class SharedTemplates : Behaviour
{
    public const string HolderName = "Enemy templates";

    [NotCopied] private readonly Dictionary<object, Entity> built = new();

    /// <summary>The template registered under <paramref name="resourceName"/>, built in the holder the first time.</summary>
    public static Entity? Get(Component asker, string resourceName)
    {
        Runtime runtime = asker.Entity.Runtime;
        if (!runtime.Resources.Exists(resourceName))
        {
            Log.Warning($"{asker.Entity.Name}: there is no template '{resourceName}' to use.");
            return null;
        }
        return Get(asker, resourceName, holder => runtime.Resources.Instantiate(resourceName, holder));
    }

    /// <summary>The template kept under <paramref name="key"/>, made by <paramref name="build"/> under the holder the first time.</summary>
    public static Entity? Get(Component asker, object key, Func<Transform, Entity?> build)
    {
        SharedTemplates holder = Holder(asker.Entity.Scene);
        if (holder.built.TryGetValue(key, out Entity? template) && !template.IsDestroyed) return template;
        template = build(holder.Transform);
        if (template is null) return null;
        template.SetActive(false);
        holder.built[key] = template;
        return template;
    }

    private static SharedTemplates Holder(Scene scene)
    {
        foreach (Entity root in scene.Roots)
            if (root.Name == HolderName && !root.IsDestroyed && root.GetComponent<SharedTemplates>() is SharedTemplates found) return found;
        Entity made = scene.CreateEntity(HolderName);
        SharedTemplates holder = made.AddComponent<SharedTemplates>();
        // Children of an inactive holder never run: only their pooled copies do.
        made.SetActive(false);
        return holder;
    }
}
