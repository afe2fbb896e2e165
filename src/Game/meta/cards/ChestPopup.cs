using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Widgets;

namespace EmberIsles.Game;

/// <summary>
/// A small chest popup that nothing in the game opens yet: its panel springs in, its coin, life and skin buttons
/// only answer with the click, and closing it says so (<see cref="EventID.CloseChestAds"/>).
/// </summary>
public sealed class ChestPopup : RewardPopup
{
    public const string Path = "Popup/ChestPopup";
    public const float PopSeconds = 0.3f;

    public HouseButton getCoinButton = null!, getLifeButton = null!, getSkinButton = null!, closeButton = null!;
    public RectTransform popup = null!;

    protected override string AnalyticsLocation => "chest_popup";

    public static void Register(Runtime runtime) =>
        ScreenRegistry.Register<ChestPopup>(runtime, Path, eUILayer.Popup, ChestPopupLayout.Build);

    protected override void Awake()
    {
        base.Awake();
        AddEventButton();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        GrowIn(popup, PopSeconds);
    }

    public void Init()
    {
    }

    public void AddEventButton()
    {
        getCoinButton.OnClick.AddListener(GetCoinClick);
        getLifeButton.OnClick.AddListener(GetLifeClick);
        getSkinButton.OnClick.AddListener(GetSkinClick);
    }

    public void GetSkinClick() => Click();
    public void GetCoinClick() => Click();
    public void GetLifeClick() => Click();

    public void CloseClick()
    {
        Click();
        this.PostEvent(EventID.CloseChestAds);
        Pop();
    }

}
