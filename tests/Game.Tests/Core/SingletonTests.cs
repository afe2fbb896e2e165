/*
 * Checks the singleton base classes, each through a small private subclass, for how the shared
 * instance is found, created and replaced. They differ most when no instance exists: the scene and
 * resource kinds log an error and create one, the quiet and plain kinds create one without
 * complaint, and the manual kind and the data asset give null. Tests make an instance go away by
 * destroying its entity and ticking, by Restart, or by resetting the statics.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Core;

public class SingletonTests : GameTestBase
{
    /// <summary>
    /// Each class passes itself as the type argument, which in C# gives it its own copy of the base
    /// class's static fields.
    /// </summary>
    private sealed class SceneService : SingletonBehaviour<SceneService> { }
    private sealed class Owner : ManualSingletonMono<Owner> { }
    private sealed class QuietService : SingletonMono<QuietService> { }
    private sealed class PlainService : Singleton<PlainService> { }
    private sealed class Dialog : SingletonResource<Dialog> { }
    private sealed class Tuning : SingletonScriptableObject<Tuning>
    {
        public int speed = 1;
    }

    [Fact]
    public void A_missing_scene_service_logs_and_creates_itself_once()
    {
        SceneService first = SceneService.Instance;

        Assert.Equal("SceneService", first.Name);
        // The second read returns the cached object, so the error below is logged once, not twice.
        Assert.Same(first, SceneService.Instance);
        Assert.Equal(new[] { "SceneServiceis nothing" }, Logs.Errors);
    }

    [Fact]
    public void A_second_scene_service_destroys_its_own_component_but_not_its_object()
    {
        SceneService first = Runtime.CreateEntity("first").AddComponent<SceneService>();
        Entity secondEntity = Runtime.CreateEntity("second");
        secondEntity.AddComponent<SceneService>();
        Tick();

        Assert.Same(first, SceneService.Instance);
        Assert.False(secondEntity.IsDestroyed);
        // Only the duplicate component is gone; its entity remains, along with whatever else it
        // might carry.
        Assert.Null(secondEntity.GetComponent<SceneService>());
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_destroyed_cached_service_is_looked_up_again()
    {
        SceneService first = Runtime.CreateEntity("first").AddComponent<SceneService>();
        Assert.Same(first, SceneService.Instance);
        Runtime.Destroy(first.Entity);
        Tick();

        SceneService second = Runtime.CreateEntity("second").AddComponent<SceneService>();

        // The destroyed instance is not handed out. The lookup finds the new one in the scene, so
        // nothing is created or logged.
        Assert.Same(second, SceneService.Instance);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void The_first_manual_instance_wins_and_a_copy_never_takes_over()
    {
        Assert.Null(Owner.I);
        Owner first = Runtime.CreateEntity("first").AddComponent<Owner>();
        Owner copy = Runtime.CreateEntity("copy").AddComponent<Owner>();
        Assert.Same(first, Owner.I);
        Assert.Same(first, Owner.instance);

        Runtime.Destroy(first.Entity);
        Tick();

        // The copy lost when it was added and is not reconsidered, though it is still alive. Only
        // an owner added afterwards takes the place.
        Assert.Null(Owner.I);
        Assert.False(Owner.IsInstanceValid());
        Assert.True(copy.IsAlive);
        Owner later = Runtime.CreateEntity("later").AddComponent<Owner>();
        Assert.Same(later, Owner.I);
    }

    [Fact]
    public void A_quiet_service_is_found_in_the_scene_or_made_without_a_log()
    {
        QuietService made = QuietService.I;
        Assert.Equal("[@QuietService]", made.Name);
        Assert.Same(made, QuietService.instance);
        Assert.True(QuietService.IsInstanceValid());

        Restart();
        QuietService placed = Runtime.CreateEntity("placed").AddComponent<QuietService>();
        Assert.Same(placed, QuietService.I);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_plain_service_is_one_object_until_the_statics_are_reset()
    {
        PlainService first = PlainService.I;
        Assert.Same(first, PlainService.instance);

        // A plain service belongs to no entity, so resetting the statics is what makes the next
        // read build a new object.
        GameStatics.ResetAll();

        Assert.NotSame(first, PlainService.I);
    }

    [Fact]
    public void A_resource_service_is_built_from_its_path_and_survives_scene_changes()
    {
        // The path is a prefix: with the type name added it gives Popups/Dialog, the key
        // registered below. The entity's different name, Dialog frame, later shows that the
        // factory was used.
        Dialog.path = "Popups/";
        Runtime.Resources.Register("Popups/Dialog", (runtime, parent) =>
        {
            Entity entity = runtime.CreateEntity("Dialog frame");
            entity.AddComponent<Dialog>();
            return entity;
        });
        Runtime.Scenes.Register("Elsewhere", _ => { });

        Dialog dialog = Dialog.Instance;
        Runtime.Scenes.Load("Elsewhere");

        Assert.Equal("Dialog frame", dialog.Name);
        Assert.True(dialog.IsAlive);
        Assert.Same(dialog, Dialog.Instance);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_resource_service_without_its_resource_logs_and_is_made_bare()
    {
        // No path is set in this test, so the resource is looked up by the type name alone, as the
        // logged 'Dialog' shows.
        Dialog dialog = Dialog.Instance;

        Assert.True(dialog.IsAlive);
        Assert.Contains(Logs.Errors, line => line.Contains("'Dialog'"));
    }

    [Fact]
    public void A_data_asset_is_read_from_the_data_folder_and_is_empty_when_absent()
    {
        // A missing file gives null without an error, and the miss is not remembered: once
        // Tuning.json exists, the next read loads it and replaces the default speed of 1 with 3.
        Assert.Null(Tuning.Instance);
        Assert.Empty(Logs.Errors);

        Directory.CreateDirectory(Path.Combine(ContentPath, "Data"));
        File.WriteAllText(Path.Combine(ContentPath, "Data", "Tuning.json"), "{\"speed\":3}");

        Assert.Equal(3, Tuning.Instance!.speed);
    }
}
