/*
 * Holds the control references that LosePanelBase.SetAllMemberValue looks up by path when the
 * panel starts; the null! initialisers only quiet the compiler, so a read before that step gets
 * null.
 */
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>The bound controls of <see cref="LosePanel"/>, named after their objects and kinds.</summary>
public sealed class LosePanelDetail
{
    public GameObject Top_GameObject = null!;
    public Text LoseUILevelTitle_Text = null!;
    public Image Image_Image = null!;
    public Image CenterImg_Image = null!;
    public Text LoseUILevelFailedText_Text = null!;
    /// <summary>
    /// Parent of star1 in the layout; pairs 2 and 3 nest the same way.
    /// </summary>
    public Image starbg1_Image = null!;
    public Image star1_Image = null!;
    public Image starbg2_Image = null!;
    public Image star2_Image = null!;
    public Image starbg3_Image = null!;
    public Image star3_Image = null!;
    /// <summary>
    /// Comes from LoseStarPanel, not from StarPanel like starbg1 to starbg3.
    /// </summary>
    public Image StarBg_Image = null!;
    public Text LoseLevelText_Text = null!;
    public Text WinScoreText_Text = null!;
    public Button RestartBtn_Button = null!;
    public Text LoseUILevelRestartText_Text = null!;
    public Button CloseButton_Button = null!;
}
