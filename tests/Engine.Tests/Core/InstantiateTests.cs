/*
 * Checks what Runtime.Instantiate carries over from a template entity to its copy, using a Guard
 * behaviour whose fields cover each case. One test copies an inactive template and activates the
 * copy later; the other copies an active template, whose copy has to awake inside the Instantiate
 * call.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.Core;

public class InstantiateTests
{
    [Serializable]
    public sealed class Health
    {
        public int Current = 10;
    }

    private sealed class Guard : Behaviour
    {
        public Health Health = new();
        public Transform? Weapon;
        public Transform? Outside;
        public List<Transform> Points = new();
        /// <summary>
        /// Left out of the copy, so a copy counts its own Awake calls from zero and not on top of
        /// the template's.
        /// </summary>
        [NotCopied] public int AwakeCount;
        /// <summary>
        /// Taken during Awake, which shows whether the requested position was applied before the
        /// hook ran.
        /// </summary>
        public Vector2 PositionAtAwake;
        protected override void Awake()
        {
            AwakeCount++;
            PositionAtAwake = Transform.Position;
        }
    }

    [Fact]
    public void Copies_remap_inner_references_keep_outer_ones_and_never_share_records()
    {
        var runtime = new Runtime();
        Entity outside = runtime.CreateEntity("outside");
        Entity template = runtime.CreateEntity("guard");
        // Deactivated before Guard is added, so the template's Awake does not run and its count is
        // still 0 at the end.
        template.SetActive(false);
        Entity weapon = runtime.CreateEntity("weapon", template.Transform);
        var guard = template.AddComponent<Guard>();
        guard.Weapon = weapon.Transform;
        guard.Outside = outside.Transform;
        guard.Points.Add(weapon.Transform);
        guard.Health.Current = 7;

        Entity copy = runtime.Instantiate(template, new Vector2(3, 4));
        copy.SetActive(true);
        var copied = copy.GetComponent<Guard>()!;

        Assert.NotSame(guard, copied);
        // Weapon pointed at the template's own child, so in the copy it must point at the copy's
        // child; Outside lies beyond the copied tree and keeps its target.
        Assert.Same(copy.Transform.GetChild(0), copied.Weapon);
        Assert.Same(outside.Transform, copied.Outside);
        Assert.NotSame(guard.Points, copied.Points);
        Assert.Same(copied.Weapon, copied.Points[0]);
        Assert.NotSame(guard.Health, copied.Health);
        Assert.Equal(7, copied.Health.Current);
        Assert.Equal(1, copied.AwakeCount);
        Assert.Equal(new Vector2(3, 4), copied.PositionAtAwake);
        Assert.Equal(0, guard.AwakeCount);
        Assert.False(template.ActiveSelf);
    }

    [Fact]
    public void Active_template_copy_awakes_at_once_with_its_fields_in_place()
    {
        var runtime = new Runtime();
        Entity template = runtime.CreateEntity("guard");
        template.AddComponent<Guard>().Health.Current = 3;
        Entity copy = runtime.Instantiate(template);
        var copied = copy.GetComponent<Guard>()!;
        Assert.True(copy.ActiveInHierarchy);
        // No tick has run, so this Awake came from Instantiate itself.
        Assert.Equal(1, copied.AwakeCount);
        Assert.Equal(3, copied.Health.Current);
        Assert.Contains(copy, runtime.Scenes.Active.Roots);
    }
}
