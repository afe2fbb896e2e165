using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

public enum BoneProperty { Rotate, Translate, Scale }

/// <summary>
/// Keys of one property of one bone. Values are relative to the setup pose: rotate adds degrees (only X is used),
/// translate adds an offset, scale multiplies the setup scale.
/// </summary>
public sealed class BoneTimeline
{
    public int BoneIndex { get; }
    public BoneProperty Property { get; }
    public float[] Times { get; }
    public Vector2[] Values { get; }
    /// <summary>Curve from key i to key i + 1.</summary>
    public KeyCurve[] Curves { get; }

    public BoneTimeline(int boneIndex, BoneProperty property, float[] times, Vector2[] values, KeyCurve[] curves)
    {
        if (times.Length == 0 || values.Length != times.Length || curves.Length != times.Length)
            throw new ArgumentException("A timeline needs one value and one curve per key.");
        BoneIndex = boneIndex; Property = property; Times = times; Values = values; Curves = curves;
    }

    public Vector2 Sample(float time)
    {
        (int key, float f) = Keyframes.Locate(Times, Curves, time);
        return f <= 0f ? Values[key] : Vector2.Lerp(Values[key], Values[key + 1], f);
    }

    /// <summary>Moves the bone toward the sampled pose by <paramref name="alpha"/> (1 sets it).</summary>
    internal void Apply(Skeleton skeleton, float time, float alpha)
    {
        Bone bone = skeleton.Bones[BoneIndex];
        BoneData setup = bone.Data;
        Vector2 v = Sample(time);
        switch (Property)
        {
            case BoneProperty.Rotate:
                bone.Rotation = Mix(bone.Rotation, setup.Rotation + v.X, alpha);
                break;
            case BoneProperty.Translate:
                bone.X = Mix(bone.X, setup.X + v.X, alpha);
                bone.Y = Mix(bone.Y, setup.Y + v.Y, alpha);
                break;
            case BoneProperty.Scale:
                bone.ScaleX = Mix(bone.ScaleX, setup.ScaleX * v.X, alpha);
                bone.ScaleY = Mix(bone.ScaleY, setup.ScaleY * v.Y, alpha);
                break;
        }
    }

    private static float Mix(float from, float to, float alpha) => alpha >= 1f ? to : from + (to - from) * alpha;
}
