/*
 * Holds the control references that PlayPanelBase.SetAllMemberValue fills by path at start, before
 * InitUI is meant to use them; they are null until then.
 */
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>The bound controls of <see cref="PlayPanel"/>, named after their objects and kinds.</summary>
public sealed class PlayPanelDetail
{
    public GameObject bg_GameObject = null!;
    public Text TitleText_Text = null!;
    public GameObject StarPanel_GameObject = null!;
    /// <summary>
    /// The three stars are reached through starbg1 to starbg3, which get no fields here.
    /// </summary>
    public Image star1_Image = null!;
    public Image star2_Image = null!;
    public Image star3_Image = null!;
    public Text LevelRemarkText_Text = null!;
    public GameObject SkillSelect_GameObject = null!;
    public Button StartBtn_Button = null!;
    public Text StartBtnText_Text = null!;
    public Image ChinaLoveImage_Image = null!;
    public Text NotReadyText_Text = null!;
    public Button CloseButton_Button = null!;
    /// <summary>
    /// Bound from "LoveMove", beside bg rather than under it.
    /// </summary>
    public RectTransform LoveMove_RectTransform = null!;
}
