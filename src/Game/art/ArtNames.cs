namespace EmberIsles.Game.Art;

/// <summary>
/// The kit's sprite names for code that picks them by kind rather than spelling them out.
/// <code>sprites.Get(ArtNames.Button("green", small: true, pressed: isDown));
/// sprites.Get(ArtNames.Icon("coin"));</code>
/// </summary>
public static class ArtNames
{
    public static readonly IReadOnlyList<string> ButtonColours = ["green", "orange", "blue", "red", "purple", "grey"];

    public static readonly IReadOnlyList<string> Icons =
    [
        "coin", "life", "card", "star", "star_empty", "lock", "settings", "pause", "play", "home", "restart", "skip",
        "video", "music", "music_off", "sound", "sound_off", "vibration", "language", "rate", "gift", "wheel", "skin",
        "map", "upgrade", "sword", "shield", "left", "right", "jump", "dash",
    ];

    public const string Panel = "ui/panel";
    public const string PanelInset = "ui/panel_inset";
    public const string PanelDark = "ui/panel_dark";
    public const string Popup = "ui/popup";
    public const string PopupRibbon = "ui/popup_ribbon";
    public const string CloseButton = "ui/close_button";
    public const string CloseButtonPressed = "ui/close_button_pressed";
    public const string ToggleOn = "ui/toggle_on";
    public const string ToggleOff = "ui/toggle_off";
    public const string ToggleKnob = "ui/toggle_knob";
    public const string SliderTrack = "ui/slider_track";
    public const string SliderFill = "ui/slider_fill";
    public const string SliderHandle = "ui/slider_handle";
    public const string ProgressFrame = "ui/progress_frame";
    public const string ProgressFill = "ui/progress_fill";
    /// <summary>The warm dark behind popups, already translucent: stretch it over the screen.</summary>
    public const string Dim = "ui/dim";
    /// <summary>White, for coloured rectangles tinted by the UI; on the same page as the rest of the UI.</summary>
    public const string White = "ui/white";

    public static string Button(string colour, bool small = false, bool pressed = false) =>
        $"ui/button_{(small ? "small_" : "")}{colour}{(pressed ? "_pressed" : "")}";

    public static string Icon(string name) => $"icon/{name}";
}
