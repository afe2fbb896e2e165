using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// A level pickup that lends the hero a locked skin until the home screen opens again. When the level starts
/// it picks the skin to offer and dresses its own display figure in it; touching it puts the hero in that skin.
/// Skin id <see cref="NeverOffered"/> is never offered.
/// </summary>
public sealed class TrySkinInGame : Behaviour
{
    public const int NeverOffered = 11;

    public int idSkin;
    public SkeletonAnimation? skeleton;
    /// <summary>The skins this pickup may offer; empty means any coin or premium skin of the catalogue.</summary>
    public SkinDataSO[] skinDefaultDataSO = [];
    public Entity? uiTyskin;
    /// <summary>Offer the first candidate rather than a random locked one.</summary>
    public bool fistTry;
    public Entity? adsMarker;
    public Entity? countdownLabel;

    [NotCopied] private readonly List<SkinDataSO> draw = new();

    protected override void Start()
    {
        TrackingManager? tracking = Runtime.FindObjectOfType<TrackingManager>();
        if (tracking is not null) tracking.skin_id = 0;
        adsMarker?.SetActive(false);
        countdownLabel?.SetActive(false);
        uiTyskin?.SetActive(true);
        if (!ChooseSkin()) return;
        SkinDressing.Dress(skeleton, idSkin);
        if (tracking is not null) tracking.skin_id = idSkin;
    }

    /// <summary>Picks <see cref="idSkin"/>; false (and the pickup hidden) when nothing can be offered.</summary>
    public bool ChooseSkin()
    {
        Gamedata? gamedata = Gamedata.I;
        if (skinDefaultDataSO.Length > 0 && !AllUnlocked(gamedata, skinDefaultDataSO))
        {
            SkinDataSO offered;
            if (fistTry) offered = skinDefaultDataSO[0];
            else
            {
                draw.Clear();
                foreach (SkinDataSO skin in skinDefaultDataSO)
                    if (!Unlocked(gamedata, skin.id) && skin.id != NeverOffered) draw.Add(skin);
                offered = draw.Count > 0 ? draw[Runtime.Random.Next(draw.Count)] : new SkinDataSO { id = 0 };
            }
            idSkin = offered.id;
            Offer(offered);
            return true;
        }

        draw.Clear();
        foreach (SkinDataSO skin in SkinManager.Instance.SkinDataSO)
            if (skin.SkinType != SkinType.Rescue && !Unlocked(gamedata, skin.id) && skin.id != NeverOffered) draw.Add(skin);
        if (draw.Count == 0)
        {
            Entity.SetActive(false);
            return false;
        }
        idSkin = draw[Runtime.Random.Next(draw.Count)].id;
        return true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.CompareTag(Constants.TAG.PLAYER)) Take();
    }

    /// <summary>The hero took the pickup: the skin is lent (saved) and worn at once, and the pickup hides itself.</summary>
    public void Take()
    {
        Gamedata? gamedata = Gamedata.I;
        if (gamedata is not null) gamedata.TrySkin = idSkin;
        else Log.Error("TrySkinInGame: no Gamedata; the trial skin is not kept.");
        this.PostEvent(EventID.TrialSkin);
        if (skinDefaultDataSO.Length == 0) Offer(SkinManager.Instance.Find(idSkin));
        if (Runtime.FindObjectOfType<TrackingManager>() is { } tracking) tracking.skin_try = 1;
        Entity.SetActive(false);
    }

    /// <summary>The skin the home screen proposes after the level (kept by the game's long-lived services, when running).</summary>
    private void Offer(SkinDataSO? skin)
    {
        if (Runtime.FindObjectOfType<GameManager>() is { } game) game.SkinGetData = skin;
    }

    private static bool AllUnlocked(Gamedata? gamedata, SkinDataSO[] skins)
    {
        foreach (SkinDataSO skin in skins)
            if (!Unlocked(gamedata, skin.id)) return false;
        return true;
    }

    private static bool Unlocked(Gamedata? gamedata, int id) => gamedata?.GetSkinUnlock(id) ?? false;
}
