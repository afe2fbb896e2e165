using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;

namespace EmberIsles.Game;

/// <summary>
/// One skin of the skin screen's lists: its portrait on a card that reads owned or locked, the lock (with what
/// the skin costs) while it is locked, and the mark of the worn skin. A tap wears an owned skin and shows any
/// skin on the screen's stage.
/// </summary>
public sealed class SkinItem : Behaviour
{
    public Image bg = null!;
    public Sprite? lockSprite;
    public Sprite? unLockSprite;
    public Image avata = null!;
    public Button sellectButton = null!;
    public Entity lockObj = null!;
    public Entity sellectObj = null!;
    /// <summary>The price under the lock (coins, cards or the level to pass).</summary>
    public Label priceText = null!;
    /// <summary>Coin or card beside the price; rescue skins name their level instead.</summary>
    public Image currencyIcon = null!;
    public SkinDataSO? data;
    public SkinPopup? skinPopup;

    protected override void Awake() => sellectButton.OnClick.AddListener(SellectClick);

    protected override void OnEnable()
    {
        if (data is not null) SetStatus();
    }

    public void Init(SkinDataSO skin, SkinPopup popup)
    {
        data = skin;
        skinPopup = popup;
        if (skin.avatar is not null) avata.Sprite = skin.avatar;
        else if (GameArt.Sprites.TryGet(skin.avatarName, out Sprite portrait)) avata.Sprite = portrait;
        priceText.Text = PriceText(skin);
        currencyIcon.Entity.SetActive(skin.SkinType != SkinType.Rescue);
        if (skin.SkinType != SkinType.Rescue)
            currencyIcon.Sprite = GameArt.Get(ArtNames.Icon(skin.SkinType == SkinType.Coin ? "coin" : "card"));
        SetStatus();
    }

    /// <summary>Owned: the light card, no lock, the mark when worn. Locked: the dark card with its lock, no mark.</summary>
    public void SetStatus()
    {
        if (data is null) return;
        bool owned = Owned();
        bg.Sprite = owned ? unLockSprite : lockSprite;
        lockObj.SetActive(!owned);
        sellectObj.SetActive(owned && Worn());
    }

    public void SellectClick()
    {
        ClickFeedback.Play();
        if (data is null) return;
        if (Owned() && Gamedata.I is { Data: not null } saved) saved.SkinSellect = data.id;
        skinPopup?.SellectSkin(data.id, data);
        this.PostEvent(EventID.SellectSkin);
    }

    /// <summary>Re-evaluates only the worn mark.</summary>
    public void UnSellect()
    {
        if (data is not null) sellectObj.SetActive(Owned() && Worn());
    }

    private bool Owned() => data is not null && Gamedata.I is { Data: not null } saved && saved.GetSkinUnlock(data.id);

    private bool Worn() => data is not null && Gamedata.I is { Data: not null } saved && saved.SkinSellect == data.id;

    /// <summary>"500" coins, "30" cards, or "Level 10" to pass.</summary>
    public static string PriceText(SkinDataSO skin) => skin.SkinType == SkinType.Rescue
        ? PopupTexts.Word("Level") + " " + skin.price.ToString(System.Globalization.CultureInfo.InvariantCulture)
        : skin.price.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
