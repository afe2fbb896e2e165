/*
 * Drives small UI and scene components through frames and direct calls, then reads back scale,
 * alpha, active state, active scene and label text. The constructor gives every case an audio
 * manager that knows one button click, a recording rumble and a connected gamepad. Feedback turns
 * what those caught into a list of strings, so one assertion covers both sound and haptics of a
 * tap. Components that read their settings on enable or in the first frame get them set before
 * that moment.
 */
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Sound;
using EmberIsles.Game.Tests.Audio;
using EmberIsles.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Utilities;

/// <summary>Button pulse, hide helpers, the splash screen, the debug overlay and the balance counters.</summary>
public class SceneUtilityTests : GameTestBase
{
    private const float ClickSeconds = 0.1f;

    private readonly RecordingRumble rumble = new();

    public SceneUtilityTests()
    {
        // The clip's name is what Feedback reports, so the expected lists can use the same
        // constant the game looks the sound up by.
        var click = new AudioClip(Constants.AUDIO.BUTTON, 1, new short[(int)(ClickSeconds * AudioClip.SampleRate)]);
        var row = new AudioClipData { name = Constants.AUDIO.BUTTON, clip = click };
        Runtime.CreateEntity("Audio").AddComponent(new AudioManager { audioClips = [row] });
        Runtime.Rumble = rumble;
        Runtime.Input.GamepadConnected = true;
    }

    /// <summary>The sounds playing, then one line per selection haptic felt.</summary>
    private List<string> Feedback()
    {
        // Only sounds still playing are listed, and the click lasts just 0.1 s, so call this
        // before ticking past it.
        var heard = Runtime.Audio.Sounds.Where(s => s.IsPlaying).Select(s => s.Clip!.Name).ToList();
        foreach (HapticRumble felt in rumble.Played)
            heard.Add(felt == VibrationManager.RumbleOf(HapticPreset.Selection) ? "selection haptic" : felt.ToString());
        return heard;
    }

    private Entity UiObject(string name)
    {
        Entity entity = Runtime.CreateEntity(name);
        entity.AddComponent<RectTransform>();
        return entity;
    }

    [Fact]
    public void A_looping_button_pulses_to_its_peak_and_back_for_ever()
    {
        Entity pulsing = UiObject("Play");
        pulsing.AddComponent<ButtonScaler>().useAnimLoop = true;
        Entity still = UiObject("Settings");
        still.AddComponent<ButtonScaler>();

        // The pulse starts in the first frame.
        Tick(30);
        // Thirty frames up and thirty back make one pulse. The further 150 frames cover two and a
        // half more, enough to show that the tween does not end after its first round.
        Assert.Equal(ButtonScaler.PulseScale, pulsing.Transform.LocalScale.X, 3);
        Tick(30);
        Assert.Equal(1f, pulsing.Transform.LocalScale.X, 3);
        Tick(150);
        Assert.True(pulsing.Transform.IsTweening());
        Assert.Equal(Vector2.One, still.Transform.LocalScale);
        Assert.False(still.Transform.IsTweening());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_end_of_the_show_animation_hides_a_toast_or_panel(bool panel)
    {
        Entity shown = UiObject(panel ? "Panel" : "Toast");
        CanvasGroup group = shown.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        // Both components offer a parameterless DeActive, so one delegate serves either case as
        // the tween's completion callback.
        Action hide = panel ? shown.AddComponent<HidePanel>().DeActive : shown.AddComponent<HideToast>().DeActive;
        group.TweenFade(1f, 0.6f).OnComplete(hide);

        // 0.6 s is 36 frames at 60 a second: after 35 the fade is still short of 1, and the 36th
        // both completes it and hides the object.
        Tick(35);
        Assert.True(shown.ActiveSelf);
        Assert.True(group.Alpha < 1f);
        Tick(1);
        Assert.False(shown.ActiveSelf);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void The_splash_screen_swaps_logos_and_its_tap_goes_straight_home()
    {
        // Both scenes exist, so landing on HomeScene proves the tap did not pass through to
        // Loading as the active scene.
        Runtime.Scenes.Register("Loading", _ => { });
        Runtime.Scenes.Register("HomeScene", _ => { });
        Entity studio = Runtime.CreateEntity("Studio");
        Entity game = Runtime.CreateEntity("GameLogo");
        game.SetActive(false);
        var splash = Runtime.CreateEntity("Splash").AddComponent<Spl>();
        splash.logoStudio = studio;
        splash.logoGame = game;
        splash.tabToPlayButton = UiObject("Tap").AddComponent<Button>();
        Tick();

        splash.EndAnimLogo();
        Assert.False(studio.ActiveSelf);
        Assert.True(game.ActiveSelf);

        splash.tabToPlayButton.OnClick.Invoke();
        // No Tick lies between the tap and this check: the scene has changed by the time the click
        // handler returns, and the click sound is still audible for Feedback.
        Assert.Equal("HomeScene", Runtime.Scenes.Active.Name);
        Assert.Equal([Constants.AUDIO.BUTTON, "selection haptic"], Feedback());
    }

    [Fact]
    public void The_debug_overlay_hides_when_it_starts_and_its_button_toggles_the_contents()
    {
        Entity overlay = UiObject("Cheat");
        CanvasGroup group = UiObject("Contents").AddComponent<CanvasGroup>();
        var cheat = overlay.AddComponent<UiCheat>();
        cheat.canvasGroup = group;
        Tick();
        Assert.False(overlay.ActiveSelf);

        // The overlay is hidden by now, yet CheatClick still works, as it changes the alpha of a
        // separate contents object: 1 to 0, then back to 1.
        cheat.CheatClick();
        Assert.Equal(0f, group.Alpha);
        cheat.CheatClick();
        Assert.Equal(1f, group.Alpha);
        Assert.Equal([Constants.AUDIO.BUTTON, Constants.AUDIO.BUTTON, "selection haptic", "selection haptic"], Feedback());
    }

    [Theory]
    [InlineData(DataType.coin, "1250")]
    [InlineData(DataType.life, "4")]
    [InlineData(DataType.card, "17")]
    [InlineData((DataType)5, "")]
    public void A_balance_counter_shows_its_balance_on_enable_and_on_every_update(DataType type, string expected)
    {
        Gamedata gamedata = Runtime.CreateEntity("Gamedata").AddComponent<Gamedata>();
        gamedata.RegisterSaveData();
        // Load comes after RegisterSaveData, and the balances are set after Load, so loading
        // cannot overwrite the values the test expects.
        SaveGameManager.I.Load(true, true, true);
        (gamedata.Coin, gamedata.Life, gamedata.CardCount) = (1250, 4, 17);
        Entity entity = UiObject("Counter");
        Label label = entity.AddComponent<Label>();
        // A placeholder no case expects: for the unknown type 5, an empty label then proves the
        // counter wrote it.
        label.Text = "?";
        // Hidden before UpdateData is added, so dataType is in place when the counter is first
        // enabled.
        entity.SetActive(false);
        entity.AddComponent<UpdateData>().dataType = type;

        entity.SetActive(true);
        Assert.Equal(expected, label.Text);

        // A hidden counter still follows the balance.
        entity.SetActive(false);
        (gamedata.Coin, gamedata.Life, gamedata.CardCount) = (1300, 5, 18);
        EventDispatcher.PostEvent(EventID.UpdateData);
        Assert.Equal(type switch { DataType.coin => "1300", DataType.life => "5", DataType.card => "18", _ => "" }, label.Text);
    }
}
