using System.Globalization;

namespace BubbleGrove.Tools.LevelGen;

/// <summary>Shots and star thresholds of one level, as the bot's calibration found them.</summary>
internal sealed record Calibrated(int Shots, int Star1, int Star2, int Star3);

/// <summary>
/// The committed results of calibration ("calibration.txt" next to the generator): one line per
/// level, "level shots star1 star2 star3" followed by what the bot measured. The generator only
/// reads it, so a plain run writes the same files without playing anything.
/// </summary>
internal static class CalibrationTable
{
    public const string FileName = "calibration.txt";

    public static Dictionary<int, Calibrated> Read(string path)
    {
        var table = new Dictionary<int, Calibrated>();
        if (!File.Exists(path)) return table;
        var lineNo = 0;
        foreach (var line in File.ReadLines(path))
        {
            lineNo++;
            if (line.Length == 0 || line[0] == '#') continue;
            var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            int I(int i) => f.Length > i && int.TryParse(f[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
                ? v : throw new InvalidDataException($"{path} line {lineNo}: field {i + 1} is not a whole number");
            table[I(0)] = new Calibrated(I(1), I(2), I(3), I(4));
        }
        return table;
    }
}
