using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Judges a level map before anyone plays it: every type names a kind's template, every custom property names a
/// field of what it is set on, every object reference reaches an object, and the level has a start point, an exit
/// door and its three stars. The objects are placed exactly as the level builder places them, under an inactive
/// holder so nothing wakes. Each problem names the map and the object.
/// <code>foreach (string problem in LevelContentCheck.Check(runtime, TiledLoader.LoadFile(path))) Console.WriteLine(problem);</code>
/// </summary>
public static class LevelContentCheck
{
    /// <summary>The folder of the shipped maps, under the content folder.</summary>
    public const string LevelFolder = "levels";

    /// <summary>The maps shipped in <paramref name="contentDirectory"/>, in level order where the names allow.</summary>
    public static IReadOnlyList<string> ShippedMaps(string contentDirectory)
    {
        string folder = Path.Combine(contentDirectory, LevelFolder);
        if (!Directory.Exists(folder)) return [];
        var maps = new List<string>(Directory.GetFiles(folder, "*.tmj"));
        maps.Sort(static (a, b) =>
        {
            int byLevel = LevelNumber(a).CompareTo(LevelNumber(b));
            return byLevel != 0 ? byLevel : string.CompareOrdinal(a, b);
        });
        return maps;
    }

    /// <summary>Reads and judges the map file at <paramref name="path"/>; a map that cannot be read is one problem.</summary>
    public static List<string> CheckFile(Runtime runtime, string path)
    {
        TiledMap map;
        try
        {
            map = TiledLoader.LoadFile(path);
        }
        catch (TiledMapException error)
        {
            return [$"{Path.GetFileName(path)}: cannot be read: {error.Message}"];
        }
        return Check(runtime, map);
    }

    public static List<string> Check(Runtime runtime, TiledMap map)
    {
        Kinds.RegisterTemplates(runtime);
        var problems = new List<string>();
        Entity holder = runtime.CreateEntity($"Content check of {map.FileName}");
        holder.SetActive(false);
        try
        {
            Transform markers = runtime.CreateEntity("Markers", holder.Transform).Transform;
            Transform entities = runtime.CreateEntity("Entities", holder.Transform).Transform;
            var placer = new LevelObjectPlacer();
            placer.Place(runtime, map, markers, entities, static o => !LevelSceneBuilder.IsTerrain(o.Layer));
            problems.AddRange(placer.Problems);
        }
        finally
        {
            runtime.Destroy(holder);
        }
        CheckReferences(map, problems);
        if (!map.TryGetMarker(LevelSceneBuilder.StartMarker, out _))
            problems.Add($"{map.FileName}: there is no '{LevelSceneBuilder.StartMarker}' marker, so the hero has nowhere to start.");
        if (LevelSceneBuilder.FindDoor(map) is null)
            problems.Add($"{map.FileName}: there is no exit door ('{CheckpointTemplates.Door}'), so the level cannot be won.");
        int stars = 0;
        foreach (TiledObject o in map.Objects)
            if (o.Type == CollectibleTemplates.StarCollect) stars++;
        if (stars < LevelManager.MaximumStars)
            problems.Add($"{map.FileName}: {stars} star(s) ('{CollectibleTemplates.StarCollect}'), fewer than the {LevelManager.MaximumStars} a level pays.");
        return problems;
    }

    /// <summary>References on markers and terrain are not set on anything, so the placer never reads them: checked here.</summary>
    private static void CheckReferences(TiledMap map, List<string> problems)
    {
        foreach (TiledObject o in map.Objects)
        {
            if (o.Type.Length > 0 && !LevelSceneBuilder.IsTerrain(o.Layer)) continue;
            foreach (TiledProperty property in o.Properties.Items)
                if (property.Type == TiledPropertyType.Object && property.Value is int id && id != 0 && map.FindObject(id) is null)
                    problems.Add($"{map.FileName}, {o}: '{property.Name}' points at object {id}, which is not in the map.");
        }
    }

    private static int LevelNumber(string path)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        int space = name.LastIndexOf(' ');
        return space >= 0 && int.TryParse(name.AsSpan(space + 1), out int level) ? level : int.MaxValue;
    }
}
