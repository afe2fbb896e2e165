using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The five on-screen control buttons of the gameplay screen. Each press and release of LEFT, RIGHT, JUMP, DASH
/// and ATTACK is written to the hero's input flags and to this screen's own copy, which decides whether a press
/// or release counts: a second press of a held button, or a release of one that is up, changes nothing. While
/// held a button's icon turns <see cref="colorDown"/> and grows to <see cref="scaleClick"/>; released it goes
/// back. At the start of a level the player's progress decides which buttons and hint markers show; a level's
/// tutorial area reveals ATTACK or DASH through <see cref="EventID.ShowButton"/>.
/// </summary>
public sealed class ControllUIButton : Behaviour
{
    /// <summary>Progress levels at which the layout changes: the first shows the movement hints, the second adds ATTACK.</summary>
    public const int FirstLevel = 1, AttackLevel = 2;
    /// <summary>The reveal parameter that means ATTACK; any other means DASH.</summary>
    public const int RevealAttackId = 0;
    /// <summary>A revealed button pops in from this scale.</summary>
    public const float RevealStartScale = 0.4f;
    public const float RevealSeconds = 0.35f;

    public Entity tutLeft = null!;
    public Entity tutRight = null!;
    public Entity tutJump = null!;
    public Entity tutDash = null!;
    public Entity tutAttack = null!;
    public Entity leftObj = null!;
    public Entity rightObj = null!;
    public Entity jumpObj = null!;
    public Entity dashObj = null!;
    public Entity attackObj = null!;
    public Image iconLeft = null!;
    public Image iconRight = null!;
    public Image iconJump = null!;
    public Image iconAttack = null!;
    public Image iconDash = null!;
    public bool leftClick;
    public bool rightClick;
    public bool jumpClick;
    public bool dashClick;
    public bool attackClick;
    public Color colorDown = new(255, 255, 255, 150);
    public Color colorUp = new(255, 255, 255, 80);
    public Vector2 scaleClick = new(1.15f, 1.15f);
    /// <summary>Seconds of the press and release scale tweens.</summary>
    public float timeScale = 0.05f;

    [NotCopied] private InputManager? heroInput;

    /// <summary>The five buttons; the on-screen buttons' events and the keyboard map onto these.</summary>
    public enum Control { Left, Right, Jump, Dash, Attack }

    protected override void OnEnable()
    {
        this.RegisterListener(EventID.ShowButton, OnShowButton);
    }

    protected override void Start() => ApplyLevelLayout(CurrentProgressLevel());

    protected override void OnDisable()
    {
        // A hidden button hears no release for a finger still on it, so let go of everything here; otherwise the
        // hero would keep running after the screen is gone.
        ReleaseAll();
    }

    // ---- the ten handlers -------------------------------------------------------------------------------------

    public void LeftButtonDown() => Press(Control.Left);
    public void LeftButtonUp() => Release(Control.Left);
    public void RightButtonDown() => Press(Control.Right);
    public void RightButtonUp() => Release(Control.Right);
    public void JumpButtonDown() => Press(Control.Jump);
    public void JumpButtonUp() => Release(Control.Jump);
    public void DashButtonDown() => Press(Control.Dash);
    public void DashButtonUp() => Release(Control.Dash);
    public void AttackButtonDown() => Press(Control.Attack);
    public void AttackButtonUp() => Release(Control.Attack);

    /// <summary>Shows ATTACK and its hint for id 0, DASH and its hint for any other id.</summary>
    public void ShowButtonTutorial(int id)
    {
        bool attack = id == RevealAttackId;
        Reveal(attack ? attackObj : dashObj);
        SetShown(attack ? tutAttack : tutDash, true);
    }

    /// <summary>Which buttons and hints show for a player whose progress is <paramref name="progressLevel"/>.</summary>
    public void ApplyLevelLayout(int progressLevel)
    {
        if (progressLevel == FirstLevel)
        {
            SetShown(tutLeft, true);
            SetShown(tutRight, true);
            SetShown(tutJump, true);
            return;
        }
        SetShown(tutLeft, false);
        SetShown(tutRight, false);
        SetShown(tutJump, false);
        SetShown(tutAttack, false);
        SetShown(attackObj, true);
        if (progressLevel == AttackLevel) return;
        SetShown(tutDash, false);
        SetShown(dashObj, true);
    }

