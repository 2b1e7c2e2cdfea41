using System.Text;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Startup;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Bench;

/// <summary>Content folders with the five plain colours and one level, for the board benchmarks.</summary>
internal static class BenchLevels
{
    private const string Kinds =
        "bench kinds\nkey,type,img,attributes,belf,shape,down,\nA,1,1,0,0,0,0,\nB,2,2,0,0,0,0,\nC,3,3,0,0,0,0,\nD,4,4,0,0,0,0,\nE,5,5,0,0,0,0,\n";

    /// <summary>Writes a fresh content folder whose level 1 holds <paramref name="cells"/>; returns its path.</summary>
    public static string Write(IEnumerable<(int row, int col, string key)> cells, int shots = 40, string spawn = "A,B", string cellSeparator = ",")
    {
        var root = Path.Combine(Path.GetTempPath(), "bubble-grove-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Data", "level"));
        File.WriteAllText(Path.Combine(root, "Data", "Bubble.txt"), Kinds);
        var chance = string.Join(",", spawn.Split(',').Select(k => $"{{\"Key\":\"{k}\",\"P\":30}}"));
        var json = new StringBuilder()
            .Append("{\"BallNumber\":").Append(shots).Append(",\"Star\":{\"star1\":1000,\"star2\":2000,\"star3\":3000},")
            .Append("\"ReadyBubble\":{\"R1\":0,\"R2\":0,\"R3\":0,\"R4\":0},\"Gang\":{\"Gang1\":0,\"Gang2\":0,\"Gang3\":0,\"Gang4\":0,\"Gang5\":0},")
            .Append("\"LevelType\":{\"Type\":1,\"Number\":3},\"ObjChance\":[").Append(chance).Append("],")
            .Append("\"bubble\":[")
            .Append(string.Join(cellSeparator, cells.Select(c => $"{{\"key\":\"{c.key}\",\"x\":{c.row},\"y\":{c.col},\"s\":0,\"i\":0}}")))
            .Append("],\"sub\":[],\"qvsub\":[],\"down\":[]}");
        File.WriteAllText(Path.Combine(root, "Data", "level", "Level_1.json"), json.ToString());
        // The heads-up display is laid out from the shipped files, as in the game.
        var hud = Path.Combine("Prefabs", "UI", "Hud");
        Directory.CreateDirectory(Path.Combine(root, hud));
        foreach (var f in Directory.EnumerateFiles(Path.Combine(ContentStore.FindDefaultRoot(), hud), "*.json"))
            File.Copy(f, Path.Combine(root, hud, Path.GetFileName(f)));
        return root;
    }

    /// <summary>Every cell of the first <paramref name="rows"/> rows, keyed by <paramref name="key"/>; null leaves a cell empty.</summary>
    public static IEnumerable<(int row, int col, string key)> Rows(int rows, Func<int, int, string?> key)
    {
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < 11 - (r % 2); c++)
                if (key(r, c) is { } k) yield return (r, c, k);
    }

    /// <summary>A headless host on the folder with the bubble table loaded and the level and empty scenes registered.</summary>
    public static HeadlessHost Open(string root, bool draw = true)
    {
        var host = new HeadlessHost(contentRoot: root);
        if (!draw) host.Renderer = null;
        DataManager.Instance.dBubble = DataManager.Instance.LoadData("Data/", "Bubble", false, "");
        host.Scenes.Register("GameScene", _ => LevelScene.Build());
        host.Scenes.Register("Empty", _ => { });
        return host;
    }

    /// <summary>Level 1 loaded afresh on the host (the previous scene torn down) with its board built.</summary>
    public static BubbleSpawner FreshBoard(HeadlessHost host)
    {
        host.MakeCurrent();
        host.Scenes.LoadSceneNow("Empty");
        LevelManager.Instance.iNowSelectLevelIndex = 1;
        host.Scenes.LoadSceneNow("GameScene");
        var board = BubbleSpawner.Instance!;
        if (!board.BuildBoard()) throw new InvalidOperationException(board.LoadError);
        return board;
    }
}
