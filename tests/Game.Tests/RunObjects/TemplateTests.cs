/*
 * Checks that the run object templates agree with the assets they rely on. Most tests need no
 * level: they load the shipped skeletons and compare animation names, timings and sprite names
 * with the constants in the game code and with the art registry. The last one starts the level,
 * builds the templates side by side and checks that they run without log messages and in their
 * proper starting state.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.RunObjects;

/// <summary>The templates as a level map names them, and the skeletons and pictures they are drawn with.</summary>
public class TemplateTests : RunObjectsArena
{
    /// <summary>
    /// Reads the skeleton's JSON straight from the shipped content folder, so the checks see the
    /// delivered data.
    /// </summary>
    private static SkeletonData Shipped(string name) =>
        SkeletonLoader.LoadFile(Path.Combine(ShippedContent.Folder, SkeletonLoader.Folder, name + ".json"));

    /// <summary>
    /// Pairs a skeleton file with an animation played on it. The list is kept by hand: an animation
    /// missing here is not checked by the theory below.
    /// </summary>
    public static TheoryData<string, string> PlayedAnimations() => new()
    {
        { CheckpointRig.FileName, CheckPoint.idle },
        { CheckpointRig.FileName, CheckPoint.checkAnimation },
        { ChestRig.FileName, ChestRig.Idle },
        { ChestRig.FileName, ChestRig.Open },
        { ChestRig.FileName, ChestRig.OpenIdle },
        { PrisonerRig.FileName, PrisonerRig.Idle },
        { PrisonerRig.FileName, RescueBoxV2.WinAnimation },
    };

    [Theory]
    [MemberData(nameof(PlayedAnimations))]
    public void Every_animation_the_objects_play_is_in_their_skeleton(string skeleton, string animation) =>
        Assert.NotNull(Shipped(skeleton).FindAnimation(animation));

    [Fact]
    public void The_chest_opens_in_the_time_it_waits_before_its_open_loop()
    {
        // The chest changes to its open loop after a fixed delay, so that delay must match the
        // clip's length, here to three decimals. A change to either one needs the same change in
        // the other.
        Assert.Equal(Chest.OpenIdleDelay, Shipped(ChestRig.FileName).FindAnimation(ChestRig.Open)!.Duration, 3);
        Assert.NotNull(Shipped(ChestRig.FileName).FindSkin(ChestRig.BigSkin));
    }

    [Fact]
    public void Every_sprite_the_objects_name_is_drawn_by_the_art_kit()
    {
        PainterRegistry art = ArtKit.CreateRegistry();
        // Reflection picks out the public string constants, so a newly added one is covered
        // without touching this test. The numbered flag and shine frames get their names from
        // methods and need the loops below.
        foreach (var field in typeof(LevelObjectSprites).GetFields())
            if (field.IsLiteral && field.GetValue(null) is string sprite) Assert.True(art.Contains(sprite), $"'{sprite}' is not drawn");
        for (int i = 0; i < LevelObjectSprites.CheckpointFlagFrames; i++) Assert.True(art.Contains(LevelObjectSprites.CheckpointFlag(i)));
        for (int i = 0; i < LevelObjectSprites.DoorShineFrames; i++) Assert.True(art.Contains(LevelObjectSprites.DoorShine(i)));
        // Skins name their sprites in the skeleton data, out of reach of the constants above, so
        // each attachment is looked up as well.
        foreach (string name in new[] { CheckpointRig.FileName, ChestRig.FileName, PrisonerRig.FileName })
            foreach (SkeletonSkin skin in Shipped(name).Skins.Values)
                foreach (var attachment in skin.Attachments)
                    Assert.True(art.Contains(attachment.Value.SpriteName), $"{name}: '{attachment.Value.SpriteName}' is not drawn");
    }

    [Fact]
    public void Every_template_builds_cleanly_and_stands_on_its_point()
    {
        StartLevel();
        string[] names =
        [
            CheckpointTemplates.CheckPoint, CheckpointTemplates.KeyDoor, CheckpointTemplates.DoorKey, CheckpointTemplates.Door,
            CheckpointTemplates.RescueBoxV2, CheckpointTemplates.Chest, CheckpointTemplates.BigChest,
        ];
        var made = new List<Entity>();
        for (int i = 0; i < names.Length; i++)
        {
            Entity entity = Runtime.Resources.Instantiate(names[i])!;
            // Eight units apart from -30 to 18, which keeps the whole row on the floor that spans
            // -40 to 40.
            entity.Transform.Position = new Microsoft.Xna.Framework.Vector2(-30f + i * 8f, FloorY);
            made.Add(entity);
        }
        // The indices follow the order of names: 4 is the rescue box, 3 the door, 2 the gate and 1
        // the key. Reordering that list breaks these links and the checks below.
        made[4].GetComponent<RescueBoxV2>()!.doorOpen = made[3];
        made[2].GetComponent<DoorKey>()!.keyDoor = made[1].GetComponent<KeyDoor>();
        Tick(30);

        Assert.Empty(Logs.Warnings);
        Assert.Empty(Logs.Errors);
        // An entity built from a template carries the template's name.
        for (int i = 0; i < names.Length; i++) Assert.Equal(names[i], made[i].Name);
        Entity door = made[3];
        Assert.False(door.Transform.GetChild(RescueBoxV2.DoorMarkerChild).Entity.ActiveSelf, "the exit's arrow waits for a rescue");
        Assert.False(door.GetComponent<FrameAnimator>()!.Enabled);
        Assert.False(made[4].GetComponent<RescueBoxV2>()!.anim!.Transform.GetChild(0).Entity.ActiveSelf, "the thanks wait for the rescue");
        Assert.Equal(Constants.TAG.CHECK_POINT, made[0].Tag);
    }
}
