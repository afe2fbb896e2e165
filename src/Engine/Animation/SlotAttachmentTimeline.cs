/*
 * Writes the name from the key found for a time into a slot, which looks up the attachment when
 * read.
 */
namespace EmberIsles.Engine;

/// <summary>Keys that switch a slot's attachment (null hides it). Always stepped.</summary>
public sealed class SlotAttachmentTimeline
{
    public int SlotIndex { get; }
    public float[] Times { get; }
    public string?[] Names { get; }

    public SlotAttachmentTimeline(int slotIndex, float[] times, string?[] names)
    {
        if (times.Length == 0 || names.Length != times.Length) throw new ArgumentException("A timeline needs one name per key.");
        SlotIndex = slotIndex; Times = times; Names = names;
    }

    internal void Apply(Skeleton skeleton, float time)
    {
        int key = Keyframes.Find(Times, time);
        // A negative index leaves the name as it was, while a null key clears it.
        if (key >= 0) skeleton.Slots[SlotIndex].AttachmentName = Names[key];
    }
}
