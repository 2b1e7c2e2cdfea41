using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

// The panel's layer over its layout: one field per bound control, the binding step and the handler defaults.

/// <summary>Binds the layout of <see cref="NowBuyBubbleUIPanel"/> and declares its handlers.</summary>
public abstract class NowBuyBubbleUIPanelBase : BasePanel
{
    /// <summary>The bound controls; filled when the panel starts.</summary>
    public NowBuyBubbleUIPanelDetail detail = new();

    protected override void Start() => RunBinding(SetAllMemberValue, InitUI);

    /// <summary>Finds every bound control by its path and gives each button its animation and handler.</summary>
    protected void SetAllMemberValue()
    {
        detail.bg_Image = Bind<Image>("bg");
        detail.BuyBubbleTtitle_Text = Bind<Text>("bg/BuyBubbleTtitle");
        detail.mygold_Text = Bind<Text>("bg/Image (1)/mygold");
        detail.mygold_1_Image = Bind<Image>("bg/Icon (1)/mygold (1)");
        detail.CloseButton_Button = BindButton("bg/CloseButton", OnCloseButton, NewBtnType.STATIC);
        detail.Down_GameObject = BindObject("bg/Down");
        detail.Icon_Image = Bind<Image>("bg/Down/Icon");
        detail.Grid_GameObject = BindObject("bg/Down/Grid");
        detail.PayBubble_Button = BindButton("bg/Down/Grid/PayBubble", OnPayBubble, NewBtnType.NONE);
        detail.GoldNumber1233_Text = Bind<Text>("bg/Down/Grid/PayBubble/GoldNumber1233");
        detail.GoldNumberm_Text = Bind<Text>("bg/Down/Grid/PayBubble/GoldNumberm");
        detail.Icon_1_Image = Bind<Image>("bg/Down/Grid/PayBubble/Icon (1)");
        detail.PayBubblead_Button = BindButton("bg/Down/Grid/PayBubblead", OnPayBubblead, NewBtnType.NONE);
        detail.PayBubblead_Icon_1_Image = Bind<Image>("bg/Down/Grid/PayBubblead/Icon (1)");
        detail.BuyBubbleRemark_Text = Bind<Text>("bg/BuyBubbleRemark");
        detail.Image_Image = Bind<Image>("bg/Image");
        detail.BuyBubbleRemark123_Text = Bind<Text>("bg/Image/BuyBubbleRemark123");
        detail.Image_2_Image = Bind<Image>("bg/Image (2)");
    }

    /// <summary>The panel's own set-up once its controls are bound.</summary>
    protected virtual void InitUI() { }

    /// <summary>Closes the panel with its slide.</summary>
    public virtual void OnCloseButton() => UI.UI.Instance.ClosePanel(true, false);

    public virtual void OnPayBubble() { }

    public virtual void OnPayBubblead() { }
}
