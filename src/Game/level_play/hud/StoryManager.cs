using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// A two-page story: the first time its object is shown it turns from page one to page two; the next time it
/// is shown the story is over and the level starts at once, without the fade cover.
/// </summary>
public sealed class StoryManager : Behaviour
{
    public Entity[] story = [];
    /// <summary>0 until the story has turned its page.</summary>
    public int valueShow;

    protected override void OnEnable()
    {
        if (valueShow == 0)
        {
            valueShow = 1;
            SetPage(0, false);
            SetPage(1, true);
            return;
        }
        LoadSceceManager.Instance.LoadLevel(false);
    }

    private void SetPage(int index, bool shown)
    {
        if (index >= story.Length || story[index] is not { IsDestroyed: false } page)
        {
            Log.Warning($"StoryManager '{Name}' has no page {index}.");
            return;
        }
        page.SetActive(shown);
    }
}
