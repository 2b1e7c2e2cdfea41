using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

// The panel's layer over its layout: one field per bound control, the binding step and the handler defaults.

/// <summary>Binds the layout of <see cref="QuitUIPanel"/> and declares its handlers.</summary>
public abstract class QuitUIPanelBase : BasePanel
{
    /// <summary>The bound controls; filled when the panel starts.</summary>
    public QuitUIPanelDetail detail = new();

    protected override void Start() => RunBinding(SetAllMemberValue, InitUI);

    /// <summary>Finds every bound control by its path and gives each button its animation and handler.</summary>
    protected void SetAllMemberValue()
    {
        detail.bg_Image = Bind<Image>("bg");
        detail.QuitUITitle_Text = Bind<Text>("bg/QuitUITitle");
        detail.QuitUIRemark_Text = Bind<Text>("bg/QuitUIRemark");
        detail.Button1_Button = BindButton("bg/Button1", OnButton1, NewBtnType.NONE);
        detail.QuitUIQuitbtn_Text = Bind<Text>("bg/Button1/QuitUIQuitbtn");
        detail.Button2_Button = BindButton("bg/Button2", OnButton2, NewBtnType.NONE);
        detail.QuitUIContinuebtn_Text = Bind<Text>("bg/Button2/QuitUIContinuebtn");
        detail.S_sound_Button = BindButton("bg/S_sound", OnS_sound, NewBtnType.STATIC);
        detail.S_music_Button = BindButton("bg/S_music", OnS_music, NewBtnType.STATIC);
    }

    /// <summary>The panel's own set-up once its controls are bound.</summary>
    protected virtual void InitUI() { }

    public virtual void OnButton1() { }

    public virtual void OnButton2() { }

    public virtual void OnS_music() { }

    public virtual void OnS_sound() { }

    /// <summary>Closes the panel with its slide.</summary>
    public virtual void OnCloseButton() => UI.UI.Instance.ClosePanel(true, false);
}
