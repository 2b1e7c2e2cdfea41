using System.Numerics;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Tests.Rendering;

public class LetterboxTests
{
    [Theory]
    [InlineData(720, 1280, 0, 0, 720, 1280)]      // the design size itself
    [InlineData(1920, 1080, 656, 0, 608, 1080)]   // wide: bars left and right
    [InlineData(720, 2000, 0, 360, 720, 1280)]    // tall: bars above and below
    [InlineData(551, 980, 0, 0, 551, 980)]        // the default window on a 1400-high screen
    [InlineData(1440, 2560, 0, 0, 1440, 2560)]    // twice the design size
    public void Fit_centres_the_largest_viewport_of_the_design_aspect(int w, int h, int x, int y, int vw, int vh)
    {
        Assert.Equal(new Letterbox(x, y, vw, vh), Letterbox.Fit(w, h));
    }

    [Theory]
    [InlineData(333, 777)]
    [InlineData(1000, 1001)]
    [InlineData(181, 3000)]
    [InlineData(4000, 320)]
    public void Fit_keeps_the_aspect_within_a_pixel_and_stays_inside_the_window(int w, int h)
    {
        var box = Letterbox.Fit(w, h);
        Assert.InRange(box.X, 0, w);
        Assert.InRange(box.Y, 0, h);
        Assert.True(box.X + box.Width <= w && box.Y + box.Height <= h);
        Assert.True(box.Width == w || box.Height == h, "one side fills the window");
        Assert.InRange(box.Height - box.Width * 1280f / 720f, -2f, 2f);
    }

    [Fact]
    public void Window_points_map_to_design_pixels_through_the_bars()
    {
        var box = Letterbox.Fit(1920, 1080); // viewport 656..1264 x 0..1080
        AssertClose(new Vector2(0, 0), box.WindowToDesign(new Vector2(656, 0)));
        AssertClose(new Vector2(720, 1280), box.WindowToDesign(new Vector2(1264, 1080)));
        AssertClose(new Vector2(360, 640), box.WindowToDesign(new Vector2(960, 540)));
        // On a bar the point lies outside the design screen, and is not on it.
        Assert.True(box.WindowToDesign(new Vector2(100, 540)).X < 0);
        Assert.False(box.Contains(new Vector2(100, 540)));
        Assert.True(box.Contains(new Vector2(960, 540)));
    }

    [Fact]
    public void Input_space_has_its_origin_at_the_bottom_left()
    {
        var box = Letterbox.Fit(360, 640); // half size, no bars
        AssertClose(new Vector2(0, 1280), box.WindowToInput(new Vector2(0, 0)));
        AssertClose(new Vector2(200, 1280 - 300), box.WindowToInput(new Vector2(100, 150)));
    }

    [Theory]
    [InlineData(1920, 1080, 425, 756)]   // 0.7 of the height
    [InlineData(1280, 1400, 551, 980)]   // the virtual screen of the smoke run
    [InlineData(2560, 1440, 567, 1008)]  // a 1440p monitor
    [InlineData(400, 1400, 360, 640)]    // too narrow for 0.7 of the height: 0.9 of the width
    [InlineData(0, 0, 720, 1280)]        // monitor unknown
    public void A_new_window_fits_the_monitor(int mw, int mh, int w, int h)
    {
        Assert.Equal((w, h), Letterbox.InitialWindowSize(mw, mh));
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
