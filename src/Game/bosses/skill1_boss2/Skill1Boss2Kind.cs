using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The turret a level may mount: a glowing eye on the wall that fires the bat beast's shot.</summary>
public static class Skill1Boss2Kind
{
    public static readonly Kind Declaration = new Kind(nameof(Skill1Boss2)).Template(nameof(Skill1Boss2), Build);

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity turret = runtime.CreateEntity(nameof(Skill1Boss2), parent);
        RunObjectParts.Sprite(runtime, turret.Transform, "Look", BatBossPainters.Glow, Vector2.Zero, BossParts.SortingOrder);
        turret.AddComponent<Skill1Boss2>();
        return turret;
    }
}
