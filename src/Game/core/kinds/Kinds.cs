using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Sound;

namespace EmberIsles.Game;

/// <summary>
/// Every kind a level can place, one line each. Adding an enemy, trap, gadget or boss is its folder (its behaviour
/// and its <see cref="Kind"/> declaration) plus its line here; the runtime's templates, the art kit, the skeleton
/// files and the sound bank all read this list.
/// </summary>
public static class Kinds
{
    public static IReadOnlyList<Kind> All { get; } =
    [
        CollectibleTemplates.Declaration,
        CheckpointTemplates.Declaration,
        RidingPlaces.Declaration,
        SpikeStrip.Declaration,
        LavaPoolKind.Declaration,
        SawKind.Declaration,
        SpikeKind.Declaration,
        SpikeFallKind.Declaration,
        SpikeMoveKind.Declaration,
        HammerDownKind.Declaration,
        TrapSwordKind.Declaration,
        LaserKind.Declaration,
        LaserNormalKind.Declaration,
        LaserRotateKind.Declaration,
        LaserThingKind.Declaration,
        CannonKind.Declaration,
        ElevatorKind.Declaration,
        BounceKind.Declaration,
        BoxMovingKind.Declaration,
        CangatKind.Declaration,
        ItemButtonMoveKind.Declaration,
        FourceObjKind.Declaration,
        MoveObjecWhenActiveKind.Declaration,
        RotateObjectKind.Declaration,
        TriggerActiveObjectKind.Declaration,
        ShaderAnimKind.Declaration,
        PlantSwayKind.Declaration,
        SlabKind.Declaration,
        LevelSwitchKind.Declaration,
        ShowTutorial.Declaration,
        TrySkinTemplate.Declaration,
        EnemyBaseKind.Declaration,
        ProjectileKinds.Declaration,
        Enemy1Kind.Declaration,
        EnemyTomKind.Declaration,
        EnemySummonWitherKind.Declaration,
        Spider2Kind.Declaration,
        NhimEnemyKind.Declaration,
        EnemyGoreKind.Declaration,
        EnemyJumpKind.Declaration,
        SpiderKind.Declaration,
        Enemy2ShootKind.Declaration,
        EnemyCaKind.Declaration,
        EnemyLavaShootKind.Declaration,
        EnemyShootKind.Declaration,
        EnemyFlyKind.Declaration,
        BatEnemyKind.Declaration,
        Enemy3ExplosionKind.Declaration,
        BossEncounterKind.Declaration,
        BoosSlimeKind.Declaration,
        Skill1Boss3Kind.Declaration,
        Skill2Boss3Kind.Declaration,
        Boss3Kind.Declaration,
        Skill1Boss4Kind.Declaration,
        Boos4Kind.Declaration,
        BulletBoss2Kind.Declaration,
        Skill1Boss2Kind.Declaration,
        Boss2Kind.Declaration,
        Skill1Boss5Kind.Declaration,
        Skill3Boss4Kind.Declaration,
        Boos5LavaKind.Declaration,
        Bullet1Boss6Kind.Declaration,
        Skill2Boss6Kind.Declaration,
        Boss6BachTuocKind.Declaration,
    ];

    /// <summary>
    /// Registers every kind's templates with <paramref name="runtime"/> that nothing has registered under the name
    /// yet (a test may have put its own in place). Safe to call again: a level scene built without the game's
    /// start-up calls it too.
    /// </summary>
    public static void RegisterTemplates(Runtime runtime)
    {
        foreach (Kind kind in All)
            foreach (KindTemplate template in kind.Templates)
                if (!runtime.Resources.Exists(template.Name)) runtime.Resources.Register(template.Name, template.Build);
    }

    /// <summary>True when some kind declares a template called <paramref name="name"/>.</summary>
    public static bool DeclaresTemplate(string name)
    {
        foreach (Kind kind in All)
            foreach (KindTemplate template in kind.Templates)
                if (template.Name == name) return true;
        return false;
    }

    /// <summary>Adds every kind's painters to the art kit's registry.</summary>
    public static void AddSprites(PainterRegistry registry)
    {
        foreach (Kind kind in All)
            foreach (Action<PainterRegistry> register in kind.SpritePainters) register(registry);
    }

    public static IEnumerable<KindRig> Rigs()
    {
        foreach (Kind kind in All)
            foreach (KindRig rig in kind.Rigs) yield return rig;
    }

    public static IEnumerable<SoundRecipe> Sounds()
    {
        foreach (Kind kind in All)
            foreach (SoundRecipe recipe in kind.Sounds) yield return recipe;
    }
}
