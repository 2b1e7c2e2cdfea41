/*
 * Turns command-line arguments into typed, checked values, or raises a UsageException whose
 * message tells the user what to change. Parse walks the arguments once and passes an option's
 * text through a small checker that returns a usable value or raises. Rules that tie one option to
 * another are tested after the walk, so the order on the command line does not matter. The setters
 * are private, so callers read the values just as Parse left them. The data folder and the replay
 * files are not looked at here; Main has them tested later.
 */
using System.Globalization;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Desktop;

/// <summary>A command line that cannot be run; the message says what is wrong in one line.</summary>
internal sealed class UsageException(string message) : Exception(message);

/// <summary>The command-line options of the game window.</summary>
internal sealed class LaunchOptions
{
    /// <summary>
    /// Main prints this to standard output for --help and to standard error after a bad option. The
    /// chapter range and the exit codes are repeated here by hand, so a change to ChapterNumber or
    /// to a returned code needs a change here too. The indentation of the closing quotes is
    /// stripped from the printed lines.
    /// </summary>
    public const string Usage = """
        Usage: dotnet run --project src/BubbleGrove.Desktop -- [options]

        Options:
          --data-dir DIR      folder of the player data and game.log
                              (default: $XDG_DATA_HOME/bubble-grove, else ~/.local/share/bubble-grove)
          --seed N            seed of the game's randomness (a play with the same input repeats exactly)
          --level N           go straight into level N
          --map               go straight to the map
          --chapter N         with --map: show chapter N (0 to 29) instead of the player's chapter
          --time-host HOST    take today's date from the web site HOST (default: none, the device date)
          --level-dir DIR     play the level files in DIR (Level_<n>.json) instead of the shipped ones
          --panel KIND        with --level: open this panel or screen (TipWin, Lose, QuitUI, ShopUI, ...) once the level is playable
          --language CODE     use this language for this run: zh-CN, en, fr, de, ja, ko, es,
                              pt, ru, th or zh-TW (also --lang)
          --size WxH          open the window at this size (default: 0.7 of the monitor's height)
          --frames N          run N frames, then exit
          --screenshot FILE   save the last frame as a 720x1280 PNG when the game ends
          --script FILE       play scripted input from FILE instead of the mouse
                              (commands: wait, frames, move, down, up, click, drag, key, screenshot)
          --uncapped          draw frames as fast as the machine can (no vsync, no 60 cap) and log the frame rate
          --replay FILE       play a recorded attempt (data-dir/replays/*.bgr) in the window; the player data is untouched
          --verify-replay FILE  play a recorded attempt again without a window and check it ends as recorded
                              (exit 0 the same, 1 different or another build, 2 not a readable replay)
          --render-test       draw a fixed board of sample pictures, shapes and texts instead of the game
          --help              show this text

        Exit codes: 0 done; 1 no display, a screenshot could not be written or the game stopped on an error;
        2 bad options, a bad script or an unusable --data-dir; 3 a broken table in the game's content.
        """;

    /// <summary>Smallest window the game lets itself be shrunk to.</summary>
    public const int MinWindowWidth = 180, MinWindowHeight = 320;

    public bool Help { get; private set; }
    /// <summary>
    /// Full path, resolved against the current folder while parsing. Null skips the folder check in
    /// Main.
    /// </summary>
    public string? DataDir { get; private set; }
    /// <summary>
    /// Full path of a folder that existed when the options were read.
    /// </summary>
    public string? LevelDir { get; private set; }
    /// <summary>
    /// Any int, negative ones included; null when no seed was asked for.
    /// </summary>
    public int? Seed { get; private set; }
    /// <summary>
    /// From 1 to MaxLevelNumber when set.
    /// </summary>
    public int? Level { get; private set; }
    public bool Map { get; private set; }
    /// <summary>
    /// From 0 to 29, and set only together with Map.
    /// </summary>
    public int? Chapter { get; private set; }
    /// <summary>
    /// Checked for its form alone; parsing makes no contact with the host.
    /// </summary>
    public string? TimeHost { get; private set; }
    /// <summary>
    /// Set only together with Level, and spelled exactly as the enum name, capitals included.
    /// </summary>
    public string? Panel { get; private set; }
    /// <summary>
    /// Holds what LanguageNames.FromCode returned, which need not be the text that was typed.
    /// </summary>
    public string? Language { get; private set; }
    /// <summary>
    /// At least 1 when set. Null sets no count, and a scripted run then ends with its script
    /// instead.
    /// </summary>
    public long? Frames { get; private set; }
    /// <summary>
    /// The path as typed; a relative one is resolved when the picture is saved.
    /// </summary>
    public string? Screenshot { get; private set; }
    public string? Script { get; private set; }
    /// <summary>
    /// Known only to be non-blank: a missing or unreadable file is reported by ReplayCheck.Load in
    /// Main.
    /// </summary>
    public string? Replay { get; private set; }
    public string? VerifyReplay { get; private set; }

