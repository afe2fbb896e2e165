using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The screen stack on a scene's UI canvas. Screens are builders registered under "UI/…" resource paths
/// (<see cref="ScreenRegistry"/>); <see cref="Push"/> shows one on its layer, taking a hidden instance from the
/// per-path cache or building the first one, and a screen's own <see cref="BaseUIMenu.Pop"/> hands it back.
/// A full screen (<see cref="eUILayer.Menu"/>) closes every open popup; popups stack.
/// <para>
/// The open lists and the cache belong to the process and outlive scenes, while each scene brings its own canvas
/// with this component. Instances that died with an old scene are dropped from the open lists when they are next
/// looked at, and skipped when taken from the cache, so a fresh one is built.
/// </para>
/// </summary>
public sealed class CanvasManager : SingletonMono<CanvasManager>
{
    public const string RootName = "UI";
    public const string AdsName = "Ads";
    public const string SystemLoadingName = "SystemLoadingPopup";
    /// <summary>Canvas height the game's layouts are drawn for.</summary>
    public const float ReferenceHeight = 1080f;
    /// <summary>Real seconds between two answers to a held back key.</summary>
    public const float BackKeyRepeatSeconds = 0.15f;
    private const string StagingName = "ScreenStaging";
    private const int LayerCount = (int)eUILayer.AlwaysOnTop + 1;
    private static readonly Color SystemLoadingDim = new(43, 27, 18, 160);

    /// <summary>Open screens per layer (index = layer value), oldest first.</summary>
    public static readonly List<BaseUIMenu>[] OpenedUIStack = CreateOpenLists();
    /// <summary>Ready, hidden instances per resource path, the last returned on top.</summary>
    public static readonly Dictionary<string, Stack<BaseUIMenu>> UICached = new(StringComparer.Ordinal);

    static CanvasManager() => GameStatics.Register(static () =>
    {
        for (int i = 0; i < OpenedUIStack.Length; i++) OpenedUIStack[i].Clear();
        UICached.Clear();
    });

    public Canvas _UICanvas = null!;
    /// <summary>Canvas height in its own units over the reference height.</summary>
    public float ScreenScale = 1f;
    public RectTransform _UIRectTrans = null!;
    /// <summary>Kept free for a banner strip.</summary>
    public RectTransform _AdsRectTrans = null!;
    public string DefaultDataPath = GlobalInfo.UIDefaultPath;
    public Action<BaseUIMenu>? EventOnMenuPushed;
    public Action<BaseUIMenu>? EventOnMenuPopped;
    /// <summary>Earliest real time at which the back key is answered again.</summary>
    public float mLastBackeyTime;

    private readonly RectTransform[] layerContainers = new RectTransform[LayerCount];
    private Transform staging = null!;
    private Entity? systemLoading;
    private Camera? renderCamera;
    private Image? bannerBackground;

    public Camera? RenderCamera => renderCamera;

    private static List<BaseUIMenu>[] CreateOpenLists()
    {
        var lists = new List<BaseUIMenu>[LayerCount];
        for (int i = 0; i < lists.Length; i++) lists[i] = new List<BaseUIMenu>();
        return lists;
    }

    protected override void Awake()
    {
        _UICanvas = GetComponent<Canvas>() ?? Entity.AddComponent<Canvas>();
        _UIRectTrans = CreateFullScreen(Transform, RootName);
        _AdsRectTrans = CreateFullScreen(Transform, AdsName);
        for (int i = 0; i < LayerCount; i++) layerContainers[i] = CreateFullScreen(_UIRectTrans.Transform, ((eUILayer)i).ToString());

        // Screens are built here, hidden, so none of their hooks run before they are first shown.
        RectTransform holder = CreateFullScreen(Transform, StagingName);
        holder.Entity.SetActive(false);
        staging = holder.Transform;

        for (int i = 0; i < LayerCount; i++) DropDead(OpenedUIStack[i]);
        UpdateScreenScale();
    }

    /// <summary>The container that holds the screens of <paramref name="layer"/>.</summary>
    public RectTransform LayerContainer(eUILayer layer) => layerContainers[LayerIndex(layer)];

