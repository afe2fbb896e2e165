/*
 * Checks how SkinManager answers lookups by id and what it keeps of a damaged catalogue. The
 * manager made by Catalogue() reads the skin file in the test's content folder, so tests of bad
 * content overwrite that copy first, and tests of lookups change skinDataSO afterwards.
 */
using EmberIsles.Engine;

namespace EmberIsles.Game.Tests.PlayerLook;

public class SkinManagerTests : PlayerLookTestBase
{
    /// <summary>
    /// A match gives the definition's skinName, as 3 gives "royal"; ids 99 and -1 match nothing and
    /// give the first definition's asset name instead.
    /// </summary>
    [Theory]
    [InlineData(3, "royal")]
    [InlineData(13, "druid")]
    [InlineData(99, "Skin 0 Knight")]
    [InlineData(-1, "Skin 0 Knight")]
    public void GetSkinName_falls_back_to_the_first_definitions_asset_name(int id, string expected) =>
        Assert.Equal(expected, Catalogue().GetSkinName(id));

    [Fact]
    public void Skeleton_and_mirror_fall_back_to_the_first_definitions_fields()
    {
        SkinManager catalogue = Catalogue();
        // The first two definitions are made to differ, so that the fallback for 42 and the match
        // for 1 cannot be confused.
        catalogue.skinDataSO[0].flipX = true;
        var other = new SkeletonData("other", [new BoneData(0, "root", null)], [], [], []);
        catalogue.skinDataSO[1].skeleton = other;
        Assert.Equal((true, catalogue.skinDataSO[0].skeleton), (catalogue.FlipX(42), catalogue.GetSkeleton(42)));
        Assert.Equal((false, other), (catalogue.FlipX(1), catalogue.GetSkeleton(1)));
    }

    [Fact]
    public void The_first_definition_with_an_id_wins()
    {
        SkinManager catalogue = Catalogue();
        // The copy goes in at the end, so a search from the front meets "royal" first.
        catalogue.skinDataSO = [.. catalogue.skinDataSO, new SkinDataSO { id = 3, skinName = "cat", name = "copy" }];
        Assert.Equal("royal", catalogue.GetSkinName(3));
    }

    /// <summary>
    /// The last text is valid JSON, but an object where an array of rows is expected.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("{\"id\": 0}")]
    public void A_damaged_catalogue_leaves_an_empty_one_and_a_logged_error(string text)
    {
        File.WriteAllText(Path.Combine(ContentPath, SkinCatalogue.ContentPath), text);
        SkinManager catalogue = Catalogue();
        Assert.Empty(catalogue.SkinDataSO);
        Assert.Null(catalogue.GetSkinName(0));
        Assert.NotEmpty(Logs.Errors);
    }

    [Fact]
    public void Bad_rows_are_skipped_with_a_warning()
    {
        // Row 0 is kept; row 1 has no skinName and row 2 has a SkinType out of range, which makes
        // the two warnings.
        File.WriteAllText(Path.Combine(ContentPath, SkinCatalogue.ContentPath),
            """[{"id": 0, "skinName": "knight", "skeleton": "hero", "SkinType": 2}, {"id": 1, "skeleton": "hero"}, {"id": 2, "skinName": "x", "skeleton": "hero", "SkinType": 9}]""");
        SkinManager catalogue = Catalogue();
        Assert.Single(catalogue.SkinDataSO);
        Assert.Equal(2, Logs.Warnings.Count);
    }
}
