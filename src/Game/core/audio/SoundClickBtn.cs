using EmberIsles.Engine;
using EmberIsles.Engine.UI;

namespace EmberIsles.Game;

/// <summary>Listens to the clicks of the button on its object and does nothing with them; the button's own handler plays the click.</summary>
public sealed class SoundClickBtn : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<Button>() is { } button) button.OnClick.AddListener(OnClick);
        else Log.Warning($"SoundClickBtn '{Name}' has no button on its object.");
    }

    private void OnClick()
    {
    }
}
