using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The first scene (build index 0). It makes the services that live for the whole process, kept under one
/// object that survives every scene change (state, the scene switcher with its fade cover, ads, the main-thread
/// queue, and a canvas for the no-internet and waiting panels), and shows the title over the first island's
/// view while the bar fills.
/// </summary>
public static class LoadingScene
{
    public const string Name = "Loading";
    public const string ServicesName = "Services";
    /// <summary>The cover hides everything, the system panels everything but the cover.</summary>
    public const int FadeSortOrder = 1000;
    public const int SystemSortOrder = 900;
    public const string Title = GameInfo.Title;

    private static readonly Vector2 EmblemPosition = new(0f, 270f), EmblemSize = new(320f, 320f);
    private static readonly Vector2 PlatePosition = new(0f, 40f), PlateSize = new(1280f, 300f);
    /// <summary>The title sits on the plate's band, a little above the plate's middle.</summary>
    private static readonly Vector2 TitleOffset = new(0f, 30f), TitleSize = new(960f, 170f);
    private const float TitleFontSize = 132f;
    private static readonly Vector2 BarPosition = new(0f, -300f), BarSize = new(960f, 72f);
    private static readonly Vector2 CaptionPosition = new(0f, -385f), CaptionSize = new(800f, 70f);
    private const float CaptionFontSize = 44f;
    private static readonly Color TitleColor = new(255, 246, 222);
    /// <summary>A dark copy of the title just below it, so the letters stand off the ribbon.</summary>
    private static readonly Color TitleShadowColor = new(120, 30, 20, 200);
    private static readonly Vector2 TitleShadowDrop = new(0f, -7f);

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        Entity services = scene.CreateEntity(ServicesName);
        services.AddComponent<KeepAlive>();
        services.AddComponent<MainThreadDispatcher>();
        services.AddComponent<Gamedata>();
        services.AddComponent<GameManager>();
        services.AddComponent<GameConfig>();
        services.AddComponent<AdsManager>();
        services.AddComponent<TrackingManager>();
        LoadSceceManager loader = services.AddComponent<LoadSceceManager>();
        AudioManager.CreateIn(services);
        services.AddComponent<SDK>();
        loader.fadeManager = BuildCover(services.Transform);
        BuildSystemPanels(services.Transform);

        // The save is not read yet: the first island, where every player starts.
        LevelBackdrop.BuildScreenView(scene, island: 0);
        BuildLoadingScreen(scene);
    }

    /// <summary>The scene switcher's cover, hung under <paramref name="parent"/>.</summary>
    internal static FadeManager BuildCover(Transform parent)
    {
        Canvas canvas = UiFactory.Canvas(parent, "FadeCover", FadeSortOrder);
        Image cover = UiFactory.Cover(canvas.RectTransform, "Cover").Entity.AddComponent<Image>();
        cover.Color = FadeManager.DefaultCoverColor;
        FadeManager fade = canvas.Entity.AddComponent<FadeManager>();
        fade.animator = FadeManager.CreateAnimator(canvas.Entity);
        fade.cover = cover;
        return fade;
    }

    private static void BuildSystemPanels(Transform parent)
    {
        Canvas canvas = UiFactory.Canvas(parent, "SystemCanvas", SystemSortOrder);
        CheckInternet.Create(canvas.RectTransform);
        LoadingPanel.Create(canvas.RectTransform);
    }

    private static void BuildLoadingScreen(Scene scene)
    {
        var ui = new UiFactory();
        Canvas canvas = UiFactory.Canvas(scene, "LoadingCanvas", 0);
        RectTransform root = canvas.RectTransform;
        ui.Image(root, "title/emblem", UiFactory.Middle, EmblemPosition, EmblemSize, "Emblem");
        RectTransform plate = ui.Image(root, "title/plate", UiFactory.Middle, PlatePosition, PlateSize, "TitlePlate").RectTransform;
        UiFactory.Text(plate, "TitleShadow", Title, TitleFontSize, TitleShadowColor, UiFactory.Middle, TitleOffset + TitleShadowDrop, TitleSize);
        UiFactory.Text(plate, "Title", Title, TitleFontSize, TitleColor, UiFactory.Middle, TitleOffset, TitleSize);

        ui.Image(root, ArtNames.ProgressFrame, UiFactory.Middle, BarPosition, BarSize, "BarFrame");
        Image fill = ui.Image(root, "title/bar_fill", UiFactory.Middle, BarPosition, BarSize, "BarFill");
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        // Rimmed light text, so it reads over the island's hills as well as its sky.
        UiFactory.Title(root, "Loading…", CaptionFontSize, CaptionSize).RectTransform.AnchoredPosition = CaptionPosition;

        Loading loading = canvas.Entity.AddComponent<Loading>();
        loading.imgFill = fill;
        loading.timeLoading = Loading.DefaultTimeLoading;
    }
}
