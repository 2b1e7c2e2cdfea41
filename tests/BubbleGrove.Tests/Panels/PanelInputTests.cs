/*
 * Checks that a click on a panel lying over the board works the panel without also firing a
 * bubble.
 */
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Hud;

namespace BubbleGrove.Tests.Panels;

public class PanelInputTests
{
    private static (float x, float y) Centre(Button b)
    {
        var r = b.gameObject.GetComponent<RectTransform>()!.GetScreenRect();
        return (r.X + r.W / 2, r.Y + r.H / 2);
    }

    [Fact]
    public void Pressing_a_panel_button_over_the_board_fires_no_shot()
    {
        using var w = new HudWorld();
        var shots = LevelManager.Instance.iBubbleCount;
        UI.Instance.OpenPanel(UIPanelType.QuitUI);
        // Centre reads the button's present place on screen, so the panel must have finished
        // sliding in.
        w.Host.RunFor(0.5);
        var (x, y) = Centre(QuitUIPanel.panel!.detail.Button2_Button);
        w.Host.Click(x, y);
        w.Host.RunFor(1.5);
        // The closed panel proves that the click hit the button, so the unchanged shot count is
        // not due to a miss.
        Assert.Null(QuitUIPanel.panel);
        Assert.Equal(shots, LevelManager.Instance.iBubbleCount);
    }
}
