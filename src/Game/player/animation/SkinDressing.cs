using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>How a skeleton instance is dressed in a catalogue skin: the same steps for the hero, the rider and every preview.</summary>
public static class SkinDressing
{
    /// <summary>
    /// Takes the skin name, skeleton data and mirror the catalogue gives for <paramref name="id"/>, re-initialises
    /// the instance from that data (dropping its pose and tracks), applies the skin, resets the slots to the setup
    /// pose and poses it at once.
    /// </summary>
    public static void Dress(SkeletonAnimation? instance, int id)
    {
        if (instance is null) return;
        SkinManager catalogue = SkinManager.Instance;
        string? skinName = catalogue.GetSkinName(id);
        SkeletonData? data = catalogue.GetSkeleton(id) ?? instance.Data;
        instance.SkinName = skinName;
        instance.FlipX = catalogue.FlipX(id);
        if (data is null)
        {
            Log.Error($"Skin {id} has no skeleton data; '{instance.Name}' is not dressed.");
            return;
        }
        instance.Initialize(data); // applies SkinName (an unknown name warns and keeps the default skin)
        instance.SetSlotsToSetupPose();
        instance.Refresh();
    }
}
