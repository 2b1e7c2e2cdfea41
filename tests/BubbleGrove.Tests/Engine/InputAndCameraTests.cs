/*
 * Checks scripted input, the camera's mapping and the draw order on a HeadlessHost, without a
 * window. Where game objects are used, the host is made first and the objects after it; RunScript
 * or Step then runs the frames, and the results are read from the recorder's list or from
 * host.DrawCalls. The numbers rest on a design screen of 720 by 1280 pixels.
 */
using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Tests.Engine;

public class InputAndCameraTests
{
    /// <summary>
    /// Notes input as a component sees it in Update, so the list holds the events in the order in
    /// which game code would meet them.
    /// </summary>
    private sealed class Recorder : Component
    {
        public readonly List<string> events = new();
        protected override void Update()
        {
            if (Input.GetMouseButtonDown(0)) events.Add($"down {Input.mousePosition.X} {Input.mousePosition.Y}");
            if (Input.GetMouseButtonUp(0)) events.Add("up");
            if (Input.GetKeyDown(KeyCode.Escape)) events.Add("back");
        }
    }

    [Fact]
    public void Script_drives_pointer_and_keys_on_separate_frames()
    {
        using var host = new HeadlessHost();
        var r = new GameObject("r").AddComponent<Recorder>();
        Assert.True(host.RunScript("""
            # a click near the top-left, then Back
            wait 0.1
            click 100 200
            frames 2
            key escape
            """));
        // A script counts y from the top and mousePosition counts it from the bottom: 1280 - 200 =
        // 1080. The x value stays as it is.
        Assert.Equal(new[] { "down 100 1080", "up", "back" }, r.events);
    }

    [Theory]
    [InlineData("jump 1 2", "line 1: unknown command")]
    [InlineData("move 1", "line 1: 'move' takes 2 numbers")]
    [InlineData("\nclick a b", "line 2: 'a' is not a number")]
    [InlineData("key Hyper", "line 1: unknown key")]
    [InlineData("frames 1\nwait -1", "line 2: 'wait' takes seconds from 0 to 3600")]
    [InlineData("wait NaN", "line 1: 'NaN' is not a number")]
    [InlineData("wait Infinity", "line 1: 'Infinity' is not a number")]
    [InlineData("frames -5", "line 1: 'frames' takes a whole number")]
    [InlineData("frames 2.5", "line 1: 'frames' takes a whole number")]
    [InlineData("frames 1e30", "line 1: 'frames' takes a whole number")]
    [InlineData("click NaN NaN", "line 1: 'NaN' is not a number")]
    [InlineData("click 1e30 -1e30", "line 1: the point (1E+30, -1E+30) lies too far off the screen")]
    [InlineData("drag 10 10 20 20 -1", "line 1: 'drag' takes seconds")]
    [InlineData("key 999", "line 1: unknown key '999'")]
    [InlineData("key 0", "line 1: unknown key '0'")]
    [InlineData("key None", "line 1: unknown key")]
    public void Bad_script_lines_name_the_line(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(text));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_number_of_millions_of_digits_is_refused_by_a_short_message()
    {
        // The message may quote only the start of the number; with the full text it would be five
        // million characters long.
        var e = Assert.Throws<FormatException>(() => InputScript.Parse("wait " + new string('9', 5_000_000)));
        Assert.StartsWith("Script line 1: '9999", e.Message);
        Assert.True(e.Message.Length < 100, e.Message);
    }

    [Fact]
    public void Camera_maps_world_to_design_pixels_at_100_per_unit()
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(0, -3, -10);
        Assert.Equal(100f, cam.PixelsPerUnit);
        // x is 360 + 1.5 * 100 = 510. y is the screen's middle, 640, as the point is level with
        // the camera. z is the distance from the camera, 0 - (-10) = 10.
        var s = cam.WorldToScreenPoint(new Vector3(1.5f, -3, 0));
        Assert.Equal(new Vector3(510, 640, 10), s);
        // The way back: y = 0 lies 640 pixels or 6.4 units below the middle, so -3 - 6.4 = -9.4.
        // The depth of 10 leads from z = -10 to 0.
        var w = cam.ScreenToWorldPoint(new Vector3(360, 0, 10));
        Assert.Equal(new Vector3(0, -9.4f, 0), w);
        // Draw coordinates count y from the top: the point is 300 pixels above the middle, which
        // gives 340.
        Assert.Equal(new Vector2(360, 1280 - 640 - 300), cam.WorldToDraw(new Vector3(0, 0, 0)));
    }

    [Fact]
    public void World_renderers_draw_sorted_by_layer_order_and_depth()
    {
        using var host = new HeadlessHost();
        new GameObject("cam").AddComponent<Camera>();
        ShapeRenderer Make(string n, int layer, int order, float z)
        {
            var s = new GameObject(n).AddComponent<ShapeRenderer>();
            s.sortingLayer = layer;
            s.sortingOrder = order;
            s.transform.position = new Vector3(0, 0, z);
            return s;
        }
        // Created in another order than the expected one, so creation order cannot pass the test.
        // Layer decides first, then order, then depth with the larger z drawn earlier: "back" is
        // nearest to the camera but comes first through its lower order, and "top" comes last
        // through its layer.
        Make("top", 1, 0, 0);
        Make("far", 0, 5, 3);
        Make("near", 0, 5, -3);
        Make("back", 0, 0, -9);
        host.Step();
        Assert.Equal(new[] { "back", "far", "near", "top" }, host.DrawCalls.Select(c => c.Source));
    }
}
