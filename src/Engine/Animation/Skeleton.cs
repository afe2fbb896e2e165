namespace EmberIsles.Engine;

/// <summary>
/// One posable instance of a <see cref="SkeletonData"/>: its bones, slots, draw order and skin.
/// Attachments missing from the current skin come from the default skin.
/// </summary>
public sealed class Skeleton
{
    public SkeletonData Data { get; }
    public Bone[] Bones { get; }
    public Slot[] Slots { get; }
    /// <summary>Slots back to front as drawn now (animations with draw-order keys change it).</summary>
    public Slot[] DrawOrder { get; }
    /// <summary>The skin in use; null means the default skin alone.</summary>
    public SkeletonSkin? Skin { get; private set; }
    internal int SkinVersion { get; private set; }

    public Skeleton(SkeletonData data)
    {
        Data = data;
        Bones = new Bone[data.Bones.Count];
        for (int i = 0; i < Bones.Length; i++)
        {
            BoneData b = data.Bones[i];
            Bones[i] = new Bone(b, b.Parent is null ? null : Bones[b.Parent.Index]);
        }
        Slots = new Slot[data.Slots.Count];
        for (int i = 0; i < Slots.Length; i++) Slots[i] = new Slot(data.Slots[i], Bones[data.Slots[i].Bone.Index], this);
        DrawOrder = (Slot[])Slots.Clone();
        UpdateWorldTransforms();
    }

    public Bone? FindBone(string name)
    {
        for (int i = 0; i < Bones.Length; i++) if (Bones[i].Data.Name == name) return Bones[i];
        return null;
    }

    public Slot? FindSlot(string name)
    {
        for (int i = 0; i < Slots.Length; i++) if (Slots[i].Data.Name == name) return Slots[i];
        return null;
    }

    /// <summary>
    /// Uses the named skin (slots keep their attachment names and show that skin's version). An unknown name logs
    /// a warning, keeps the current skin and returns false.
    /// </summary>
    public bool SetSkin(string? name)
    {
        if (string.IsNullOrEmpty(name) || name == SkeletonSkin.DefaultName)
        {
            SetSkin((SkeletonSkin?)null);
            return true;
        }
        SkeletonSkin? skin = Data.FindSkin(name);
        if (skin is null)
        {
            Log.Warning($"Skeleton '{Data.Source}' has no skin '{name}'; keeping '{Skin?.Name ?? SkeletonSkin.DefaultName}'.");
            return false;
        }
        SetSkin(skin);
        return true;
    }

    public void SetSkin(SkeletonSkin? skin)
    {
        if (ReferenceEquals(skin, Data.DefaultSkin)) skin = null;
        if (ReferenceEquals(skin, Skin)) return;
        Skin = skin;
        SkinVersion++;
    }

    public SkinAttachment? GetAttachment(int slotIndex, string attachmentName) =>
        Skin?.GetAttachment(slotIndex, attachmentName) ?? Data.DefaultSkin.GetAttachment(slotIndex, attachmentName);

    /// <summary>Shows <paramref name="attachmentName"/> (or nothing, for null) on the named slot; false if there is no such slot.</summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        Slot? slot = FindSlot(slotName);
        if (slot is null) return false;
        slot.AttachmentName = attachmentName;
        return true;
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        for (int i = 0; i < Bones.Length; i++) Bones[i].SetToSetupPose();
    }

    /// <summary>Setup colours, attachments and draw order.</summary>
    public void SetSlotsToSetupPose()
    {
        for (int i = 0; i < Slots.Length; i++)
        {
            Slots[i].SetToSetupPose();
            DrawOrder[i] = Slots[i];
        }
    }

    /// <summary>Recomputes every bone's skeleton-space transform from the local poses (parents come first).</summary>
    public void UpdateWorldTransforms()
    {
        for (int i = 0; i < Bones.Length; i++) Bones[i].UpdateWorld();
    }
}
