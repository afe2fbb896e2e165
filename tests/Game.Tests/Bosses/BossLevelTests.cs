/*
 * Plays each shipped boss level through its real scene: the hero walks into the arena, dies, comes
 * back and wins. The constructor registers the services, templates and scene builder first,
 * because loading a level by name depends on them. BossLevels supplies the level numbers, and Run
 * moves the hero through the same key input a player uses.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Audio;
using EmberIsles.Game.Tests.Scenes;
using EmberIsles.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Bosses;

/// <summary>The shipped boss levels as a player meets them: the arena, a death in it, and the way out.</summary>
public sealed class BossLevelTests : GameTestBase
{
    public BossLevelTests() : base(shippedContent: true)
    {
        SharedArt.Use();
        LoadingServices.Start(Runtime);
        GamePlayPanel.Register(Runtime);
        Kinds.RegisterTemplates(Runtime);
        Runtime.Scenes.SetFallbackBuilder(LevelSceneBuilder.BuilderFor);
    }

    /// <summary>
    /// Campaign levels whose file is not in the shipped content folder are left out, so the test
    /// never tries to load them.
    /// </summary>
    public static TheoryData<int> BossLevels()
    {
        var levels = new TheoryData<int>();
        foreach (CampaignBoss boss in Campaign.Bosses)
            if (File.Exists(Path.Combine(ShippedContent.Folder, LevelSceneBuilder.FileOf(boss.Level))))
                levels.Add(boss.Level);
        return levels;
    }

    /// <summary>
    /// The sign of right picks the key, and zero holds neither. Both keys are released at the end,
    /// so the hero does not run on during later ticks.
    /// </summary>
    private void Run(int right, float seconds)
    {
        Runtime.Input.SetKey(Key.D, right > 0);
        Runtime.Input.SetKey(Key.A, right < 0);
        Tick((int)MathF.Round(seconds / Frame));
        Runtime.Input.SetKey(Key.D, false);
        Runtime.Input.SetKey(Key.A, false);
    }

    [Theory]
    [MemberData(nameof(BossLevels))]
    public void A_hero_that_dies_in_the_arena_comes_back_inside_it_and_can_still_win(int level)
    {
        Gamedata.I!.Life = 1;
        Runtime.Scenes.Load($"Level {level}");
        Tick(30);
        Player hero = Player.Instance;
        CheckStartBoss arena = Runtime.FindObjectOfType<CheckStartBoss>()!;
        var boss = (BossBase)arena.boss!;
        Entity wall = arena.wall!;
        // To just short of the arena, then in on foot so the arena's checkpoint is touched on the way.
        hero.characterMovement2D.rig.Position = new Vector2(wall.Transform.Position.X - 3f, hero.Transform.Position.Y + 1f);
        Tick(30);
        Run(1, 1f);
        Assert.True(arena.isStartBoss);
        // Covers the wall's rise and then the boss's entrance, since IsFighting is checked next.
        Tick((int)((CheckStartBoss.WallMoveTime + 3f) / Frame));
        Assert.Equal(CheckStartBoss.ClosedWallY, wall.Transform.Position.Y, 0.01f);
        Assert.True(boss.IsFighting);

        hero.Death();
        Tick((int)((Player.LevelDeathDelay + 0.5f) / Frame));

        Assert.False(hero.IsDeath());
        // The wall's position is its middle; half its width gives the face on the arena side, the
        // leftmost place the hero may come back to.
        float wallRight = wall.Transform.Position.X + wall.GetComponent<BoxCollider>()!.Size.X / 2f;
        Assert.InRange(hero.Transform.Position.X, wallRight, boss.postRight!.Position.X);
        var moves = new HashSet<string>();
        for (int i = 0; i < (int)(16f / Frame); i++) // longer than the longest rain
        {
            Tick();
            // A boss stuck in one looping animation would leave a single name here, so at least
            // two are required.
            moves.Add(boss.currentAnim);
        }
        Assert.True(boss.IsFighting);
        Assert.True(moves.Count >= 2, "the boss stopped fighting");

        boss.TakeDamage(boss.enemyInform.currentHp);
        Tick((int)(1f / Frame));
        Boos1End gate = Runtime.FindObjectOfType<Boos1End>()!;
        Assert.Equal(gate.targetDoor1!.LocalPosition, gate.door1!.LocalPosition);
        Assert.Empty(Logs.Errors);
    }
}
