using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

// The panel's layer over its layout: one field per bound control, the binding step and the handler defaults.

/// <summary>Binds the layout of <see cref="LosePanel"/> and declares its handlers.</summary>
public abstract class LosePanelBase : BasePanel
{
    /// <summary>The bound controls; filled when the panel starts.</summary>
    public LosePanelDetail detail = new();

    protected override void Start() => RunBinding(SetAllMemberValue, InitUI);

    /// <summary>Finds every bound control by its path and gives each button its animation and handler.</summary>
    protected void SetAllMemberValue()
    {
        detail.Top_GameObject = BindObject("Top");
        detail.LoseUILevelTitle_Text = Bind<Text>("Top/LoseUILevelTitle");
        detail.Image_Image = Bind<Image>("Top/Image");
        detail.CenterImg_Image = Bind<Image>("Top/CenterImg");
        detail.LoseUILevelFailedText_Text = Bind<Text>("Top/CenterImg/LoseUILevelFailedText");
        detail.starbg1_Image = Bind<Image>("Top/StarPanel/starbg1");
        detail.star1_Image = Bind<Image>("Top/StarPanel/starbg1/star1");
        detail.starbg2_Image = Bind<Image>("Top/StarPanel/starbg2");
        detail.star2_Image = Bind<Image>("Top/StarPanel/starbg2/star2");
        detail.starbg3_Image = Bind<Image>("Top/StarPanel/starbg3");
        detail.star3_Image = Bind<Image>("Top/StarPanel/starbg3/star3");
        detail.StarBg_Image = Bind<Image>("Top/LoseStarPanel/StarBg");
        detail.LoseLevelText_Text = Bind<Text>("Top/LoseStarPanel/StarBg/ScoreChina/LoseLevelText");
        detail.WinScoreText_Text = Bind<Text>("Top/LoseStarPanel/StarBg/ScoreChina/WinScoreText");
        detail.RestartBtn_Button = BindButton("Top/RestartBtn", OnRestartBtn, NewBtnType.NONE);
        detail.LoseUILevelRestartText_Text = Bind<Text>("Top/RestartBtn/LoseUILevelRestartText");
        detail.CloseButton_Button = BindButton("Top/CloseButton", OnCloseButton, NewBtnType.STATIC);
    }

    /// <summary>The panel's own set-up once its controls are bound.</summary>
    protected virtual void InitUI() { }

    /// <summary>Closes the panel with its slide.</summary>
    public virtual void OnCloseButton() => UI.UI.Instance.ClosePanel(true, false);

    public virtual void OnRestartBtn() { }
}