    /// <summary>The screen's own record of whether the button is held.</summary>
    public bool IsHeld(Control control) => control switch
    {
        Control.Left => leftClick,
        Control.Right => rightClick,
        Control.Jump => jumpClick,
        Control.Dash => dashClick,
        _ => attackClick,
    };

    public void ReleaseAll()
    {
        for (Control control = Control.Left; control <= Control.Attack; control++) Release(control);
    }

    // ---- pressing and releasing -------------------------------------------------------------------------------

    private void Press(Control control)
    {
        if (IsHeld(control)) return;
        SetHeld(control, true);
        Image? icon = IconOf(control);
        if (Alive(icon))
        {
            icon!.Color = colorDown;
            ScaleIcon(icon, scaleClick);
        }
        Entity? hint = HintOf(control);
        if (hint is { IsDestroyed: false, ActiveSelf: true }) hint.SetActive(false);
    }

    private void Release(Control control)
    {
        if (!IsHeld(control)) return;
        SetHeld(control, false);
        Image? icon = IconOf(control);
        if (!Alive(icon)) return;
        icon!.Color = colorUp;
        ScaleIcon(icon, Vector2.One);
    }

    private void ScaleIcon(Image icon, Vector2 to)
    {
        Transform t = icon.Transform;
        t.KillTweens();
        // Real time: a finger lifted while the game is paused still lets the button go at once.
        t.TweenScale(to, timeScale).SetEase(Ease.Linear).SetUnscaled();
    }

    private void SetHeld(Control control, bool held)
    {
        switch (control)
        {
            case Control.Left: leftClick = held; break;
            case Control.Right: rightClick = held; break;
            case Control.Jump: jumpClick = held; break;
            case Control.Dash: dashClick = held; break;
            default: attackClick = held; break;
        }
        WriteHero(control, held);
    }

    /// <summary>The hero's input flags: the same flag as the screen's, set on press and cleared on release.</summary>
    private void WriteHero(Control control, bool held)
    {
        InputManager? input = HeroInput();
        if (input is null) return;
        switch (control)
        {
            case Control.Left: input.SetLeftClick(held); break;
            case Control.Right: input.SetRightClick(held); break;
            case Control.Jump: input.SetJumpClick(held); break;
            case Control.Dash: input.SetDashClick(held); break;
            default: input.SetAttackClick(held); break;
        }
    }

    /// <summary>The hero's input, found once per hero; none in a scene without a hero.</summary>
    private InputManager? HeroInput()
    {
        if (Alive(heroInput)) return heroInput;
        Player? player = Runtime.FindObjectOfType<Player>();
        heroInput = player?.characterMovement2D?.inputManager;
        return Alive(heroInput) ? heroInput : null;
    }

    private Image? IconOf(Control control) => control switch
    {
        Control.Left => iconLeft,
        Control.Right => iconRight,
        Control.Jump => iconJump,
        Control.Dash => iconDash,
        _ => iconAttack,
    };

    private Entity? HintOf(Control control) => control switch
    {
        Control.Left => tutLeft,
        Control.Right => tutRight,
        Control.Jump => tutJump,
        Control.Dash => tutDash,
        _ => tutAttack,
    };

    // ---- showing --------------------------------------------------------------------------------------------

    private void Reveal(Entity? button)
    {
        if (button is null || button.IsDestroyed || button.ActiveSelf) return;
        button.SetActive(true);
        Transform t = button.Transform;
        t.KillTweens();
        t.LocalScale = new Vector2(RevealStartScale);
        t.TweenScale(Vector2.One, RevealSeconds).SetEase(Ease.OutBack).SetUnscaled();
    }

    private static void SetShown(Entity? entity, bool shown)
    {
        if (entity is { IsDestroyed: false } && entity.ActiveSelf != shown) entity.SetActive(shown);
    }

    private static int CurrentProgressLevel() => Gamedata.I is { Data: not null } data ? data.CurrentLevel : FirstLevel;

    private void OnShowButton(Component? sender, object? param)
    {
        if (param is int id) ShowButtonTutorial(id);
        else Log.Warning($"ControllUIButton: a button reveal came without a button index ({param ?? "nothing"}); ignored.");
    }
}
