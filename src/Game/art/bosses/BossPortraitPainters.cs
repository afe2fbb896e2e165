using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// A round portrait of each chapter boss, for the progress strip and the boss levels: the boss's head on a badge
/// coloured for its home, in the house style. Named by boss, in chapter order (levels 6, 12, 24, 36, 48, 60).
/// <code>GameArt.Get(Campaign.Bosses[0].Portrait); // "bosses/slime"</code>
/// </summary>
public static class BossPortraitPainters
{
    public const int Size = 256;
    public const string Slime = "bosses/slime";
    public const string Ogre = "bosses/ogre";
    public const string Bat = "bosses/bat";
    public const string Golem = "bosses/golem";
    public const string LavaBeast = "bosses/lava_beast";
    public const string Octopus = "bosses/octopus";

    internal static void Register(PainterRegistry registry)
    {
        Add(registry, Slime, SlimePortrait.Background, SlimePortrait.Paint);
        Add(registry, Ogre, OgrePortrait.Background, OgrePortrait.Paint);
        Add(registry, Bat, BatPortrait.Background, BatPortrait.Paint);
        Add(registry, Golem, GolemPortrait.Background, GolemPortrait.Paint);
        Add(registry, LavaBeast, LavaBeastPortrait.Background, LavaBeastPortrait.Paint);
        Add(registry, Octopus, OctopusPortrait.Background, OctopusPortrait.Paint);
    }

    private static void Add(PainterRegistry registry, string name, (SKColor Middle, SKColor Edge) background, Action<SKCanvas> boss) =>
        registry.Add(name, Size, Size, (canvas, bounds) =>
        {
            canvas.Save();
            canvas.Translate(bounds.Left, bounds.Top);
            canvas.Scale(bounds.Width / Size, bounds.Height / Size);
            BossPortraitStyle.Badge(canvas, background.Middle, background.Edge, boss);
            canvas.Restore();
        });
}
