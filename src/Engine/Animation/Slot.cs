using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>A slot's current state: its colour and which attachment it shows, looked up in the skeleton's skin.</summary>
public sealed class Slot
{
    private readonly Skeleton skeleton;
    private string? cachedName;
    private int cachedSkinVersion = -1;
    private SkinAttachment? cachedAttachment;
    private SkinAttachment? spriteAttachment;
    private SpriteLookup? spriteLookup;
    private int spriteLookupVersion;
    private Sprite? sprite;

    public SlotData Data { get; }
    public Bone Bone { get; }
    /// <summary>Straight colour, multiplied with the renderer's tint when drawn.</summary>
    public Color Color;
    /// <summary>Name of the attachment shown, or null for none.</summary>
    public string? AttachmentName;

    internal Slot(SlotData data, Bone bone, Skeleton skeleton)
    {
        Data = data;
        Bone = bone;
        this.skeleton = skeleton;
        SetToSetupPose();
    }

    public string Name => Data.Name;

    /// <summary>The attachment shown: from the current skin, else from the default skin; null when neither has it.</summary>
    public SkinAttachment? Attachment
    {
        get
        {
            if (!ReferenceEquals(cachedName, AttachmentName) || cachedSkinVersion != skeleton.SkinVersion)
            {
                cachedName = AttachmentName;
                cachedSkinVersion = skeleton.SkinVersion;
                cachedAttachment = AttachmentName is null ? null : skeleton.GetAttachment(Data.Index, AttachmentName);
            }
            return cachedAttachment;
        }
    }

    /// <summary>The sprite of <see cref="Attachment"/> through <paramref name="sprites"/>, looked up again only when either changes.</summary>
    internal Sprite? SpriteOf(SkinAttachment attachment, SpriteLookup sprites)
    {
        if (!ReferenceEquals(attachment, spriteAttachment) || !ReferenceEquals(sprites, spriteLookup) || sprites.Version != spriteLookupVersion)
        {
            spriteAttachment = attachment;
            spriteLookup = sprites;
            spriteLookupVersion = sprites.Version;
            sprite = sprites.Get(attachment.SpriteName);
        }
        return sprite;
    }

    public void SetToSetupPose()
    {
        Color = Data.Color;
        AttachmentName = Data.AttachmentName;
    }
}
