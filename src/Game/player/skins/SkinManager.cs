using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// The scene's catalogue of skin definitions. When it awakes with none set it reads content/skins.json
/// (resolving avatars through <see cref="Sprites"/> when set). Lookups walk the catalogue in order and answer
/// from the first definition with the id; with no match they answer from the first definition.
/// </summary>
public sealed class SkinManager : SingletonBehaviour<SkinManager>
{
    public SkinDataSO[] skinDataSO = [];

    /// <summary>Resolves avatar sprite names when the catalogue is read; set before the manager awakes.</summary>
    public static Func<string, Sprite?>? Sprites;

    static SkinManager() => GameStatics.Register(static () => Sprites = null);

    public SkinDataSO[] SkinDataSO => skinDataSO;

    /// <summary>
    /// The catalogue of the loaded scenes, or a new one read from the shipped file (avatars from the game's art)
    /// where a scene shows skins without a hero in it, such as the home screen's shops.
    /// </summary>
    public static SkinManager InScene(Runtime runtime)
    {
        if (Cached is { } cached) return cached;
        if (runtime.FindObjectOfType<SkinManager>() is { } found) return found;
        Sprites ??= static name => GameArt.Sprites.TryGet(name, out Sprite sprite) ? sprite : null;
        return runtime.CreateEntity(nameof(SkinManager)).AddComponent<SkinManager>();
    }

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed || skinDataSO.Length > 0) return;
        skinDataSO = SkinCatalogue.Load(Runtime.Resources, Sprites);
    }

    /// <summary>The skin's name in its skeleton; for an unknown id the first definition's asset name.</summary>
    public string? GetSkinName(int id)
    {
        SkinDataSO? found = Find(id);
        if (found is not null) return found.skinName;
        return First()?.name;
    }

    public SkeletonData? GetSkeleton(int id) => (Find(id) ?? First())?.skeleton;

    public bool FlipX(int id) => (Find(id) ?? First())?.flipX ?? false;

    /// <summary>The definition with this id, or null.</summary>
    public SkinDataSO? Find(int id)
    {
        for (int i = 0; i < skinDataSO.Length; i++)
            if (skinDataSO[i].id == id) return skinDataSO[i];
        return null;
    }

    private SkinDataSO? First()
    {
        if (skinDataSO.Length > 0) return skinDataSO[0];
        Log.Error("SkinManager has no skin definitions; the hero keeps its current look.");
        return null;
    }
}
