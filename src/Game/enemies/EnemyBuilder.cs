using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Builds the enemy templates of each body plan from a look and its skeleton: the body and collider sized to
/// the look, the base's points, the health bar, and the tuning every enemy has. Speeds are given in units a
/// second and turned into the per-step speeds the base moves by.
/// </summary>
internal static class EnemyBuilder
{
    private const float Pixels = CharacterStyle.PixelsPerUnit;
    /// <summary>The collider is a little narrower than the drawn body, so a graze of a fin or an ear does not count.</summary>
    private const float BodyWidthShare = 0.75f;
    /// <summary>The melee box starts this far in front of the body.</summary>
    private const float ReachBeyondBody = 0.35f;

    public static float StepSpeed(float unitsPerSecond) => unitsPerSecond / Engine.GameTime.DefaultFixedDeltaTime;

    /// <summary>A biped or a ball on two feet (<paramref name="height"/> from the rig), standing on the ground.</summary>
    public static T Standing<T>(Runtime runtime, Transform? parent, string name, CreatureLook look, string rigFile, float height,
        string idle = EnemyAnimations.Idle, bool kinematic = false) where T : EnemyBase, new()
    {
        var size = new Vector2(look.Width * BodyWidthShare / Pixels, height);
        Entity entity = EnemyParts.Body(runtime, parent, name, rigFile, size, idle, kinematic);
        T enemy = entity.AddComponent<T>();
        EnemyParts.Points(runtime, enemy, size.X / 2f + ReachBeyondBody);
        EnemyParts.HpBar(runtime, enemy, height);
        return enemy;
    }

    public static Vector2 BodySize(EnemyBase enemy) => enemy.GetComponent<BoxCollider>()?.Size ?? Vector2.One;

    /// <param name="walk">Patrol speed, units a second.</param>
    /// <param name="run">Chase speed, units a second.</param>
    public static void Tune(EnemyBase enemy, int hp, int damage, float walk = 0f, float run = 0f, float front = 0f, float back = 0f)
    {
        enemy.enemyInform.maxHp = hp;
        enemy.enemyInform.currentHp = hp;
        enemy.enemyInform.atkDame = damage;
        enemy.speedDefault = StepSpeed(walk);
        enemy.speedRun = StepSpeed(run);
        enemy.distanceCheckFront = front;
        enemy.distanceCheckBack = back;
    }

    /// <summary>The melee box: as tall as the body, reaching <paramref name="reach"/> in front of its middle.</summary>
    public static void MeleeBox(EnemyBase enemy, float reach)
    {
        Vector2 body = BodySize(enemy);
        enemy.attackRange = new Vector2(reach, body.Y);
        if (enemy.attackPoin is not null) enemy.attackPoin.LocalPosition = new Vector2(-(body.X / 2f + reach / 2f - 0.1f), 0f);
    }
}
