using EmberIsles.Engine;
using EmberIsles.Game.Tests.RunObjects;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Traps;

/// <summary>The run-object arena with what trap and gadget tests share: markers, the level number, what played.</summary>
public abstract class TrapArena : RunObjectsArena
{
    protected Transform Marker(string name, float x, float y)
    {
        Entity marker = Runtime.CreateEntity(name);
        marker.Transform.Position = new Vector2(x, y);
        return marker.Transform;
    }

    /// <summary>A static box on <paramref name="layer"/>, its foot on the floor at <paramref name="x"/>.</summary>
    protected Entity Block(float x, Vector2 size, int layer = Constants.LAYER.GROUND, float lift = 0f)
    {
        Entity block = Runtime.CreateEntity("Block");
        block.Layer = layer;
        block.Transform.Position = new Vector2(x, FloorY + lift + size.Y / 2f);
        block.AddComponent<BoxCollider>().Size = size;
        return block;
    }

    /// <summary>A loose crate dropped from <paramref name="height"/> above the floor.</summary>
    protected Rigidbody Crate(float x, float height, int layer = 12)
    {
        Entity crate = Runtime.CreateEntity("Crate");
        crate.Layer = layer;
        crate.Transform.Position = new Vector2(x, FloorY + height);
        Rigidbody body = crate.AddComponent<Rigidbody>();
        body.FreezeRotation = true;
        crate.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 0.5f);
        return body;
    }

    /// <summary>How many of the audio service's sources are playing <paramref name="clip"/> now.</summary>
    protected static int Playing(AudioClip? clip)
    {
        int count = 0;
        foreach (AudioSource source in AudioManager.Instance.audioSources)
            if (clip is not null && source.IsPlaying && source.Clip == clip) count++;
        return count;
    }

    protected int Hp => Hero.playerInform.currentHp;
}
