using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Platform;

namespace BubbleGrove.Game.Level;

/// <summary>The pause button of the top bar: it opens the pause menu while the board is idle.</summary>
public sealed class PauseButton
{
    /// <summary>The button's object.</summary>
    public GameObject? Button;

    /// <summary>Binds "Top/PauseBtn" and makes its press pause.</summary>
    public void Bind(HudBinder b)
    {
        var button = b.Get<Button>("Top/PauseBtn");
        Button = button?.gameObject;
        button?.onClick.AddListener(Press);
    }

    /// <summary>
    /// The press: only while the board is idle, no panel holds the board (the small tutorial hint
    /// does not) and the level is not won.
    /// </summary>
    public void Press()
    {
        if (!BubbleSpawner.IsWait || PanelStack.HoldsBoard || PassLevel.bWin || DataManager.Instance.bUiIsOpen) return;
        GameAudio.PlaySound("ButtonClick");
        if (Button != null)
        {
            var tr = Button.transform;
            tr.KillTweens(true);
            tr.localScale = new Vector3(0.78f, 0.78f, 1);
            tr.ScaleTo(1f, 0.2f).SetEase(Ease.OutBack);
        }
        LevelManager.Instance.bRstart = true;
        GameUI.isZhiJieBoFang = false;
        PanelStack.Current.OpenPanel(UIPanelType.QuitUI);
        Services.Instance.Advertising.ShowBanner();
    }
}
