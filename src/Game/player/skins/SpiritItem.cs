using EmberIsles.Engine;
using EmberIsles.Engine.UI;

namespace EmberIsles.Game;

/// <summary>A decoration of the skin screen that answers a tap with the click feedback and nothing else.</summary>
public sealed class SpiritItem : Behaviour
{
    public Button button = null!;

    protected override void Awake()
    {
        if (Alive(button)) button.OnClick.AddListener(ClickFeedback.Play);
    }
}
