using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Reuses the hero's effect copies while no object pool is wired: an effect that finishes hides itself
/// (<see cref="EffectServices.ReturnToPool"/>), and the next spawn of its template takes a hidden copy before
/// making a new one. Copies are made in the active scene and forgotten with it.
/// </summary>
public static class StandInPool
{
    private static readonly Dictionary<Entity, List<Entity>> copies = new();

    static StandInPool() => GameStatics.Register(static () => copies.Clear());

    public static Entity Spawn(Entity template, Vector2 position)
    {
        if (!copies.TryGetValue(template, out List<Entity>? list))
        {
            ForgetDestroyedTemplates();
            copies[template] = list = new List<Entity>();
        }
        Entity? copy = null;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].IsDestroyed) list.RemoveAt(i);
            else if (copy is null && !list[i].ActiveSelf) copy = list[i];
        }
        if (copy is null)
        {
            copy = template.Runtime.Instantiate(template, position);
            list.Add(copy);
        }
        copy.Transform.Position = position;
        copy.Transform.LocalRotation = 0f;
        copy.Transform.LocalScale = Vector2.One;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>How many copies of <paramref name="template"/> exist, shown or hidden.</summary>
    public static int CopiesOf(Entity template) => copies.TryGetValue(template, out List<Entity>? list) ? list.Count : 0;

    private static void ForgetDestroyedTemplates()
    {
        List<Entity>? gone = null;
        foreach (Entity template in copies.Keys)
            if (template.IsDestroyed) (gone ??= new List<Entity>()).Add(template);
        if (gone is null) return;
        foreach (Entity template in gone) copies.Remove(template);
    }
}
