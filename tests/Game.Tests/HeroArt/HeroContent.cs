using EmberIsles.Engine;
using EmberIsles.Game.Tests.PlayerLook;

namespace EmberIsles.Game.Tests.HeroArt;

/// <summary>The files the hero's look reads (its skeletons and the skin catalogue), copied from the game's content.</summary>
public static class HeroContent
{
    public static void CopyInto(string contentFolder)
    {
        string skeletons = Path.Combine(contentFolder, SkeletonLoader.Folder);
        Directory.CreateDirectory(skeletons);
        foreach (string file in Directory.GetFiles(Path.Combine(PlayerLookTestBase.ShippedContent, SkeletonLoader.Folder)))
            File.Copy(file, Path.Combine(skeletons, Path.GetFileName(file)), overwrite: true);
        File.Copy(Path.Combine(PlayerLookTestBase.ShippedContent, SkinCatalogue.ContentPath),
            Path.Combine(contentFolder, SkinCatalogue.ContentPath), overwrite: true);
    }
}
