using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

// The panel's layer over its layout: one field per bound control, the binding step and the handler defaults.

/// <summary>Binds the layout of <see cref="ReadyGoUIPanel"/> and declares its handlers.</summary>
public abstract class ReadyGoUIPanelBase : BasePanel
{
    /// <summary>The bound controls; filled when the panel starts.</summary>
    public ReadyGoUIPanelDetail detail = new();

    protected override void Start() => RunBinding(SetAllMemberValue, InitUI);

    /// <summary>Finds every bound control by its path and gives each button its animation and handler.</summary>
    protected void SetAllMemberValue()
    {
        detail.bg_Image = Bind<Image>("bg");
        detail.goal_img1_Image = Bind<Image>("bg/Center/goal_img1");
        detail.ReadGoUI_Text = Bind<Text>("bg/Center/ReadGoUI");
    }

    /// <summary>The panel's own set-up once its controls are bound.</summary>
    protected virtual void InitUI() { }

    /// <summary>Closes the panel with its slide.</summary>
    public virtual void OnCloseButton() => UI.UI.Instance.ClosePanel(true, false);
}
