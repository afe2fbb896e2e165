using System.Globalization;
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// One gift of the card screen: a skin for a fixed number of cards. The price reads white when the cards are
/// there and red when they are not; the button goes once the skin is owned.
/// </summary>
public sealed class CardGift : Behaviour
{
    public static readonly Color Affordable = Color.White;
    public static readonly Color Short = new(255, 0, 0, 255);

    public int idSkin;
    public int valueCard;
    public HouseButton getButton = null!;
    public OutlinedLabel valueCardtext = null!;
    public Image avatar = null!;

    [NotCopied] private Action<Component?, object?>? dataChanged;

    protected override void Awake() => getButton.OnClick.AddListener(GetClick);

    protected override void OnEnable()
    {
        SetData();
        dataChanged ??= (_, _) => SetData();
        this.RegisterListener(EventID.UpdateData, dataChanged);
    }

    protected override void OnDisable()
    {
        // Opening refreshes the entry anyway; one registration per opening, none while shut.
        if (dataChanged is not null) this.RemoveListener(EventID.UpdateData, dataChanged);
    }

    public void Init() => SetData();

    public void SetData()
    {
        Gamedata? data = Gamedata.I is { Data: not null } saved ? saved : null;
        valueCardtext.Text = valueCard.ToString(CultureInfo.InvariantCulture);
        valueCardtext.Color = (data?.CardCount ?? 0) >= valueCard ? Affordable : Short;
        getButton.Entity.SetActive(!(data?.GetSkinUnlock(idSkin) ?? false));
    }

    public void GetClick()
    {
        ClickFeedback.Play();
        int skin = idSkin;
        if (Payout.Spend(this, DataType.card, valueCard, ItemType.buySkin_skillPopup, data => Payout.UnlockAndWear(this, data, skin)))
        {
            getButton.Entity.SetActive(false);
            SetData();
        }
        TrackingManager.Instance.LogGameScene(CardGiftPopup.Location, "get_skin_button");
    }
}
