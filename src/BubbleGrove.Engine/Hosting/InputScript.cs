using System.Globalization;
using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Input;

namespace BubbleGrove.Engine.Hosting;

/// <summary>
/// Scripted input, one command a line ('#' starts a comment). Points are design pixels from the
/// top-left of the 720x1280 screen, as they appear on a screenshot.
/// <code>
/// wait 1.5            real seconds
/// frames 10
/// move 360 900
/// down [x y]          finger down (at the point, else where it is)
/// up [x y]
/// click x y           down, one frame, up
/// drag x0 y0 x1 y1 s  hold and move in a straight line over s seconds, then release
/// key Escape          press and release a key
/// screenshot out.png  (the window host saves the frame)
/// </code>
/// </summary>
public sealed class InputScript
{
    /// <summary>One parsed line.</summary>
    public sealed record Step(string Verb, float[] Numbers, string? Word, int Line);

    public IReadOnlyList<Step> Steps { get; }

    private InputScript(List<Step> steps) => Steps = steps;

    /// <summary>Parses a script; a bad line raises a FormatException naming its line number.</summary>
    public static InputScript Parse(string text)
    {
        var steps = new List<Step>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            var verb = parts[0].ToLowerInvariant();
            var (minNums, maxNums, word) = verb switch
            {
                "wait" => (1, 1, false),
                "frames" => (1, 1, false),
                "move" => (2, 2, false),
                "down" or "up" => (0, 2, false),
                "click" => (2, 2, false),
                "drag" => (5, 5, false),
                "key" => (0, 0, true),
                "screenshot" => (0, 0, true),
                _ => throw new FormatException($"Script line {i + 1}: unknown command '{parts[0]}'."),
            };
            string? w = null;
            var numbers = new List<float>();
            for (var k = 1; k < parts.Length; k++)
            {
                if (word && w == null) { w = parts[k]; continue; }
                if (!float.TryParse(parts[k], NumberStyles.Float, CultureInfo.InvariantCulture, out var f) || !float.IsFinite(f))
                    throw new FormatException($"Script line {i + 1}: '{Quote(parts[k])}' is not a number.");
                numbers.Add(f);
            }
            if (word && w == null) throw new FormatException($"Script line {i + 1}: '{verb}' needs a name.");
            if (numbers.Count < minNums || numbers.Count > maxNums || (verb is "down" or "up" && numbers.Count == 1))
                throw new FormatException($"Script line {i + 1}: '{verb}' takes {(minNums == maxNums ? minNums.ToString(CultureInfo.InvariantCulture) : $"{minNums} or {maxNums}")} numbers.");
            // Only a key's name: the enum parser would also take numbers.
            if (word && w != null && verb == "key" && !Enum.GetNames<KeyCode>().Any(n => n != nameof(KeyCode.None) && string.Equals(n, w, StringComparison.OrdinalIgnoreCase)))
                throw new FormatException($"Script line {i + 1}: unknown key '{Quote(w)}'.");
            if (Check(verb, numbers) is { } problem) throw new FormatException($"Script line {i + 1}: {problem}.");
            steps.Add(new Step(verb, numbers.ToArray(), w, i + 1));
        }
        return new InputScript(steps);
    }

    /// <summary>Longest wait or drag of a script, in seconds, and most frames one line may let pass.</summary>
    public const float MaxSeconds = 3600;

    /// <summary>Most frames one line may let pass.</summary>
    public const int MaxFrames = 1_000_000;

    // Points may lie up to one screen beyond each edge (a drag that leaves the window).
    private const float MinX = -Rendering.Camera.DesignWidth, MaxX = 2 * Rendering.Camera.DesignWidth;
    private const float MinY = -Rendering.Camera.DesignHeight, MaxY = 2 * Rendering.Camera.DesignHeight;

    // What is wrong with a line's numbers (all finite here), or null.
    private static string? Check(string verb, List<float> n)
    {
        switch (verb)
        {
            case "wait" when n[0] < 0 || n[0] > MaxSeconds:
                return $"'wait' takes seconds from 0 to {MaxSeconds:0}";
            case "frames" when n[0] < 0 || n[0] > MaxFrames || n[0] != MathF.Floor(n[0]):
                return $"'frames' takes a whole number from 0 to {MaxFrames}";
            case "drag" when n[4] < 0 || n[4] > MaxSeconds:
                return $"'drag' takes seconds from 0 to {MaxSeconds:0}";
        }
        for (var k = 0; k + 1 < n.Count && k < 4; k += 2)
            if (n[k] < MinX || n[k] > MaxX || n[k + 1] < MinY || n[k + 1] > MaxY)
                return $"the point ({n[k].ToString(CultureInfo.InvariantCulture)}, {n[k + 1].ToString(CultureInfo.InvariantCulture)}) lies too far off the screen";
        return null;
    }

    private static string Quote(string text) => text.Length <= 40 ? text : text[..40] + "...";

    /// <summary>Design point from the top-left (screenshot space) to input space (bottom-left, y up).</summary>
    public static Vector2 FromScreenshotSpace(float x, float y) => new(x, Rendering.Camera.DesignHeight - y);
}
