/*
 * Builds a throwaway runtime holding one small scene and photographs it without a game loop. Write
 * loads the scene, then stages the pickup row, the burst and the bubble in turn on that same
 * runtime, ticking it by hand. After each stage Moment adds labelled cells to a shared sheet,
 * which is saved only at the end, while a close-up of the row goes to its own file. Game statics
 * are reset before and after, so a call discards whatever static state the process held.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Pictures of the pickups for people, without a window: every pickup template in a row over a patch of ground
/// next to the hero's size, drawn at a few moments so the bob, glow and coin turn show; a chest-like burst of coins,
/// a life and a card thrown up and landing; and a bubble carrying the hero.
/// <code>PickupPreview.Write(sprites, "pickups.png");</code>
/// </summary>
public static class PickupPreview
{
    private const float Frame = 1f / 60f;
    private const int CellWidth = 900, CellHeight = 300;
    private const float UnitsTall = 5f;
    private static readonly Vector2 ViewCentre = new(0f, 1.9f);
    /// <summary>
    /// The count is also the sheet's column count, so each stage fills one row of cells.
    /// </summary>
    private static readonly float[] Moments = [0.1f, 0.5f, 0.9f, 1.3f];
    /// <summary>
    /// Order matters: Write picks the heart out by its index, 2.
    /// </summary>
    private static readonly string[] row =
        [CollectibleTemplates.Coin, CollectibleTemplates.StarCollect, CollectibleTemplates.HeartItem, CollectibleTemplates.Lives, CollectibleTemplates.Card];
    private const float RowGap = 1.6f, RowLeft = -5.5f, RowHeight = 1.2f;
    private const int CloseWidth = 1500, CloseHeight = 420;
    private const float CloseUnitsTall = 2.4f;
    private static readonly Vector2 CloseCentre = new(-3.5f, 1.2f);
    private static readonly Vector2 BurstFrom = new(0f, 0.6f);

    public static void Write(SpriteLibrary sprites, string path)
    {
        GameStatics.ResetAll();
        GameArt.Use(sprites);
        var runtime = new Runtime();
        GameRuntime.Attach(runtime);
        try
        {
            runtime.Scenes.Register("Preview", scene =>
            {
                Entity ground = scene.CreateEntity("Ground");
                ground.Layer = Constants.LAYER.GROUND;
                // A box one unit high centred at -0.5 puts the ground's top at y = 0, which the
                // other heights count from.
                ground.Transform.Position = new Vector2(0f, -0.5f);
                ground.AddComponent<BoxCollider>().Size = new Vector2(60f, 1f);
                scene.CreateEntity(nameof(FxManager)).AddComponent<FxManager>();
                Kinds.RegisterTemplates(runtime);
            });
            runtime.Scenes.Load("Preview");
            runtime.Tick(Frame);
            using var sheet = new SkeletonPreview(sprites, CellWidth, CellHeight, UnitsTall, ViewCentre);

            var placed = new List<Entity>();
            for (int i = 0; i < row.Length; i++)
            {
                Entity pickup = runtime.Resources.Instantiate(row[i])!;
                pickup.Transform.Position = new Vector2(RowLeft + i * RowGap, RowHeight);
                placed.Add(pickup);
            }
            // A heart without isAds keeps its marker hidden, so it is switched on by hand to be
            // seen.
            placed[2].GetComponent<HeartItem>()!.adsIcon!.SetActive(true);
            Entity wave = runtime.Resources.Instantiate(CollectibleTemplates.CoinFlyUpDown)!;
            wave.Transform.Position = new Vector2(4.6f, 1.5f);
            Entity hero = runtime.CreateEntity("Hero size");
            // Half the collider's height lifts the rectangle so that it stands on the ground.
            hero.Transform.Position = new Vector2(-7.6f, HeroBuilder.ColliderSize.Y / 2f);
            ShapeRenderer box = hero.AddComponent<ShapeRenderer>();
            box.Shape = ShapeKind.Rectangle;
            box.Size = HeroBuilder.ColliderSize;
            box.Color = new Color(60, 60, 80, 90);
            Moment(runtime, sheet, "pickups");
            using (var close = new SkeletonPreview(sprites, CloseWidth, CloseHeight, CloseUnitsTall, CloseCentre))
            {
                close.AddCell(runtime.Rendering.BuildFrame(), "close up");
                // With "pickups.png" as the path this gives "pickups-close.png" beside it.
                close.Write(Path.ChangeExtension(path, null) + "-close.png", 1);
            }

            foreach (Entity e in placed) runtime.Destroy(e);
            runtime.Destroy(wave);
            // A fixed seed repeats the same throws on each run, so two pictures can be compared.
            var rng = new Random(3);
            string[] bursts = [CollectibleTemplates.CoinBurst, CollectibleTemplates.CoinBurst, CollectibleTemplates.CoinBurst,
                CollectibleTemplates.CoinBurst, CollectibleTemplates.CoinBurst, CollectibleTemplates.LivesBurst, CollectibleTemplates.CardBurst];
            foreach (string name in bursts)
            {
                Entity item = CollectibleTemplates.Template(runtime, name).Spawn(BurstFrom)!;
                // Throw after spawning, since ShowCollideCoin zeroes the velocity when enabled.
                // Sideways speed falls between -5 and 5, upward speed between 15 and 20.
                item.GetComponent<ShowCollideCoin>()!.ShowFly(new Vector2(10f * (rng.NextSingle() - 0.5f), 10f * (1.5f + rng.NextSingle() * 0.5f)));
            }
            Moment(runtime, sheet, "burst");

            Entity bubble = CollectibleTemplates.Template(runtime, CollectibleTemplates.BubbleItem).Spawn(new Vector2(3f, 1.8f))!;
            runtime.Tick(Frame);
            // Undoes any movement from the frame just ticked, so the cells start from the spawn
            // point.
            bubble.Transform.Position = new Vector2(3f, 1.8f);
            Moment(runtime, sheet, "bubble");
            sheet.Write(path, Moments.Length);
        }
        finally
        {
            // Runs even when a stage throws, so the preview runtime does not stay attached.
            GameRuntime.Detach();
            GameStatics.ResetAll();
        }
    }

    private static void Moment(Runtime runtime, SkeletonPreview sheet, string label) => sheet.AddCellsAt(runtime, Moments, label, Frame);
}
