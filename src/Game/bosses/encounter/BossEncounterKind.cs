using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Sound;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The pieces every boss arena is built from: the trigger that closes it, the wall that rises behind the hero
/// (carrying the intro, which runs as the wall comes up), the exit gate that opens on the boss's death, the
/// dust of landings and impacts, and the sounds all bosses share.
/// </summary>
public static class BossEncounterKind
{
    /// <summary>The arena trigger reaches from the floor far above any jump.</summary>
    public static readonly Vector2 TriggerSize = new(1f, 30f);
    /// <summary>Blocks in the wall and the gate: tall enough that no double jump clears them.</summary>
    public const int WallBlocks = 24;
    /// <summary>The gate slides this far up when the boss dies.</summary>
    public const float GateLift = 32f;
    public static float WallHeight => WallBlocks * ArenaPainters.BlockHeight;

    public static readonly Kind Declaration = new Kind("Boss encounter")
        .Template(nameof(CheckStartBoss), BuildTrigger)
        .Template(nameof(Boss1Show), BuildWall)
        .Template(nameof(Boos1End), BuildGate)
        .Template(BossParts.DustFx, BossParts.BuildDust)
        .Sprites(ArenaPainters.Register)
        .Sound(new SoundRecipe(SoundNames.BossWarning, BossSounds.BossWarning, SoundCatalogue.Frequent),
            new SoundRecipe(SoundNames.BossRoar, BossSounds.BossRoar),
            new SoundRecipe(SoundNames.BossDeath, BossSounds.BossDeath));

    public static Entity BuildTrigger(Runtime runtime, Transform? parent)
    {
        Entity area = runtime.CreateEntity(nameof(CheckStartBoss), parent);
        RunObjectParts.Trigger(area, TriggerSize, Vector2.Zero);
        area.AddComponent<CheckStartBoss>();
        return area;
    }

    /// <summary>
    /// The wall that shuts the arena, centred on its origin so that closed (at height 0) it stands from deep in the
    /// ground to far over the arena; placed inactive below the ground. The intro rides on it: it starts when the wall does.
    /// </summary>
    public static Entity BuildWall(Runtime runtime, Transform? parent)
    {
        Entity wall = runtime.CreateEntity(nameof(Boss1Show), parent);
        Stack(runtime, wall);
        Boss1Show intro = wall.AddComponent<Boss1Show>();
        intro.boosWarring = BossBase.Clip(SoundNames.BossWarning);
        intro.bossBg = BossBase.Clip(SoundNames.BossMusic);
        // The fight's tune is long: readied with the level, behind its cover, its first bar costs nothing in the fight.
        runtime.Audio.Prepare(intro.bossBg);
        runtime.Audio.Prepare(intro.boosWarring);
        wall.SetActive(false);
        return wall;
    }

    /// <summary>The exit gate: a stone column (its first door) that slides up out of the way when the boss dies.</summary>
    public static Entity BuildGate(Runtime runtime, Transform? parent)
    {
        Entity holder = runtime.CreateEntity(nameof(Boos1End), parent);
        Entity column = RunObjectParts.Child(runtime, holder.Transform, "Gate", Vector2.Zero);
        Stack(runtime, column);
        Entity target = RunObjectParts.Child(runtime, holder.Transform, "Gate open", new Vector2(0f, GateLift));
        Boos1End end = holder.AddComponent<Boos1End>();
        end.door1 = column.Transform;
        end.targetDoor1 = target.Transform;
        return holder;
    }

    /// <summary>A solid column of stone blocks on the ground layer, centred on <paramref name="on"/>.</summary>
    private static void Stack(Runtime runtime, Entity on)
    {
        on.Layer = Constants.LAYER.GROUND;
        on.Tag = Constants.TAG.GROUND;
        BoxCollider solid = on.AddComponent<BoxCollider>();
        solid.Size = new Vector2(ArenaPainters.BlockWidth, WallHeight);
        float bottom = -WallHeight / 2f + ArenaPainters.BlockHeight / 2f;
        for (int i = 0; i < WallBlocks; i++)
        {
            float shift = i % 2 == 0 ? 0f : 0.06f;
            RunObjectParts.Sprite(runtime, on.Transform, $"Block {i}", ArenaPainters.Block,
                new Vector2(shift, bottom + i * ArenaPainters.BlockHeight), 0, RunObjectParts.GateLayer);
        }
    }
}
