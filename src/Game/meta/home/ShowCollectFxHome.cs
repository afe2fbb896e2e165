using System.Collections;
using System.Globalization;
using EmberIsles.Engine;
using EmberIsles.Game.Widgets;

namespace EmberIsles.Game;

/// <summary>
/// Coins or hearts flying into the home screen's counters after a reward: a "+amount" banner shows where they
/// start, every coin sprite (or one heart per life, as many as there are) sets off 0.1 s after the one before,
/// and once they have landed the counters are refreshed and the banner goes.
/// </summary>
public sealed class ShowCollectFxHome : Behaviour
{
    public const float LaunchGapSeconds = 0.1f;
    public const float CoinSettleSeconds = 1.5f;
    public const float LifeSettleSeconds = 1f;
    public const string PlusPrefix = "+";

    public StarCollectFly[] coinFly = [];
    public StarCollectFly[] lifeFly = [];
    public Transform tartgetCoin = null!;
    public Transform tartgetLife = null!;
    public Entity coinPopup = null!;
    public Entity lifePopup = null!;
    public OutlinedLabel coinText = null!;
    public OutlinedLabel lifeText = null!;
    public int count;

    [NotCopied] private Routine? running;

    public void Init(bool isCoin, int count)
    {
        this.count = count;
        string text = PlusPrefix + count.ToString(CultureInfo.InvariantCulture);
        coinText.Text = text;
        lifeText.Text = text;
        coinPopup.SetActive(isCoin);
        lifePopup.SetActive(!isCoin);
        if (running is not null) StopRoutine(running);
        running = StartRoutine(isCoin ? FlyCoins() : FlyHearts(count));
    }

    private IEnumerator FlyCoins()
    {
        AudioManager.Instance.pitch = AudioManager.CoinPitchStart;
        for (int i = 0; i < coinFly.Length; i++)
        {
            coinFly[i].Init(Transform, tartgetCoin);
            yield return Wait.ForSeconds(LaunchGapSeconds);
        }
        yield return Wait.ForSeconds(CoinSettleSeconds);
        this.PostEvent(EventID.UpdateData);
        coinPopup.SetActive(false);
        running = null;
    }

    private IEnumerator FlyHearts(int hearts)
    {
        AudioManager.Instance.pitch = AudioManager.CoinPitchStart;
        int flying = Math.Min(hearts, lifeFly.Length);
        for (int i = 0; i < flying; i++)
        {
            lifeFly[i].Init(Transform, tartgetLife);
            yield return Wait.ForSeconds(LaunchGapSeconds);
        }
        yield return Wait.ForSeconds(LifeSettleSeconds);
        this.PostEvent(EventID.UpdateData);
        lifePopup.SetActive(false);
        running = null;
    }
}
