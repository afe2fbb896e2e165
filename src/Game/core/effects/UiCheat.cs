/*
 * Hooks a button to a handler that flips a canvas group's alpha between 0 and 1, and separately
 * deactivates its own object on start.
 */
using EmberIsles.Engine;
using EmberIsles.Engine.UI;

namespace EmberIsles.Game;

/// <summary>The debug overlay: hidden when it starts; its button shows or hides the overlay's contents.</summary>
public sealed class UiCheat : Behaviour
{
    private const float Shown = 1f;
    private const float Hidden = 0f;

    public CanvasGroup? canvasGroup;
    public Button? cheatButton;

    protected override void Awake()
    {
        if (Alive(cheatButton)) cheatButton!.OnClick.AddListener(CheatClick);
    }

    protected override void Start()
    {
        // CheatClick changes only the group's alpha, so it does not undo this; the object must be
        // activated elsewhere.
        Entity.SetActive(false);
    }

    public void CheatClick()
    {
        ClickFeedback.Play();
        if (!Alive(canvasGroup))
        {
            Log.Warning($"UiCheat '{Name}' has no canvas group to show or hide.");
            return;
        }
        // Only an alpha of exactly 1 counts as shown: a group at 0.5 goes to 1 first, then to 0 on
        // the next click.
        canvasGroup!.Alpha = canvasGroup.Alpha == Shown ? Hidden : Shown;
    }
}
