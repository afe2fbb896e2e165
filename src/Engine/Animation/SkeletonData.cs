namespace EmberIsles.Engine;

/// <summary>
/// The shared, read-only definition of a skeleton: bones (parents first), slots in setup draw order, skins and
/// animations. Load it with <see cref="SkeletonLoader"/>; pose it through a <see cref="Skeleton"/>.
/// </summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, BoneData> bonesByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SlotData> slotsByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SkeletonSkin> skins = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SkeletonClip> animations = new(StringComparer.Ordinal);

    /// <summary>Where it came from (a file name), for messages.</summary>
    public string Source { get; }
    public IReadOnlyList<BoneData> Bones { get; }
    public IReadOnlyList<SlotData> Slots { get; }
    public SkeletonSkin DefaultSkin { get; }
    public IReadOnlyDictionary<string, SkeletonSkin> Skins => skins;
    public IReadOnlyDictionary<string, SkeletonClip> Animations => animations;

    public SkeletonData(string source, IReadOnlyList<BoneData> bones, IReadOnlyList<SlotData> slots,
        IEnumerable<SkeletonSkin> skinList, IEnumerable<SkeletonClip> animationList)
    {
        Source = source;
        Bones = bones;
        Slots = slots;
        foreach (BoneData bone in bones) bonesByName[bone.Name] = bone;
        foreach (SlotData slot in slots) slotsByName[slot.Name] = slot;
        foreach (SkeletonSkin skin in skinList) skins[skin.Name] = skin;
        foreach (SkeletonClip clip in animationList) animations[clip.Name] = clip;
        if (!skins.TryGetValue(SkeletonSkin.DefaultName, out SkeletonSkin? fallback))
            skins[SkeletonSkin.DefaultName] = fallback = new SkeletonSkin(SkeletonSkin.DefaultName);
        DefaultSkin = fallback;
    }

    public BoneData? FindBone(string name) => bonesByName.GetValueOrDefault(name);
    public SlotData? FindSlot(string name) => slotsByName.GetValueOrDefault(name);
    public SkeletonSkin? FindSkin(string name) => skins.GetValueOrDefault(name);
    public SkeletonClip? FindAnimation(string name) => animations.GetValueOrDefault(name);
}
