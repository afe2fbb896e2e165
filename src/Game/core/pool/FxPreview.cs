using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Pictures of the effects for people, without a window: each of <see cref="FxManager"/>'s effects is spawned
/// from the pool on a headless runtime and drawn at a row of moments on the fixed clock, one row per effect,
/// over a patch of ground. Also a sheet of the effect sprites on their own.
/// <code>FxPreview.WriteAll(sprites, "fx-preview");</code>
/// </summary>
public static class FxPreview
{
    public const string EffectsFileName = "fx-effects.png";
    public const string SpritesFileName = "fx-sprites.png";
    private const float Frame = 1f / 60f;
    private const int CellSize = 240;
    private const float UnitsTall = 6f;
    private static readonly Vector2 ViewCentre = new(0f, 2.5f);
    private const int SpriteCellSize = 160;
    private const float SpriteUnitsTall = 1.2f;
    private const int SpriteColumns = 7;
    private static readonly Vector2 Origin = new(0f, 1.6f);
    private static readonly float[] BurstMoments = [0.02f, 0.05f, 0.1f, 0.16f, 0.25f, 0.36f, 0.5f, 0.68f];
    private static readonly float[] NumberMoments = [0.03f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.68f];
    private static readonly float[] CoinMoments = [0.1f, 0.25f, 0.45f, 0.7f, 1f, 1.6f, 3f, 5.3f];
    private static readonly Vector2 CoinThrow = new(1.3f, 9f);
    private const int DamageShown = 137;

    /// <summary>Writes <see cref="EffectsFileName"/> and <see cref="SpritesFileName"/> into <paramref name="folder"/>.</summary>
    public static void WriteAll(SpriteLibrary sprites, string folder)
    {
        Directory.CreateDirectory(folder);
        WriteEffects(sprites, Path.Combine(folder, EffectsFileName));
        WriteSprites(Path.Combine(folder, SpritesFileName));
    }

    public static void WriteEffects(SpriteLibrary sprites, string path)
    {
        GameStatics.ResetAll();
        GameArt.Use(sprites);
        var runtime = new Runtime();
        GameRuntime.Attach(runtime);
        try
        {
            Entity ground = runtime.CreateEntity("Ground");
            ground.Layer = Constants.LAYER.GROUND;
            ground.Transform.Position = new Vector2(0f, -0.5f);
            ground.AddComponent<BoxCollider>().Size = new Vector2(40f, 1f);
            FxManager fx = runtime.CreateEntity(nameof(FxManager)).AddComponent<FxManager>();
            runtime.Tick(Frame);

            using var sheet = new SkeletonPreview(sprites, CellSize, CellSize, UnitsTall, ViewCentre);
            Row(runtime, sheet, fx.textDame.Entity, "damage number", NumberMoments, static e => e.GetComponent<FloatingNumber>()!.Init(DamageShown));
            Row(runtime, sheet, fx.collectCoinFx.Entity, "coin", BurstMoments, null);
            Row(runtime, sheet, fx.collectStarFx.Entity, "star", BurstMoments, null);
            Row(runtime, sheet, fx.lightningBlastPink.Entity, "lightning", BurstMoments, null);
            Row(runtime, sheet, fx.woodBlast.Entity, "wood", BurstMoments, null);
            Row(runtime, sheet, fx.lavaFireExplosion.Entity, "lava", BurstMoments, null);
            Row(runtime, sheet, fx.fxBlood.Entity, "blood", BurstMoments, null);
            Row(runtime, sheet, fx.coinDeathFx.Entity, "flying coin", CoinMoments, static e => e.GetComponent<ShowCollideCoin>()!.ShowFly(CoinThrow));
            sheet.Write(path, BurstMoments.Length);
        }
        finally
        {
            GameRuntime.Detach();
            GameStatics.ResetAll();
        }
    }

    /// <summary>One spawn of <paramref name="template"/>, drawn at each of <paramref name="moments"/> seconds after it.</summary>
    private static void Row(Runtime runtime, SkeletonPreview sheet, Entity template, string label, float[] moments, Action<Entity>? start)
    {
        Entity copy = template.Spawn(Origin)!;
        start?.Invoke(copy);
        sheet.AddCellsAt(runtime, moments, label, Frame);
        if (copy.ActiveSelf) copy.Recycle();
    }

    /// <summary>The effect sprites alone, each at its world size in a cell of its own, named.</summary>
    public static void WriteSprites(string path)
    {
        var registry = new PainterRegistry();
        EffectPainters.Register(registry);
        BakedAtlas atlas = AtlasBaker.Bake(registry.Painters, out _);
        var library = new SpriteLibrary(atlas, loadedFromCache: false);
        var names = new List<string>(library.Names);
        names.Sort(string.CompareOrdinal);
        using var sheet = new SkeletonPreview(library, SpriteCellSize, SpriteCellSize, SpriteUnitsTall, Vector2.Zero) { DrawGround = false };
        var list = new DrawList();
        foreach (string name in names)
        {
            Sprite sprite = library.Get(name);
            Vector2 half = sprite.WorldSize / 2f;
            list.Clear();
            list.AddQuad(DrawSpace.World, 0, 0, sprite.Texture,
                new Vector2(-half.X, -half.Y), new Vector2(half.X, -half.Y), half, new Vector2(-half.X, half.Y),
                sprite.Uv(0f, sprite.Source.Height), sprite.Uv(sprite.Source.Width, sprite.Source.Height),
                sprite.Uv(sprite.Source.Width, 0f), sprite.Uv(0f, 0f), Color.White);
            sheet.AddCell(list, name);
        }
        sheet.Write(path, SpriteColumns);
    }
}
