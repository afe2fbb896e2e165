/*
 * Samples a slot's colour between keys, then writes or blends it into the slot.
 */
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>Keys of a slot's straight colour.</summary>
public sealed class SlotColorTimeline
{
    public int SlotIndex { get; }
    public float[] Times { get; }
    public Color[] Values { get; }
    public KeyCurve[] Curves { get; }

    public SlotColorTimeline(int slotIndex, float[] times, Color[] values, KeyCurve[] curves)
    {
        if (times.Length == 0 || values.Length != times.Length || curves.Length != times.Length)
            throw new ArgumentException("A timeline needs one value and one curve per key.");
        SlotIndex = slotIndex; Times = times; Values = values; Curves = curves;
    }

    public Color Sample(float time)
    {
        (int key, float f) = Keyframes.Locate(Times, Curves, time);
        // At f = 0 the key's own colour is returned without reading key + 1, which is out of range
        // for the last key.
        return f <= 0f ? Values[key] : Color.Lerp(Values[key], Values[key + 1], f);
    }

    internal void Apply(Skeleton skeleton, float time, float alpha)
    {
        Slot slot = skeleton.Slots[SlotIndex];
        Color target = Sample(time);
        // Below 1, alpha blends from the colour the slot has now, so earlier writes count: red 200
        // toward 100 at 0.25 gives 175.
        slot.Color = alpha >= 1f ? target : Color.Lerp(slot.Color, target, alpha);
    }
}
