using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The first scene (build index 0). It makes the services that live for the whole process, kept under one
/// object that survives every scene change (state, the scene switcher with its fade cover, ads, the main-thread
/// queue, and a canvas for the no-internet and waiting panels), and shows the title over an island view while
/// the bar fills.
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

        scene.CreateEntity("Main Camera").AddComponent<Camera>();
        IslandBackdrop.Build(scene);
        BuildLoadingScreen(scene);
    }

    /// <summary>The scene switcher's cover, hung under <paramref name="parent"/>.</summary>
    internal static FadeManager BuildCover(Transform parent)
    {
        Canvas canvas = UiElements.Canvas(parent, "FadeCover", FadeSortOrder);
        Image cover = UiElements.FullScreen(canvas.Transform, "Cover").Entity.AddComponent<Image>();
        cover.Color = FadeManager.DefaultCoverColor;
        FadeManager fade = canvas.Entity.AddComponent<FadeManager>();
        fade.animator = FadeManager.CreateAnimator(canvas.Entity);
        fade.cover = cover;
        return fade;
    }

    private static void BuildSystemPanels(Transform parent)
    {
        Canvas canvas = UiElements.Canvas(parent, "SystemCanvas", SystemSortOrder);
        CheckInternet.Create(canvas.Transform);
        LoadingPanel.Create(canvas.Transform);
    }

    private static void BuildLoadingScreen(Scene scene)
    {
        Canvas canvas = UiElements.Canvas(scene, "LoadingCanvas", 0);
        Transform root = canvas.Transform;
        UiElements.Image(root, "Emblem", "title/emblem", UiElements.Center, EmblemPosition, EmblemSize);
        Image plate = UiElements.Image(root, "TitlePlate", "title/plate", UiElements.Center, PlatePosition, PlateSize);
        UiElements.Label(plate.Transform, "TitleShadow", Title, TitleFontSize, TitleShadowColor, UiElements.Center, TitleOffset + TitleShadowDrop, TitleSize);
        UiElements.Label(plate.Transform, "Title", Title, TitleFontSize, TitleColor, UiElements.Center, TitleOffset, TitleSize);

        UiElements.Image(root, "BarFrame", "ui/progress_frame", UiElements.Center, BarPosition, BarSize);
        Image fill = UiElements.Image(root, "BarFill", "title/bar_fill", UiElements.Center, BarPosition, BarSize);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        UiElements.Label(root, "Caption", "Loading…", 44f, UiElements.LightText, UiElements.Center, CaptionPosition, CaptionSize);

        Loading loading = canvas.Entity.AddComponent<Loading>();
        loading.imgFill = fill;
        loading.timeLoading = Loading.DefaultTimeLoading;
    }
}
