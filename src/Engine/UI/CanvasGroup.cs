namespace EmberIsles.Engine.UI;

/// <summary>
/// Settings for a whole part of the UI tree: <see cref="Alpha"/> multiplies down through nested groups,
/// <see cref="Interactable"/> false makes every widget below ignore input (they still catch pointers), and
/// <see cref="BlocksRaycasts"/> false lets pointers pass through everything below to what lies under it.
/// A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alpha = 1f;

    /// <summary>0..1.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>False when a live group on <paramref name="transform"/> or above turns interaction off.</summary>
    public static bool AllowsInteraction(Transform transform)
    {
        for (Transform? t = transform; t is not null; t = t.Parent)
        {
            IReadOnlyList<Component> components = t.Entity.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { IsActiveAndEnabled: true, Interactable: false }) return false;
        }
        return true;
    }
}
