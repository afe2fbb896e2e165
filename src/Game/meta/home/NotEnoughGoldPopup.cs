/*
 * Shows a popup with one gift of coins and pays it on the spot, with no video in between. Register
 * ties Build to the popup's id; Build creates the widgets, Awake wires the button, and OnEnable
 * refreshes the amount. A press on the button pays through HomeRewards, passes the amount to
 * GameManager, then swaps this popup for the collect effect.
 */
using System.Globalization;
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// "Popup/NotEnoughGoldPopupUpdate": what a purchase the coins do not cover opens. It offers the free coin gift
/// of the home screen, paid at once, and closes.
/// </summary>
public sealed class NotEnoughGoldPopup : MetaScreen
{
    public const string TitleKey = "Not Enough Coins";
    public const string GetKey = "GET";

    private static readonly Vector2 WindowSize = new(860f, 600f);
    private static readonly Vector2 GetSize = new(400f, 140f);

    public HouseButton closeButton = null!;
    public HouseButton getCoinButton = null!;
    public OutlinedLabel coinText = null!;

    public static void Register(Runtime runtime) =>
        ScreenRegistry.Register<NotEnoughGoldPopup>(runtime, GlobalInfo.NotEnoughGoldPopup, eUILayer.Popup, Build);

    private static void Build(NotEnoughGoldPopup popup, RectTransform rect)
    {
        var ui = new UiFactory(GameArt.Sprites);
        // Comes first because the rest is placed inside the window's Content.
        HousePopup window = popup.BuildWindow(ui, rect, TitleKey, WindowSize, popup.CloseClick);
        popup.closeButton = window.CloseButton;
        Image coin = ui.Picture(window.Content, ArtNames.Icon("coin"), "Coin");
        coin.RectTransform.Place(UiFactory.TopMiddle, new Vector2(-90f, -30f), new Vector2(150f));
        popup.coinText = OutlinedLabel.Create(window.Content, "", 80f, "Amount");
        popup.coinText.RectTransform.Place(UiFactory.TopMiddle, new Vector2(110f, -60f), new Vector2(300f, 100f));
        popup.getCoinButton = popup.TextButton(ui, window.Content, "green", GetKey, "coin", GetSize);
        UiFactory.CentreAt(popup.getCoinButton, UiFactory.BottomMiddle, new Vector2(0f, 100f));
        popup.focus.defaultFocus = popup.getCoinButton.Button;
    }

    protected override void Awake()
    {
        base.Awake();
        // Wired in Awake rather than OnEnable, so showing the popup again does not add a second
        // listener and pay twice.
        getCoinButton.OnClick.AddListener(GetCoinClick);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        coinText.Text = "+" + GameConfig.Instance.coinReward.ToString(CultureInfo.InvariantCulture);
    }

    public void GetCoinClick()
    {
        Click();
        // The payment runs as the inner argument, so the coins are already in the data when the
        // amount is noted for the collect popup.
        if (SavedData("Free coins") is { } data) GameManager.Instance.SetDataCollecPopup(DataType.coin, HomeRewards.PayFreeCoins(this, data));
        // Closed before the push, so that Pop removes this popup and not the new one.
        Pop();
        CanvasManager.I.Push(GlobalInfo.ColectFxPopup);
    }

    public void CloseClick()
    {
        Click();
        Pop();
    }
}
