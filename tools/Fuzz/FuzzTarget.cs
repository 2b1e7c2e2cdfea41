using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Input;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Startup;

namespace BubbleGrove.Fuzz;

/// <summary>
/// Plays one level file with one bubble table through the real start-up of the game on a
/// headless host: the level opens, and when it can be played three shots are fired. A copy of
/// the shipped content (tables copied, pictures and fonts linked) is reused from case to case.
/// </summary>
public sealed class FuzzTarget : IDisposable
{
    private readonly string root, content, data;

    public FuzzTarget()
    {
        root = Path.Combine(Path.GetTempPath(), "bubble-grove-fuzz", Guid.NewGuid().ToString("N"));
        content = Path.Combine(root, "content");
        data = Path.Combine(root, "data");
        var shipped = ContentStore.FindDefaultRoot();
        Directory.CreateDirectory(content);
        foreach (var entry in Directory.EnumerateFileSystemEntries(shipped))
        {
            var name = Path.GetFileName(entry);
            var to = Path.Combine(content, name);
            if (name == "Data") CopyTables(entry, to);
            else if (Directory.Exists(entry)) Directory.CreateSymbolicLink(to, entry);
            else File.Copy(entry, to);
        }
        GoodTable = File.ReadAllText(Path.Combine(shipped, "Data", "Bubble.txt"));
        GoodLevels = Directory.EnumerateFiles(Path.Combine(shipped, "Data", "level"), "Level_*.json").Order(StringComparer.Ordinal).Select(File.ReadAllBytes).ToArray();
    }

    /// <summary>The shipped bubble table.</summary>
    public string GoodTable { get; }

    /// <summary>The shipped level files, the seeds of the damage.</summary>
    public IReadOnlyList<byte[]> GoodLevels { get; }

    private static void CopyTables(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var f in Directory.EnumerateFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
        Directory.CreateDirectory(Path.Combine(to, "level"));
    }

    /// <summary>Runs the level file <paramref name="level"/> as level 1 with <paramref name="table"/> as the bubble table.</summary>
    public FuzzOutcome Run(byte[] level, string table, int seed)
    {
        File.WriteAllBytes(Path.Combine(content, "Data", "level", "Level_1.json"), level);
        File.WriteAllText(Path.Combine(content, "Data", "Bubble.txt"), table);
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        try
        {
            using var host = new HeadlessHost(dataDir: data, seed: seed, contentRoot: content);
            host.Renderer = null;
            try
            {
                GameBoot.Start(host, new BootOptions { Level = 1 });
            }
            catch (TableFormatException e)
            {
                return Refusal(e.Message);
            }
            bool Ready() => BubbleSpawner.Instance is { } b && (b.LoadError != null || (b.initReady && PassLevel.bGameStart));
            // A deep board slides down for a long time; a click finishes the slide, as a player would.
            if (!Until(host, Ready, 600))
            {
                host.Click(360, 640);
                if (!Until(host, Ready, 1200))
                    return new FuzzOutcome(FuzzResult.Crashed, "the level neither started nor said why within 30 seconds");
            }
            if (BubbleSpawner.Instance!.LoadError is { } refused)
            {
                // A refused level still takes a player's input: aiming, a tap and the keys.
                host.PointerDown(360, 700);
                host.Step(10);
                host.PointerMove(200, 500);
                host.Step(10);
                host.PointerUp(200, 500);
                host.PressKey(KeyCode.Space);
                host.PressKey(KeyCode.Escape);
                host.Step(60);
                return Refusal(refused);
            }
            var aims = new Random(seed);
            for (var shot = 0; shot < 3; shot++)
            {
                host.Click(40 + aims.Next(640), 180 + aims.Next(640));
                host.Step(240);
            }
            return new FuzzOutcome(FuzzResult.Played, "");
        }
        catch (Exception e)
        {
            return new FuzzOutcome(FuzzResult.Crashed, e.ToString());
        }
    }

    private static FuzzOutcome Refusal(string message) =>
        message.Length <= FuzzOutcome.MaxMessageLength && !message.Contains('\n')
            ? new FuzzOutcome(FuzzResult.Refused, message)
            : new FuzzOutcome(FuzzResult.Crashed, $"a refusal of {message.Length} characters: {message[..Math.Min(200, message.Length)]}");

    private static bool Until(HeadlessHost host, Func<bool> done, int frames)
    {
        for (var f = 0; f < frames; f++)
        {
            host.MakeCurrent();
            if (done()) return true;
            host.Step();
        }
        return done();
    }

    public void Dispose()
    {
        // The links go first, so the recursive delete never reaches the shipped content.
        foreach (var entry in Directory.EnumerateFileSystemEntries(content))
            if (new FileInfo(entry).LinkTarget != null) Directory.Delete(entry);
        Directory.Delete(root, recursive: true);
    }
}
