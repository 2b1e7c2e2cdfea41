using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>The bound controls of <see cref="QuitUIPanel"/>, named after their objects and kinds.</summary>
public sealed class QuitUIPanelDetail
{
    public Image bg_Image = null!;
    public Text QuitUITitle_Text = null!;
    public Text QuitUIRemark_Text = null!;
    public Button Button1_Button = null!;
    public Text QuitUIQuitbtn_Text = null!;
    public Button Button2_Button = null!;
    public Text QuitUIContinuebtn_Text = null!;
    public Button S_sound_Button = null!;
    public Button S_music_Button = null!;
}
