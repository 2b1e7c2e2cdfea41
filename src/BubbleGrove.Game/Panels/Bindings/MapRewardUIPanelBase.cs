using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

// The panel's layer over its layout: one field per bound control, the binding step and the handler defaults.

/// <summary>Binds the layout of <see cref="MapRewardUIPanel"/> and declares its handlers.</summary>
public abstract class MapRewardUIPanelBase : BasePanel
{
    /// <summary>The bound controls; filled when the panel starts.</summary>
    public MapRewardUIPanelDetail detail = new();

    protected override void Start() => RunBinding(SetAllMemberValue, InitUI);

    /// <summary>Finds every bound control by its path and gives each button its animation and handler.</summary>
    protected void SetAllMemberValue()
    {
        detail.TitleText_Text = Bind<Text>("bg/TitleText");
        detail.Chest_Image = Bind<Image>("bg/Chest");
        detail.RemarkText_Text = Bind<Text>("bg/RemarkText");
        detail.Fill_Image = Bind<Image>("bg/Bar/Fill");
        detail.BarText_Text = Bind<Text>("bg/Bar/BarText");
        detail.Rows_GameObject = BindObject("bg/Rows");
        detail.CloseButton_Button = BindButton("bg/CloseButton", OnCloseButton, NewBtnType.STATIC);
    }

    /// <summary>The panel's own set-up once its controls are bound.</summary>
    protected virtual void InitUI() { }

    /// <summary>Closes the panel with its slide.</summary>
    public virtual void OnCloseButton() => UI.UI.Instance.ClosePanel(true, false);
}
