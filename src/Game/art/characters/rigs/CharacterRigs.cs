namespace EmberIsles.Game.Art;

/// <summary>
/// The skeleton files written from the rigs in code: the hero's and the mount's, then every kind's (<see cref="Kinds"/>). After changing a rig, write them again into the shipped
/// content folder: <c>CharacterRigs.WriteAll("content")</c>.
/// </summary>
public static class CharacterRigs
{
    /// <summary>Each skeleton's file name (without ".json") and its text.</summary>
    public static IReadOnlyList<(string Name, string Json)> Build()
    {
        var files = new List<(string Name, string Json)> { (HeroRig.FileName, HeroRig.Build()), (MountRig.FileName, MountRig.Build()) };
        foreach (KindRig rig in Kinds.Rigs()) files.Add((rig.FileName, rig.Build()));
        return files;
    }

    /// <summary>Writes every skeleton file into <c>skeletons/</c> under <paramref name="contentDirectory"/>.</summary>
    public static void WriteAll(string contentDirectory)
    {
        string folder = Path.Combine(contentDirectory, Engine.SkeletonLoader.Folder);
        Directory.CreateDirectory(folder);
        foreach ((string name, string json) in Build()) File.WriteAllText(Path.Combine(folder, name + ".json"), json);
    }
}
