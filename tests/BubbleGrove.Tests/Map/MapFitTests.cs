/*
 * Measures the world view in screen pixels on a 720 by 1280 display. Rect turns an object into its
 * screen rectangle, and the tests compare such rectangles with the screen edges, the display's
 * groups and each other. They cover the shown scale in 30 chapters, the close-up on arrival and a
 * gift caption that has to stay on screen.
 */
using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Map;

namespace BubbleGrove.Tests.Map;

/// <summary>What the player sees of the world view: level buttons clear of the display, and a close-up that still shows the way.</summary>
public class MapFitTests
{
    private static RectF Rect(GameObject go) => go.GetComponent<RectTransform>()!.GetScreenRect();

    /// <summary>
    /// Strict comparisons mean that touching edges do not overlap: spans 0 to 10 and 10 to 20 are
    /// clear of each other.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) =>
        a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;

    [Fact]
    public void At_the_shown_scale_every_level_button_of_every_chapter_is_on_screen_and_clear_of_the_display()
    {
        using var w = new MapWorld(600);
        var hud = w.Hud.transform;
        // The groups, and every button the display holds with the captions and countdowns under it.
        var buttons = w.Hud.gameObject.GetComponentsInChildren<Button>().Select(b => b.gameObject).ToList();
        // These boxes are measured once, before the chapters turn, so the comparison relies on the
        // display keeping its place from chapter to chapter.
        var display = new[] { "TopLeft", "TopCenter", "TopRight", "DownUI" }
            .Select(n => (Name: n, Box: Rect(hud.Find(n)!.gameObject)))
            .Concat(buttons.Select(b => (Name: b.name, Box: Rect(b))))
            .Concat(buttons.SelectMany(b => b.GetComponentsInChildren<Text>()).Select(t => (Name: t.gameObject.name, Box: Rect(t.gameObject))))
            .ToArray();
        // Collecting the faults lets one failing run name every button that is out of place, not
        // just the first.
        var faults = new List<string>();
        for (var c = 0; c < 30; c++)
        {
            w.Hud.GoMap(c);
            // A double click brings the picture to its shown scale, and the step lets the buttons
            // take their new places before they are measured.
            w.World.DoubleClickMap();
            w.Host.Step();
            foreach (var b in w.Layer.LBtnObj)
            {
                var box = Rect(b.BtnObj.gameObject);
                if (box.X < 0 || box.Y < 0 || box.X + box.W > 720 || box.Y + box.H > 1280) faults.Add($"chapter {c} level {b.iLevelIndexID} off screen");
                foreach (var (name, d) in display)
                    if (Overlap(box, d)) faults.Add($"chapter {c} level {b.iLevelIndexID} under {name}");
            }
            // Without this count a chapter with no buttons would pass, since the loop above would
            // check nothing.
            Assert.Equal(20, w.Layer.LBtnObj.Count);
        }
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(48)]
    [InlineData(170)]
    public void An_arrival_centres_the_avatars_level_a_little_larger_than_shown_with_its_neighbours_in_view(int passed)
    {
        using var w = new MapWorld(passed);
        var box = Rect(w.Button(passed + 1).BtnObj.gameObject);
        Assert.InRange(box.W, MapLayout.ButtonPixels * 1.2f, MapLayout.ButtonPixels * 1.5f);
        // The screen centre is (360, 640), so the button's centre may be up to 60 pixels off in
        // each direction.
        Assert.InRange(box.X + box.W / 2, 300, 420);
        Assert.InRange(box.Y + box.H / 2, 580, 700);
        // For 8, 48 and 170 passed, the levels before and after the avatar's are in the same
        // chapter, so the layer has buttons for both.
        foreach (var level in new[] { passed, passed + 2 })
        {
            var n = Rect(w.Button(level).BtnObj.gameObject);
            Assert.True(n.X >= 0 && n.Y >= 0 && n.X + n.W <= 720 && n.Y + n.H <= 1280, $"level {level} at {n.X},{n.Y} is not in view");
        }
    }

    [Fact]
    public void A_gift_caption_at_the_screens_left_edge_slides_in_and_goes_home_once_clear()
    {
        // The arrival on level 46 puts level 52's gift against the left edge (its caption was cut by 24 pixels).
        using var w = new MapWorld(45);
        w.Host.Step();
        var caption = w.Button(52).gameObject.transform.Find("RewardObj_52")!.Find("Text")!.gameObject;
        Assert.True(caption.activeInHierarchy);
        var box = Rect(caption);
        // The bounds keep the whole width on screen; the small negative one absorbs rounding when
        // the caption sits exactly at the edge.
        Assert.InRange(box.X, -0.01f, 720 - box.W);

        // Moving the picture 200 to the right clears the caption from the edge, so its slide must
        // return to an offset of 0.
        var pos = w.World.picture.transform.localPosition;
        w.World.picture.transform.localPosition = pos + new Vector3(200, 0, 0);
        w.Host.Step(2);
        Assert.Equal(0, caption.GetComponent<RectTransform>()!.anchoredPosition.X, 0.01f);
        Assert.True(Rect(caption).X > 0);
    }
}
