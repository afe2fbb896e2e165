using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Sits in a level scene whose map could not be used and goes back to the home scene as soon as a scene switch
/// is possible: through the scene switcher once its cover is up and settled, or directly when there is none.
/// </summary>
public sealed class ReturnHomeAfterFailure : Behaviour
{
    public const string HomeSceneName = LoadSceceManager.HomeSceneName;

    [NotCopied] private bool requested;
    [NotCopied] private LoadSceceManager? loader;

    protected override void Start()
    {
        loader = Runtime.FindObjectOfType<LoadSceceManager>();
        // The level map's story would start this same level again by itself, over and over.
        if (Gamedata.I is { Data: not null, ShowStorySellectLevel: true } data) data.ShowStorySellectLevel = false;
    }

    protected override void Update()
    {
        if (requested) return;
        if (Component.Alive(loader))
        {
            // The switch that brought us here is still lifting its cover; a second one now would be dropped.
            if (loader!.isFading) return;
            requested = true;
            loader.LoadHome(true);
            return;
        }
        requested = true;
        if (!Runtime.Scenes.Exists(HomeSceneName))
        {
            Log.Error($"There is no '{HomeSceneName}' to go back to; staying in '{Runtime.Scenes.Active.Name}'.");
            return;
        }
        Runtime.Scenes.LoadAsync(HomeSceneName);
    }
}
