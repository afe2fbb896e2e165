using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Watches the network every <see cref="CheckIntervalSeconds"/> and shows the no-internet panel while there is
/// none; play goes on behind it. When the network comes back the panel goes and the ad services start again.
/// The try-again button only looks once more.
/// </summary>
public sealed class CheckInternet : Behaviour
{
    public const float CheckIntervalSeconds = 10f;
    public const string ReconnectMessage = "Reconnect Internet";
    /// <summary>Keys of the text table: the panel speaks the player's language, read each time it shows.</summary>
    public const string PanelTitleKey = "NO INTERNET CONNECTION";
    public const string HintKey = "Play goes on; some rewards wait for the network.";
    public const string TryAgainKey = "OK";
    private static readonly Vector2 PopupSize = new(980f, 560f);
    private static readonly Vector2 TryAgainSize = new(360f, 140f);

    public Entity panel = null!;
    public Button tryAgainButton = null!;
    public Label title = null!;
    public Label hint = null!;
    public OutlinedLabel tryAgainCaption = null!;
    public bool haveInternet = true;

    /// <summary>The watcher with its (hidden) panel over <paramref name="parent"/>: a dim, a popup, its message and an OK button.</summary>
    public static CheckInternet Create(RectTransform parent)
    {
        var ui = new UiFactory();
        RectTransform holder = UiFactory.Cover(parent, "CheckInternet");
        CheckInternet watcher = holder.Entity.AddComponent<CheckInternet>();

        RectTransform panelRect = UiFactory.Cover(holder, "NoInternetPanel");
        ui.DimOverlay(panelRect);
        RectTransform popup = ui.Image(panelRect, ArtNames.Popup, UiFactory.Middle, Vector2.Zero, PopupSize, "Popup").RectTransform;
        watcher.title = UiFactory.Text(popup, "Title", PanelTitleKey, 64f, WidgetStyle.DarkText, UiFactory.Middle, new Vector2(0f, 110f), new Vector2(860f, 120f));
        watcher.hint = UiFactory.Text(popup, "Hint", HintKey, 36f, WidgetStyle.DarkText, UiFactory.Middle, new Vector2(0f, 10f), new Vector2(820f, 80f));
        watcher.hint.Bold = false;
        HouseButton ok = ui.BigButton(popup, "green", TryAgainKey, width: TryAgainSize.X, height: TryAgainSize.Y);
        watcher.tryAgainCaption = ok.Label!;
        ok.Entity.Name = "tryAgainButton";
        UiFactory.Rect(ok).Place(UiFactory.Middle, new Vector2(0f, -150f), TryAgainSize);
        watcher.tryAgainButton = ok.Button;
        watcher.panel = panelRect.Entity;
        return watcher;
    }

    protected override void Start()
    {
        panel.SetActive(false);
        tryAgainButton.OnClick.AddListener(Connect);
        CheckConnecInternet();
        InvokeRepeating(nameof(CheckConnecInternet), CheckConnecInternet, CheckIntervalSeconds, CheckIntervalSeconds);
    }

    public void CheckConnecInternet()
    {
        bool reachable = Util.InternetConnection();
        if (reachable == haveInternet) return;
        haveInternet = reachable;
        ShowPanel(!reachable);
        if (!reachable) return;
        Log.Error(ReconnectMessage);
        AdsManager.Instance.InitAds();
    }

    /// <summary>Try again: shows or hides the panel by the network now, without taking note of it.</summary>
    public void Connect() => ShowPanel(!Util.InternetConnection());

    private void ShowPanel(bool shown)
    {
        if (shown)
        {
            title.Text = TextLookup.LocalizeString(PanelTitleKey);
            hint.Text = TextLookup.LocalizeString(HintKey);
            tryAgainCaption.Text = TextLookup.LocalizeString(TryAgainKey);
        }
        panel.SetActive(shown);
    }
}
