using BubbleGrove.Engine.UI;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

// The panel's layer over its layout: one field per bound control and the binding step.

/// <summary>Binds the layout of <see cref="GuideMinUIPanel"/>.</summary>
public abstract class GuideMinUIPanelBase : BasePanel
{
    /// <summary>The bound controls; filled when the panel starts.</summary>
    public GuideMinUIPanelDetail detail = new();

    protected override void Start() => RunBinding(SetAllMemberValue, InitUI);

    /// <summary>Finds every bound control by its path.</summary>
    protected void SetAllMemberValue()
    {
        detail.Top_GameObject = BindObject("Panel/Top");
        detail.GuideMinRemark_Text = Bind<Text>("Panel/Top/GuideMinRemark");
        detail.mask_GameObject = BindObject("mask");
    }

    /// <summary>The panel's own set-up once its controls are bound.</summary>
    protected virtual void InitUI() { }
}
