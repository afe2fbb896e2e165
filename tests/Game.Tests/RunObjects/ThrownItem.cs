using EmberIsles.Engine;

namespace EmberIsles.Game.Tests.RunObjects;

/// <summary>
/// Stands in for a burst pickup in chest tests: a body without gravity (so it keeps the velocity it was thrown
/// with) marked with the burst template it was made from.
/// </summary>
public sealed class ThrownItem : Behaviour
{
    public string template = "";

    public static void RegisterStandIns(Runtime runtime)
    {
        foreach (string name in new[] { CollectibleTemplates.CoinBurst, CollectibleTemplates.LivesBurst, CollectibleTemplates.CardBurst })
            runtime.Resources.Register(name, (r, parent) => Build(r, parent, name));
    }

    private static Entity Build(Runtime runtime, Transform? parent, string name)
    {
        Entity item = runtime.CreateEntity(name, parent);
        item.AddComponent<Rigidbody>().GravityScale = 0f;
        item.AddComponent(new ThrownItem { template = name });
        return item;
    }
}
