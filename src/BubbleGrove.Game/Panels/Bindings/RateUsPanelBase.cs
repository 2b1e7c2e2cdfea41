using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

// The panel's layer over its layout: one field per bound control, the binding step and the handler defaults.

/// <summary>Binds the layout of <see cref="RateUsPanel"/> and declares its handlers.</summary>
public abstract class RateUsPanelBase : BasePanel
{
    /// <summary>The bound controls; filled when the panel starts.</summary>
    public RateUsPanelDetail detail = new();

    protected override void Start() => RunBinding(SetAllMemberValue, InitUI);

    /// <summary>Finds every bound control by its path and gives each button its animation and handler.</summary>
    protected void SetAllMemberValue()
    {
        detail.bg_Image = Bind<Image>("bg");
        detail.RateUsTitle_Text = Bind<Text>("bg/RateUsTitle");
        detail.Stars_RectTransform = Bind<RectTransform>("bg/Stars");
        detail.RateUsRemark_Text = Bind<Text>("bg/RateUsRemark");
        detail.LaterButton_Button = BindButton("bg/LaterButton", OnLaterButton, NewBtnType.NONE);
        detail.RateUsLater_Text = Bind<Text>("bg/LaterButton/RateUsLater");
        detail.RateButton_Button = BindButton("bg/RateButton", OnRateButton, NewBtnType.NONE);
        detail.RateUsRate_Text = Bind<Text>("bg/RateButton/RateUsRate");
    }

    /// <summary>The panel's own set-up once its controls are bound.</summary>
    protected virtual void InitUI() { }

    public virtual void OnLaterButton() { }

    public virtual void OnRateButton() { }

    /// <summary>Closes the panel with its slide.</summary>
    public virtual void OnCloseButton() => UI.UI.Instance.ClosePanel(true, false);
}
