/*
 * Turns the arguments after the command word into the settings that the bot's commands share.
 * Parse walks the arguments once, sending numeric option values through Int and bare words through
 * Range, whose levels add up in Levels in the order given. Both helpers signal bad input with a
 * FormatException, which Parse turns into a message on the error stream and a null result, so the
 * caller has to test for null first.
 */
using System.Globalization;

namespace BubbleGrove.Tools.Bot;

/// <summary>The bot's command-line options.</summary>
internal sealed class Options
{
    public List<int> Levels { get; private set; } = new();
    /// <summary>
    /// Calibration takes 1 as not given and plays 16 seeds a level instead.
    /// </summary>
    public int Seeds { get; private set; } = 1;
    public int Seed { get; private set; } = 1;
    public int Shots { get; private set; }
    public int Cores { get; private set; } = 6;
    public string? Out { get; private set; }
    public string? LevelDir { get; private set; }
    public int Boosters { get; private set; }

    public static Options? Parse(string[] args)
    {
        var o = new Options();
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            // Advances the loop's own i, so the value taken here is not read again as an argument.
            string Next() => i + 1 < args.Length ? args[++i] : throw new FormatException($"{a} needs a value");
            try
            {
                switch (a)
                {
                    case "--seeds": o.Seeds = Int(Next()); break;
                    case "--seed": o.Seed = Int(Next()); break;
                    case "--shots": o.Shots = Int(Next()); break;
                    case "--cores": o.Cores = Math.Clamp(Int(Next()), 1, 6); break;
                    case "--out": o.Out = Next(); break;
                    case "--level-dir": o.LevelDir = Path.GetFullPath(Next()); break;
                    case "--boosters": o.Boosters = Int(Next()); break;
                    default:
                        if (a.StartsWith("--", StringComparison.Ordinal)) throw new FormatException($"unknown option {a}");
                        o.Levels.AddRange(Range(a));
                        break;
                }
            }
            catch (FormatException e)
            {
                Console.Error.WriteLine("bot: " + e.Message);
                return null;
            }
        }
        return o;
    }

    private static int Int(string s) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= 0
        ? v : throw new FormatException($"\"{s}\" is not a whole number");

    private static IEnumerable<int> Range(string s)
    {
        // A leading dash leaves an empty left part, which Int refuses: "-5" is an error, while
        // "12-15" gives 12, 13, 14 and 15.
        var dash = s.IndexOf('-');
        if (dash < 0) return [Int(s)];
        int a = Int(s[..dash]), b = Int(s[(dash + 1)..]);
        if (b < a) throw new FormatException($"range \"{s}\" runs backwards");
        return Enumerable.Range(a, b - a + 1);
    }
}
