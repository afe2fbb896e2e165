using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// One skin definition of the catalogue (a row of content/skins.json). The catalogue owns these; everyone else
/// holds references. <see cref="name"/> is the definition's own asset name, which lookups fall back to.
/// </summary>
public sealed class SkinDataSO
{
    public SkinType SkinType;
    public int id;
    /// <summary>Name of the skin inside <see cref="skeleton"/>.</summary>
    public string skinName = "";
    /// <summary>In the category's currency: cards, the level to pass, or coins.</summary>
    public int price;
    public Sprite? avatar;
    public SkeletonData? skeleton;
    /// <summary>The skeleton must be mirrored horizontally.</summary>
    public bool flipX;

    public string name = "";
    /// <summary>Art kit name of <see cref="avatar"/>, for screens that resolve it themselves.</summary>
    public string avatarName = "";
    /// <summary>File name (under content/skeletons) of <see cref="skeleton"/>.</summary>
    public string skeletonName = "";

    public override string ToString() => $"{name} (id {id}, {SkinType}, skin '{skinName}')";
}
