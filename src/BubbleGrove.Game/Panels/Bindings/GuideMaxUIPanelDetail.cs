using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>The bound controls of <see cref="GuideMaxUIPanel"/>, named after their objects and kinds.</summary>
public sealed class GuideMaxUIPanelDetail
{
    public GameObject Top_GameObject = null!;
    public Text GuideMaxTitle_Text = null!;
    public Image Image_Image = null!;
    public Text GuideMaxRemark_Text = null!;
    public Image GuideImage_Image = null!;
    public Button Close_Button = null!;
    public Button NextBtn2_Button = null!;
    public Text NextText_Text = null!;
    public GameObject mask_GameObject = null!;
}