    // ---- opening and closing ----------------------------------------------------------------------------------

    /// <summary>Sets the resource folder and opens the scene's base screen.</summary>
    public BaseUIMenu? Init(string dataPath, string defaultMenuIdentifier)
    {
        DefaultDataPath = dataPath;
        return Push(defaultMenuIdentifier);
    }

    /// <summary>Shows the screen at <paramref name="identifier"/> (under <see cref="DefaultDataPath"/>); null when there is none.</summary>
    public BaseUIMenu? Push(string identifier, object[]? initParams = null)
    {
        while (true)
        {
            if (!TryCacheUI(identifier)) return null;
            BaseUIMenu menu = UICached[identifier].Pop();
            if (!Alive(menu)) continue; // died with an earlier scene: take the next, or build a fresh one

            eUILayer layer = menu._UILayer;
            if (layer == eUILayer.Menu && OpenedUIStack[(int)eUILayer.Popup].Count > 0) PopAllLayer(eUILayer.Popup);

            menu.Entity.SetActive(true);
            OpenedUIStack[LayerIndex(layer)].Add(menu);
            menu.Init(initParams);
            menu.MenuActiveTime = 0f;
            menu.Transform.SetAsLastSibling();
            EventOnMenuPushed?.Invoke(menu);
            return menu;
        }
    }

    /// <summary>Closes <paramref name="menu"/>: destroyed, or hidden and back in its path's cache.
    /// True when it was closed or its layer had nothing open; false when it was not open.</summary>
    public bool PopSelf(BaseUIMenu menu, bool destroy)
    {
        if (menu is null) return false;
        List<BaseUIMenu> open = OpenedUIStack[LayerIndex(menu._UILayer)];
        DropDead(open);
        if (open.Count == 0) return true;
        int at = open.IndexOf(menu);
        if (at < 0) return false;
        open.RemoveAt(at);

        if (destroy) Destroy(menu.Entity);
        else
        {
            menu.Entity.SetActive(false);
            CacheOf(menu.UIIdentifier).Push(menu);
        }
        EventOnMenuPopped?.Invoke(menu);
        return true;
    }

    /// <summary>Closes the first open screen pushed by <paramref name="identifier"/>, looking from the bottom layer up.</summary>
    public bool Pop(string identifier)
    {
        BaseUIMenu? menu = IsSpecificUIShown(identifier);
        return menu is not null && Close(menu);
    }

    public void PopTop(eUILayer layer)
    {
        List<BaseUIMenu> open = OpenedUIStack[LayerIndex(layer)];
        DropDead(open);
        if (open.Count > 0) Close(open[^1]);
    }

    /// <summary>Closes every open screen of the layer, newest first.</summary>
    public void PopAllLayer(eUILayer layer)
    {
        List<BaseUIMenu> open = OpenedUIStack[LayerIndex(layer)];
        DropDead(open);
        BaseUIMenu[] snapshot = open.ToArray();
        for (int i = snapshot.Length - 1; i >= 0; i--) Close(snapshot[i]);
    }

    /// <summary>Closing on the screen's behalf, as its own <see cref="BaseUIMenu.Pop"/> would (without its overrides).</summary>
    private bool Close(BaseUIMenu menu)
    {
        bool closed = PopSelf(menu, false);
        menu.MoveOutOfView();
        return closed;
    }

    // ---- queries ----------------------------------------------------------------------------------------------

    public bool IsPopupShown() => GetUIStackCount(eUILayer.Popup) > 0;

    /// <summary>The newest open screen of the highest layer from <paramref name="topLayer"/> down that has one.</summary>
    public BaseUIMenu? GetCurrentMenu(eUILayer topLayer = eUILayer.AlwaysOnTop)
    {
        for (int i = LayerIndex(topLayer); i >= 0; i--)
        {
            BaseUIMenu? newest = GetCurrentMenuByLayer((eUILayer)i);
            if (newest is not null) return newest;
        }
        return null;
    }

    public BaseUIMenu? GetCurrentMenuByLayer(eUILayer layer)
    {
        List<BaseUIMenu> open = OpenedUIStack[LayerIndex(layer)];
        DropDead(open);
        return open.Count > 0 ? open[^1] : null;
    }

