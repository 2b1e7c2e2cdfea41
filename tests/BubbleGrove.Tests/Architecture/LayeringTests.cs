namespace BubbleGrove.Tests.Architecture;

/// <summary>
/// Folders of the game depend one way: Data (with Audio and Platform) &lt;- Pay &lt;- Board and
/// Bubbles &lt;- Level &lt;- Panels, UI, Map and Rewards &lt;- Startup. A lower folder tells a higher one
/// through the level's context. The few references against the flow that stay are listed
/// here with the reason; any other fails the test, and so does a listed one that is gone.
/// </summary>
public class LayeringTests
{
    private static readonly Dictionary<string, int> Rank = new()
    {
        ["Data"] = 0, ["Audio"] = 0, ["Platform"] = 0,
        ["Pay"] = 1,
        ["Board"] = 2, ["Bubbles"] = 2,
        ["Level"] = 3,
        ["Panels"] = 4, ["UI"] = 4, ["Rewards"] = 4, ["Map"] = 4,
        ["Startup"] = 5,
    };

    private const string Exit = "leaving a level goes through the one exit the panels' buttons use too";

    /// <summary>References against the flow that stay, "From -> To" by type, with the reason.</summary>
    private static readonly Dictionary<string, string> Allowed = new()
    {
        ["Board.BubbleSpawner -> Level.PassLevel"] = "the after-shot wait holds while the level flow still shows shots won or lost",
        ["Board.WinFireworks -> Level.PassLevel"] = "the fireworks of a won level hand over to the level flow's end check",
        ["Board.WinFireworks -> Level.WinPanmove"] = "the last firework gets the win card ready",
        ["Board.ReadyBubble -> Level.GameUI"] = "the shooter holds fire while the display's booster show runs",
        ["Board.ReadyBubble -> Level.GameGuide"] = "the tutorial decides whether the shooter may fire and hears of each shot",
        ["Level.LevelKeys -> Startup.LevelSceneExit"] = "the Back key waits while the level's leaving notice shows",
        ["Level.LevelEndFlow -> Panels.LevelExit"] = Exit,
        ["Level.WinPanmove -> Panels.LevelExit"] = Exit,
        ["Level.LevelEndFlow -> UI.UIManager"] = "a won challenge run opens its result screen",
        ["Level.LevelEndFlow -> UI.EnumUIType"] = "a won challenge run opens its result screen",
    };

    private static readonly HashSet<(string from, string to)> Edges =
        FolderDependencies.Edges(typeof(Game.Bubbles.BubbleObj).Assembly.Location);

    private static string Short(string fullName) => fullName["BubbleGrove.Game.".Length..];

    [Fact]
    public void Every_folder_of_the_game_has_its_place_in_the_order()
    {
        var folders = Edges.SelectMany(e => new[] { e.from, e.to }).Select(FolderDependencies.Folder).Where(f => f.Length > 0).ToHashSet();
        Assert.DoesNotContain(folders, f => !Rank.ContainsKey(f));
    }

    [Fact]
    public void No_folder_reaches_a_higher_one_except_the_listed_references()
    {
        var back = Edges
            .Where(e => Rank.TryGetValue(FolderDependencies.Folder(e.from), out var a) && Rank.TryGetValue(FolderDependencies.Folder(e.to), out var b) && a < b)
            .Select(e => $"{Short(e.from)} -> {Short(e.to)}")
            .ToHashSet();
        var unlisted = back.Where(e => !Allowed.ContainsKey(e)).OrderBy(e => e).ToList();
        var gone = Allowed.Keys.Where(e => !back.Contains(e)).OrderBy(e => e).ToList();
        Assert.True(unlisted.Count == 0, "references against the folder order (announce on LevelContext instead):\n" + string.Join("\n", unlisted));
        Assert.True(gone.Count == 0, "listed references that no longer exist (take them off the list):\n" + string.Join("\n", gone));
    }
}
