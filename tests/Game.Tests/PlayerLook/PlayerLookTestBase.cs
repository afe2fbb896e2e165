/*
 * Gives each test its own copy of the shipped skeletons and skin catalogue, and the helpers that
 * build a save, a catalogue and a hero from them. The constructor only copies files, so a test may
 * overwrite its copy before it creates what reads it. Tests call StartSave, Catalogue and Hero
 * themselves, in that order where skins matter.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.PlayerLook;

/// <summary>
/// A game test with the shipped skeletons and skin catalogue in its content folder, a loaded save, and helpers
/// that build the hero's three skeleton instances the way the hero asset holds them (the rider under the mount).
/// </summary>
public abstract class PlayerLookTestBase : GameTestBase
{
    /// <summary>
    /// Worked out once, when the class is first used, and shared by the tests. If the search fails,
    /// the exception reaches them wrapped in a TypeInitializationException.
    /// </summary>
    public static string ShippedContent { get; } = FindShippedContent();

    protected PlayerLookTestBase()
    {
        string skeletons = Path.Combine(ContentPath, SkeletonLoader.Folder);
        Directory.CreateDirectory(skeletons);
        foreach (string file in Directory.GetFiles(Path.Combine(ShippedContent, SkeletonLoader.Folder)))
            File.Copy(file, Path.Combine(skeletons, Path.GetFileName(file)));
        File.Copy(Path.Combine(ShippedContent, SkinCatalogue.ContentPath), Path.Combine(ContentPath, SkinCatalogue.ContentPath));
    }

    protected Gamedata StartSave()
    {
        Gamedata gamedata = Runtime.CreateEntity("Gamedata").AddComponent<Gamedata>();
        // Gamedata registers before Load, so that it takes part in the load.
        gamedata.RegisterSaveData();
        SaveGameManager.I.Load(true, true, true);
        return gamedata;
    }

    protected SkinManager Catalogue() => Runtime.CreateEntity("SkinManager").AddComponent<SkinManager>();

    protected SkeletonAnimation Figure(string name, string skeleton, Transform? parent = null)
    {
        Entity entity = Runtime.CreateEntity(name, parent);
        var figure = entity.AddComponent<SkeletonAnimation>();
        figure.Initialize(SkeletonLoader.Load(Runtime.Resources, skeleton));
        return figure;
    }

    /// <summary>A hero: the controller, its foot, mount and rider skeletons, and the puffs at its feet.</summary>
    protected AnimationController Hero()
    {
        Entity hero = Runtime.CreateEntity("Hero");
        hero.Tag = Constants.TAG.PLAYER;
        SkeletonAnimation foot = Figure("Foot", "hero", hero.Transform);
        SkeletonAnimation mount = Figure("Mount", "mount", hero.Transform);
        // With the rider as the mount's child, hiding the mount hides the rider too.
        SkeletonAnimation rider = Figure("Rider", "hero", mount.Transform);
        Entity feet = Runtime.CreateEntity("Feet", hero.Transform);
        // The hero is switched off while its components are added and wired, so that activation
        // finds the skeletons and effects already in place. Init follows only after that.
        hero.SetActive(false);
        var fx = hero.AddComponent<PlayerFxController>();
        fx.moveFxTrans = feet.Transform;
        fx.fxRunPlayer = PlayerPuffs.CreateRunDust(Runtime, null);
        fx.fxJumpPlayer = PlayerPuffs.CreateJumpPuff(Runtime, null);
        var controller = hero.AddComponent<AnimationController>();
        controller.heroSkeleton = foot;
        controller.heroRiSkeleton = rider;
        controller.ridingSkeleton = mount;
        controller.fxController = fx;
        hero.SetActive(true);
        controller.Init();
        return controller;
    }

    private static string FindShippedContent()
    {
        // Climbs from the test binaries to the folder that holds the solution file, with "content"
        // beside it; Parent is null at the root, which ends the search.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "EmberIsles.slnx"))) return Path.Combine(dir.FullName, "content");
        throw new InvalidOperationException("The repository's content folder was not found above the test assembly.");
    }
}
