using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// The desktop's consent: asked once with a small question (<see cref="ConsentPopup"/>) and remembered in
/// <see cref="FileName"/> in the data directory. The question waits until <see cref="CanAskNow"/> (the home screen,
/// never over a level), and until it is answered no ads are requested.
/// </summary>
public sealed class LocalConsent : IConsentService
{
    public const string FileName = "consent.json";
    public const string AnswerKey = "ads_allowed";
    public const string AdapterName = "LocalRewardedVideo";

    private readonly KeyValueStore store;
    private readonly List<Action<string?>> waiting = new();
    private ConsentPopup? popup;

    public LocalConsent(DataDirectory directory, Func<bool>? canAskNow = null)
    {
        store = new KeyValueStore(directory, FileName);
        CanAskNow = canAskNow ?? OnHomeScreen;
    }

    /// <summary>When the question may be put up.</summary>
    public Func<bool> CanAskNow { get; set; }

    public bool HasAnswer => store.HasKey(AnswerKey);
    public bool CanRequestAds => store.GetBool(AnswerKey);

    public void RequestConsentInfoUpdate(Action<string?> onUpdated) => onUpdated(null);

    public void LoadAndShowConsentFormIfRequired(Action<string?> onDismissed)
    {
        if (HasAnswer)
        {
            onDismissed(null);
            return;
        }
        waiting.Add(onDismissed);
        if (popup is not { IsDestroyed: false }) popup = ConsentPopup.Create(GameRuntime.Current, this);
        popup.AskWhenAllowed();
    }

    public void StartAdSdk(Action<IReadOnlyList<KeyValuePair<string, bool>>> onComplete) =>
        onComplete([new KeyValuePair<string, bool>(AdapterName, true)]);

    public void SetConsent(bool allowsAds)
    {
        store.SetBool(AnswerKey, allowsAds);
        store.Save();
        Log.Info(allowsAds ? "Consent: sponsor videos allowed." : "Consent: sponsor videos refused.");
    }

    /// <summary>The question was answered: remembered, and every request waiting on it goes on.</summary>
    internal void Answered(bool allowsAds)
    {
        SetConsent(allowsAds);
        Action<string?>[] dismissed = waiting.ToArray();
        waiting.Clear();
        foreach (Action<string?> callback in dismissed) callback(null);
    }

    private static bool OnHomeScreen() =>
        GameRuntime.IsAttached && GameRuntime.Current.Scenes.Active?.Name == HomeScene.Name;
}
