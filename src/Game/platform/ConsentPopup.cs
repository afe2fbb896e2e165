using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The consent question of <see cref="LocalConsent"/>: may the game show sponsor videos for rewards? It waits for
/// <see cref="LocalConsent.CanAskNow"/> to hold for <see cref="AskDelaySeconds"/> (so the home screen has come in),
/// then stays up until it is answered or the home screen is left (it asks again on the next visit); there is no way round it but the two buttons (or their keys, so a player with
/// only a gamepad can answer too).
/// </summary>
public sealed class ConsentPopup : Behaviour
{
    public const int SortOrder = 1050;
    public const float AskDelaySeconds = 1f;
    public const string TitleKey = "SPONSOR";
    public const string QuestionKey = "Watch sponsor videos for rewards?";
    public const string AllowKey = "OK";
    public const string RefuseKey = "No, thanks";

    private static readonly Vector2 WindowSize = new(1000f, 640f);
    private static readonly Vector2 QuestionPosition = new(0f, -40f), QuestionSize = new(820f, 220f);
    private const float QuestionTextSize = 50f;
    private static readonly Vector2 ButtonSize = new(360f, 140f);
    private const float ButtonsY = 120f, ButtonsApart = 420f;

    public HousePopup popup = null!;
    public Label question = null!;
    public HouseButton allowButton = null!;
    public HouseButton refuseButton = null!;

    [NotCopied] private LocalConsent consent = null!;
    [NotCopied] private bool pending;
    [NotCopied] private float allowedFor;

    public bool IsShowing => popup.IsOpen;

    internal static ConsentPopup Create(Runtime runtime, LocalConsent consent)
    {
        Canvas canvas = UiFactory.Canvas(runtime.Scenes.Active, nameof(ConsentPopup), SortOrder);
        runtime.DontDestroyOnLoad(canvas.Entity);
        ConsentPopup asker = canvas.Entity.AddComponent<ConsentPopup>();
        asker.consent = consent;
        asker.Build(canvas.Entity.GetComponent<RectTransform>() ?? canvas.Entity.AddComponent<RectTransform>());
        return asker;
    }

    private void Build(RectTransform root)
    {
        var ui = new UiFactory(GameArt.Sprites);
        popup = ui.Popup(root, TitleKey, WindowSize);
        popup.ClosesOnBack = false;
        popup.CloseButton.Entity.SetActive(false);
        RectTransform content = popup.Content;

        question = UiFactory.Text(content, QuestionKey, QuestionTextSize, QuestionSize, bold: true);
        question.BestFit = true;
        question.MinFontSize = WidgetStyle.CaptionSize;
        question.RectTransform.Place(UiFactory.TopMiddle, QuestionPosition, QuestionSize);

        allowButton = ui.BigButton(content, "green", AllowKey, "video", ButtonSize.X, ButtonSize.Y);
        UiFactory.CentreAt(allowButton, UiFactory.BottomMiddle, new Vector2(ButtonsApart * 0.5f, ButtonsY));
        refuseButton = ui.BigButton(content, "grey", RefuseKey, null, ButtonSize.X, ButtonSize.Y);
        UiFactory.CentreAt(refuseButton, UiFactory.BottomMiddle, new Vector2(-ButtonsApart * 0.5f, ButtonsY));
    }

    protected override void Start()
    {
        allowButton.OnClick.AddListener(Allow);
        refuseButton.OnClick.AddListener(Refuse);
    }

    /// <summary>Puts the question up as soon as it may be asked.</summary>
    internal void AskWhenAllowed()
    {
        pending = true;
        allowedFor = 0f;
    }

    protected override void Update()
    {
        if (!pending) return;
        if (popup.IsOpen)
        {
            if (consent.CanAskNow()) AnswerByKeys(Runtime.Input);
            else Withdraw();
            return;
        }
        allowedFor = consent.CanAskNow() ? allowedFor + Time.UnscaledDeltaTime : 0f;
        if (allowedFor < AskDelaySeconds) return;
        Translate();
        popup.Open();
        PlatformOverlay.Opened();
    }

    /// <summary>Without a mouse: Enter, Space or the gamepad's A says yes; Esc, B or Back says no.</summary>
    private void AnswerByKeys(InputState input)
    {
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetButtonDown(PadButton.A)) Allow();
        else if (input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Back) || input.GetButtonDown(PadButton.B)
                 || input.GetButtonDown(PadButton.Back)) Refuse();
    }

    /// <summary>The home screen was left with the question unanswered (the map's story went on into a level): it
    /// goes, and comes back on the next visit home.</summary>
    private void Withdraw()
    {
        popup.Close();
        PlatformOverlay.Closed();
        allowedFor = 0f;
    }

    public void Allow() => Answer(true);

    public void Refuse() => Answer(false);

    private void Answer(bool allowsAds)
    {
        if (!pending || !popup.IsOpen) return;
        pending = false;
        popup.Close();
        PlatformOverlay.Closed();
        consent.Answered(allowsAds);
    }

    private void Translate()
    {
        popup.Title.Text = OverlayText.Of(TitleKey);
        question.Text = OverlayText.Of(QuestionKey);
        allowButton.Label!.Text = OverlayText.Of(AllowKey);
        refuseButton.Label!.Text = OverlayText.Of(RefuseKey);
    }
}
