using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// An island's world as a still picture inside a map page, from the same strips its levels scroll past: clouds high up,
/// far hills, and near hills along the bottom, each stretched across the element it is put in (its sky is left to
/// the element behind). The hill strips carry on in their flat base colour below, so any height is covered.
/// </summary>
public static class IslandScenery
{
    /// <summary>Where each strip's bottom edge sits, as a share of the element's height from its bottom.</summary>
    public const float CloudsBottom = 0.45f, FarHillsBottom = 0.2f, NearHillsBottom = -0.08f;
    /// <summary>Each strip's height as a share of the element's width, as the strips are drawn.</summary>
    private const float CloudsShare = (float)WorldArt.CloudsHeight / WorldArt.CloudsWidth;
    private const float FarShare = (float)WorldArt.FarHillsHeight / WorldArt.FarHillsWidth;
    private const float NearShare = (float)WorldArt.NearHillsHeight / WorldArt.NearHillsWidth;

    public static RectTransform Build(UiFactory ui, RectTransform parent, int island, float width = 1920f, float height = 1080f)
    {
        IslandTheme theme = WorldArt.Theme(island);
        RectTransform root = UiFactory.Child(parent, "Scenery");
        root.StretchToFill();
        Strip(ui, root, WorldArt.CloudsName(island), width, CloudsShare, height * CloudsBottom, null);
        Strip(ui, root, WorldArt.FarHillsName(island), width, FarShare, height * FarHillsBottom, theme.FarHillsBase);
        Strip(ui, root, WorldArt.NearHillsName(island), width, NearShare, height * NearHillsBottom, theme.NearHillsBase);
        return root;
    }

    private static void Strip(UiFactory ui, RectTransform root, string sprite, float width, float heightShare, float bottom, Color? below)
    {
        float height = width * heightShare;
        if (below is { } colour && bottom > 0f)
        {
            Image fill = ui.Picture(root, ArtNames.White, $"{sprite} base");
            fill.PreserveAspect = false;
            fill.Color = colour;
            fill.RectTransform.Set(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, bottom + 2f));
        }
        Image strip = ui.Picture(root, sprite, sprite);
        strip.PreserveAspect = false;
        strip.RectTransform.Set(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, bottom), new Vector2(0f, height));
    }
}
