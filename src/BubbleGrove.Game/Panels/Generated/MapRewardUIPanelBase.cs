using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

// Generated panel layers: one field per bound control of the layout, the binding step and the handler defaults.

/// <summary>The bound controls of <see cref="MapRewardUIPanel"/>, named after their objects and kinds.</summary>
public sealed class MapRewardUIPanelDetail
{
    public Text TitleText_Text = null!;
    public Image Chest_Image = null!;
    public Text RemarkText_Text = null!;
    public Image Fill_Image = null!;
    public Text BarText_Text = null!;
    public GameObject Rows_GameObject = null!;
    public Button CloseButton_Button = null!;
}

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