    /// <summary>The open screen pushed by <paramref name="identifier"/>, or null.</summary>
    public BaseUIMenu? IsSpecificUIShown(string identifier)
    {
        for (int layer = 0; layer < LayerCount; layer++)
        {
            List<BaseUIMenu> open = OpenedUIStack[layer];
            DropDead(open);
            for (int i = 0; i < open.Count; i++)
                if (open[i].UIIdentifier == identifier) return open[i];
        }
        return null;
    }

    public int GetUIStackCount(eUILayer layer)
    {
        List<BaseUIMenu> open = OpenedUIStack[LayerIndex(layer)];
        DropDead(open);
        return open.Count;
    }

    /// <summary>Every open screen, layer by layer from the bottom, oldest first within a layer.</summary>
    public List<BaseUIMenu> GetAllOpenedUI()
    {
        var all = new List<BaseUIMenu>();
        GetAllOpenedUI(all);
        return all;
    }

    /// <summary>The same into a list the caller keeps (cleared first).</summary>
    public static void GetAllOpenedUI(List<BaseUIMenu> into)
    {
        into.Clear();
        for (int layer = 0; layer < LayerCount; layer++)
        {
            List<BaseUIMenu> open = OpenedUIStack[layer];
            DropDead(open);
            into.AddRange(open);
        }
    }

    /// <summary>The open screen of that path, else its top cached instance, else (when asked) a newly built one.</summary>
    public BaseUIMenu? GetMenu(string identifier, bool autoCreated)
    {
        BaseUIMenu? open = IsSpecificUIShown(identifier);
        if (open is not null) return open;
        if (UICached.TryGetValue(identifier, out Stack<BaseUIMenu>? cached))
        {
            while (cached.Count > 0 && !Alive(cached.Peek())) cached.Pop();
            if (cached.Count > 0) return cached.Peek();
        }
        return autoCreated && TryCacheUI(identifier) ? UICached[identifier].Peek() : null;
    }

    /// <summary>Puts an instance into the cache under its object's name.</summary>
    public void AddUIToCache(BaseUIMenu menu)
    {
        if (!Alive(menu)) return;
        CacheOf(menu.Name).Push(menu);
    }

    // ---- the cache ----------------------------------------------------------------------------------------------

    /// <summary>Makes sure the path has a ready instance, building one when its cache is empty.</summary>
    public bool TryCacheUI(string identifier)
    {
        Stack<BaseUIMenu> cache = CacheOf(identifier);
        if (cache.Count > 0) return true;

        string path = DefaultDataPath + identifier;
        Entity? built = Runtime.Resources.Instantiate(path, staging);
        if (built is null)
        {
            Log.Error($"No screen is registered at '{path}'; nothing is shown.");
            return false;
        }
        BaseUIMenu? menu = built.GetComponent<BaseUIMenu>();
        if (menu is null)
        {
            Log.Error($"The resource at '{path}' has no screen component; nothing is shown.");
            Runtime.DestroyImmediate(built);
            return false;
        }
        if (!Enum.IsDefined(menu._UILayer))
        {
            Log.Error($"Screen '{path}' asks for layer {(int)menu._UILayer}, which does not exist; it opens as a popup.");
            menu._UILayer = eUILayer.Popup;
        }

        built.SetActive(false);
        built.Transform.SetParent(LayerContainer(menu._UILayer).Transform, keepWorldPosition: false);
        menu.UIIdentifier = identifier;
        cache.Push(menu);
        return true;
    }

    /// <summary>Destroys the cached instances whose screens allow it.</summary>
    public void DestroyAllUICanDestroy()
    {
        var kept = new List<BaseUIMenu>();
        foreach (Stack<BaseUIMenu> cache in UICached.Values)
        {
            kept.Clear();
            while (cache.Count > 0)
            {
                BaseUIMenu menu = cache.Pop();
                if (!Alive(menu)) continue;
                if (menu.CanDestroy) Destroy(menu.Entity);
                else kept.Add(menu);
            }
            for (int i = kept.Count - 1; i >= 0; i--) cache.Push(kept[i]);
        }
    }

