/*
 * Checks the shipped sound table against the clips that SoundBank makes, and the table parser
 * against damaged input. The shipped table is parsed once, with SoundBank.Shared turning clip
 * names into clips, and the tests over real rows share that result. Level and edge measures come
 * from SoundFixtures. The parser tests feed JSON directly and read the log lines that start with
 * "Sound:".
 */
using EmberIsles.Engine;
using EmberIsles.Game.Sound;
using static EmberIsles.Game.Tests.Sound.SoundFixtures;

namespace EmberIsles.Game.Tests.Sound;

public class ClipTableTests
{
    /// <summary>The clip names the game's code asks for by key; "AudioNull" deliberately has no row, so it plays nothing.</summary>
    public static readonly TheoryData<string> NamesTheCodePlays = new()
    {
        "Bg_1", "ButtonClick", "PlayerJump", "CoinCollect", "StarCollect", "CheckPoint", "Attack1", "Attack2", "Attack3",
        "Hit", "Dash", "FireRiddingAttack", "CoinCollectUI",
    };

    /// <summary>
    /// Lazy and static because xUnit creates a new instance of the class for each test case, and
    /// the table would otherwise be parsed again each time.
    /// </summary>
    private static readonly Lazy<List<AudioClipData>> shipped = new(() =>
        ClipTable.Parse(File.ReadAllText(Path.Combine(ContentFolder, ClipTable.ContentPath)), SoundBank.Shared));

    /// <summary>
    /// Builds the cases from the table itself, so a row added to the file is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> ShippedRows()
    {
        var data = new TheoryData<string>();
        foreach (AudioClipData row in shipped.Value) data.Add(row.name);
        return data;
    }

    /// <summary>
    /// Takes the first row of that name and throws if there is none, which fails the calling test.
    /// </summary>
    private static AudioClipData Row(string name) => shipped.Value.First(r => r.name == name);

    [Theory]
    [MemberData(nameof(NamesTheCodePlays))]
    public void Every_name_the_code_plays_has_a_row_with_a_clip(string name)
    {
        AudioClipData row = Row(name);
        Assert.NotNull(row.clip);
        // The lower bound catches a row that has a clip but is turned down too far to hear.
        Assert.InRange(row.volume, 0.05f, 1f);
        Assert.Equal(1f, row.pitch);
    }

    [Fact]
    public void Every_clip_the_synthesiser_makes_has_exactly_one_row_and_rows_match_their_clips()
    {
        List<AudioClipData> rows = shipped.Value;
        // Both lists are sorted, so file order does not matter, while a missing, extra or
        // duplicate row makes them differ.
        Assert.Equal(SoundBank.Shared.Names.OrderBy(n => n), rows.Select(r => r.name).OrderBy(n => n));
        foreach (AudioClipData row in rows)
        {
            Assert.NotNull(row.clip);
            Assert.Equal(row.name, row.clip!.Name);
            // A row must loop exactly when its recipe is music or its name is one of the two
            // sustained effects; a looping flag on another effect fails as well.
            Assert.Equal(SoundBank.Shared.Recipe(row.name)!.IsMusic || row.name is SoundNames.FireRiddingAttack or SoundNames.BossWarning, row.loop);
        }
    }

    [Theory]
    [MemberData(nameof(ShippedRows))]
    public void Clip_is_audible_below_full_scale_and_clean_at_its_edges(string name)
    {
        AudioClip clip = Row(name).clip!;

        Assert.InRange(PeakDecibels(clip), -12f, -2.5f);
        Assert.True(RmsDecibels(clip) > -30f, $"{name} is nearly silent ({RmsDecibels(clip):0.0} dBFS RMS)");
        if (Row(name).loop)
        {
            // A loop need not start at zero. Its step from last frame to first just may not exceed
            // the 99th percentile of the steps inside the clip, so the join does not stand out as
            // a click.
            Assert.True(WrapJump(clip) <= StepPercentile(clip, 0.99),
                $"{name} jumps by {WrapJump(clip):0.0000} where it wraps");
        }
        else
        {
            const float nearZero = 0.002f;
            // A one-shot must begin and end within 0.002 of full scale, about 65 in 16-bit sample
            // values, or it would click.
            Assert.InRange(Sample(clip, 0), -nearZero, nearZero);
            Assert.InRange(Sample(clip, clip.Samples.Length - 1), -nearZero, nearZero);
            Assert.InRange(clip.Length, 0.03f, 2f);
        }
    }

    [Fact]
    public void No_two_clips_are_the_same_sound()
    {
        var seen = new Dictionary<string, string>();
        foreach (string name in SoundBank.Shared.Names)
        {
            AudioClip clip = SoundBank.Shared.Get(name)!;
            // The length plus every 97th sample, at most 400 of them, stands for the clip, which
            // keeps the keys short even for long tunes.
            string fingerprint = $"{clip.Samples.Length}:{string.Join(",", clip.Samples.Where((_, i) => i % 97 == 0).Take(400))}";
            Assert.False(seen.TryGetValue(fingerprint, out string? twin), $"{name} sounds exactly like {twin}");
            seen[fingerprint] = name;
        }
    }

    [Fact]
    public void Rows_keep_file_order_and_bad_rows_are_reported_not_fatal()
    {
        const string json = """
            [
              {"name":"Hit","clip":"Hit","volume":0.5,"pitch":1,"loop":false},
              {"name":"Hit","clip":"Dash","volume":0.9,"pitch":1.2,"loop":false},
              {"clip":"Hit"},
              {"name":"Ghost","clip":"NoSuchClip"},
              {"name":"Loud","clip":"Hit","volume":-3,"pitch":0}
            ]
            """;
        using LogCapture log = CaptureLog("Sound:");

        List<AudioClipData> rows = ClipTable.Parse(json, SoundBank.Shared);

        // Five objects give four rows: the nameless one is dropped, both Hit rows stay, Ghost
        // stays with a null clip, and Loud's volume of -3 and pitch of 0 both become 1.
        Assert.Equal(new[] { "Hit", "Hit", "Ghost", "Loud" }, rows.Select(r => r.name));
        Assert.Same(SoundBank.Shared.Get("Hit"), rows[0].clip);
        Assert.Equal(0.5f, rows[0].volume);
        Assert.Same(SoundBank.Shared.Get("Dash"), rows[1].clip);
        Assert.Null(rows[2].clip);
        Assert.Equal((1f, 1f), (rows[3].volume, rows[3].pitch));
        Assert.Equal(4, log.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    /// <summary>
    /// The cases include text cut off in the middle of an object, a single object where an array
    /// belongs, and a JSON null. Parse must return an empty list and not throw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("[{\"name\":")]
    [InlineData("{\"name\":\"Hit\"}")]
    [InlineData("null")]
    public void Missing_or_damaged_table_gives_an_empty_table_and_an_error(string? json)
    {
        using LogCapture log = CaptureLog("Sound:");
        Assert.Empty(ClipTable.Parse(json, SoundBank.Shared));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
    }
}
