/*
 * Checks the goal wording of the level start panel, once on a booted map that plays level files
 * written to a temporary folder, and once by passing a boss level number straight to
 * PlayPanel.GoalText.
 */
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Data;

namespace BubbleGrove.Tests.Map;

public class PlayPanelGoalTests
{
    /// <summary>
    /// With a Number of 0 the qvsub list decides: an entry gives the elf line, an empty list the
    /// general line. A file that cannot be parsed also gets the general line.
    /// </summary>
    [Theory]
    [InlineData("""{"LevelType":{"Type":1,"Number":3},"qvsub":[]}""", "Rescue 3 elves")]
    [InlineData("""{"LevelType":{"Type":1,"Number":1},"qvsub":[]}""", "Rescue 1 elf")]
    [InlineData("""{"LevelType":{"Type":1,"Number":0},"qvsub":[{"x":1}]}""", "Bring the elf to the top")]
    [InlineData("""{"LevelType":{"Type":1,"Number":0},"qvsub":[]}""", "Pop the bubbles and reach the goal before the shots run out!")]
    [InlineData("""{"LevelType": not json""", "Pop the bubbles and reach the goal before the shots run out!")]
    public void The_start_panel_names_the_goal_its_levels_file_sets(string file, string expected)
    {
        using var levels = new TempFolder();
        // Levels 1 to 5 share the same text, so the map with four levels passed and level 5
        // selected has a file for each level up to it.
        for (var n = 1; n <= 5; n++) File.WriteAllText(levels[LevelManager.LevelFileName(n) + ".json"], file);
        using var w = new MapWorld(4, levelDir: levels.Path);
        LevelManager.Instance.iNowSelectLevelIndex = 5;
        UI.Instance.OpenPanel(UIPanelType.Play);
        w.Host.RunFor(0.5);
        Assert.Equal(expected, PlayPanel.panel!.detail.LevelRemarkText_Text.text);
    }

    [Fact]
    public void A_boss_level_is_named_as_a_boss_fight()
    {
        using var w = new MapWorld(4);
        Assert.Equal("Defeat the boss", PlayPanel.GoalText(80001));
    }
}
