using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>Shows its hidden <see cref="items"/> the first time its renderer (on the same object) comes into view; later views do nothing.</summary>
public sealed class ShowItemInvisible : Behaviour
{
    public Entity[] items = [];
    public bool isShow;

    protected override void OnBecameVisible()
    {
        if (isShow) return;
        isShow = true;
        foreach (Entity item in items) item?.SetActive(true);
    }
}
