using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The slam's hit area of the bosses that stand their ground: a box in front of the boss, off but for the blow.</summary>
public static class BossSlamArea
{
    public static Skill4Boss5 Build(Runtime runtime, Entity boss, Vector2 at, Vector2 size)
    {
        Entity area = RunObjectParts.Child(runtime, boss.Transform, "Slam area", at);
        RunObjectParts.Trigger(area, size, Vector2.Zero);
        Skill4Boss5 slam = area.AddComponent<Skill4Boss5>();
        area.SetActive(false);
        return slam;
    }
}
