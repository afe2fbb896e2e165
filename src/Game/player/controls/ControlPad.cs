using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Builds the on-screen controls of the gameplay screen: big see-through round buttons, LEFT and RIGHT in the
/// bottom-left corner, JUMP, ATTACK and DASH in the bottom-right, each with its hint marker, all wired to a
/// <see cref="ControllUIButton"/> on the returned root. ATTACK, DASH and every hint start hidden; the
/// controller decides what shows. Sizes and places are reference units of the 1920×1080 canvas, measured from
/// the corner each button hangs from to its centre.
/// </summary>
public static class ControlPad
{
    public const float MoveSize = 210f;
    public const float JumpSize = 236f;
    public const float AttackSize = 196f;
    public const float DashSize = 164f;
    public static readonly Vector2 LeftCentre = new(170f, 160f);
    public static readonly Vector2 RightCentre = new(430f, 160f);
    public static readonly Vector2 JumpCentre = new(-175f, 175f);
    public static readonly Vector2 AttackCentre = new(-435f, 140f);
    public static readonly Vector2 DashCentre = new(-205f, 420f);

    /// <summary>The touch area is a little larger than the drawn disc, so a thumb that lands on its edge still counts.</summary>
    public const float HitShare = 1.12f;
    /// <summary>Glyph size as a share of the button.</summary>
    public const float GlyphShare = 0.56f;
    /// <summary>The glyph stays clear at every state of the disc behind it.</summary>
    public static readonly Color GlyphColor = new(255, 255, 255, 235);
    /// <summary>The hint ring's sprite as a share of the button: its ring then sits just outside the disc.</summary>
    public const float HintRingShare = 1.32f;
    public const float HintArrowSize = 96f;
    /// <summary>Gap between the top of the button and the tip of the hint arrow, at rest.</summary>
    public const float HintArrowGap = 18f;
    public const float HintTextSize = 46f;
    public static readonly Vector2 HintTextBox = new(300f, 70f);

    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>Builds the controls covering <paramref name="parent"/> and returns their controller.</summary>
    public static ControllUIButton Build(RectTransform parent, UiFactory ui)
    {
        RectTransform root = UiFactory.Cover(parent, "Controls");
        RectTransform buttons = UiFactory.Cover(root, "Buttons");
        RectTransform hints = UiFactory.Cover(root, "Hints");
        ControllUIButton controls = root.Entity.AddComponent<ControllUIButton>();

        (controls.leftObj, controls.iconLeft) = MakeButton(ui, controls, buttons, "LEFT", "icon/left", BottomLeft, LeftCentre, MoveSize);
        (controls.rightObj, controls.iconRight) = MakeButton(ui, controls, buttons, "RIGHT", "icon/right", BottomLeft, RightCentre, MoveSize);
        (controls.jumpObj, controls.iconJump) = MakeButton(ui, controls, buttons, "JUMP", "icon/jump", BottomRight, JumpCentre, JumpSize);
        (controls.attackObj, controls.iconAttack) = MakeButton(ui, controls, buttons, "ATTACK", "icon/sword", BottomRight, AttackCentre, AttackSize);
        (controls.dashObj, controls.iconDash) = MakeButton(ui, controls, buttons, "DASH", "icon/dash", BottomRight, DashCentre, DashSize);
        Wire(controls.leftObj, controls.LeftButtonDown, controls.LeftButtonUp);
        Wire(controls.rightObj, controls.RightButtonDown, controls.RightButtonUp);
        Wire(controls.jumpObj, controls.JumpButtonDown, controls.JumpButtonUp);
        Wire(controls.attackObj, controls.AttackButtonDown, controls.AttackButtonUp);
        Wire(controls.dashObj, controls.DashButtonDown, controls.DashButtonUp);
        controls.attackObj.SetActive(false);
        controls.dashObj.SetActive(false);

        controls.tutLeft = MakeHint(ui, hints, "LEFT", BottomLeft, LeftCentre, MoveSize);
        controls.tutRight = MakeHint(ui, hints, "RIGHT", BottomLeft, RightCentre, MoveSize);
        controls.tutJump = MakeHint(ui, hints, "JUMP", BottomRight, JumpCentre, JumpSize);
        controls.tutAttack = MakeHint(ui, hints, "ATTACK", BottomRight, AttackCentre, AttackSize);
        controls.tutDash = MakeHint(ui, hints, "DASH", BottomRight, DashCentre, DashSize);
        return controls;
    }

    /// <summary>A button: an invisible touch area holding the tinted disc, which holds the glyph (so the glyph grows with it but keeps its own colour).</summary>
    private static (Entity Button, Image Icon) MakeButton(UiFactory ui, ControllUIButton controls, RectTransform parent, string name, string glyph,
        Vector2 corner, Vector2 centre, float size)
    {
        RectTransform area = UiFactory.Element(parent, name, corner, Vector2.Zero, new Vector2(size * HitShare));
        area.Set(corner, corner, Middle, centre, new Vector2(size * HitShare));
        Image touch = area.Entity.AddComponent<Image>();
        touch.Color = Color.Transparent;
        area.Entity.AddComponent<Button>();

        Image icon = ui.Image(area, HudPainters.ControlButton, Middle, Vector2.Zero, new Vector2(size), "Icon");
        icon.Color = controls.colorUp;
        Image face = ui.Image(icon.RectTransform, glyph, Middle, Vector2.Zero, new Vector2(size * GlyphShare), "Glyph");
        face.Color = GlyphColor;
        return (area.Entity, icon);
    }

    private static void Wire(Entity buttonObject, Action down, Action up)
    {
        Button button = buttonObject.GetComponent<Button>()!;
        button.OnPointerDown.AddListener(down);
        button.OnPointerUp.AddListener(up);
    }

    /// <summary>A hint marker centred on a button: the ring round it, the arrow and the button's name above it.</summary>
    private static Entity MakeHint(UiFactory ui, RectTransform parent, string key, Vector2 corner, Vector2 centre, float size)
    {
        RectTransform root = UiFactory.Element(parent, "Hint " + key, corner, Vector2.Zero, new Vector2(size));
        root.Set(corner, corner, Middle, centre, new Vector2(size));
        Image ring = ui.Image(root, HudPainters.HintRing, Middle, Vector2.Zero, new Vector2(size * HintRingShare), "Ring");
        float arrowY = size * 0.5f + HintArrowGap + HintArrowSize * 0.5f;
        Image arrow = ui.Image(root, HudPainters.HintArrow, Middle, new Vector2(0f, arrowY), new Vector2(HintArrowSize), "Arrow");
        OutlinedLabel label = OutlinedLabel.Create(root, key, HintTextSize, "Text");
        label.RectTransform.Set(Middle, Middle, Middle, new Vector2(0f, arrowY + HintArrowSize * 0.5f + HintTextBox.Y * 0.5f), HintTextBox);
        label.FitInside(HintTextSize * 0.6f);

        HintMarker marker = root.Entity.AddComponent<HintMarker>();
        marker.key = key;
        marker.ring = ring;
        marker.arrow = arrow.RectTransform;
        marker.label = label;
        root.Entity.SetActive(false);
        return root.Entity;
    }
}
