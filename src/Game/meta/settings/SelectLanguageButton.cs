using EmberIsles.Engine;
using EmberIsles.Engine.UI;

namespace EmberIsles.Game;

/// <summary>One button of the language popup: the language it chooses, its button and its face.</summary>
public sealed class SelectLanguageButton : Behaviour
{
    public LocallizeType locallizeType;
    public Button button = null!;
    public Image image = null!;

    public Button Button => button;
    public Image Image => image;
    public LocallizeType LocallizeType => locallizeType;
}
