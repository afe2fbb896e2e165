/*
 * Checks how Transform combines local position, rotation and scale down a parent chain, with a
 * mirrored link in the middle as the hard case. The tests share one three-level chain and compare
 * world values with hand-worked numbers, with a matrix product built independently here, and with
 * their own inverse. The last two tests read world values first and then change an ancestor, so a
 * stale cached value or a miscounted PlacementVersion would show.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.Core;

public class TransformTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// A root turned a quarter and doubled in size, a mirrored child on it, and a grandchild on that:
    /// root (10, 0) 90° ×2; middle (1, 0) 30° mirrored in x; leaf (1, 0) 10° ×0.5.
    /// </summary>
    private static (Transform Root, Transform Middle, Transform Leaf) MirroredChain()
    {
        var runtime = new Runtime();
        Transform root = runtime.CreateEntity("root").Transform;
        root.LocalPosition = new Vector2(10f, 0f);
        root.LocalRotation = 90f;
        root.LocalScale = new Vector2(2f, 2f);
        Transform middle = runtime.CreateEntity("middle", root).Transform;
        middle.LocalPosition = new Vector2(1f, 0f);
        middle.LocalRotation = 30f;
        middle.LocalScale = new Vector2(-1f, 1f);
        Transform leaf = runtime.CreateEntity("leaf", middle).Transform;
        leaf.LocalPosition = new Vector2(1f, 0f);
        leaf.LocalRotation = 10f;
        leaf.LocalScale = new Vector2(0.5f, 0.5f);
        return (root, middle, leaf);
    }

    /// <summary>
    /// MonoGame matrices act on row vectors, so the leftmost factor applies first: scale, then
    /// rotation, then translation. The same rule puts the leaf before its parents in a world
    /// product.
    /// </summary>
    private static Matrix LocalMatrix(Transform t) =>
        Matrix.CreateScale(t.LocalScale.X, t.LocalScale.Y, 1f) * Matrix.CreateRotationZ(MathHelper.ToRadians(t.LocalRotation))
        * Matrix.CreateTranslation(t.LocalPosition.X, t.LocalPosition.Y, 0f);

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) <= Tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void World_placement_through_a_mirrored_parent_chain_matches_the_matrix_product()
    {
        (Transform root, Transform middle, Transform leaf) = MirroredChain();

        // Worked by hand: the mirror flips the leaf's turn, and scales multiply down the chain.
        Near(new Vector2(10f, 2f), middle.Position);
        // Mirroring turns the leaf's (1, 0) into (-1, 0); 30° makes it (-0.866, -0.5) and adding
        // middle's offset gives (0.134, -0.5). The root doubles that to (0.268, -1), turns it to
        // (1, 0.268) and shifts it to (11, 0.268), where 0.268 is 2 - √3.
        Near(new Vector2(11f, 2f - MathF.Sqrt(3f)), leaf.Position);
        // Middle turns by 90 + 30 = 120. Under the mirror the leaf's 10 counts backwards, so it
        // ends at 120 - 10 = 110.
        Assert.Equal(120f, middle.Rotation, Tolerance);
        Assert.Equal(110f, leaf.Rotation, Tolerance);
        Assert.Equal(new Vector2(-2f, 2f), middle.LossyScale);
        Assert.Equal(new Vector2(-1f, 1f), leaf.LossyScale);

        Matrix expected = LocalMatrix(leaf) * LocalMatrix(middle) * LocalMatrix(root);
        Matrix actual = leaf.WorldMatrix;
        // The entries that carry the planar turn, scale and shift, plus the two diagonal ones that
        // should stay 1.
        float[] e = [expected.M11, expected.M12, expected.M21, expected.M22, expected.M41, expected.M42, expected.M33, expected.M44];
        float[] a = [actual.M11, actual.M12, actual.M21, actual.M22, actual.M41, actual.M42, actual.M33, actual.M44];
        for (int i = 0; i < e.Length; i++) Assert.Equal(e[i], a[i], Tolerance);
        Near(Vector2.Transform(new Vector2(0.3f, -0.7f), expected), leaf.TransformPoint(new Vector2(0.3f, -0.7f)));
    }

    [Fact]
    public void Inverse_transform_point_undoes_transform_point_and_setting_world_values_lands_there()
    {
        (_, _, Transform leaf) = MirroredChain();
        Vector2[] points = [Vector2.Zero, new(1f, 0f), new(-2.5f, 3.25f), new(100f, -40f)];
        foreach (Vector2 p in points) Near(p, leaf.InverseTransformPoint(leaf.TransformPoint(p)));

        leaf.Position = new Vector2(-3f, 4f);
        // The setter must allow for the mirror as well: with middle at 120, a world turn of -45
        // needs a local turn equivalent to 165, since 120 - 165 = -45.
        leaf.Rotation = -45f;
        Near(new Vector2(-3f, 4f), leaf.Position);
        Assert.Equal(-45f, leaf.Rotation, Tolerance);
    }

    [Fact]
    public void Moving_turning_or_scaling_a_parent_reaches_every_descendant_already_read()
    {
        (Transform root, Transform middle, Transform leaf) = MirroredChain();
        // These reads make the leaf work out its placement before the root changes; without them
        // the test could not catch a value that is kept too long.
        Vector2 leafBefore = leaf.Position;
        float leafTurnBefore = leaf.Rotation;
        int versionBefore = leaf.PlacementVersion;

        root.LocalPosition += new Vector2(0f, 5f);
        Near(leafBefore + new Vector2(0f, 5f), leaf.Position);
        Assert.True(leaf.PlacementVersion > versionBefore, "a parent's move counts as a change of the leaf");

        root.LocalRotation += 20f;
        Assert.Equal(leafTurnBefore + 20f, leaf.Rotation, Tolerance);
        // The root now stands at 90 + 20 = 110 degrees, so middle lies two units from (10, 5) in
        // that direction: its local distance of 1 times the root's scale of 2.
        float turned = MathHelper.ToRadians(110f);
        Near(new Vector2(10f, 5f) + 2f * new Vector2(MathF.Cos(turned), MathF.Sin(turned)), middle.Position);

        middle.LocalScale = new Vector2(1f, 1f); // no longer mirrored: the leaf's own turn counts forwards again
        Assert.Equal(new Vector2(1f, 1f), leaf.LossyScale);
        // Middle is at 140 by now, so the leaf reads 150; with the mirror still in place it would
        // read 130.
        Assert.Equal(middle.Rotation + 10f, leaf.Rotation, Tolerance);
    }

    [Fact]
    public void Changes_made_before_the_placement_is_read_again_count_once()
    {
        (Transform root, _, Transform leaf) = MirroredChain();
        // Brings the leaf's placement up to date, so the next change is the first one pending.
        _ = leaf.Position;
        int version = leaf.PlacementVersion;

        root.LocalPosition += Vector2.One;
        root.LocalRotation += 5f;
        root.LocalScale *= 2f;
        // Three writes to the root with no placement read in between raise the leaf's version by
        // one, not three. The number tells that something changed, not how often.
        Assert.Equal(version + 1, leaf.PlacementVersion);

        // Reading the rotation takes in the pending change, so the next write to the root counts
        // anew.
        _ = leaf.Rotation;
        root.LocalPosition += Vector2.One;
        Assert.Equal(version + 2, leaf.PlacementVersion);
    }
}
