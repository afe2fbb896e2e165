using System.Globalization;
using System.Text.Json;
using EmberIsles.Desktop;
using EmberIsles.Game;

namespace EmberIsles.AutoPlayer;

/// <summary>
/// The full pass: the bot plays each level from a fresh run with that level unlocked (nothing is recorded) and one
/// row per level is printed: won, the game time from entering the level to the win, deaths (and where the hero
/// fell, for whoever tunes the level), stars and coins of the run. Levels with no map yet are listed as such.
/// </summary>
public sealed class Table
{
    private readonly TextWriter output;

    public Table(TextWriter output) => this.output = output;

    public readonly record struct Row(int Level, bool Won, double Seconds, int Deaths, int Stars, int Coins, string DiedAt);

    /// <summary>Plays <paramref name="levels"/> in order, printing each row as it is known; true when every level was won.</summary>
    public bool Print(IEnumerable<int> levels, string contentFolder)
    {
        output.WriteLine("| level | won | game time | deaths | stars | coins | died at x |");
        output.WriteLine("|---:|:---:|---:|---:|---:|---:|---|");
        int played = 0, won = 0;
        foreach (int level in levels)
        {
            if (!File.Exists(Path.Combine(contentFolder, string.Format(CultureInfo.InvariantCulture, LevelSceneBuilder.FileFormat, level))))
            {
                output.WriteLine($"| {level} | no map | | | | | |");
                continue;
            }
            Row row = Play(level);
            played++;
            if (row.Won) won++;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {row.Level} | {(row.Won ? "yes" : "NO")} | {row.Seconds:0.0} s | {row.Deaths} | {row.Stars} | {row.Coins} | {row.DiedAt} |"));
        }
        output.WriteLine($"{won} of {played} levels won.");
        return won == played;
    }

    public static Row Play(int level, long frameCap = Recorder.FrameCap)
    {
        string work = Directory.CreateTempSubdirectory($"ember-table-{level}-").FullName;
        try
        {
            string data = Path.Combine(work, "data"), trace = Path.Combine(work, "trace.jsonl");
            ReplaySession.PrepareDataDirectory(data, level);
            var bot = new HeroBot();
            int code = Launcher.Run(ReplaySession.Arguments(data, frameCap, trace), TextWriter.Null, TextWriter.Null, bot);
            (int stars, int coins, string diedAt) = Read(trace, level);
            bool won = code == Launcher.Success && bot.Level == level && bot.WonAtFrame is not null;
            double seconds = ((bot.WonAtFrame ?? frameCap) - (bot.EnteredAtFrame ?? 0)) / 60.0;
            return new Row(level, won, seconds, bot.Deaths, stars, coins, diedAt);
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>The run's most stars and coins while in the level, and where the hero stood each time it died.</summary>
    private static (int Stars, int Coins, string DiedAt) Read(string trace, int level)
    {
        int stars = 0, coins = 0;
        bool wasDead = false;
        var died = new List<string>();
        string scene = LoadSceceManager.LevelSceneName(level);
        foreach (string line in File.ReadLines(trace))
        {
            using JsonDocument document = JsonDocument.Parse(line);
            JsonElement root = document.RootElement;
            if (root.GetProperty("scene").GetString() != scene) continue;
            if (root.TryGetProperty("runStars", out JsonElement s)) stars = Math.Max(stars, s.GetInt32());
            if (root.TryGetProperty("runCoins", out JsonElement c)) coins = Math.Max(coins, c.GetInt32());
            if (!root.TryGetProperty("hero", out JsonElement hero)) continue;
            bool dead = hero.GetProperty("dead").GetBoolean();
            if (dead && !wasDead) died.Add(hero.GetProperty("x").GetDouble().ToString("0", CultureInfo.InvariantCulture));
            wasDead = dead;
        }
        return (stars, coins, string.Join(" ", died));
    }
}
