/*
 * Checks the shipped skeletons and skin catalogue against the names and shapes that the game's
 * code relies on. Shipped reads a skeleton straight from the repository's content folder, while
 * the catalogue tests load the test's own copy through Runtime.Resources. The data is held against
 * the controller's constants, the rigs' output and the art kit's painters, so a rename on one side
 * alone fails here.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;

namespace EmberIsles.Game.Tests.PlayerLook;

/// <summary>The shipped skeletons and catalogue hold what the animation controller and the skin screens ask for.</summary>
public class SkeletonContentTests : PlayerLookTestBase
{
    private static SkeletonData Shipped(string name) =>
        SkeletonLoader.LoadFile(Path.Combine(ShippedContent, SkeletonLoader.Folder, name + ".json"));

    public static TheoryData<string, string> RequestedAnimations()
    {
        // The names are written out by hand, 13 for the hero and 7 for the mount, which makes 20
        // cases. A new clip requested by the controller needs a new entry here.
        var data = new TheoryData<string, string>();
        foreach (string name in new[] { "idle", "run", "jump2", "attack1", "attack2", "attack3", "dash", "dash_end", "happy" }) data.Add("hero", name);
        // The rider lives in the hero file and shares its "idle".
        foreach (string name in new[] { "move_ca_sau", "jump_ca_sau1", "jump_ca_sau2", "jump_ca_sau3" }) data.Add("hero", name);
        foreach (string name in new[] { "idle", "move", "jump2", "dash", "dash2", "fire", "happy" }) data.Add("mount", name);
        return data;
    }

    [Theory]
    [MemberData(nameof(RequestedAnimations))]
    public void Every_animation_the_controller_asks_for_exists(string skeleton, string animation) =>
        Assert.NotNull(Shipped(skeleton).FindAnimation(animation));

    [Fact]
    public void The_run_carries_a_footfall_event_for_each_foot()
    {
        SkeletonClip run = Shipped("hero").FindAnimation(AnimationController.RUN)!;
        var footfalls = run.Events.Where(e => e.Name == AnimationController.FOOTFALL_EVENT).Select(e => e.Time).ToList();
        Assert.Equal(2, footfalls.Count);
        // Half a clip between footfalls keeps the steps even across the loop too: in a run of 0.6
        // s, steps at 0 and 0.3 leave the same gap before the next round.
        Assert.Equal(run.Duration / 2f, footfalls[1] - footfalls[0], 3);
    }

    [Fact]
    public void The_fire_moves_only_the_head_so_the_legs_keep_running_under_it()
    {
        SkeletonData mount = Shipped("mount");
        SkeletonClip fire = mount.FindAnimation(AnimationController.FIRE)!;
        var keyed = fire.BoneTimelines.Select(t => mount.Bones[t.BoneIndex].Name).ToHashSet();
        // The first set is the widest allowed, so a fire that keys fewer of these bones still
        // passes. A leg bone among them would let the fire on track 1 override the run on track 0.
        Assert.Subset(new HashSet<string> { "neck", "head", "jaw", "breath" }, keyed);
    }

    [Fact]
    public void The_shipped_skeleton_files_are_what_the_rigs_write()
    {
        // The comparison is of the exact text, so a difference in layout or line endings fails
        // just as a changed bone does.
        foreach ((string name, string json) in CharacterRigs.Build())
            Assert.True(json == File.ReadAllText(Path.Combine(ShippedContent, SkeletonLoader.Folder, name + ".json")),
                $"content/skeletons/{name}.json is stale; write it again with CharacterRigs.WriteAll.");
    }

    [Fact]
    public void Every_catalogue_skin_is_in_its_skeleton_and_every_sprite_it_names_is_drawn_by_the_art_kit()
    {
        PainterRegistry art = ArtKit.CreateRegistry();
        SkinDataSO[] catalogue = SkinCatalogue.Load(Runtime.Resources);
        Assert.NotEmpty(catalogue);
        foreach (SkinDataSO skin in catalogue)
        {
            Assert.True(art.Contains(skin.avatarName), $"{skin}: no avatar sprite '{skin.avatarName}'");
            SkeletonSkin? own = skin.skeleton!.FindSkin(skin.skinName);
            Assert.True(own is not null, $"{skin}: skeleton '{skin.skeletonName}' has no such skin");
            // A figure can draw attachments from the default skin as well as from its own, so the
            // sprites of both are checked.
            foreach (SkeletonSkin used in new[] { own!, skin.skeleton.DefaultSkin })
                foreach (var attachment in used.Attachments)
                    Assert.True(art.Contains(attachment.Value.SpriteName), $"{skin}: sprite '{attachment.Value.SpriteName}' is not drawn");
        }
        // The loop above reaches only skeletons named by a catalogue row, so the mount's skins are
        // read from its own file.
        foreach (SkeletonSkin skin in Shipped("mount").Skins.Values)
            foreach (var attachment in skin.Attachments) Assert.True(art.Contains(attachment.Value.SpriteName), attachment.Value.SpriteName);
        // Bad catalogue rows are skipped with a warning, so without this check a skipped row would
        // escape the loop unnoticed.
        Assert.Empty(Logs.Warnings);
    }

    [Fact]
    public void The_catalogue_has_a_default_knight_the_daily_reward_skin_and_all_three_categories()
    {
        SkinDataSO[] catalogue = SkinCatalogue.Load(Runtime.Resources);
        Assert.True(catalogue.Length >= 12);
        // A lookup returns the first definition with an id, so a second one with the same id could
        // never be found by it.
        Assert.Equal(catalogue.Length, catalogue.Select(s => s.id).Distinct().Count());
        // The place in the array matters as well as the id, because lookups of unknown ids fall
        // back to the first definition.
        Assert.Equal((0, "knight"), (catalogue[0].id, catalogue[0].skinName));
        Assert.Contains(catalogue, s => s.id == 3);
        Assert.Equal(3, catalogue.Select(s => s.SkinType).Distinct().Count());
        Assert.Equal(catalogue.Length, catalogue.Select(s => s.skinName).Distinct().Count());
    }
}
