using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>The bound controls of <see cref="MapRewardUIPanel"/>, named after their objects and kinds.</summary>
public sealed class MapRewardUIPanelDetail
{
    public Text TitleText_Text = null!;
    public Image Chest_Image = null!;
    public Text RemarkText_Text = null!;
    public Image Fill_Image = null!;
    public Text BarText_Text = null!;
    public GameObject Rows_GameObject = null!;
    public Button CloseButton_Button = null!;
}
