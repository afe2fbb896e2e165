/*
 * Shows one of three prebuilt banners with the amount and kind that the payer left in GameManager,
 * so both must be set before this popup is pushed. Each time it is enabled, Init fills the labels,
 * activates the matching banner, scales it up from nothing and starts a timer on real time. When
 * the timer ends, DisablePopup takes the popup off the screen stack.
 */
using System.Globalization;
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// "Popup/ColectFxPopup": a short "+amount" banner of coins, lives or cards that another popup pushes after
/// paying a reward (the amount and kind are left in <see cref="GameManager.SetDataCollecPopup"/>). It pops in,
/// stays a moment and closes itself; it is a popup, so the one that pushed it stays open underneath.
/// </summary>
public sealed class ColectFxPopup : MetaScreen
{
    public const float GrowSeconds = 0.2f;
    /// <summary>
    /// Counted from Init, so it includes the GrowSeconds of the pop-in and leaves about one second
    /// at full size.
    /// </summary>
    public const float ShowSeconds = 1.2f;
    public const string PlusPrefix = "+";

    private static readonly Vector2 BannerSize = new(520f, 180f);
    private const float IconSize = 150f, TextSize = 84f;

    public Entity coinPopup = null!;
    public Entity lifePopup = null!;
    public Entity cardPopup = null!;
    public OutlinedLabel coinText = null!;
    public OutlinedLabel lifeText = null!;
    public OutlinedLabel cardText = null!;
    public int count;

    /// <summary>
    /// The pending close, or null when none is waiting.
    /// </summary>
    [NotCopied] private Routine? closing;

    public static void Register(Runtime runtime) =>
        ScreenRegistry.Register<ColectFxPopup>(runtime, GlobalInfo.ColectFxPopup, eUILayer.Popup, Build);

    private static void Build(ColectFxPopup popup, RectTransform rect)
    {
        var ui = new UiFactory(GameArt.Sprites);
        (popup.coinPopup, popup.coinText) = Banner(ui, rect, "coin");
        (popup.lifePopup, popup.lifeText) = Banner(ui, rect, "life");
        (popup.cardPopup, popup.cardText) = Banner(ui, rect, "card");
    }

    /// <summary>
    /// Makes one hidden banner and returns its entity with its amount label, so Build can store
    /// both.
    /// </summary>
    private static (Entity, OutlinedLabel) Banner(UiFactory ui, RectTransform rect, string icon)
    {
        Image back = ui.Sliced(rect, ArtNames.PanelDark, BannerSize, $"Banner {icon}");
        Image picture = ui.Picture(back.RectTransform, ArtNames.Icon(icon), "Icon");
        // The offset is −0.2 × 150 = −30, which lets the icon hang over the banner's left edge.
        picture.RectTransform.Place(UiFactory.LeftMiddle, new Vector2(-IconSize * 0.2f, 0f), new Vector2(IconSize));
        OutlinedLabel amount = OutlinedLabel.Create(back.RectTransform, "", TextSize, "Amount");
        UiFactory.StretchInside(amount.RectTransform, IconSize * 0.8f, BannerSize.Y * 0.3f);
        back.Entity.SetActive(false);
        return (back.Entity, amount);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Init();
    }

    public void Init()
    {
        GameManager manager = GameManager.Instance;
        count = manager.collectPopupValue;
        string text = PlusPrefix + count.ToString(CultureInfo.InvariantCulture);
        // All three labels get the text, as only the banner of the current kind becomes visible.
        coinText.Text = lifeText.Text = cardText.Text = text;
        DataType kind = manager.collectPopupDataType;
        coinPopup.SetActive(kind == DataType.coin);
        lifePopup.SetActive(kind == DataType.life);
        cardPopup.SetActive(kind == DataType.card);
        // Any other kind activates no banner; the coin banner then merely gives the tween a
        // target.
        Entity shown = kind switch { DataType.life => lifePopup, DataType.card => cardPopup, _ => coinPopup };
        // A pop-in still running from an earlier Init would compete with the new one over the
        // scale.
        Runtime.Tweens.Kill(shown.Transform);
        shown.Transform.LocalScale = Vector2.Zero;
        shown.Transform.TweenScale(1f, GrowSeconds).SetEase(Ease.OutBack).SetUnscaled();
        // Without this, a second Init one second after the first would be closed 0.2 seconds later
        // by the old timer.
        if (closing is not null) StopRoutine(closing);
        closing = this.StartActionRealtimes(DisablePopup, ShowSeconds);
    }

    public void DisablePopup()
    {
        closing = null;
        coinPopup.SetActive(false);
        lifePopup.SetActive(false);
        // Pops only while the canvas manager still finds this popup shown, since it may have been
        // closed before the timer ran out.
        if (CanvasManager.I.IsSpecificUIShown(UIIdentifier) is not null) Pop();
    }
}
