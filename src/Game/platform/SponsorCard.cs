using System.Globalization;
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The local rewarded video as the player sees it: a full-screen card for the made-up ferry line of the islands,
/// a countdown of <see cref="DefaultCountdownSeconds"/> and a close button (mouse, Esc, or the gamepad's B, Back
/// or Start). While it is up the game is paused and its sounds are muted; both come back as they were when it
/// closes. The reward is earned only when the countdown ends before the close. It lives on its own canvas above
/// every screen and through every scene change, and it also keeps the clock of the loads of
/// <see cref="LocalRewardedVideo"/>.
/// </summary>
public sealed class SponsorCard : Behaviour
{
    public const float DefaultCountdownSeconds = 5f;
    /// <summary>Above the game's screens, its system panels and the fade cover: a video covers everything.</summary>
    public const int SortOrder = 1100;
    public const string SponsorName = "Ember Isles Ferries";
    public const string BadgeKey = "SPONSOR";
    /// <summary>Shown in the ring once the reward is earned.</summary>
    public const string EarnedMark = "✓";

    private static readonly Color BackdropTop = new(0x1B, 0x4F, 0x96), BackdropBottom = new(0x0E, 0x2A, 0x52);
    private static readonly Vector2 PosterPosition = new(0f, 20f), PosterSize = new(1200f, 620f);
    private static readonly Vector2 NamePosition = new(0f, -360f), NameSize = new(1200f, 110f);
    private const float NameTextSize = 84f;
    private static readonly Vector2 BadgePosition = new(190f, -80f), BadgeSize = new(300f, 80f);
    private const float BadgeTextSize = 44f;
    private static readonly Vector2 RingPosition = new(-280f, -100f), RingSize = new(150f, 150f);
    private const float CountdownTextSize = 76f;
    private static readonly Vector2 ClosePosition = new(-100f, -100f);
    private static readonly Vector2 BarPosition = new(0f, 70f);
    private const float BarWidth = 1200f;

    public Entity panel = null!;
    public OutlinedLabel countdownLabel = null!;
    public OutlinedLabel badgeLabel = null!;
    public ProgressBar progress = null!;
    public HouseButton closeButton = null!;
    public Button posterButton = null!;

    [NotCopied] private LocalRewardedVideo service = null!;
    [NotCopied] private LocalRewardedAd? ad;
    [NotCopied] private float countdown;
    [NotCopied] private float remaining;
    [NotCopied] private bool earned;
    [NotCopied] private float savedTimeScale = 1f;
    [NotCopied] private bool[] savedMutes = [];

    public bool IsOpen => ad is not null;
    public bool Earned => earned;
    public float Remaining => remaining;
    /// <summary>Real seconds since the runtime started: loads and the countdown run on while the game is paused.</summary>
    internal float Now => Runtime.Time.UnscaledTime;

    /// <summary>The card (hidden) on a canvas of its own that survives scene changes.</summary>
    internal static SponsorCard Create(Runtime runtime, LocalRewardedVideo service)
    {
        Canvas canvas = UiFactory.Canvas(runtime.Scenes.Active, nameof(SponsorCard), SortOrder);
        runtime.DontDestroyOnLoad(canvas.Entity);
        SponsorCard card = canvas.Entity.AddComponent<SponsorCard>();
        card.service = service;
        card.Build(canvas.Entity.GetComponent<RectTransform>() ?? canvas.Entity.AddComponent<RectTransform>());
        return card;
    }

