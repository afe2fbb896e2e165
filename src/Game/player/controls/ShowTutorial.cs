using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A tutorial area in a level: the first collider to enter it reveals a control button on the gameplay screen
/// (ATTACK for <see cref="idButton"/> 0, DASH for any other) through <see cref="EventID.ShowButton"/>. It fires
/// once. Levels place it as the template "ShowTutorial"; a map sets <c>idButton</c> and <c>BoxCollider.Size</c>.
/// </summary>
public sealed class ShowTutorial : Behaviour
{
    public const string TemplateName = "ShowTutorial";
    /// <summary>A band the hero cannot jump over: narrow, and taller than any jump.</summary>
    public static readonly Vector2 DefaultSize = new(1.5f, 12f);

    public int idButton;
    public bool isDone;

    /// <summary>An invisible trigger: no pictures or sounds of its own (the hint it shows is the control pad's).</summary>
    public static readonly Kind Declaration = new Kind(nameof(ShowTutorial)).Template(TemplateName, Build);

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity area = runtime.CreateEntity(TemplateName, parent);
        BoxCollider box = area.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = DefaultSize;
        area.AddComponent<ShowTutorial>();
        return area;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isDone) return;
        isDone = true;
        this.PostEvent(EventID.ShowButton, idButton);
    }
}
