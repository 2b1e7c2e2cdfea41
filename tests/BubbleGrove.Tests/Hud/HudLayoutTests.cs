/*
 * Checks how the display copes with damaged layout files and what its top bar says. The first test
 * changes or deletes a layout file in a BoardWorld, opens a level, expects a single error line
 * naming what is missing, and then uses the display to see which parts survived. The second boots
 * the game at several kinds of level and compares the captions before and after a change of
 * language.
 */
using System.Text.Json.Nodes;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Startup;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Board;
using BubbleGrove.Tests.Data;

namespace BubbleGrove.Tests.Hud;

/// <summary>The display is laid out from a file: a faulty file is reported in one line and the level still plays.</summary>
public class HudLayoutTests
{
    /// <summary>
    /// Says which of the two files is damaged and how: nodes cut out of it, or the whole file gone.
    /// </summary>
    public enum Fault { None, NodesMissing, FileMissing, TemplatesMissing, TemplatePartMissing }

    private const string LayoutFile = GameUI.Layout + ".json", TemplateFile = HudTemplates.Layout + ".json";

    /// <summary>
    /// The strings are what the error line must contain; an empty array means that no such line may
    /// appear.
    /// </summary>
    [Theory]
    [InlineData(Fault.None, new string[0])]
    [InlineData(Fault.NodesMissing, new[] { LayoutFile, "\"Top/ScoreSlot/Score0\"", "\"Top/ScoreSlot/Score5\"", "\"ComboViewObj\"", "\"ComboViewObj/ComboText\"" })]
    [InlineData(Fault.FileMissing, new[] { LayoutFile, "not found" })]
    [InlineData(Fault.TemplatesMissing, new[] { TemplateFile, "not found" })]
    [InlineData(Fault.TemplatePartMissing, new[] { TemplateFile, "\"SkillObj\"", "\"ViewCountObj\"", "\"ViewCountObj/SkillCountText\"" })]
    public void A_faulty_display_layout_is_one_error_line_and_the_level_plays_on(Fault fault, string[] said)
    {
        using var w = new BoardWorld(4);
        // Reads the content as shipped; the altered copy is written into the test's world. All
        // damage has to be done before OpenReady loads the level.
        string Shipped(string file) => File.ReadAllText(Path.Combine(ContentStore.FindDefaultRoot(), file));
        if (fault == Fault.NodesMissing) w.Write(LayoutFile, WithoutChildren(Shipped(LayoutFile), "ScoreSlot", "ComboViewObj"));
        if (fault == Fault.TemplatePartMissing) w.Write(TemplateFile, WithoutChildren(Shipped(TemplateFile), "ViewCountObj"));
        if (fault == Fault.FileMissing) File.Delete(w.PathOf(LayoutFile));
        if (fault == Fault.TemplatesMissing) File.Delete(w.PathOf(TemplateFile));
        w.WriteLevel(9, BoardWorld.Level(BoardWorld.Rows(3), shots: 12));

        var board = w.OpenReady(9);
        var ui = GameUI.action!;
        var errors = w.Host.Log.Lines.Where(l => l.StartsWith("[error]", StringComparison.Ordinal) && l.Contains("Prefabs/UI/Hud", StringComparison.Ordinal)).ToList();
        if (said.Length == 0) Assert.Empty(errors);
        else
        {
            // Exactly one line has to carry the whole list, so a separate line for each missing
            // node would fail.
            var line = Assert.Single(errors);
            Assert.All(said, s => Assert.Contains(s, line));
        }

        // What the layout still gives works, and the score, combo and offers go on without the rest.
        ui.AddScore(1500);
        ui.BubbleCombo(6);
        ui.ShowTipBubbleObj();
        ui.CreateNowBuyBubble();
        w.Host.Step(60);
        Assert.Equal(1500, LevelManager.Instance.iNowScore);
        Assert.Equal(1, LevelManager.Instance.iNowStar);
        // What survives depends on the fault. Score digits need their nodes, so both cut nodes and
        // a missing layout lose them. The hint goes only with the whole layout file, the three
        // booster buttons need both files, and the buy button needs the template file.
        Assert.Equal(fault is Fault.NodesMissing or Fault.FileMissing ? null : "001500", Digits(ui));
        Assert.Equal(fault != Fault.FileMissing, ui.TipBubbleObj is { ActiveSelf: true });
        Assert.Equal(fault is Fault.FileMissing or Fault.TemplatesMissing ? 0 : 3, ui.LSelectSkillObj.Count);
        Assert.Equal(fault != Fault.TemplatesMissing, ui._BuyBubbleBtnObj != null);
        Assert.True(board.initReady);
    }

