/*
 * Checks that UiLayout turns JSON files into object trees, and that bad files are reported with
 * the exact place of the error. The constructor writes one good and one broken layout into a
 * temporary content folder, the host is pointed at that folder, and Dispose deletes it.
 * Instantiate is tested through those files: it logs a failure and returns null. Parse is tested
 * on inline text and throws instead.
 */
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Tests.Engine;

public sealed class UiLayoutTests : IDisposable
{
    /// <summary>
    /// On the 720x1280 canvas, Center spans x 160 to 560 and y 340 to 940, PlayBtn x 260 to 460 and
    /// y 800 to 900, and List the bottom 300 pixels from y 980. The click position and expected
    /// boxes in the tests follow from these numbers, so a changed rect here means changing them
    /// too. List stays clear of PlayBtn, otherwise its image could take the button's click.
    /// </summary>
    private const string Screen = """
        {
          "name": "StartScreen",
          "components": { "canvas": { "sortingOrder": 2 } },
          "children": [
            { "name": "bg", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0] },
              "components": { "image": { "color": "#203040" } },
              "children": [
                { "name": "Center", "rect": { "anchor": [0.5, 0.5], "size": [400, 600] },
                  "components": { "canvasGroup": { "alpha": 0.5 } },
                  "children": [
                    { "name": "Title", "rect": { "anchor": [0.5, 1], "pivot": [0.5, 1], "pos": [0, -20], "size": [360, 80] },
                      "components": { "text": { "key": "StartTitle", "text": "Bubble Grove", "size": 40, "color": "#FFEE00", "bold": true } } },
                    { "name": "PlayBtn", "rect": { "anchor": [0.5, 0], "pivot": [0.5, 0], "pos": [0, 40], "size": [200, 100] },
                      "components": {
                        "image": { "color": [0.2, 0.6, 0.2], "type": "Filled", "fillMethod": "Horizontal", "fillAmount": 0.5 },
                        "button": { "pressedScale": 0.9 } },
                      "children": [
                        { "name": "Label", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0] },
                          "components": { "text": { "key": "Play" } } } ] },
                    { "name": "Hidden", "active": false, "components": { "image": {} } }
                  ] }
              ] },
            { "name": "List", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 0], "pivot": [0.5, 0], "size": [0, 300] },
              "components": { "image": { "color": "#00000000" },
                              "scroll": { "content": "Viewport/Content", "viewport": "Viewport", "movement": "Clamped", "contentHeight": 900 } },
              "children": [
                { "name": "Viewport", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0] }, "components": { "mask": true },
                  "children": [ { "name": "Content", "rect": { "anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "size": [0, 100] } } ] }
              ] }
          ]
        }
        """;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case gets its own
    /// folder through the Guid and parallel runs cannot delete each other's files.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "bubble-grove-tests", "ui-" + Guid.NewGuid().ToString("N"));

