using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

// The panel's layer over its layout: one field per bound control, the binding step and the handler defaults.

/// <summary>Binds the layout of <see cref="GuideMaxUIPanel"/> and declares its handlers.</summary>
public abstract class GuideMaxUIPanelBase : BasePanel
{
    /// <summary>The bound controls; filled when the panel starts.</summary>
    public GuideMaxUIPanelDetail detail = new();

    protected override void Start() => RunBinding(SetAllMemberValue, InitUI);

    /// <summary>Finds every bound control by its path and gives each button its animation and handler.</summary>
    protected void SetAllMemberValue()
    {
        detail.Top_GameObject = BindObject("Panel/Top");
        detail.GuideMaxTitle_Text = Bind<Text>("Panel/Top/GuideMaxTitle");
        detail.Image_Image = Bind<Image>("Panel/Top/Image");
        detail.GuideMaxRemark_Text = Bind<Text>("Panel/Top/Image/GuideMaxRemark");
        detail.GuideImage_Image = Bind<Image>("Panel/Top/GuideImage");
        detail.Close_Button = BindButton("Panel/Top/Close", OnClose, NewBtnType.STATIC);
        detail.NextBtn2_Button = BindButton("Panel/Top/NextBtn2", OnNextBtn2);
        detail.NextText_Text = Bind<Text>("Panel/Top/NextBtn2/NextText");
        detail.mask_GameObject = BindObject("mask");
    }

    /// <summary>The panel's own set-up once its controls are bound.</summary>
    protected virtual void InitUI() { }

    /// <summary>The close button.</summary>
    public virtual void OnClose() => UI.UI.Instance.ClosePanel(true, false);

    /// <summary>The next button.</summary>
    public virtual void OnNextBtn2() => UI.UI.Instance.ClosePanel(true, false);
}
