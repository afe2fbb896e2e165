using EmberIsles.Game.Tests.Scenes;

namespace EmberIsles.Game.Tests.Support;

/// <summary>
/// A game test over the shipped content and the game's art, with every analytics event recorded and the loaded
/// save at hand: what tests that play real levels and screens start from.
/// </summary>
public abstract class ShippedGameTestBase : GameTestBase
{
    protected ShippedGameTestBase() : base(shippedContent: true)
    {
        SharedArt.Use();
        PlatformServices.Analytics = Analytics;
    }

    protected RecordingAnalytics Analytics { get; } = new();
    /// <summary>The loaded save; only once the services that load it have started.</summary>
    protected static Gamedata Save => Gamedata.I!;
}
