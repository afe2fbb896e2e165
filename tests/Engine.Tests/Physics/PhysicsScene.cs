using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.Physics;

/// <summary>Builds small physics scenes on a fresh runtime and steps them on the fixed 60 Hz clock.</summary>
internal sealed class PhysicsScene
{
    public const float Frame = 1f / 60f;

    public readonly Runtime Runtime = new();

    public PhysicsWorld World => Runtime.Physics;

    public void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) Runtime.Tick(Frame);
    }

    /// <summary>A static box with no body of its own (it gets a static one).</summary>
    public BoxCollider StaticBox(string name, Vector2 center, Vector2 size, int layer = 0)
    {
        Entity entity = Runtime.CreateEntity(name);
        entity.Layer = layer;
        entity.Transform.Position = center;
        var box = entity.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>Wide ground whose top is at y = 0.</summary>
    public BoxCollider Ground(int layer = 0) => StaticBox("ground", new Vector2(0f, -0.5f), new Vector2(40f, 1f), layer);

    public Rigidbody DynamicBox(string name, Vector2 center, Vector2 size, int layer = 0)
    {
        Entity entity = Runtime.CreateEntity(name);
        entity.Layer = layer;
        entity.Transform.Position = center;
        var body = entity.AddComponent<Rigidbody>();
        entity.AddComponent<BoxCollider>().Size = size;
        return body;
    }

    public Rigidbody DynamicCircle(string name, Vector2 center, float radius, int layer = 0)
    {
        Entity entity = Runtime.CreateEntity(name);
        entity.Layer = layer;
        entity.Transform.Position = center;
        var body = entity.AddComponent<Rigidbody>();
        entity.AddComponent<CircleCollider>().Radius = radius;
        return body;
    }
}
