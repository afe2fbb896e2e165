/*
 * Checks how skeleton JSON becomes SkeletonData and how faults in it are reported. The first two
 * tests go through Parse, which takes the text and a file name for its messages, and the last goes
 * through Load and TryLoad on a real folder. Load faults surface as SkeletonFormatException with
 * the file name in front, so the message texts asserted here are part of the loader's contract.
 */
namespace EmberIsles.Engine.Tests.Animation;

[Collection(LogWritingCollection.Name)]
public class SkeletonLoaderTests
{
    [Fact]
    public void The_fixture_loads_with_its_bones_slots_skins_and_animations()
    {
        SkeletonData data = SkeletonFixture.Data();
        Assert.Equal(new[] { "root", "body", "arm" }, data.Bones.Select(b => b.Name));
        // The parent must be the very same object as the listed bone, not an equal copy, so that
        // links and list agree.
        Assert.Same(data.FindBone("body"), data.FindBone("arm")!.Parent);
        Assert.Equal(1f, data.FindBone("arm")!.Length);
        // Sorted before comparing, so the test does not depend on the order in which the skins are
        // stored.
        Assert.Equal(new[] { "default", "gold" }, data.Skins.Keys.Order());
        // Both durations come from the stated value: walk's last event is at 0.5 s and attack's at
        // 0.3 s, earlier than the 1 s and 0.5 s expected.
        Assert.Equal(1f, data.FindAnimation("walk")!.Duration);
        Assert.Equal(0.5f, data.FindAnimation("attack")!.Duration);
        Assert.Equal("left", data.FindAnimation("walk")!.Events[1].String);
    }

    /// <summary>
    /// Each row is a small file with a fault and the part of the message that must name it. Order
    /// counts as well as presence: a parent has to be listed before its child, so 'arm' fails
    /// although 'body' follows, and key times may not go backwards, so 0.5 after 1 fails. A stated
    /// duration must reach the last key, and an attachment must exist in some skin for that same
    /// slot.
    /// </summary>
    [Theory]
    [InlineData("""{ "bones": [ { "name": "root" } """, "not valid JSON at line 1")]
    [InlineData("""{ "slots": [] }""", "the top level has no 'bones'")]
    [InlineData("""{ "bones": [] }""", "'bones' is empty")]
    [InlineData("""{ "bones": [ { "name": "arm", "parent": "body" }, { "name": "body" } ] }""", "bone 'arm' has parent 'body', which is not a bone listed before it")]
    [InlineData("""{ "bones": [ { "name": "a" }, { "name": "a" } ] }""", "two bones are named 'a'")]
    [InlineData("""{ "bones": [ { "name": "a", "x": "left" } ] }""", "bone 'a'.x should be a number but is text")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "b" } ] }""", "slot 's' is on bone 'b', which does not exist")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a", "color": "red" } ] }""", "slot 's'.color is not a colour")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "skins": { "default": { "hat": { "hat": "hat" } } } }""", "skin 'default' names slot 'hat', which does not exist")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "run": { "bones": { "leg": { "rotate": [ { "time": 0 } ] } } } } }""", "animation 'run' keys bone 'leg', which does not exist")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "run": { "bones": { "a": { "rotate": [ { "time": 1 }, { "time": 0.5 } ] } } } } }""", "rotate[1] time 0.5 comes before the previous key's 1")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "run": { "bones": { "a": { "spin": [ { "time": 0 } ] } } } } }""", "has 'spin' keys; use rotate, translate or scale")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "run": { "bones": { "a": { "rotate": [ { "time": 0, "curve": "wobbly" } ] } } } } }""", "rotate[0] has curve 'wobbly'")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "run": { "duration": 0.5, "events": [ { "time": 1, "name": "e" } ] } } }""", "animation 'run' has duration 0.5 but keys up to 1")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "run": { "events": [ { "time": 0.2 } ] } } }""", "events[0] needs a non-empty 'name'")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a", "attachment": "hat" } ] }""", "slot 's' shows attachment 'hat', which no skin has for that slot")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a" } ], "animations": { "run": { "slots": { "s": { "attachment": [ { "time": 0, "name": "hat" } ] } } } } }""", "attachment[0] shows attachment 'hat', which no skin has for slot 's'")]
    public void A_broken_file_names_the_file_and_the_fault(string json, string expected)
    {
        // The name is only a label here, as Parse works on the text and no hero.json is read.
        var error = Assert.Throws<SkeletonFormatException>(() => SkeletonLoader.Parse(json, "hero.json"));
        Assert.Equal("hero.json", error.FileName);
        Assert.StartsWith("hero.json: ", error.Message);
        // Looks for a fragment, so wording around it may change, but the element and the fault
        // must stay named.
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Loading_by_name_reads_the_content_folder_and_a_missing_file_is_a_clear_error()
    {
        // The random part keeps parallel or repeated runs from sharing a folder.
        string content = Path.Combine(Path.GetTempPath(), "skeleton-loader-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(content, SkeletonLoader.Folder));
        try
        {
            File.WriteAllText(Path.Combine(content, SkeletonLoader.Folder, "hero.json"), SkeletonFixture.Json);
            var runtime = new Runtime(new RuntimeOptions { ContentDirectory = content });

            // The name is passed without its extension; the loader adds ".json", as the message
            // for "ghost" shows. Three bones prove that the fixture's file was read.
            Assert.Equal(3, SkeletonLoader.Load(runtime.Resources, "hero").Bones.Count);
            // A missing file gives the loader's own exception from Load, and null from TryLoad, so
            // callers choose between failing and going on without it.
            var missing = Assert.Throws<SkeletonFormatException>(() => SkeletonLoader.Load(runtime.Resources, "ghost"));
            Assert.Equal("ghost.json: the file does not exist", missing.Message);
            Assert.Null(SkeletonLoader.TryLoad(runtime.Resources, "ghost"));
            // A name with parent-folder steps must end in the same exception type, not in data or
            // another kind of error.
            Assert.Throws<SkeletonFormatException>(() => SkeletonLoader.Load(runtime.Resources, "../../etc/passwd"));
        }
        finally { Directory.Delete(content, recursive: true); }
    }
}
