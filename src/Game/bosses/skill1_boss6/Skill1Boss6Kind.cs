using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>The octopus arena's marker: an empty object a level may place.</summary>
public static class Skill1Boss6Kind
{
    public static readonly Kind Declaration = new Kind(nameof(Skill1Boss6)).Template(nameof(Skill1Boss6), Build);

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity marker = runtime.CreateEntity(nameof(Skill1Boss6), parent);
        marker.AddComponent<Skill1Boss6>();
        return marker;
    }
}
