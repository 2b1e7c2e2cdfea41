using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>The bound controls of <see cref="ExitUIPanel"/>, named after their objects and kinds.</summary>
public sealed class ExitUIPanelDetail
{
    public Image bg_Image = null!;
    public Text ExitUITitle_Text = null!;
    public Text ExitUIRemark_Text = null!;
    public Button QuitButton_Button = null!;
    public Text ExitUIQuit_Text = null!;
    public Button StayButton_Button = null!;
    public Text ExitUIStay_Text = null!;
}
