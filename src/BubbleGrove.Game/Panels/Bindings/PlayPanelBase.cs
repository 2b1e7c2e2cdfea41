using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

// The panel's layer over its layout: one field per bound control, the binding step and the handler defaults.

/// <summary>Binds the layout of <see cref="PlayPanel"/> and declares its handlers.</summary>
public abstract class PlayPanelBase : BasePanel
{
    /// <summary>The bound controls; filled when the panel starts.</summary>
    public PlayPanelDetail detail = new();

    protected override void Start() => RunBinding(SetAllMemberValue, InitUI);

    /// <summary>Finds every bound control by its path and gives each button its animation and handler.</summary>
    protected void SetAllMemberValue()
    {
        detail.bg_GameObject = BindObject("bg");
        detail.TitleText_Text = Bind<Text>("bg/TitleText");
        detail.StarPanel_GameObject = BindObject("bg/StarPanel");
        detail.star1_Image = Bind<Image>("bg/StarPanel/starbg1/star1");
        detail.star2_Image = Bind<Image>("bg/StarPanel/starbg2/star2");
        detail.star3_Image = Bind<Image>("bg/StarPanel/starbg3/star3");
        detail.LevelRemarkText_Text = Bind<Text>("bg/Goal/LevelRemarkText");
        detail.SkillSelect_GameObject = BindObject("bg/SkillSelect");
        detail.StartBtn_Button = BindButton("bg/StartBtn", OnStartBtn, NewBtnType.NONE);
        detail.StartBtnText_Text = Bind<Text>("bg/StartBtn/StartBtnText");
        detail.ChinaLoveImage_Image = Bind<Image>("bg/StartBtn/ChinaLoveImage");
        detail.NotReadyText_Text = Bind<Text>("bg/NotReadyText");
        detail.CloseButton_Button = BindButton("bg/CloseButton", OnCloseButton, NewBtnType.STATIC);
        detail.LoveMove_RectTransform = Bind<RectTransform>("LoveMove");
    }

    /// <summary>The panel's own set-up once its controls are bound.</summary>
    protected virtual void InitUI() { }

    /// <summary>The start button.</summary>
    public virtual void OnStartBtn() { }

    /// <summary>Closes the panel with its slide.</summary>
    public virtual void OnCloseButton() => UI.UI.Instance.ClosePanel(true, false);
}
