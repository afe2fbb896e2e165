using EmberIsles.Engine;
using EmberIsles.Engine.UI;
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
    /// <summary>Keys of the text table: the panel's words follow the player's language.</summary>
    public const string PanelTitleKey = "NO INTERNET CONNECTION";
    public const string HintKey = "Play goes on; some rewards wait for the network.";
    public const string TryAgainKey = "OK";
    private static readonly Vector2 PopupSize = new(980f, 560f);
    private static readonly Vector2 TryAgainSize = new(360f, 140f);

    public Entity panel = null!;
    public Button tryAgainButton = null!;
    public bool haveInternet = true;

    /// <summary>The watcher with its (hidden) panel over <paramref name="parent"/>: a dim, a popup, its message and an OK button.</summary>
    public static CheckInternet Create(Transform parent)
    {
        RectTransform holder = UiElements.FullScreen(parent, "CheckInternet");
        CheckInternet watcher = holder.Entity.AddComponent<CheckInternet>();

        RectTransform panelRect = UiElements.FullScreen(holder.Transform, "NoInternetPanel");
        Image dim = panelRect.Entity.AddComponent<Image>();
        dim.Sprite = GameArt.Get("ui/dim");
        Image popup = UiElements.Image(panelRect.Transform, "Popup", "ui/popup", UiElements.Center, Vector2.Zero, PopupSize);
        Translated(UiElements.Label(popup.Transform, "Title", PanelTitleKey, 64f, UiElements.DarkText, UiElements.Center,
            new Vector2(0f, 110f), new Vector2(860f, 120f)));
        Label hint = UiElements.Label(popup.Transform, "Hint", HintKey, 36f, UiElements.DarkText,
            UiElements.Center, new Vector2(0f, 10f), new Vector2(820f, 80f));
        hint.Bold = false;
        Translated(hint);
        watcher.tryAgainButton = UiElements.Button(popup.Transform, "tryAgainButton", "ui/button_green", TryAgainKey,
            UiElements.Center, new Vector2(0f, -150f), TryAgainSize);
        Label? caption = watcher.tryAgainButton.Entity.GetComponentInChildren<Label>();
        if (caption is not null) Translated(caption);
        watcher.panel = panelRect.Entity;
        return watcher;
    }

    /// <summary>The label shows the text of the key it holds, now and after every change of language.</summary>
    private static void Translated(Label label) => label.Entity.AddComponent<LocalizationUIText>().locallizeText = label;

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
        panel.SetActive(!reachable);
        if (!reachable) return;
        Log.Error(ReconnectMessage);
        AdsManager.Instance.InitAds();
    }

    /// <summary>Try again: shows or hides the panel by the network now, without taking note of it.</summary>
    public void Connect() => panel.SetActive(!Util.InternetConnection());
}
