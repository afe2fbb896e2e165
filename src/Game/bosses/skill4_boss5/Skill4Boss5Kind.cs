using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The slam of the lava and octopus bosses: a hit area their templates put in front of them, switched off; it sounds with the boss.</summary>
public static class Skill4Boss5Kind
{
    /// <summary>
    /// A hit area of <paramref name="size"/> on <paramref name="boss"/>, its bottom middle at <paramref name="at"/>
    /// (local to the boss, facing left), inactive until a slam switches it on.
    /// </summary>
    public static Skill4Boss5 Attach(Runtime runtime, Entity boss, Vector2 at, Vector2 size)
    {
        Entity area = RunObjectParts.Child(runtime, boss.Transform, nameof(Skill4Boss5), at);
        RunObjectParts.Trigger(area, size, new Vector2(0f, size.Y / 2f));
        Skill4Boss5 slam = area.AddComponent<Skill4Boss5>();
        area.SetActive(false);
        return slam;
    }
}
