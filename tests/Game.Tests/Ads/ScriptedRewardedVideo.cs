namespace EmberIsles.Game.Tests.Ads;

/// <summary>
/// A rewarded-video provider that plays one scripted outcome each time it is shown, on the calling thread or a
/// worker thread, as a real provider might.
/// </summary>
public sealed class ScriptedRewardedVideo : IRewardedVideoService
{
    public enum Outcome { WatchedToTheEnd, ClosedEarly, RewardAfterClose, DisplayFailed }

    public bool IsReady { get; set; } = true;
    public Outcome Next { get; set; } = Outcome.WatchedToTheEnd;
    public bool OnWorkerThread { get; set; }
    public int Shown { get; private set; }
    public AdsPlacementType? LastPlacement { get; private set; }

    public void Show(AdsPlacementType placement, Action rewarded, Action closed, Action displayFailed)
    {
        Shown++;
        LastPlacement = placement;
        Outcome outcome = Next;
        void Play()
        {
            switch (outcome)
            {
                case Outcome.WatchedToTheEnd: rewarded(); closed(); break;
                case Outcome.ClosedEarly: closed(); break;
                case Outcome.RewardAfterClose: closed(); rewarded(); break;
                case Outcome.DisplayFailed: displayFailed(); break;
            }
        }
        if (!OnWorkerThread) Play();
        else
        {
            var worker = new Thread(Play);
            worker.Start();
            worker.Join();
        }
    }
}