    private static Stack<BaseUIMenu> CacheOf(string identifier)
    {
        if (!UICached.TryGetValue(identifier, out Stack<BaseUIMenu>? cache))
        {
            cache = new Stack<BaseUIMenu>();
            UICached[identifier] = cache;
        }
        return cache;
    }

    private static void DropDead(List<BaseUIMenu> open)
    {
        for (int i = open.Count - 1; i >= 0; i--)
            if (!Alive(open[i])) open.RemoveAt(i);
    }

    private static int LayerIndex(eUILayer layer) => Math.Clamp((int)layer, 0, LayerCount - 1);

    // ---- per frame ------------------------------------------------------------------------------------------

    protected override void Update()
    {
        BaseUIMenu? menu = GetCurrentMenuByLayer(eUILayer.Menu);
        if (menu is not null) menu.MenuActiveTime += Time.UnscaledDeltaTime;

        // The desktop window has focus whenever it gets keys, so focus needs no check of its own.
        float now = Time.UnscaledTime;
        if (!IsSystemLoadingScreenShowing() && !PlatformOverlay.TakesInput && Runtime.Input.GetKey(Key.Escape) && now > mLastBackeyTime)
        {
            mLastBackeyTime = now + BackKeyRepeatSeconds;
            GetCurrentMenu(eUILayer.AlwaysOnTop)?.HandleSafeChoice();
        }
    }

    // ---- the rest of the canvas ---------------------------------------------------------------------------------

    /// <summary>A dim overlay over everything, made the first time it is asked for.</summary>
    public void ShowSystemLoadingPopup(bool show)
    {
        if (systemLoading is null || systemLoading.IsDestroyed)
        {
            if (!show) return;
            RectTransform overlay = CreateFullScreen(LayerContainer(eUILayer.AlwaysOnTop).Transform, SystemLoadingName);
            overlay.Entity.AddComponent<Image>().Color = SystemLoadingDim;
            systemLoading = overlay.Entity;
        }
        systemLoading.SetActive(show);
        if (show) systemLoading.Transform.SetAsLastSibling();
    }

    public bool IsSystemLoadingScreenShowing() => systemLoading is { IsDestroyed: false, ActiveInHierarchy: true };

    /// <summary>The canvas draws over the whole window; the camera is only remembered.</summary>
    public void SetRenderCamera(Camera camera) => renderCamera = camera;

    /// <summary>A strip of <paramref name="height"/> canvas units along the bottom for a banner.</summary>
    public void SetAdsBannerSize(float height)
    {
        _AdsRectTrans.Set(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, MathF.Max(0f, height)));
    }

    /// <summary>The banner strip as a share (0..1) of the canvas height.</summary>
    public void SetAdsBannerSizeByRatio(float ratio) => SetAdsBannerSize(_UICanvas.Size.Y * Math.Clamp(ratio, 0f, 1f));

    public void SetBannerBackgroundColor(Color color) => BannerBackground().Color = color;

    public void SetBannerBackgroundSprite(Sprite sprite) => BannerBackground().Sprite = sprite;

    /// <summary>Stretches <paramref name="rect"/> over its parent.</summary>
    public void SetFullScreenRect(RectTransform rect) => rect.StretchToFill();

    private Image BannerBackground()
    {
        if (!Alive(bannerBackground)) bannerBackground = _AdsRectTrans.Entity.GetComponent<Image>() ?? _AdsRectTrans.Entity.AddComponent<Image>();
        return bannerBackground!;
    }

    private void UpdateScreenScale()
    {
        float scale = _UICanvas.ScaleFactor;
        ScreenScale = scale > 0f ? Runtime.Screen.Height / scale / ReferenceHeight : 1f;
    }

    private static RectTransform CreateFullScreen(Transform parent, string name)
    {
        Entity entity = parent.Entity.Scene.CreateEntity(name, parent);
        RectTransform rect = entity.GetComponent<RectTransform>() ?? entity.AddComponent<RectTransform>();
        rect.StretchToFill();
        return rect;
    }
}
