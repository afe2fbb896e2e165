using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// A place on a bone where one attachment at a time is drawn. Slots are listed in setup draw order, back to front.
/// </summary>
public sealed class SlotData
{
    public int Index { get; }
    public string Name { get; }
    public BoneData Bone { get; }
    /// <summary>Attachment shown in the setup pose; null shows nothing.</summary>
    public string? AttachmentName { get; init; }
    /// <summary>Straight (not premultiplied) colour.</summary>
    public Color Color { get; init; } = Color.White;

    public SlotData(int index, string name, BoneData bone)
    {
        Index = index; Name = name; Bone = bone;
    }
}
