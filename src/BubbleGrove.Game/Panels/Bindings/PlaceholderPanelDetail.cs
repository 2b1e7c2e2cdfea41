using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>The bound controls of <see cref="PlaceholderPanel"/>, named after their objects and kinds.</summary>
public sealed class PlaceholderPanelDetail
{
    public Image bg_Image = null!;
    public Text Title_Text = null!;
    public Text Remark_Text = null!;
    public Button CloseButton_Button = null!;
    public Text Label_Text = null!;
}
