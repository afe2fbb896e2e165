using EmberIsles.Engine;
using EmberIsles.Engine.UI;

namespace EmberIsles.Game;

/// <summary>
/// Registers screens as builders under their resource paths, each with the layer it opens on:
/// <code>ScreenRegistry.Register&lt;PausePopup&gt;(runtime, GlobalInfo.PausePopup, eUILayer.Popup, (popup, rect) => { … });</code>
/// The builder gets the new screen component and its full-screen rectangle, and adds the rest of the screen under
/// it. The screen stack hands a hidden parent, so nothing of the screen wakes before its first push.
/// </summary>
public static class ScreenRegistry
{
    /// <summary>Registers "UI/" + <paramref name="identifier"/>.</summary>
    public static void Register<T>(Runtime runtime, string identifier, eUILayer layer, Action<T, RectTransform> build)
        where T : BaseUIMenu, new()
    {
        string screenName = NameOf(identifier);
        runtime.Resources.Register(GlobalInfo.UIDefaultPath + identifier, (rt, parent) =>
        {
            Entity entity = parent is not null ? parent.Entity.Scene.CreateEntity(screenName, parent) : rt.CreateEntity(screenName);
            RectTransform rect = entity.AddComponent<RectTransform>();
            rect.StretchToFill();
            T screen = entity.AddComponent<T>();
            screen._UILayer = layer;
            build(screen, rect);
            return entity;
        });
    }

    /// <summary>The last part of a path: "Popup/PausePopup" gives "PausePopup".</summary>
    public static string NameOf(string identifier)
    {
        int slash = identifier.LastIndexOf('/');
        return slash >= 0 ? identifier[(slash + 1)..] : identifier;
    }
}
