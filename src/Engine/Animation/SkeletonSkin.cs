/*
 * Looks up attachments by slot index and name together, so the same name can stand for different
 * art in different slots.
 */
namespace EmberIsles.Engine;

/// <summary>A named set of attachments, keyed by slot and attachment name.</summary>
public sealed class SkeletonSkin
{
    public const string DefaultName = "default";

    private readonly Dictionary<(int Slot, string Name), SkinAttachment> attachments = new();

    public string Name { get; }

    public SkeletonSkin(string name) => Name = name;

    public int Count => attachments.Count;

    /// <summary>
    /// Adding a pair already present replaces its attachment.
    /// </summary>
    public void Add(int slotIndex, SkinAttachment attachment) => attachments[(slotIndex, attachment.Name)] = attachment;

    /// <summary>
    /// Names match by exact case; a missing pair gives null.
    /// </summary>
    public SkinAttachment? GetAttachment(int slotIndex, string name) =>
        attachments.TryGetValue((slotIndex, name), out SkinAttachment? found) ? found : null;

    public IEnumerable<KeyValuePair<(int Slot, string Name), SkinAttachment>> Attachments => attachments;
}
