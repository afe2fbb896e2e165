using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Sits in a level scene whose map could not be used and goes back to the home scene as soon as a scene switch
/// is possible.
/// </summary>
public sealed class ReturnHomeAfterFailure : Behaviour
{
    public const string HomeSceneName = "HomeScene";

    [NotCopied] private bool requested;

    protected override void Update()
    {
        if (requested) return;
        requested = true;
        if (!Runtime.Scenes.Exists(HomeSceneName))
        {
            Log.Error($"There is no '{HomeSceneName}' to go back to; staying in '{Runtime.Scenes.Active.Name}'.");
            return;
        }
        Runtime.Scenes.LoadAsync(HomeSceneName);
    }
}
