/*
 * Checks that the pause menu's texts stay inside its background frame. The test opens the menu in
 * a HudWorld, runs a second so it can settle, then compares on-screen rectangles.
 */
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Hud;

namespace BubbleGrove.Tests.Panels;

public class PauseMenuLayoutTests
{
    [Fact]
    public void Every_text_of_the_pause_menu_keeps_clear_of_the_panels_frame()
    {
        using var w = new HudWorld();
        UI.Instance.OpenPanel(UIPanelType.QuitUI);
        w.Host.RunFor(1);
        var bg = QuitUIPanel.panel!.transform.Find("bg")!.gameObject;
        var frame = bg.GetComponent<RectTransform>()!.GetScreenRect();
        // The frame's wooden border is about 30 px wide; the title rides on the ribbon above it.
        const float border = 36;
        // Left, right and bottom edges are tested, the top is not. With a frame from 100 to 500
        // across, a text must lie between 136 and 464.
        var faults = bg.GetComponentsInChildren<Text>()
            .Where(t => t.gameObject.name != "QuitUITitle")
            .Select(t => (t.gameObject.name, Box: t.gameObject.GetComponent<RectTransform>()!.GetScreenRect()))
            .Where(t => t.Box.X < frame.X + border || t.Box.X + t.Box.W > frame.X + frame.W - border || t.Box.Y + t.Box.H > frame.Y + frame.H - border)
            .Select(t => $"{t.name} at {t.Box}")
            .ToList();
        Assert.Empty(faults);
    }
}
