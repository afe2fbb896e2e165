using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Places a map's objects: an object without a type becomes a marker (an empty entity where it stands), an object
/// with a type becomes the template registered under that type, placed at the object's centre, whose custom
/// properties then set fields by name (object references reach markers and entities). Every object the map names
/// wrongly (an unknown type, a property no component has, a reference to nothing) is reported in <see cref="Problems"/>
/// and logged. The level builder and the content check share it, so the check judges exactly what a level does.
/// </summary>
public sealed class LevelObjectPlacer
{
    private readonly Dictionary<TiledObject, Transform> madeFor = [];
    private readonly List<(Entity Entity, TiledObject Source)> placed = [];

    public List<string> Problems { get; } = [];
    public IReadOnlyList<(Entity Entity, TiledObject Source)> Placed => placed;

    /// <summary>
    /// Places every object of <paramref name="map"/> for which <paramref name="include"/> holds: markers under
    /// <paramref name="markers"/>, entities under <paramref name="entities"/>.
    /// </summary>
    public void Place(Runtime runtime, TiledMap map, Transform markers, Transform entities, Func<TiledObject, bool> include)
    {
        foreach (TiledObject o in map.Objects)
        {
            if (!include(o)) continue;
            if (o.Type.Length == 0)
            {
                Entity marker = runtime.CreateEntity(o.Name.Length > 0 ? o.Name : $"Marker {o.Id}", markers);
                marker.Transform.Position = o.Center;
                madeFor[o] = marker.Transform;
                continue;
            }
            Entity? made = runtime.Resources.Exists(o.Type) ? runtime.Resources.Instantiate(o.Type, entities) : null;
            if (made is null)
            {
                Report($"{map.FileName}: {o} names the template '{o.Type}', which does not exist; left out.");
                continue;
            }
            made.Transform.Position = o.Center;
            made.Transform.Rotation = o.Rotation;
            if (!o.Visible) made.SetActive(false);
            madeFor[o] = made.Transform;
            placed.Add((made, o));
        }
        // Fields are set once everything stands, so a reference may point forwards in the map.
        var applier = new TiledPropertyApplier(map, o => madeFor.GetValueOrDefault(o));
        foreach ((Entity entity, TiledObject source) in placed) applier.ApplyToEntity(entity, source);
        Problems.AddRange(applier.Warnings); // the applier has logged each already
    }

    private void Report(string problem)
    {
        Problems.Add(problem);
        Log.Warning(problem);
    }
}
