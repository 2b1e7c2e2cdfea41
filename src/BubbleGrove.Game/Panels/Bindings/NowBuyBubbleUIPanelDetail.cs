/*
 * Holds the control references that NowBuyBubbleUIPanelBase.SetAllMemberValue fills by path at
 * start; they are null until then, and a renamed layout object needs its path changed there.
 */
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>The bound controls of <see cref="NowBuyBubbleUIPanel"/>, named after their objects and kinds.</summary>
public sealed class NowBuyBubbleUIPanelDetail
{
    public Image bg_Image = null!;
    public Text BuyBubbleTtitle_Text = null!;
    public Text mygold_Text = null!;
    /// <summary>
    /// An Image under "Icon (1)", whereas mygold_Text is found under "Image (1)".
    /// </summary>
    public Image mygold_1_Image = null!;
    public Button CloseButton_Button = null!;
    public GameObject Down_GameObject = null!;
    public Image Icon_Image = null!;
    public GameObject Grid_GameObject = null!;
    public Button PayBubble_Button = null!;
    public Text GoldNumber1233_Text = null!;
    public Text GoldNumberm_Text = null!;
    public Image Icon_1_Image = null!;
    public Button PayBubblead_Button = null!;
    /// <summary>
    /// Prefixed with its button's name because both pay buttons have a child called "Icon (1)";
    /// Icon_1_Image is PayBubble's.
    /// </summary>
    public Image PayBubblead_Icon_1_Image = null!;
    public Text BuyBubbleRemark_Text = null!;
    public Image Image_Image = null!;
    public Text BuyBubbleRemark123_Text = null!;
    public Image Image_2_Image = null!;
}
