/*
 * Checks the event log that FileAnalytics keeps as tab-separated lines of text. One test sends
 * events through the game's own logging calls in a PanelWorld and reads them back from the host's
 * data folder. The other builds FileAnalytics directly on a temporary folder to try rotation and
 * an unusable path. Both read the disk right after the calls, so an event has to be written by the
 * time its call returns.
 */
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.Startup;
using BubbleGrove.Tests.Data;
using BubbleGrove.Tests.Panels;

namespace BubbleGrove.Tests.Daily;

public class AnalyticsTests
{
    [Fact]
    public void The_four_level_events_are_lines_of_a_file_in_the_data_folder()
    {
        using var w = new PanelWorld();
        LevelManager.Instance.iNowSelectLevelIndex = 35;
        Services.Instance.LogLevelEnter(12);
        InitGame.WinLog(35);
        LevelManager.Instance.LogGangUSE(4);
        Services.Instance.UnityWriteLog("LOG_LevelLose", Services.LevelContent(30, 7));

        var file = Path.Combine(w.Host.DataDir, FileAnalytics.FileName);
        // The first tab-separated field is skipped, so only the event name, its content and its
        // count are compared.
        var lines = File.ReadAllLines(file).Select(l => string.Join(" ", l.Split('\t').Skip(1))).ToArray();
        Assert.Equal(["LOG_LevelEnter 12|0 1", "LOG_LevelWin 35|1 1", "LOG_GangUSE 35|1|4 1", "LOG_LevelLose 30|0 1"], lines);
    }

    [Fact]
    public void The_file_moves_aside_at_one_megabyte_and_a_folder_that_cannot_be_written_drops_events()
    {
        using var dir = new TempFolder();
        var a = new FileAnalytics(dir.Path, new BubbleGrove.Engine.Core.FakeClock(new DateTime(2026, 3, 1)));
        Assert.True(a.Initialise());
        // The file starts ten bytes short of the limit, so the next event has to go to a fresh
        // file holding that one line.
        File.WriteAllText(a.FilePath, new string('x', (int)FileAnalytics.RotateBytes - 10));
        a.LogEvent("LOG_LevelEnter", "1|0", 1);
        Assert.True(new FileInfo(Path.Combine(dir.Path, FileAnalytics.OldFileName)).Length >= FileAnalytics.RotateBytes - 10);
        Assert.Single(File.ReadAllLines(a.FilePath));

        var blocked = Path.Combine(dir.Path, "file-not-folder");
        // An ordinary file sits where the folder should be, so Initialise returns false and the
        // later event leaves the file empty.
        File.WriteAllText(blocked, "");
        var b = new FileAnalytics(blocked, new BubbleGrove.Engine.Core.FakeClock(new DateTime(2026, 3, 1)));
        Assert.False(b.Initialise());
        b.LogEvent("LOG_LevelEnter", "1|0", 1);
        Assert.Equal("", File.ReadAllText(blocked));
    }
}