    // A challenge level inside a run shows the run's step, outside one its own number; a boss
    // level shows which boss board it is (the first visit to 80000 always plays board 1).
    [Theory]
    [InlineData(3, null, "Level", "3", "Niveau")]
    [InlineData(10004, null, "Challenge", "4", "D\u00E9fi")]
    [InlineData(10004, new[] { 9, 4, 2, 7 }, "Challenge", "2/4", "D\u00E9fi")]
    [InlineData(80000, null, "Boss", "1", "Boss")]
    public void The_top_bars_caption_names_the_level_as_a_player_counts_it_and_follows_a_language_change(
        int level, int[]? run, string word, string number, string frenchWord)
    {
        using var data = new TempFolder();
        using var host = new HeadlessHost(dataDir: data.Path, seed: 3) { Renderer = null };
        GameBoot.Start(host, new BootOptions { Level = level, Language = "English" });
        Assert.True(host.RunUntil(() => PassLevel.bGameStart && BubbleSpawner.Instance is { initReady: true }, 40));
        var ui = GameUI.action!;
        if (run != null)
        {
            // The run is set after the level has started, so the caption has to be asked to show
            // its number again. The index counts from 0: index 1 in a run of four levels reads
            // 2/4.
            LevelManager.Instance.dareLevels = [.. run];
            LevelManager.Instance.dareIndex = 1;
            ui.Caption.ShowNumber();
        }
        var hint = ui.TipBubbleObj!.transform.Find("BubbleBuyTipText")!.gameObject.GetComponent<Text>()!;
        // Compared as one tuple, so a failure shows all the texts together. After the change to
        // French the same objects are read again: the words must differ while the number stays.
        Assert.Equal((word, number, "Combo", "Only a few shots left!"), (ui.LEVELTEXT!.text, ui.LEVELNBTEXT!.text, ui.ComboText!.text, hint.text));

        // As the pause menu's settings panel does.
        LanguageChange.To(LanguageNames.NumberOf("French")!.Value, "French");
        Assert.Equal((frenchWord, number, "Combo", "Plus que quelques bulles\u00A0!"), (ui.LEVELTEXT.text, ui.LEVELNBTEXT.text, ui.ComboText.text, hint.text));
    }

    // The six score digits, highest first, or null when the display has none.
    private static string? Digits(GameUI ui) =>
        ui.LSkillCountText.All(t => t != null) ? string.Concat(ui.LSkillCountText.Reverse().Select(t => t!.text)) : null;

    /// <summary>
    /// Returns the layout without any node of the given names, at whatever depth. A removed node
    /// takes its subtree along: cutting ScoreSlot also removes Score0 to Score5, which is why the
    /// error line has to name those.
    /// </summary>
    private static string WithoutChildren(string layout, params string[] names)
    {
        var root = JsonNode.Parse(layout)!;
        void Strip(JsonNode node)
        {
            // A node without a child array ends the descent.
            if (node["children"] is not JsonArray children) return;
            // Goes through a copy, because removing from the array while enumerating it would
            // throw.
            foreach (var c in children.ToList())
                if (names.Contains((string?)c!["name"])) children.Remove(c);
                else Strip(c);
        }
        Strip(root);
        return root.ToJsonString();
    }
}
