using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A talking character's speech bubble, on a canvas of its own under the character so it floats above them on
/// screen. It shows the next line each time it opens and on each tap; a line that names a text of the text
/// table shows in the player's language.
/// </summary>
public sealed class NPCPopup : Behaviour
{
    /// <summary>Where the bubble's tail points: this far above the character, in world units.</summary>
    public static readonly Vector2 AnchorAbove = new(0f, 2.2f);
    private const int BubbleCanvasOrder = -10;
    private static readonly Vector2 BubbleSize = new(620f, 220f);
    private static readonly Vector2 TailSize = new(96f, 64f);
    private static readonly Vector2 AreaSize = new(4f, 4f);
    private const float TextSize = 38f;
    private const float TextMargin = 48f;
    private const float TapArrowSize = 44f;
    /// <summary>How far the tail reaches up under the board, past the board sprite's shadow margin to its outline.</summary>
    private const float TailOverlap = 24f;

    public Label talkText = null!;
    public Button tabButton = null!;
    public NPCManager nPCManager = null!;
    /// <summary>The bubble's board, kept over the character.</summary>
    public RectTransform bubble = null!;

    protected override void Awake()
    {
        if (Alive(tabButton)) tabButton.OnClick.AddListener(ShowNextLine);
    }

    protected override void OnEnable()
    {
        ShowNextLine();
        FollowSpeaker();
    }

    protected override void LateUpdate() => FollowSpeaker();

    public void ShowNextLine()
    {
        if (!Alive(nPCManager) || !Alive(talkText)) return;
        string? line = nPCManager.GetTalkValue();
        if (line is null)
        {
            talkText.Text = "";
            return;
        }
        string translated = TextLookup.LocalizeString(line);
        talkText.Text = translated.Length > 0 ? translated : line;
    }

    /// <summary>Puts the bubble's tail over the character as the camera sees them.</summary>
    private void FollowSpeaker()
    {
        if (!Alive(bubble) || !Alive(nPCManager)) return;
        Camera? camera = Runtime.Rendering.MainCamera;
        Canvas? canvas = Canvas.RootOf(bubble.Transform);
        if (camera is null || canvas is null) return;
        Vector2 pixel = camera.WorldToScreen(nPCManager.Transform.Position + AnchorAbove, Runtime.Screen);
        bubble.Transform.Position = canvas.ScreenToCanvas(pixel);
    }

    /// <summary>The character's area with its bubble, for levels to place.</summary>
    public static void Register(Runtime runtime) => runtime.Resources.Register(NPCManager.TemplateName, Build);

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity area = runtime.CreateEntity(NPCManager.TemplateName, parent);
        BoxCollider box = area.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = AreaSize;
        NPCManager manager = area.AddComponent<NPCManager>();

        var ui = new UiFactory();
        Canvas canvas = UiFactory.Canvas(area.Transform, "Speech bubble", BubbleCanvasOrder);
        canvas.Entity.SetActive(false);
        RectTransform root = canvas.RectTransform;
        // The bubble hangs from its tail's tip, so placing it at the anchor point puts the tip there.
        RectTransform holder = UiFactory.Element(root, "Bubble", new Vector2(0.5f, 0.5f), Vector2.Zero,
            BubbleSize + new Vector2(0f, TailSize.Y - TailOverlap));
        holder.Pivot = new Vector2(0.5f, 0f);
        Image board = ui.Image(holder, ArtNames.Panel, UiFactory.TopMiddle, Vector2.Zero, BubbleSize, "Board");
        board.RaycastTarget = true;
        Button tap = board.Entity.AddComponent<Button>();
        tap.PressedScale = WidgetStyle.ButtonPressedScale;
        Image tail = ui.Image(holder, HudPainters.BubbleTail, UiFactory.BottomMiddle, Vector2.Zero, TailSize, "Tail");
        tail.Transform.SetAsFirstSibling();
        Label text = UiFactory.Text(board.RectTransform, "Talk", "", TextSize, WidgetStyle.DarkText, UiFactory.Middle,
            new Vector2(0f, 4f), BubbleSize - new Vector2(TextMargin * 2f, TextMargin));
        text.BestFit = true;
        text.MinFontSize = TextSize * 0.6f;
        Image arrow = ui.Image(board.RectTransform, HudPainters.HintArrow, new Vector2(1f, 0f),
            new Vector2(-TextMargin, TextMargin * 0.6f), new Vector2(TapArrowSize), "Tap");
        arrow.Color = new Color(255, 255, 255, 220);

        NPCPopup popup = canvas.Entity.AddComponent<NPCPopup>();
        popup.talkText = text;
        popup.tabButton = tap;
        popup.nPCManager = manager;
        popup.bubble = holder;
        manager.npcPopup = canvas.Entity;
        return area;
    }
}
