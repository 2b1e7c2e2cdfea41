/*
 * Checks that the game takes its levels from the folder named by the LevelDir option. One test
 * starts a headless host for each level number, loads the game scene and looks at the board it
 * built. The other asks a ContentStore for paths and needs no host. Both find the folder through
 * FixtureDir.
 */
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Startup;
using BubbleGrove.Game.Data;
using BubbleGrove.Tests.Data;

namespace BubbleGrove.Tests.Content;

public class FixtureLevelTests
{
    private static string FixtureDir()
    {
        // Tests run from a build output folder, so the search climbs parent by parent and takes
        // the first one that holds the fixtures.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var f = Path.Combine(dir.FullName, "tests", "fixtures", "levels");
            if (Directory.Exists(f)) return f;
        }
        throw new DirectoryNotFoundException("tests/fixtures/levels");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(80000)]
    public void Every_fixture_level_builds_its_board_from_the_level_folder(int level)
    {
        using var data = new TempFolder();
        using var host = new HeadlessHost(new HostOptions
        {
            DataDir = data.Path, Seed = 3, InputSource = new ScriptedInput(), LevelDir = FixtureDir(), LogToConsole = false,
            Clock = new FakeClock(new DateTime(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc)),
        });
        host.MakeCurrent();
        DataManager.Instance.dBubble = DataManager.Instance.LoadData("Data/", "Bubble", false, "");
        LevelManager.Instance.iNowSelectLevelIndex = level;
        host.Scenes.Register("GameScene", _ => LevelScene.Build());
        host.Scenes.LoadSceneNow("GameScene");
        host.Step(2);
        var board = BubbleSpawner.Instance!;
        // Checked before the bubbles, so a refused level fails with its own message and not as an
        // empty board.
        Assert.Null(board.LoadError);
        Assert.NotEmpty(board.BoardBubbles());
    }

    [Fact]
    public void A_level_folder_replaces_the_shipped_levels_and_nothing_else()
    {
        var store = new ContentStore(ContentStore.FindDefaultRoot()) { LevelDir = FixtureDir() };
        Assert.Equal(Path.Combine(FixtureDir(), "Level_4.json"), store.Resolve("Data/level/Level_4"));
        // Level_40 has no fixture, and null shows that a missing level does not fall back to the
        // shipped one.
        Assert.Null(store.Resolve("Data/level/Level_40"));
        Assert.NotNull(store.Resolve("Data/Bubble"));
    }
}
