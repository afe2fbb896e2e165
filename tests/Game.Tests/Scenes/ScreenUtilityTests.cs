/*
 * Small screen helpers are checked on an empty scene: the back key that works a button, the
 * watcher that shows a panel while the network is away, and the mapping from system language to
 * game language. Input and network state are set by hand and take effect as frames are ticked,
 * except where a test calls the watcher directly. Each test builds its own canvas, since the
 * constructor only loads the scene and the art that widgets need.
 */
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Tests.Support;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Scenes;

public class ScreenUtilityTests : GameTestBase
{
    public ScreenUtilityTests()
    {
        SharedArt.Use();
        Runtime.Scenes.Register("Screen", static _ => { });
        Runtime.Scenes.Load("Screen");
    }

    /// <summary>
    /// Sets the key's state and runs one frame with it. A new press needs a release in between,
    /// because a key that stays down counts once.
    /// </summary>
    private void PressEscape(bool down)
    {
        Runtime.Input.SetKey(Key.Escape, down);
        Tick();
    }

    [Fact]
    public void The_back_key_works_the_button_once_per_press_as_a_tap_would()
    {
        Canvas canvas = UiFactory.Canvas(Runtime.Scenes.Active, "Canvas", 0);
        Button close = new UiFactory().CloseButton(canvas.RectTransform).Button;
        // The component sits on the button's own entity and answers for that button, so the
        // button's state decides whether the key works.
        close.Entity.AddComponent<AndroidBackButton>();
        int clicks = 0;
        close.OnClick.AddListener(() => clicks++);
        Tick();

        PressEscape(true);
        Assert.Equal(1, clicks);
        PressEscape(true); // still held: no second press
        Tick(10);
        Assert.Equal(1, clicks);

        PressEscape(false);
        close.Interactable = false; // a tap would do nothing now
        PressEscape(true);
        Assert.Equal(1, clicks);

        // The release comes first so that the next press is a new one; otherwise the unchanged
        // count would prove nothing about the hidden button.
        PressEscape(false);
        close.Interactable = true;
        close.Entity.SetActive(false); // a hidden screen's button does not answer either
        PressEscape(true);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Losing_the_network_shows_the_panel_within_a_check_and_regaining_it_starts_the_ads_again_once()
    {
        _ = MainThreadDispatcher.I;
        Canvas canvas = UiFactory.Canvas(Runtime.Scenes.Active, "Canvas", 0);
        CheckInternet watcher = CheckInternet.Create(canvas.RectTransform);
        Tick();
        Assert.False(watcher.panel.ActiveSelf);

        Tick(60 * 2);
        Device.IsNetworkReachable = false;
        // Ticks one whole interval, so a check falls within it wherever the watcher's timer stood
        // when the network went.
        Tick((int)(CheckInternet.CheckIntervalSeconds / Frame));
        Assert.True(watcher.panel.ActiveSelf);
        Assert.False(watcher.haveInternet);

        // Trying again while still offline keeps the panel up.
        watcher.tryAgainButton.OnClick.Invoke();
        Assert.True(watcher.panel.ActiveSelf);

        Tick(60 * 15); // 25 s offline in all
        Device.IsNetworkReachable = true;
        Assert.True(watcher.panel.ActiveSelf); // nothing changes before the next check
        Tick((int)(CheckInternet.CheckIntervalSeconds / Frame));

        Assert.False(watcher.panel.ActiveSelf);
        Assert.True(watcher.haveInternet);
        // Looks for exactly one log line equal to the reconnect message, which goes to the error
        // log.
        Assert.Single(Logs.Errors, CheckInternet.ReconnectMessage);
        // Further checks while online must not repeat the reconnect step, so the count stays at
        // one.
        Tick(60 * 30);
        Assert.Single(Logs.Errors, CheckInternet.ReconnectMessage);
    }

    [Fact]
    public void Try_again_follows_the_network_without_taking_note_of_it()
    {
        Canvas canvas = UiFactory.Canvas(Runtime.Scenes.Active, "Canvas", 0);
        CheckInternet watcher = CheckInternet.Create(canvas.RectTransform);
        Tick();

        Device.IsNetworkReachable = false;
        // Connect is called directly, with no tick, so no timed check can change haveInternet
        // before the asserts.
        watcher.Connect();

        Assert.True(watcher.panel.ActiveSelf);
        Assert.True(watcher.haveInternet); // so the next check still sees the loss and acts on it
    }

    /// <summary>
    /// The region after a hyphen or an underscore is ignored, and so is letter case: "fr_CA" gives
    /// French and "DE" German. A language outside the mapping, such as "ja", or an empty name gives
    /// English.
    /// </summary>
    [Theory]
    [InlineData("pt", LocallizeType.Portuguese)]
    [InlineData("pt-BR", LocallizeType.Portuguese)]
    [InlineData("fr_CA", LocallizeType.French)]
    [InlineData("DE", LocallizeType.German)]
    [InlineData("ja", LocallizeType.English)]
    [InlineData("", LocallizeType.English)]
    public void The_first_language_comes_from_the_system_by_a_fixed_mapping(string system, LocallizeType expected) =>
        Assert.Equal(expected, GameManager.LanguageOf(system));
}
