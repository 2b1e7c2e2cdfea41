using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>The bound controls of <see cref="ReadyGoUIPanel"/>, named after their objects and kinds.</summary>
public sealed class ReadyGoUIPanelDetail
{
    public Image bg_Image = null!;
    public Image goal_img1_Image = null!;
    public Text ReadGoUI_Text = null!;
}
