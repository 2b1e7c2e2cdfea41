using BubbleGrove.Tests.Board;

namespace BubbleGrove.Tests.Bubbles;

/// <summary>The test table plus the special kinds: powers, the boss, dye, spider, magic elf and a big elf.</summary>
internal static class Specials
{
    public const string Table = BoardWorld.BubbleTable +
        "L2,22,40,10,0,0,0,\nM2,23,41,11,0,0,0,\nN2,24,42,12,0,0,0,\nO2,25,43,13,0,0,0,\nBBB,26,47,32,0,0,0,\nBB,21,44,20,0,0,0,\n" +
        "HBoss,28,48,0,3,2,1,\nRS,27,29,9,0,0,0,\nGR,6,28,30,0,0,0,\nJL,19,46,15,0,0,0,\nTC,18,26,31,0,0,0,\n" +
        "JA,1,35,101,2,0,1,\nJB,2,36,101,2,0,1,\nJC,3,37,101,2,0,1,\nJD,4,38,101,2,0,1,\nJE,5,39,101,2,0,1,\n";

    public static string Rec(string key, int row, int col, int i = 0) => $"{{\"key\":\"{key}\",\"x\":{row},\"y\":{col},\"s\":0,\"i\":{i}}}";

    public static string Layers(string sub = "", string qv = "", string down = "") => $",\"sub\":[{sub}],\"qvsub\":[{qv}],\"down\":[{down}]";

    /// <summary>Every cell of rows 0..last keyed by <paramref name="key"/>, except the listed cells.</summary>
    public static string Block(int last, Func<int, int, string> key, params (int r, int c)[] holes)
    {
        var cells = new List<string>();
        for (var r = 0; r <= last; r++)
            for (var c = 0; c < 11 - (r % 2); c++)
                if (!holes.Contains((r, c))) cells.Add($"{key(r, c)}:{r}:{c}");
        return string.Join(",", cells);
    }

    /// <summary>Colours that never make a group of three on their own: A B C repeating along a row, shifted by row.</summary>
    public static string Mixed(int r, int c) => "ABCDE"[(c + 2 * r) % 5].ToString();
}

/// <summary>Finds components of the running level scene.</summary>
internal static class SceneParts
{
    /// <summary>The component of type <typeparamref name="T"/> on the scene's specials object.</summary>
    public static T Get<T>() where T : BubbleGrove.Engine.Core.Component =>
        BubbleGrove.Engine.Core.GameObject.Find("Specials")!.GetComponent<T>()!;
}
