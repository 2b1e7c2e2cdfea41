using System.Text;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Startup;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Tests.Data;

namespace BubbleGrove.Tests.Board;

/// <summary>
/// A level scene on a headless host with a small bubble table and level files written for the
/// test, so each case shows its board in a few lines.
/// </summary>
public sealed class BoardWorld : IDisposable
{
    /// <summary>Plain colours A..E in three families, a stone, a hanging point, an elf, a fire power and a non-colour key Z.</summary>
    public const string BubbleTable =
        "Bubble kinds for tests\n" +
        "key,type,img,attributes,belf,shape,down,\n" +
        "A,1,1,0,0,0,0,\nB,2,2,0,0,0,0,\nC,3,3,0,0,0,0,\nD,4,4,0,0,0,0,\nE,5,5,0,0,0,0,\n" +
        "A1,1,6,1,0,0,0,\nB1,2,7,1,0,0,0,\nC1,3,8,1,0,0,0,\nD1,4,9,1,0,0,0,\nE1,5,10,1,0,0,0,\n" +
        "AJ,1,21,0,0,0,0,\nBJ,2,22,0,0,0,0,\nCJ,3,23,0,0,0,0,\nDJ,4,24,0,0,0,0,\nEJ,5,25,0,0,0,0,\n" +
        "AX,1,12,0,0,0,0,\n" +
        "H,8,13,0,0,0,0,\nGD,10,16,5,0,0,0,\nXE,9,50,100,1,0,0,\nL,21,60,0,0,0,0,\nZ,11,14,0,0,0,0,\nQV,29,11,0,0,0,0,\n";

    private readonly TempFolder content = new();

    public HeadlessHost Host { get; }

    public BoardWorld(int seed = 1, string bubbleTable = BubbleTable)
    {
        content.Write("Data/Bubble.txt", bubbleTable);
        CopyPanels();
        Host = new HeadlessHost(contentRoot: content.Path, seed: seed);
        Host.MakeCurrent();
        DataManager.Instance.dBubble = DataManager.Instance.LoadData("Data/", "Bubble", false, "");
    }

    /// <summary>Writes a level file under the name the loader looks for.</summary>
    public void Write(string relative, string text) => content.Write(relative, text);

    // The level start notice opens over every level and the heads-up display is laid out from a
    // file, so the shipped panel list, layouts and texts come along.
    private void CopyPanels()
    {
        var root = ContentStore.FindDefaultRoot();
        content.Write("UIPanelType.json", File.ReadAllText(Path.Combine(root, "UIPanelType.json")));
        foreach (var table in new[] { "SystemConfig", "Language", "LanguageLogin" })
            content.Write($"Data/{table}.txt", File.ReadAllText(Path.Combine(root, "Data", table + ".txt")));
        content.Write("Prefabs/UI/ScreenUI.json", File.ReadAllText(Path.Combine(root, "Prefabs", "UI", "ScreenUI.json")));
        foreach (var f in Directory.EnumerateFiles(Path.Combine(root, "Prefabs", "UI", "Panels"), "*.json"))
            content.Write("Prefabs/UI/Panels/" + Path.GetFileName(f), File.ReadAllText(f));
        foreach (var f in Directory.EnumerateFiles(Path.Combine(root, "Prefabs", "UI", "Hud"), "*.json"))
            content.Write("Prefabs/UI/Hud/" + Path.GetFileName(f), File.ReadAllText(f));
    }

    /// <summary>Full path of a file in the test's content folder.</summary>
    public string PathOf(string relative) => content[relative];

    /// <summary>Writes a level file under the name the loader looks for.</summary>
    public void WriteLevel(int n, string json) => content.Write("Data/level/" + LevelManager.LevelFileName(n) + ".json", json);

    /// <summary>Selects level n and builds its scene; the board starts on the next frame.</summary>
    public BubbleSpawner Open(int n)
    {
        Host.MakeCurrent();
        LevelManager.Instance.iNowSelectLevelIndex = n;
        Host.Scenes.Register("GameScene", _ => LevelScene.Build());
        Host.Scenes.LoadSceneNow("GameScene");
        return BubbleSpawner.Instance!;
    }

    /// <summary>Opens a level and runs until the shooter holds its first bubbles and the start notice has let play begin.</summary>
    public BubbleSpawner OpenReady(int n, double timeout = 30)
    {
        var board = Open(n);
        Assert.True(Host.RunUntil(() => board.initReady && !board.gameMove, timeout), board.LoadError ?? "the shooter never became ready");
        Assert.True(Host.RunUntil(() => PassLevel.bGameStart, 10), "the level start notice never let play begin");
        // Level 1's lesson opens over the board: the player reads it and closes it.
        Host.Step();
        if (Game.UI.UI.Instance.GetTopPanelType() == Game.Data.UIPanelType.GuideMaxPanel)
        {
            Game.UI.UI.Instance.ClosePanel(false, false);
            Host.Step();
        }
        return board;
    }

    public BubbleObj? At(BubbleSpawner b, int row, int col) => b.BubbleArray[row, col]?.GetComponent<BubbleObj>();

    public void Dispose()
    {
        Host.Dispose();
        content.Dispose();
    }

    /// <summary>Level file text with the given cells ("key:row:col" items) and spawn list.</summary>
    public static string Level(string cells, string spawn = "A:30,B:30,C:30", int shots = 20,
        string ready = "0,0,0,0", string gang = "0,0,0,0,0", string? extra = null)
    {
        var sb = new StringBuilder();
        var r = ready.Split(',');
        var g = gang.Split(',');
        sb.Append("{\"BallNumber\":").Append(shots)
          .Append(",\"Star\":{\"star1\":1000,\"star2\":2000,\"star3\":3000}")
          .Append($",\"ReadyBubble\":{{\"R1\":{r[0]},\"R2\":{r[1]},\"R3\":{r[2]},\"R4\":{r[3]}}}")
          .Append($",\"Gang\":{{\"Gang1\":{g[0]},\"Gang2\":{g[1]},\"Gang3\":{g[2]},\"Gang4\":{g[3]},\"Gang5\":{g[4]}}}")
          .Append(",\"LevelType\":{\"Type\":1,\"Number\":3}");
        sb.Append(",\"ObjChance\":[").Append(string.Join(",", spawn.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(e =>
        {
            var p = e.Split(':');
            return $"{{\"Key\":\"{p[0]}\",\"P\":{p[1]}}}";
        }))).Append(']');
        sb.Append(",\"bubble\":[").Append(string.Join(",", cells.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(e =>
        {
            var p = e.Split(':');
            return $"{{\"key\":\"{p[0]}\",\"x\":{p[1]},\"y\":{p[2]},\"s\":0,\"i\":0}}";
        }))).Append(']');
        sb.Append(extra ?? ",\"sub\":[],\"qvsub\":[],\"down\":[]").Append('}');
        return sb.ToString();
    }

    /// <summary>A full-width block of one colour from row 0 down to (and including) <paramref name="lastRow"/>.</summary>
    public static string Rows(int lastRow, string key = "A")
    {
        var cells = new List<string>();
        for (var r = 0; r <= lastRow; r++)
            for (var c = 0; c < 11 - (r % 2); c++) cells.Add($"{key}:{r}:{c}");
        return string.Join(",", cells);
    }
}
