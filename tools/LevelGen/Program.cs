using System.Text;

namespace BubbleGrove.Tools.LevelGen;

/// <summary>
/// Writes every level file: the map levels 1 to 600, the challenge levels 10001 to 10014 and the
/// boss variants 80001 to 80010.
/// Deterministic: the same rules and calibration table give the same bytes.
/// Usage: dotnet run --project tools/LevelGen [-- contentDir]
/// </summary>
internal static class Program
{
    public const int MapLevels = 600, FirstChallenge = 10001, LastChallenge = 10014;

    /// <summary>Every level number the generator writes.</summary>
    public static IEnumerable<int> AllLevels() => Enumerable.Range(1, MapLevels).Concat(Enumerable.Range(FirstChallenge, LastChallenge - FirstChallenge + 1))
        .Concat(Enumerable.Range(BossDesigner.First, BossDesigner.Last - BossDesigner.First + 1));

    private static int Main(string[] args)
    {
        try
        {
            var content = args.Length > 0 ? args[0] : FindContent();
            var calibration = CalibrationTable.Read(Path.Combine(ToolFolder(), CalibrationTable.FileName));
            var outDir = Path.Combine(content, "Data", "level");
            Directory.CreateDirectory(outDir);
            long bytes = 0;
            var uncalibrated = 0;
            foreach (var n in AllLevels())
            {
                var level = Build(n, calibration, ref uncalibrated);
                var text = level.ToJson();
                bytes += Encoding.UTF8.GetByteCount(text);
                File.WriteAllText(Path.Combine(outDir, FileName(n) + ".json"), text, new UTF8Encoding(false));
            }
            Console.WriteLine($"Wrote {AllLevels().Count()} levels ({bytes / 1024} KiB) into {outDir}; {uncalibrated} without calibration");
            return 0;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("LevelGen: " + e.Message);
            return 1;
        }
    }

    /// <summary>A level with its calibrated shots and stars (estimates where calibration has no line).</summary>
    public static LevelFile Build(int n, IReadOnlyDictionary<int, Calibrated> calibration, ref int uncalibrated)
    {
        var level = n >= BossDesigner.First ? BossDesigner.Design(n) : LevelDesigner.Design(n);
        if (calibration.TryGetValue(n, out var c))
        {
            level.Shots = c.Shots;
            (level.Star1, level.Star2, level.Star3) = (c.Star1, c.Star2, c.Star3);
        }
        else
        {
            uncalibrated++;
            level.Shots = Math.Clamp(10 + level.Cells.Count / 8, 15, 75);
            level.Star1 = 1000;
            level.Star2 = 1000 + level.Cells.Count * 20;
            level.Star3 = 1000 + level.Cells.Count * 40;
        }
        return level;
    }

    /// <summary>The file name the game's loader asks for (without the extension).</summary>
    public static string FileName(int n) => n < 102 || n >= FirstChallenge ? $"Level_{n}" : $"Level_{n}_1";

    private static string FindContent() => Path.Combine(RepoRoot(), "content");

    public static string ToolFolder() => Path.Combine(RepoRoot(), "tools", "LevelGen");

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "BubbleGrove.slnx"))) return dir.FullName;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "BubbleGrove.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("No BubbleGrove.slnx above the working directory.");
    }
}