    public UiLayoutTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "UI"));
        File.WriteAllText(Path.Combine(root, "UI", "StartScreen.json"), Screen);
        // The size has one number where two are needed, and it sits in a child, so the error path
        // has to lead through children[0].
        File.WriteAllText(Path.Combine(root, "UI", "Broken.json"), """{ "name": "x", "children": [ { "name": "y", "rect": { "size": [1] } } ] }""");
    }

    /// <summary>
    /// The recursive flag is needed because the folder still holds the UI subfolder and its files.
    /// </summary>
    public void Dispose() => Directory.Delete(root, true);

    [Fact]
    public void A_layout_builds_its_tree_and_binds_by_child_path()
    {
        using var host = new HeadlessHost(contentRoot: root);
        // Only the title's key has words. They win over the "text" member in the file, so Title
        // shows "Bulles" and not "Bubble Grove", while a null answer leaves Label with its key
        // "Play".
        UiLayout.TextForKey = key => key == "StartTitle" ? "Bulles" : null;
        var screen = UiLayout.Instantiate("UI/StartScreen");
        Assert.NotNull(screen);
        Assert.Equal("StartScreen", screen.name);
        Assert.Equal(2, screen.GetComponent<Canvas>()!.sortingOrder);

        var title = screen.transform.Find("bg/Center/Title")!.GetComponent<Text>()!;
        Assert.Equal("Bulles", title.text);
        Assert.Equal("StartTitle", title.key);
        Assert.Equal(Color.FromHex("#FFEE00"), title.color);
        Assert.Equal(40, title.fontSize);
        Assert.True(title.bold);
        // No words for the key: the key itself shows.
        Assert.Equal("Play", screen.transform.Find("bg/Center/PlayBtn/Label")!.GetComponent<Text>()!.text);
        // Find reaches inactive objects too, so a hidden node can be bound and shown later; a path
        // that names nothing gives null.
        Assert.False(screen.transform.Find("bg/Center/Hidden")!.gameObject.ActiveSelf);
        Assert.Null(screen.transform.Find("bg/Nope"));

        var titleRect = screen.transform.Find("bg/Center/Title")!.GetComponent<RectTransform>()!.GetScreenRect();
        // Title hangs 20 below the top of Center: y 340 + 20 = 360, and 360 wide around the middle
        // gives x 360 - 180 = 180.
        UiRectTests.AssertRect(new RectF(180, 360, 360, 80), titleRect);

        var play = screen.transform.Find("bg/Center/PlayBtn")!;
        var clicks = 0;
        play.GetComponent<Button>()!.onClick.AddListener(() => clicks++);
        // The centre of PlayBtn. The click also runs the frames that fill the draw calls read
        // further down.
        host.Click(360, 850);
        Assert.Equal(1, clicks);
        Assert.Equal(0.9f, play.GetComponent<Button>()!.pressedScale);

        var bar = host.DrawCalls.From("PlayBtn").Single();
        Assert.Equal(FillMethod.Horizontal, bar.Fill);
        Assert.Equal(0.5f, bar.FillAmount);
        // The file gives the image a colour of three numbers, which leaves its own alpha at 1, so
        // the 0.5 comes from the canvas group on Center alone.
        Assert.Equal(0.5f, bar.Color.a, 4); // under the half-transparent group
        Assert.Equal(0.5f, host.DrawCalls.From("Title").Single().Color.a, 4);

        var scroll = screen.transform.Find("List")!.GetComponent<ScrollRect>()!;
        // The content and viewport paths in the file are resolved from the node that holds the
        // scroll, here List.
        Assert.Same(screen.transform.Find("List/Viewport/Content")!.GetComponent<RectTransform>(), scroll.content);
        // The scroll's contentHeight replaces the height of 100 that Content's own rect asks for.
        Assert.Equal(900, scroll.contentHeight, 3);
        Assert.NotNull(scroll.viewport!.GetComponent<RectMask>());
    }

    [Fact]
    public void A_layout_goes_under_the_given_parent()
    {
        using var host = new HeadlessHost(contentRoot: root);
        var canvas = UiFixture.Canvas("Main");
        var panel = UiLayout.Instantiate("UI/StartScreen", canvas.transform)!;
        Assert.Same(canvas.transform, panel.transform.Parent);
        // The same button must be found from the layout's root and by its full path from the scene
        // root, which shows that the parent's name comes first in the path and that the layout's
        // root keeps its own.
        Assert.Same(panel.transform.Find("bg/Center/PlayBtn"), GameObject.Find("Main/StartScreen/bg/Center/PlayBtn")?.transform);
    }

    /// <summary>
    /// The first case has no file at all, the second has one that is valid JSON but breaks a layout
    /// rule.
    /// </summary>
    [Theory]
    [InlineData("UI/Missing", "UI/Missing.json: layout not found.")]
    [InlineData("UI/Broken", "UI/Broken.json: $.children[0].rect.size: expected [x, y].")]
    public void A_missing_or_broken_layout_is_logged_and_makes_no_objects(string path, string message)
    {
        using var host = new HeadlessHost(contentRoot: root);
        // With no parent given, a layout's top object would become a root of the scene, so an
        // unchanged root count shows that no half-built tree stays behind.
        var before = host.Scenes.ActiveScene.Roots.Count;
        Assert.Null(UiLayout.Instantiate(path));
        Assert.Equal(before, host.Scenes.ActiveScene.Roots.Count);
        Assert.Contains(host.Log.Lines, l => l.Contains(message));
    }

    /// <summary>
    /// Each case pairs a faulty layout with a part of its message. Paths start at $ for the top
    /// node and go down by member and child index. In the last two cases the names are well formed
    /// but lead nowhere: V exists without a child C, and b has no child c, so those checks need the
    /// node's children and not just the component.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "a", """, "not valid JSON")]
    [InlineData("""{ "rect": {} }""", "$: a node needs a \"name\".")]
    [InlineData("""{ "name": "a/b" }""", "$.name: 'a/b' holds a '/'")]
    [InlineData("""{ "name": "a", "components": { "image": { "type": "Tiled" } } }""", "$.components.image.type: 'Tiled' is not one of Simple, Sliced, Filled.")]
    [InlineData("""{ "name": "a", "components": { "image": { "colour": "#fff" } } }""", "$.components.image.colour: unknown member.")]
    [InlineData("""{ "name": "a", "components": { "image": { "color": "#12" } } }""", "$.components.image.color: '#12' is not a colour")]
    [InlineData("""{ "name": "a", "components": { "image": { "fillAmount": 1.5 } } }""", "$.components.image.fillAmount: 1.5 is not between 0 and 1.")]
    [InlineData("""{ "name": "a", "components": { "text": { "size": 0 } } }""", "$.components.text.size: a font size must be above 0.")]
    [InlineData("""{ "name": "a", "components": { "slider": {} } }""", "$.components.slider: unknown component.")]
    [InlineData("""{ "name": "a", "components": { "scroll": { "content": "V/C" } }, "children": [ { "name": "V" } ] }""", "$.components.scroll.content: 'V/C' names no object below 'a'.")]
    [InlineData("""{ "name": "a", "children": [ { "name": "b", "components": { "button": { "target": "c" } } } ] }""", "$.children[0].components.button.target: 'c' names no image or text below 'b'.")]
    public void Layout_errors_name_the_file_and_the_member(string json, string message)
    {
        using var host = new HeadlessHost(contentRoot: root);
        // The file name is only a label for the message; the text is passed in directly and no
        // Bad.json exists in the folder.
        var e = Assert.Throws<UiLayoutException>(() => UiLayout.Parse(json, "UI/Bad.json"));
        Assert.StartsWith("UI/Bad.json: ", e.Message);
        Assert.Contains(message, e.Message);
    }
}