    private void Build(RectTransform root)
    {
        var ui = new UiFactory(GameArt.Sprites);
        RectTransform card = UiFactory.Child(root, "Card");
        card.StretchToFill();
        panel = card.Entity;
        // The backdrop takes every pointer, so nothing under the card reacts while it is up.
        ui.Gradient(card, BackdropTop, BackdropBottom).RaycastTarget = true;

        Image poster = ui.Picture(card, SponsorPainters.Poster, "Poster");
        poster.RectTransform.Place(UiFactory.Middle, PosterPosition, PosterSize);
        poster.RaycastTarget = true;
        posterButton = poster.Entity.AddComponent<Button>();
        posterButton.PressedScale = 1f;

        OutlinedLabel name = OutlinedLabel.Create(card, SponsorName, NameTextSize, "Sponsor");
        name.RectTransform.Place(UiFactory.Middle, NamePosition, NameSize);

        badgeLabel = OutlinedLabel.Create(card, BadgeKey, BadgeTextSize, "Badge");
        badgeLabel.RectTransform.Place(UiFactory.TopLeft, BadgePosition, BadgeSize);
        badgeLabel.FitInside(BadgeTextSize * 0.5f);

        Image ring = ui.Picture(card, SponsorPainters.TimerRing, "Timer");
        ring.RectTransform.Place(UiFactory.TopRight, RingPosition, RingSize);
        countdownLabel = OutlinedLabel.Create(ring.RectTransform, "", CountdownTextSize, "Seconds");
        countdownLabel.RectTransform.StretchToFill();

        progress = ui.ProgressBar(card, BarWidth, 0f, showsPercent: false);
        UiFactory.CentreAt(progress, UiFactory.BottomMiddle, BarPosition);

        closeButton = ui.CloseButton(card);
        UiFactory.Rect(closeButton).Place(UiFactory.TopRight, ClosePosition, new Vector2(WidgetStyle.CloseButtonSize));
        panel.SetActive(false);
    }

    protected override void Start()
    {
        closeButton.OnClick.AddListener(Close);
        posterButton.OnClick.AddListener(PosterClick);
    }

    /// <summary>Puts the card up for <paramref name="shown"/>: the game pauses and falls silent.</summary>
    internal void Open(LocalRewardedAd shown, float seconds)
    {
        if (IsOpen) Close();
        ad = shown;
        countdown = MathF.Max(0f, seconds);
        remaining = countdown;
        earned = false;
        savedTimeScale = Runtime.Time.TimeScale;
        Runtime.Time.TimeScale = 0f;
        MuteAll();
        badgeLabel.Text = OverlayText.Of(BadgeKey);
        ShowTime();
        panel.SetActive(true);
        PlatformOverlay.Opened();
        Log.Info($"Sponsor card up for {countdown:0.#} s.");
    }

    /// <summary>Takes the card down; the reward stands only if the countdown had ended.</summary>
    public void Close()
    {
        LocalRewardedAd? closing = ad;
        if (closing is null) return;
        ad = null;
        panel.SetActive(false);
        Runtime.Time.TimeScale = savedTimeScale;
        RestoreMutes();
        PlatformOverlay.Closed();
        Log.Info(earned ? "Sponsor card closed after its countdown." : "Sponsor card closed early: no reward.");
        closing.CardClosed();
    }

    protected override void Update()
    {
        service.RunDue(Now);
        if (ad is null) return;
        InputState input = Runtime.Input;
        if (input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Back) || input.GetButtonDown(PadButton.B)
            || input.GetButtonDown(PadButton.Back) || input.GetButtonDown(PadButton.Start))
        {
            Close();
            return;
        }
        if (earned) return;
        remaining = MathF.Max(0f, remaining - Time.UnscaledDeltaTime);
        ShowTime();
        if (remaining > 0f) return;
        earned = true;
        ad.CountdownEnded();
    }

    private void ShowTime()
    {
        countdownLabel.Text = earned || remaining <= 0f
            ? EarnedMark
            : ((int)MathF.Ceiling(remaining)).ToString(CultureInfo.InvariantCulture);
        progress.Value = countdown > 0f ? 1f - remaining / countdown : 1f;
    }

    private void PosterClick() => ad?.CardClicked();

    private void MuteAll()
    {
        AudioSystem audio = Runtime.Audio;
        IReadOnlyList<AudioSource> sounds = audio.Sounds;
        if (savedMutes.Length != sounds.Count + 1) savedMutes = new bool[sounds.Count + 1];
        savedMutes[0] = audio.Music.Mute;
        audio.Music.Mute = true;
        for (int i = 0; i < sounds.Count; i++)
        {
            savedMutes[i + 1] = sounds[i].Mute;
            sounds[i].Mute = true;
        }
    }

    private void RestoreMutes()
    {
        AudioSystem audio = Runtime.Audio;
        IReadOnlyList<AudioSource> sounds = audio.Sounds;
        if (savedMutes.Length != sounds.Count + 1) return; // the pool was rebuilt meanwhile: its sources start unmuted
        audio.Music.Mute = savedMutes[0];
        for (int i = 0; i < sounds.Count; i++) sounds[i].Mute = savedMutes[i + 1];
    }
}
