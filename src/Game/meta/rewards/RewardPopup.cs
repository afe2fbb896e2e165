using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// What the home screen's reward and shop popups share beyond <see cref="MetaScreen"/>: the moment they opened
/// (for how long they stayed open), the screen reports under one analytics location, and a catalogue of skins in
/// whichever scene they open.
/// </summary>
public abstract class RewardPopup : MetaScreen
{
    /// <summary>The button name of a screen's opening report.</summary>
    public const string NoButton = "";

    /// <summary>Real seconds since start-up when the popup last opened.</summary>
    public float feature_duration;

    /// <summary>The popup's <c>game_screen</c> location ("skin_popup").</summary>
    protected abstract string AnalyticsLocation { get; }

    /// <summary>Records the opening time and reports the screen and its opening.</summary>
    protected void ReportOpened(ScreenGoType screen)
    {
        feature_duration = Now;
        TrackingManager.Instance.LogScreenGo(screen.ToString());
        TrackingManager.Instance.LogGameScene(AnalyticsLocation, NoButton);
    }

    /// <summary>Reports that <paramref name="feature"/> closed, with how long it was open.</summary>
    protected void ReportClosed(FeatureType feature) => TrackingManager.Instance.LogFeatureClose(feature.ToString(), Now - feature_duration);

    /// <summary>Reports a button of this popup.</summary>
    protected void ReportButton(string button) => TrackingManager.Instance.LogGameScene(AnalyticsLocation, button);

    /// <summary>The skin catalogue of this scene (made when the scene has none).</summary>
    protected SkinManager Skins => SkinManager.InScene(Runtime);
}
