using BubbleGrove.Game.Audio;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>The leave-the-game confirmation: Quit ends the game, Stay (or the Back key) closes it.</summary>
public sealed class ExitUIPanel : ExitUIPanelBase
{
    /// <summary>Enter stays in the game.</summary>
    public override Engine.UI.Button? DefaultButton => detail.StayButton_Button;

    protected override void InitUI()
    {
        BaseUIAnimation.SetLanguageFont("ExitUITitle", detail.ExitUITitle_Text);
        BaseUIAnimation.SetLanguageFont("QuitGame1", detail.ExitUIRemark_Text);
        BaseUIAnimation.SetLanguageFont("QuitUIQuitbtn", detail.ExitUIQuit_Text);
        BaseUIAnimation.SetLanguageFont("ExitUIStay", detail.ExitUIStay_Text);
    }

    public override void OnQuitButton()
    {
        GameAudio.PlaySound("ButtonClick");
        Host.Quit();
    }

    public override void OnStayButton()
    {
        GameAudio.PlaySound("ButtonClick");
        UI.UI.Instance.ClosePanel(true, false);
    }
}