    /// <summary>Window size in screen pixels asked for with --size; null sizes the window to the monitor.</summary>
    public (int Width, int Height)? WindowSize { get; private set; }

    /// <summary>Draws frames as fast as the machine can instead of 60 a second (no vsync), and logs the frame rate.</summary>
    public bool Uncapped { get; private set; }

    /// <summary>Draws a fixed scene of sample draw commands instead of the game (a visual check of the renderer).</summary>
    public bool RenderTest { get; private set; }

    /// <summary>Reads the options; a bad one raises a <see cref="UsageException"/>.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        // A repeated option overwrites its earlier value, so the last one counts. Value may move i
        // forward, which keeps a consumed value from being read as an option.
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            // The first equals sign splits name from value, so --data-dir=/a=b gives the folder
            // /a=b. A separate argument without the leading dashes is left whole.
            var eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            // Gives the current option's value from behind the equals sign or from the next
            // argument. Call it at most once per option, because the second form advances the
            // loop.
            string Value()
            {
                // Tested against null, not for emptiness: --level= hands on an empty text, which
                // the checker then refuses, instead of taking the next argument.
                if (inline != null) return inline;
                // A next argument with two dashes counts as another option, so --seed --map is a
                // missing value. One dash is let through, so --seed -5 works; a value that starts
                // with two dashes has to use the equals form.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new UsageException($"option {arg} needs a value");
                return args[++i];
            }
            switch (arg)
            {
                // Reading goes on after --help, so a bad option beside it still raises.
                case "--help" or "-h": o.Help = true; break;
                case "--render-test": o.RenderTest = true; break;
                case "--uncapped": o.Uncapped = true; break;
                case "--data-dir": o.DataDir = FolderPath(arg, Value()); break;
                // int.MinValue as the minimum leaves no whole number in the int range refused.
                case "--seed": o.Seed = Whole(arg, Value(), int.MinValue); break;
                case "--level-dir": o.LevelDir = FolderPath(arg, Value()); break;
                case "--level": o.Level = LevelNumber(arg, Value()); break;
                case "--map": o.Map = true; break;
                case "--chapter": o.Chapter = ChapterNumber(arg, Value()); break;
                case "--time-host": o.TimeHost = HostName(arg, Value()); break;
                case "--panel": o.Panel = PanelKind(arg, Value()); break;
                case "--language" or "--lang": o.Language = LanguageCode(arg, Value()); break;
                case "--size": o.WindowSize = Size(arg, Value()); break;
                case "--frames": o.Frames = Whole(arg, Value(), 1); break;
                case "--screenshot": o.Screenshot = PictureFile(arg, Value()); break;
                case "--script": o.Script = NonEmpty(arg, Value()); break;
                case "--replay": o.Replay = NonEmpty(arg, Value()); break;
                case "--verify-replay": o.VerifyReplay = NonEmpty(arg, Value()); break;
                // No value has been taken at this point, so args[i] is still the whole argument as
                // typed, including any part after an equals sign.
                default: throw new UsageException($"unknown option '{args[i]}'");
            }
        }
        if (o.Panel != null && o.Level == null)
            throw new UsageException("option --panel needs --level: a panel opens inside a level");
        if (o.Chapter != null && !o.Map)
            throw new UsageException("option --chapter needs --map: it picks the chapter the map shows");
        // Unlike the data folder, which may be created on demand, a level folder has to be there
        // already.
        if (o.LevelDir != null && !Directory.Exists(o.LevelDir))
            throw new UsageException(File.Exists(o.LevelDir) ? $"level folder '{o.LevelDir}' is a file, not a folder" : $"level folder '{o.LevelDir}' not found");
        // Main reads the script right after parsing; testing here gives a clearer message than the
        // read error would.
        if (o.Script != null && !File.Exists(o.Script))
            throw new UsageException(Directory.Exists(o.Script) ? $"script file '{o.Script}' is a folder, not a file" : $"script file '{o.Script}' not found");
        // A recording brings its own level and input. --panel and --chapter need no test here,
        // since the checks above already refuse them without --level or --map.
        if (o.Replay != null && (o.Level != null || o.Map || o.Script != null))
            throw new UsageException("option --replay plays the recorded level with the recorded input: leave out --level, --map and --script");
        return o;
    }

    /// <summary>
    /// Parses in the invariant culture, so the system's language does not change what is accepted.
    /// A sign and surrounding spaces are allowed. Text that is no number and a number too big for
    /// int, such as 3000000000, fail in the same way.
    /// </summary>
    private static int Whole(string option, string text, int min)
    {
        // The message names the minimum only when it is positive, which keeps int.MinValue out of
        // the text shown for --seed.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < min)
            throw new UsageException(min > 0 ? $"option {option} needs a whole number of at least {min}, not '{text}'" : $"option {option} needs a whole number, not '{text}'");
        return n;
    }

    // "WxH" in whole pixels; below the window's smallest size the game could not be read.
    private static (int, int) Size(string option, string text)
    {
        // Either case of x separates the sides. 720x1280 gives two parts; 720 alone or 1x2x3 gives
        // another count and is refused.
        var parts = text.Split('x', 'X');
        // NumberStyles.None takes digits alone, so signs, spaces and an empty side, as in 720x,
        // fail. The bounds are inclusive: 180x320 passes and 179x320 does not.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w >= MinWindowWidth && h >= MinWindowHeight && w <= 16384 && h <= 16384)
            return (w, h);
        throw new UsageException($"option {option} needs WIDTHxHEIGHT of at least {MinWindowWidth}x{MinWindowHeight} pixels, not '{text}'");
    }

    // Boss numbers are raised by up to ten as they are played, so a bound well above every level
    // kind keeps that sum, and the level file name made from it, from running past int.MaxValue.
    private const int MaxLevelNumber = 99_999;

    private static int LevelNumber(string option, string text)
    {
        // Whole refuses 0 and negative numbers, which leaves the upper bound to the next line:
        // 99999 passes, 100000 raises.
        var n = Whole(option, text, 1);
        return n <= MaxLevelNumber ? n : throw new UsageException($"option {option} needs a level from 1 to {MaxLevelNumber}, not '{text}'");
    }

    private static int ChapterNumber(string option, string text)
    {
        // Chapters count from zero, so 0 is the first and 29 the last of thirty.
        var n = Whole(option, text, 0);
        return n <= 29 ? n : throw new UsageException($"option {option} needs a chapter from 0 to 29, not '{text}'");
    }

    /// <summary>
    /// Takes a bare DNS name or IP address. A full web address or a name with a port, such as
    /// example.org:80, is not a host name and is refused.
    /// </summary>
    private static string HostName(string option, string text) =>
        Uri.CheckHostName(text) is UriHostNameType.Dns or UriHostNameType.IPv4 or UriHostNameType.IPv6
            ? text
            : throw new UsageException($"option {option} needs a host name such as example.org, not '{text}'");

    // Only a kind's own name: the enum parser would also take numbers and comma lists of names.
    private static string PanelKind(string option, string text) =>
        Enum.GetNames<BubbleGrove.Game.Data.UIPanelType>().Contains(text, StringComparer.Ordinal)
        || Enum.GetNames<BubbleGrove.Game.UI.EnumUIType>().Contains(text, StringComparer.Ordinal) && text != "None"
            ? text
            : throw new UsageException($"option {option} needs a panel kind or screen kind such as TipWin, Lose, QuitUI or ShopUI, not '{text}'");

    private static string FolderPath(string option, string text)
    {
        try
        {
            // NonEmpty runs first, and its UsageException is not among the types caught below, so
            // a blank path keeps its own message.
            return Path.GetFullPath(NonEmpty(option, text));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            // Reached when the path cannot be resolved at all, for example when it is too long;
            // whether the folder exists plays no part.
            throw new UsageException($"option {option} needs a folder path, not '{text}'");
        }
    }

    // A short code or a column name; the list of codes says what is accepted.
    private static string LanguageCode(string option, string text) =>
        BubbleGrove.Game.Data.LanguageNames.FromCode(text)
        ?? throw new UsageException($"option {option} needs one of the language codes {string.Join(", ", BubbleGrove.Game.Data.LanguageNames.Codes)}, not '{text}'");

    // Refused before the run rather than after it: a folder can never take the picture.
    private static string PictureFile(string option, string text) =>
        Directory.Exists(NonEmpty(option, text))
            ? throw new UsageException($"option {option} needs a file name, not the folder '{text}'")
            : text;

    /// <summary>
    /// Text of spaces alone counts as missing. Other text is returned unchanged, without trimming.
    /// </summary>
    private static string NonEmpty(string option, string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new UsageException($"option {option} needs a value") : text;
}
