using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The pool's three calls made on the template or the copy itself, for entities and for components. A component
/// call works on the component's entity and returns the matching component of the copy.
/// <code>fx.fxBlood.CreatePool(1);
/// FxBlood blood = fx.fxBlood.Spawn(hitPoint)!;
/// blood.Recycle();</code>
/// </summary>
public static class ObjectPoolExtensions
{
    public static void CreatePool(this Entity? template) => ObjectPool.CreatePool(template, 0);
    public static void CreatePool(this Entity? template, int initialPoolSize) => ObjectPool.CreatePool(template, initialPoolSize);
    public static void CreatePool<T>(this T? template) where T : Component => ObjectPool.CreatePool(EntityOf(template), 0);
    public static void CreatePool<T>(this T? template, int initialPoolSize) where T : Component =>
        ObjectPool.CreatePool(EntityOf(template), initialPoolSize);

    public static Entity? Spawn(this Entity? template) => ObjectPool.Spawn(template, null, Vector2.Zero, 0f);
    public static Entity? Spawn(this Entity? template, Vector2 position) => ObjectPool.Spawn(template, null, position, 0f);
    public static Entity? Spawn(this Entity? template, Transform? parent) => ObjectPool.Spawn(template, parent, Vector2.Zero, 0f);
    public static Entity? Spawn(this Entity? template, Transform? parent, Vector2 position) => ObjectPool.Spawn(template, parent, position, 0f);
    public static Entity? Spawn(this Entity? template, Vector2 position, float rotation) => ObjectPool.Spawn(template, null, position, rotation);
    public static Entity? Spawn(this Entity? template, Transform? parent, Vector2 position, float rotation) =>
        ObjectPool.Spawn(template, parent, position, rotation);

    public static T? Spawn<T>(this T? template) where T : Component => Spawn(template, null, Vector2.Zero, 0f);
    public static T? Spawn<T>(this T? template, Vector2 position) where T : Component => Spawn(template, null, position, 0f);
    public static T? Spawn<T>(this T? template, Transform? parent) where T : Component => Spawn(template, parent, Vector2.Zero, 0f);
    public static T? Spawn<T>(this T? template, Transform? parent, Vector2 position) where T : Component => Spawn(template, parent, position, 0f);
    public static T? Spawn<T>(this T? template, Vector2 position, float rotation) where T : Component => Spawn(template, null, position, rotation);

    public static T? Spawn<T>(this T? template, Transform? parent, Vector2 position, float rotation) where T : Component
    {
        Entity? copy = ObjectPool.Spawn(EntityOf(template), parent, position, rotation);
        return copy is null ? null : Counterpart(template!, copy);
    }

    public static void Recycle(this Entity? obj) => ObjectPool.Recycle(obj);
    public static void Recycle<T>(this T? obj) where T : Component => ObjectPool.Recycle(EntityOf(obj));

    private static Entity? EntityOf(Component? component) => component is { IsDestroyed: false } ? component.Entity : null;

    /// <summary>
    /// The component of <paramref name="copy"/> that was copied from <paramref name="original"/>: the copy keeps the
    /// template's components in order, so it is the one of the same type at the same place among its kind.
    /// </summary>
    private static T? Counterpart<T>(T original, Entity copy) where T : Component
    {
        Type type = original.GetType();
        IReadOnlyList<Component> source = original.Entity.Components;
        int rank = 0;
        for (int i = 0; i < source.Count && !ReferenceEquals(source[i], original); i++)
            if (!source[i].IsDestroyed && source[i].GetType() == type) rank++;
        IReadOnlyList<Component> copied = copy.Components;
        for (int i = 0; i < copied.Count; i++)
            if (!copied[i].IsDestroyed && copied[i].GetType() == type && rank-- == 0) return (T)copied[i];
        return copy.GetComponent<T>();
    }
}
