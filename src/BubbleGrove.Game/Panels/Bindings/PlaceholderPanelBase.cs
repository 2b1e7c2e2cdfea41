using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

// The panel's layer over its layout: one field per bound control, the binding step and the handler defaults.

/// <summary>Binds the layout of <see cref="PlaceholderPanel"/> and declares its handlers.</summary>
public abstract class PlaceholderPanelBase : BasePanel
{
    /// <summary>The bound controls; filled when the panel starts.</summary>
    public PlaceholderPanelDetail detail = new();

    protected override void Start() => RunBinding(SetAllMemberValue, InitUI);

    /// <summary>Finds every bound control by its path and gives each button its animation and handler.</summary>
    protected void SetAllMemberValue()
    {
        detail.bg_Image = Bind<Image>("bg");
        detail.Title_Text = Bind<Text>("bg/Title");
        detail.Remark_Text = Bind<Text>("bg/Remark");
        detail.CloseButton_Button = BindButton("bg/CloseButton", OnCloseButton, NewBtnType.NONE);
        detail.Label_Text = Bind<Text>("bg/CloseButton/Label");
    }

    /// <summary>The panel's own set-up once its controls are bound.</summary>
    protected virtual void InitUI() { }

    /// <summary>Closes the panel with its slide.</summary>
    public virtual void OnCloseButton() => UI.UI.Instance.ClosePanel(true, false);
}
