/*
 * Measures one-line texts with the shipped bold fonts and reports those wider than their box, in
 * every language. The first test builds the layout files and looks up each text by its key, so
 * texts hidden at first are covered. The second opens every panel kind in a running game and
 * measures the words actually shown. Both set the language on BaseUIAnimation, shape each line
 * through the FontChain of that language, and list all faults before failing.
 */
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.RaylibHost;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Engine;

namespace BubbleGrove.Tests.Content;

/// <summary>
/// The one-line texts of the screen layouts, measured with the shipped fonts in every language:
/// none may be wider than its box at the smallest size it may shrink to.
/// </summary>
public sealed class TextFitTests : IDisposable
{
    private static string Root => ContentStore.FindDefaultRoot();

    /// <summary>
    /// Open faces by family, filled by Face and shared by all chains of a test. Chains only borrow
    /// them; Dispose closes them once the test is over.
    /// </summary>
    private readonly Dictionary<string, FontFace> faces = new();

    public void Dispose()
    {
        foreach (var f in faces.Values) f.Dispose();
    }

    /// <summary>
    /// Single makes a missing bold file, or two of them for one family, an error.
    /// </summary>
    private FontFace Face(string family) => faces.TryGetValue(family, out var f) ? f
        : faces[family] = FontFace.Open(Directory.EnumerateFiles(Path.Combine(Root, "Font"), Path.GetFileName(family) + "-Bold.*").Single())!;

    /// <summary>
    /// Order matters: the Latin face comes first, then the language's own, then the remaining
    /// families as fallback. A family named twice uses the same open face.
    /// </summary>
    private FontChain Chain(int language) =>
        new([Face(LanguageNames.LatinFont), Face(LanguageNames.FontOf(language)), .. LanguageNames.Fonts.Skip(1).Select(Face)]);

    [Fact]
    public void One_line_layout_texts_fit_their_boxes_in_every_language()
    {
        using var host = new HeadlessHost();
        var canvasRoot = UiFixture.Canvas();
        var layouts = Directory.EnumerateFiles(Path.Combine(Root, "Prefabs", "UI"), "*.json", SearchOption.AllDirectories)
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(Root, f), null).Replace('\\', '/'));
        var texts = new List<(string where, Text text)>();
        foreach (var layout in layouts)
        {
            var root = UiLayout.Instantiate(layout, canvasRoot.transform);
            if (root == null) continue;
            // Wrapping texts are left out because they can take another line, and texts without a
            // key have nothing to translate.
            foreach (var t in root.GetComponentsInChildren<Text>(includeInactive: true))
                if (t.key != null && !t.wrap) texts.Add((layout + ":" + t.gameObject.name, t));
        }
        Assert.NotEmpty(texts);

        var tooWide = new List<string>();
        for (var n = 0; n < LanguageNames.Columns.Count; n++)
        {
            // The column name and its index describe the same language and must be changed
            // together, before GameText looks anything up.
            BaseUIAnimation.Language = LanguageNames.Columns[n];
            BaseUIAnimation.LanguageTp = n;
            var chain = Chain(n);
            foreach (var (where, t) in texts)
            {
                // Numbers stand in at their widest: a three-digit level.
                var words = GameText.Fill(GameText.TryGet(t.key!) ?? "", ["600", "600"]);
                var size = t.resizeTextForBestFit ? t.resizeTextMinSize : t.fontSize;
                var width = t.gameObject.GetComponent<RectTransform>()!.rect.width;
                foreach (var line in words.Split('\n'))
                {
                    // Shape gives the width for size 1, so it is scaled by the font size. A line
                    // of width 5.2 at size 30 takes 156 px and fails in a 150 px box, where up to
                    // 151 px passes.
                    var w = chain.Shape(line).Width * size;
                    if (w > width + 1) tooWide.Add($"{where} {LanguageNames.Columns[n]}: \"{line}\" is {w:0} px in a {width:0} px box");
                }
            }
        }
        Assert.True(tooWide.Count == 0, string.Join("\n", tooWide));
    }

    [Fact]
    public void One_line_texts_of_every_panel_fit_in_every_language()
    {
        var tooWide = new List<string>();
        var measured = new HashSet<string>();
        for (var n = 0; n < LanguageNames.Columns.Count; n++)
        {
            var chain = Chain(n);
            // A new world for each language; the language is set before a panel opens, so its
            // texts are filled in that language.
            using var w = new BubbleGrove.Tests.Panels.PanelWorld();
            BaseUIAnimation.Language = LanguageNames.Columns[n];
            BaseUIAnimation.LanguageTp = n;
            foreach (var kind in Enum.GetValues<UIPanelType>())
            {
                UI.Instance.OpenPanel(kind);
                w.Host.Step(3);
                // Kinds that give no panel are passed over; the count at the end keeps the test
                // from passing with hardly anything measured.
                if (UI.Instance.GetPanel(kind) is { } panel)
                    foreach (var t in panel.gameObject.GetComponentsInChildren<Text>())
                    {
                        if (t.wrap || string.IsNullOrEmpty(t.text)) continue;
                        // A minimum above the normal size must not enlarge the text: with minimum
                        // 40 and font size 30, 30 is measured.
                        var size = t.resizeTextForBestFit ? Math.Min(t.resizeTextMinSize, t.fontSize) : t.fontSize;
                        var width = t.gameObject.GetComponent<RectTransform>()!.rect.width;
                        foreach (var line in t.text.Split('\n'))
                        {
                            var px = chain.Shape(line).Width * size;
                            // The name carries no language, so a text measured in all languages
                            // counts once.
                            measured.Add(kind + "/" + t.gameObject.name);
                            if (px > width + 1) tooWide.Add($"{kind}/{t.gameObject.name} {LanguageNames.Columns[n]}: \"{line}\" is {px:0} px in a {width:0} px box");
                        }
                    }
                // Clears the panel and runs a step before the next kind, so that panels do not
                // pile up.
                UI.Instance.ClearUI();
                w.Host.Step();
            }
        }
        // Every kind opens something; most have a title, buttons and counters.
        Assert.True(measured.Count > 100, $"only {measured.Count} texts measured");
        Assert.True(tooWide.Count == 0, string.Join("\n", tooWide));
    }
}
