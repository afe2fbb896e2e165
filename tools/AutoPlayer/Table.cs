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
            Reading run = Read(trace, level, bot.WonAtFrame ?? long.MaxValue);
            // The first levels lead straight on into the next one, which the bot then plays too: only this level counts.
            bool won = code == Launcher.Success && bot.WonAtFrame is not null && run.Unlocked;
            return new Row(level, won, run.Seconds, run.Died.Count, run.Stars, run.Coins, string.Join(" ", run.Died));
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private readonly record struct Reading(double Seconds, int Stars, int Coins, List<string> Died, bool Unlocked);

    /// <summary>
    /// From the trace: the game time from the hero's first frame in the level to <paramref name="wonAtFrame"/> (or
    /// the last frame there), the run's most stars and coins in the level, where the hero stood each time it died
    /// there, and whether the next level was unlocked.
    /// </summary>
    private static Reading Read(string trace, int level, long wonAtFrame)
    {
        int stars = 0, coins = 0;
        double? entered = null;
        double last = 0;
        bool wasDead = false, unlocked = false;
        var died = new List<string>();
        string scene = LoadSceceManager.LevelSceneName(level);
        foreach (string line in File.ReadLines(trace))
        {
            using JsonDocument document = JsonDocument.Parse(line);
            JsonElement root = document.RootElement;
            unlocked |= root.GetProperty("currentLevel").GetInt32() > level || level == Campaign.LevelCount;
            if (root.GetProperty("scene").GetString() != scene) continue;
            if (root.TryGetProperty("runStars", out JsonElement s)) stars = Math.Max(stars, s.GetInt32());
            if (root.TryGetProperty("runCoins", out JsonElement c)) coins = Math.Max(coins, c.GetInt32());
            if (!root.TryGetProperty("hero", out JsonElement hero)) continue;
            double time = root.GetProperty("time").GetDouble();
            entered ??= time;
            if (root.GetProperty("frame").GetInt64() <= wonAtFrame) last = time;
            bool dead = hero.GetProperty("dead").GetBoolean();
            if (dead && !wasDead) died.Add(hero.GetProperty("x").GetDouble().ToString("0", CultureInfo.InvariantCulture));
            wasDead = dead;
        }
        return new Reading(last - (entered ?? last), stars, coins, died, unlocked);
    }
}
