using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Levels;

/// <summary>Every shipped map passes the content check, and the check names what a damaged map gets wrong.</summary>
public sealed class ContentCheckTests : ShippedGameTestBase
{
    /// <summary>Damaged copies go beside the test's data, which the test base removes.</summary>
    private string Scratch => Path.Combine(DataPath, "maps");

    public static TheoryData<string> ShippedMaps
    {
        get
        {
            var maps = new TheoryData<string>();
            foreach (string path in LevelContentCheck.ShippedMaps(ShippedContent.Folder)) maps.Add(Path.GetFileName(path));
            return maps;
        }
    }

    [Theory]
    [MemberData(nameof(ShippedMaps))]
    public void A_shipped_map_passes_the_content_check(string map)
    {
        List<string> problems = LevelContentCheck.CheckFile(Runtime, Path.Combine(ShippedContent.Folder, LevelContentCheck.LevelFolder, map));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData("\"type\": \"Coin\"", "\"type\": \"Coni\"", "names the template 'Coni', which does not exist")]
    [InlineData("\"name\": \"width\"", "\"name\": \"widht\"", "has a field or property 'widht'")]
    [InlineData("\"name\": \"StartPoint\"", "\"name\": \"Start\"", "no 'StartPoint' marker")]
    [InlineData("\"type\": \"Door\"", "\"type\": \"\"", "no exit door")]
    [InlineData("\"type\": \"StarCollect\"", "\"type\": \"Coin\"", "fewer than the 3 a level pays")]
    public void A_damaged_map_fails_naming_the_map_and_the_fault(string from, string to, string expected)
    {
        string original = File.ReadAllText(Path.Combine(ShippedContent.Folder, LevelContentCheck.LevelFolder, "Level 1.tmj"));
        int at = original.IndexOf(from, StringComparison.Ordinal);
        Assert.True(at >= 0, $"level 1 has no {from} to damage");
        Directory.CreateDirectory(Scratch);
        string damaged = Path.Combine(Scratch, "Level 1.tmj");
        File.WriteAllText(damaged, string.Concat(original.AsSpan(0, at), to, original.AsSpan(at + from.Length)));

        List<string> problems = LevelContentCheck.CheckFile(Runtime, damaged);

        string problem = Assert.Single(problems, p => p.Contains(expected, StringComparison.Ordinal));
        Assert.StartsWith("Level 1.tmj", problem);
    }

    [Fact]
    public void A_reference_to_a_missing_object_fails()
    {
        string original = File.ReadAllText(Path.Combine(ShippedContent.Folder, LevelContentCheck.LevelFolder, "Level 2.tmj"));
        // Every object reference in the map is pointed at an id no object has.
        string damaged = System.Text.RegularExpressions.Regex.Replace(original,
            "(\"type\": \"object\", \"value\": )\\d+", "${1}99999");
        Assert.NotEqual(original, damaged);
        Directory.CreateDirectory(Scratch);
        File.WriteAllText(Path.Combine(Scratch, "Level 2.tmj"), damaged);

        List<string> problems = LevelContentCheck.CheckFile(Runtime, Path.Combine(Scratch, "Level 2.tmj"));

        Assert.Contains(problems, p => p.Contains("points at object 99999, which is not in the map", StringComparison.Ordinal));
    }
}
