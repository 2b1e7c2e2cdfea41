using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Startup;

namespace BubbleGrove.Desktop;

/// <summary>Starts the game (or the renderer's test board) in a host; a broken shipped table stops it with one line.</summary>
internal static class GameStart
{
    /// <summary>Exit code of a start stopped by a broken table.</summary>
    public const int BrokenTableExit = 3;

    /// <summary>Null when the game started, else the exit code after writing the reason to <paramref name="error"/>.</summary>
    public static int? Boot(GameHost host, LaunchOptions options, TextWriter error)
    {
        try
        {
            if (options.RenderTest) RenderTestScene.Build(host);
            else GameBoot.Start(host, new BootOptions
            {
                Level = options.Level, Language = options.Language, Panel = options.Panel,
                Map = options.Map, Chapter = options.Chapter, TimeHost = options.TimeHost,
                SystemLocale = DeviceLanguage.FromEnvironment(Environment.GetEnvironmentVariable),
            });
            return null;
        }
        catch (TableFormatException e)
        {
            // The console gets the line once, from here; the log file keeps it as well.
            error.WriteLine($"Bubble Grove cannot start: {e.Message}");
            host.Log.WriteToFile($"[error] Bubble Grove cannot start: {e.Message}");
            return BrokenTableExit;
        }
    }
}
