/*
 * Makes sure that players can tell the bubble kinds apart. The game is started twice: the first
 * start supplies the shipped bubble table and the content folder, from which the test copies
 * everything and adds a generated level 99. The second start plays that level from the copy. The
 * test then collects a picture signature per kind and checks the overlays, which sit together on
 * one row below the kinds.
 */
using System.Text;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Startup;
using BubbleGrove.Tests.Data;

namespace BubbleGrove.Tests.Board;

/// <summary>Every shipped bubble kind and every overlay, placed on one board with the shipped art.</summary>
public class KindLookTests
{
    [Fact]
    public void Every_kind_and_every_overlay_is_drawn_with_its_own_picture()
    {
        using var data = new TempFolder();
        using var host = new BubbleGrove.Engine.Hosting.HeadlessHost(dataDir: data.Path);
        GameBoot.Start(host, new BootOptions { Level = 1 });
        // The table is only filled once GameBoot.Start has run. Empty keys and kinds of shape 2
        // are left out.
        var keys = DataManager.Instance.dBubble.Keys.Where(k => k.Length > 0 && BubbleKinds.Instance.Get(k).shape != 2).ToList();

        // A level of its own in a copy of the content: one cell per kind, then the overlays.
        var cells = new List<string>();
        var (row, col) = (0, 0);
        // Writes a cell at the current position and then moves on, wrapping after 11 cells on even
        // rows and 10 on odd ones so that no cell lands on an invalid column.
        void Cell(string key)
        {
            cells.Add($"{{\"key\":\"{key}\",\"x\":{row},\"y\":{col},\"s\":0,\"i\":0}}");
            if (++col >= 11 - (row % 2)) (row, col) = (row + 1, 0);
        }
        foreach (var k in keys) Cell(k);
        (row, col) = (row + 1, 0);
        var tops = new[] { "S", "L", "Suo", "YunDian", "Men", "Men1" };
        // Overlays begin on a fresh row, so row < topRow later separates kinds from overlays. Six
        // tops and four downs make ten cells, which fit on one row whichever width it has; adding
        // to either list could break that.
        var topRow = row;
        foreach (var _ in tops) Cell("B");
        var downs = new[] { "MF1", "MF2", "MF3", "MF4" };
        foreach (var _ in downs) Cell("C");
        // An overlay's column is its index in the list, matching the B carriers laid down above;
        // the downs follow on the C carriers, offset by tops.Length.
        var sub = string.Join(",", tops.Select((t, i) => $"{{\"key\":\"{t}\",\"x\":{topRow},\"y\":{i},\"s\":0,\"i\":0}}"));
        var down = string.Join(",", downs.Select((t, i) => $"{{\"key\":\"{t}\",\"x\":{topRow},\"y\":{tops.Length + i},\"s\":0,\"i\":0}}"));
        // Both replacements need the exact text that BoardWorld.Level produces. If its format
        // changes, Replace silently leaves the string as it was and the generated cells never
        // reach the file.
        var json = BoardWorld.Level("A:0:0").Replace("\"bubble\":[{\"key\":\"A\",\"x\":0,\"y\":0,\"s\":0,\"i\":0}]", "\"bubble\":[" + string.Join(",", cells) + "]")
            .Replace(",\"sub\":[],\"qvsub\":[],\"down\":[]", $",\"sub\":[{sub}],\"qvsub\":[],\"down\":[{down}]");
        var root = Path.Combine(data.Path, "content");
        CopyDir(host.Content.Root, root);
        File.WriteAllText(Path.Combine(root, "Data", "level", "Level_99.json"), json, new UTF8Encoding(false));

        using var show = new BubbleGrove.Engine.Hosting.HeadlessHost(dataDir: Path.Combine(data.Path, "d2"), contentRoot: root);
        GameBoot.Start(show, new BootOptions { Level = 99 });
        var board = BubbleSpawner.Instance!;
        // A load error also ends the wait, so a bad level file fails on the next assertion with
        // its message and not on the timeout.
        Assert.True(show.RunUntil(() => board.initReady || board.LoadError != null, 20), "board never ready");
        Assert.Null(board.LoadError);

        var pictures = new HashSet<string>();
        foreach (var b in board.BoardBubbles().Where(b => b.mBubbleData.row < topRow))
        {
            var key = b.mBubbleData.key;
            // This kind must have no renderer, so it adds no signature and is left out of the
            // count below as well.
            if (key == "BBB") { Assert.Null(b.render); continue; }
            var sprite = b.Picture?.sprite;
            Assert.True(sprite != null, $"kind {key} has no picture");
            // Child names are part of the signature, so two kinds sharing a sprite still count as
            // different if their attached objects differ.
            pictures.Add(sprite!.Name + "|" + string.Join(",", b.transform.Children.Select(c => c.gameObject.name)));
        }
        // No two kinds look the same (picture plus overlays/figures).
        Assert.Equal(board.BoardBubbles().Count(b => b.mBubbleData.row < topRow && b.mBubbleData.key != "BBB"), pictures.Count);

        // Takes the first overlay field that is set on each bubble; one with none set gives null
        // and fails in the loop.
        var overlays = board.BoardBubbles().Where(b => b.mBubbleData.row == topRow)
            .Select(b => b.fx_cloud_obj ?? b.fx_lian_obj ?? b.fx_suo_obj ?? b.fx_DianDian_obj ?? b.SubMenObj ?? b.DownBubble_energy_glowObj).ToList();
        Assert.Equal(tops.Length + downs.Length, overlays.Count);
        foreach (var o in overlays)
        {
            Assert.NotNull(o);
            Assert.True(o!.GetComponent<SpriteRenderer>()?.sprite != null, $"overlay {o.name} has no picture");
        }
        // Both doors carry the same object name, so only their sprites can tell them apart.
        var doors = overlays.Where(o => o!.name == "SubMen").Select(o => o!.GetComponent<SpriteRenderer>()!.sprite!.Name).ToList();
        Assert.Equal(2, doors.Distinct().Count());
    }

    private static void CopyDir(string from, string to)
    {
        // File.Copy does not create folders, so the whole tree has to exist before the files are
        // copied.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to, StringComparison.Ordinal));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal), true);
    }
}
