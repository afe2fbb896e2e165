namespace EmberIsles.Engine;

/// <summary>
/// One named animation of a skeleton: bone, slot colour, attachment and draw-order keys, and named events, all
/// timed in seconds. <see cref="Duration"/> is the last key's time unless the file gives a longer one.
/// </summary>
public sealed class SkeletonClip
{
    private readonly bool[] keyedBones;

    public string Name { get; }
    public float Duration { get; }
    public IReadOnlyList<BoneTimeline> BoneTimelines { get; }
    public IReadOnlyList<SlotColorTimeline> ColorTimelines { get; }
    public IReadOnlyList<SlotAttachmentTimeline> AttachmentTimelines { get; }
    public DrawOrderTimeline? DrawOrder { get; }
    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<SkeletonEvent> Events { get; }

    public SkeletonClip(string name, float duration, int boneCount, IReadOnlyList<BoneTimeline> bones,
        IReadOnlyList<SlotColorTimeline> colors, IReadOnlyList<SlotAttachmentTimeline> attachments,
        DrawOrderTimeline? drawOrder, IReadOnlyList<SkeletonEvent> events)
    {
        Name = name; Duration = duration; BoneTimelines = bones; ColorTimelines = colors;
        AttachmentTimelines = attachments; DrawOrder = drawOrder; Events = events;
        keyedBones = new bool[boneCount];
        for (int i = 0; i < bones.Count; i++) keyedBones[bones[i].BoneIndex] = true;
    }

    /// <summary>True when some key of this animation moves the bone.</summary>
    public bool Keys(int boneIndex) => keyedBones[boneIndex];

    /// <summary>
    /// Poses the skeleton at <paramref name="time"/> (seconds into the animation). With alpha below 1 the keyed
    /// values are blended from the current pose; attachments and draw order switch at once.
    /// </summary>
    public void Apply(Skeleton skeleton, float time, float alpha = 1f)
    {
        for (int i = 0; i < BoneTimelines.Count; i++) BoneTimelines[i].Apply(skeleton, time, alpha);
        for (int i = 0; i < ColorTimelines.Count; i++) ColorTimelines[i].Apply(skeleton, time, alpha);
        for (int i = 0; i < AttachmentTimelines.Count; i++) AttachmentTimelines[i].Apply(skeleton, time);
        DrawOrder?.Apply(skeleton, time);
    }

    /// <summary>
    /// During a crossfade into this animation: bones that only the outgoing animation moved drift back to their
    /// setup pose by <paramref name="alpha"/>, so nothing snaps when the fade ends.
    /// </summary>
    internal void RelaxBonesOnlyKeyedBy(SkeletonClip outgoing, Skeleton skeleton, float alpha)
    {
        for (int i = 0; i < keyedBones.Length; i++)
        {
            if (keyedBones[i] || !outgoing.keyedBones[i]) continue;
            skeleton.Bones[i].BlendToSetup(alpha);
        }
    }
}
