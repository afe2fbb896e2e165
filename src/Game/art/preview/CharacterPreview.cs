/*
 * Writes character art to PNG files: two sheets of plain sprites, two of hero animations, a
 * line-up of skins and the mount with its rider. WriteAll bakes one atlas and shares its library
 * among them all, while the skeletons are read from JSON files in the content directory. The
 * riding sheet and the line-up pose SkeletonAnimation components by hand: set an animation,
 * refresh, draw into a cleared DrawList, then add that list to the sheet as a cell. For riding,
 * the mount is refreshed before the rider is placed, because the rider's position is read from a
 * bone of the mount.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// Pictures of the characters for people: the contact sheet of every character sprite and sheets of the
/// hero's animations, from the skeleton files in a content folder.
/// <code>CharacterPreview.WriteAll("content", "art-preview/characters");</code>
/// </summary>
public static class CharacterPreview
{
    /// <summary>
    /// Passed on for the hero's animation sheets; the riding sheet takes half, 4 per state.
    /// </summary>
    private const int Samples = 8;

    /// <summary>
    /// Creates the output folder if needed. The content directory must hold the hero and mount
    /// skeletons in the loader's subfolder; the two sprite sheets do not depend on them.
    /// </summary>
    public static void WriteAll(string contentDirectory, string folder)
    {
        BakedAtlas atlas = AtlasBaker.Bake(ArtKit.CreateRegistry().Painters, out _);
        var sprites = new SpriteLibrary(atlas, loadedFromCache: false);
        Directory.CreateDirectory(folder);
        // This second registry is filled only to learn which names belong to characters; the
        // pixels come from the atlas baked above.
        var characterSprites = new PainterRegistry();
        CharacterPainters.Register(characterSprites);
        var names = new List<string>();
        foreach (SpritePainter painter in characterSprites.Painters) names.Add(painter.Name);
        WriteSpriteSheet(sprites, names.FindAll(n => !n.StartsWith("avatar/", StringComparison.Ordinal)), Path.Combine(folder, "character-sprites.png"));
        WriteSpriteSheet(sprites, names.FindAll(n => n.StartsWith("avatar/", StringComparison.Ordinal)), Path.Combine(folder, "avatars.png"));
        string skeletons = Path.Combine(contentDirectory, SkeletonLoader.Folder);
        SkeletonData hero = SkeletonLoader.LoadFile(Path.Combine(skeletons, HeroRig.FileName + ".json"));
        SkeletonPreview.WriteAnimationSheet(sprites, hero, null, HeroRig.FootAnimations, Samples, Path.Combine(folder, "hero-foot.png"));
        SkeletonPreview.WriteAnimationSheet(sprites, hero, null, [HeroRig.RiderMove, HeroRig.RiderJumpUp, HeroRig.RiderJumpAir, HeroRig.RiderJumpLand],
            Samples, Path.Combine(folder, "hero-rider.png"));
        // Each key is later set as a SkinName on the hero, so it has to match a skin in the hero's
        // skeleton.
        var skins = new List<string>();
        foreach (HeroLook look in HeroLooks.All) skins.Add(look.Key);
        WriteSkinLineup(sprites, hero, skins, Path.Combine(folder, "hero-skins.png"));
        SkeletonData mount = SkeletonLoader.LoadFile(Path.Combine(skeletons, MountRig.FileName + ".json"));
        WriteRidingSheet(sprites, mount, hero, Path.Combine(folder, "riding.png"));
    }

    /// <summary>The mount with its rider on the saddle: each riding state sampled across its loop.</summary>
    public static void WriteRidingSheet(SpriteLibrary sprites, SkeletonData mountData, SkeletonData heroData, string path)
    {
        (string Label, string Mount, string? Fire, string Rider)[] states =
        [
            ("idle", MountRig.Idle, null, HeroRig.Idle),
            ("move", MountRig.Move, null, HeroRig.RiderMove),
            ("fire", MountRig.Move, MountRig.Fire, HeroRig.RiderMove),
            ("jump", MountRig.Jump, null, HeroRig.RiderJumpAir),
            ("dash", MountRig.Dash, null, HeroRig.RiderMove),
            ("happy", MountRig.Happy, null, HeroRig.Idle),
        ];
        // Only needed to create the entities. It is never stepped here: both entities are
        // inactive, and Refresh and Draw are called directly.
        var runtime = new Runtime();
        Entity mountEntity = runtime.CreateEntity("mount");
        mountEntity.SetActive(false);
        var mount = mountEntity.AddComponent<SkeletonAnimation>();
        // A name the library does not have resolves to null rather than to a fallback sprite.
        mount.SpriteResolver = name => sprites.TryGet(name, out Sprite s) ? s : null;
        mount.Initialize(mountData);
        Entity riderEntity = runtime.CreateEntity("rider");
        riderEntity.SetActive(false);
        var rider = riderEntity.AddComponent<SkeletonAnimation>();
        rider.Sprites = mount.Sprites;
        rider.Initialize(heroData);
        using var sheet = new SkeletonPreview(sprites, 420, 380, 4.4f, new Vector2(0.2f, 1.9f));
        var list = new DrawList();
        foreach ((string label, string mountAnimation, string? fire, string riderAnimation) in states)
        {
            // The animation must exist in the mount's data, as a null result throws here.
            float duration = mountData.FindAnimation(mountAnimation)!.Duration;
            for (int i = 0; i < Samples / 2; i++)
            {
                // Samples start at 0 and stop short of the end: a duration of 1 gives 0, 0.25, 0.5
                // and 0.75. In a loop the end would repeat the first picture.
                float time = duration * i / (Samples / 2);
                // The skeleton is reused for all cells, so without this reset whatever the next
                // animation does not key would keep its pose from the last cell.
                mount.Skeleton.SetToSetupPose();
                mount.SetAnimation(0, mountAnimation, loop: false)!.TrackTime = time;
                // Fire plays on track 1 over the movement on track 0. It loops because the time is
                // measured against the movement, which may last longer. States without fire clear
                // the track, or "jump" would still show the fire of the state before it.
                if (fire is not null) mount.SetAnimation(1, fire, loop: true)!.TrackTime = time;
                else mount.State.ClearTrack(1);
                mount.Refresh();
                rider.Skeleton.SetToSetupPose();
                float riderDuration = heroData.FindAnimation(riderAnimation)!.Duration;
                // The time comes from the mount's animation and is wrapped into the rider's: at
                // 0.9 a rider animation of 0.8 is shown at 0.1.
                rider.SetAnimation(0, riderAnimation, loop: false)!.TrackTime = time % riderDuration;
                // Needs the mount's bones as refreshed for this cell, and must come before the
                // rider's own refresh.
                riderEntity.Transform.Position = mount.GetBoneWorldPosition(MountRig.SaddleBone);
                rider.Refresh();
                // One list serves all cells; clearing it keeps the figures of earlier cells out of
                // this one.
                list.Clear();
                rider.Draw(list);
                mount.Draw(list);
                sheet.AddCell(list, $"{label} {time:0.00}");
            }
        }
        sheet.Write(path, Samples / 2);
    }

    /// <summary>The named sprites at their own size on a checked backdrop, labelled, in rows.</summary>
    public static void WriteSpriteSheet(SpriteLibrary sprites, IReadOnlyList<string> names, string path)
    {
        const int width = 2400, margin = 16, gap = 14, label = 20;
        // Positions are worked out first because the surface cannot be created until the height is
        // known.
        var placed = new List<(Sprite Sprite, int X, int Y)>();
        int x = margin, y = margin, row = 0;
        foreach (string name in names)
        {
            Sprite sprite = sprites.Get(name);
            // At least 90 wide, to give the name under a narrow sprite some room; the text itself
            // is not measured.
            int w = Math.Max(sprite.Source.Width, 90), h = sprite.Source.Height + label;
            // Cells must end by 2384 (2400 - 16). A wider one still gets placed, on a row of its
            // own start.
            if (x + w > width - margin) { x = margin; y += row + gap; row = 0; }
            placed.Add((sprite, x, y));
            x += w + gap;
            row = Math.Max(row, h);
        }
        // Adds the last row, which no wrap has closed. A single row with a 100 pixel sprite gives
        // 16 + 120 + 16 = 152, and an empty list gives 32.
        int height = y + row + margin;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKSurface surface = SKSurface.Create(info);
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(Tone.Hex(0xCFE9F7));
        var images = new Dictionary<Texture, SKImage>();
        using var font = new SKFont(SKTypeface.Default, 13f);
        using var ink = new SKPaint { IsAntialias = true, Color = Palette.Outline };
        foreach ((Sprite sprite, int px, int py) in placed)
        {
            // Sprites share atlas textures, so each texture is converted once, when first met, and
            // disposed after the sheet is saved.
            if (!images.TryGetValue(sprite.Texture, out SKImage? image)) images[sprite.Texture] = image = ArtKitPreview.ImageOf(sprite.Texture);
            var target = SKRect.Create(px, py, sprite.Source.Width, sprite.Source.Height);
            canvas.DrawImage(image, ArtKitPreview.ToSk(sprite.Source), target, new SKSamplingOptions(SKFilterMode.Nearest), null);
            canvas.DrawText(sprite.Name, px, py + sprite.Source.Height + 14f, SKTextAlign.Left, font, ink);
        }
        using SKImage sheet = surface.Snapshot();
        using SKData data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        using FileStream file = File.Create(path);
        data.SaveTo(file);
        foreach (SKImage image in images.Values) image.Dispose();
    }

    /// <summary>Every skin side by side in the setup pose and mid-run.</summary>
    public static void WriteSkinLineup(SpriteLibrary sprites, SkeletonData hero, IReadOnlyList<string> skins, string path)
    {
        var runtime = new Runtime();
        var figure = runtime.CreateEntity("lineup").AddComponent<SkeletonAnimation>();
        figure.SpriteResolver = name => sprites.TryGet(name, out Sprite s) ? s : null;
        using var sheet = new SkeletonPreview(sprites, 260, 300, 3f, new Vector2(0.05f, 1.3f));
        var list = new DrawList();
        foreach (string skin in skins)
        {
            // One component serves all skins and is initialised again for each, with SkinName
            // already set by then.
            figure.SkinName = skin;
            figure.Initialize(hero);
            // Each skin gets a single cell, posed by the idle animation without a track time being
            // set.
            figure.SetAnimation(0, HeroRig.Idle, loop: true);
            figure.Refresh();
            list.Clear();
            figure.Draw(list);
            sheet.AddCell(list, skin);
        }
        sheet.Write(path, 7);
    }
}
