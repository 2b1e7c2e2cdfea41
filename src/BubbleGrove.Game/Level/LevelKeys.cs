using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Input;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Level;

/// <summary>
/// The level's keys: Escape (Back) closes the top panel or pauses, L wins at once and U closes a
/// tutorial screen (each once a level), and level 1's first touch outside its tutorial lets the
/// shooter fire.
/// </summary>
internal sealed class LevelKeys(GameUI ui)
{
    private bool winKeyUsed, tutorialKeyUsed;

    /// <summary>Reads this frame's keys and touches.</summary>
    public void Poll()
    {
        // Level 1's tutorial holds fire until the player touches the board outside its big screen.
        if (LevelManager.Instance.iNowSelectLevelIndex == 1 && Input.GetMouseButtonDown(0)
            && PanelStack.Top != UIPanelType.GuideMaxPanel && GameGuide.Instance is { } guide)
            guide.isCanShoot = true;
        if (Input.GetKeyDown(KeyCode.Escape)) OnBackKey();
        // The win key acts only in play, and through the level flow's own win so that elves
        // still arriving later cannot start the level's end a second time.
        if (Input.GetKeyDown(KeyCode.L) && !winKeyUsed && PassLevel.bGameStart && !PassLevel.bWin)
        {
            winKeyUsed = true;
            PassLevel.bWin = true;
            if (PassLevel.action is { } flow) flow.FlyOver();
            else PanelStack.Current.OpenPanel(UIPanelType.TipWin);
        }
        if (PassLevel.bWin) ui.DropShotOffers();
        if (Input.GetKeyDown(KeyCode.U) && !tutorialKeyUsed && IsTutorialOnTop())
        {
            tutorialKeyUsed = true;
            PanelStack.Current.ClosePanel(true, false);
        }
    }

    // The Back key closes the top panel (a tutorial screen included); with nothing open it pauses.
    private void OnBackKey()
    {
        if (LevelContext.Current.LeavingNoticeShown) return;
        var stack = PanelStack.Current;
        if (stack.GetPanelCount() > 0) stack.ClosePanel(true, false);
        else ui.PauseBtn();
    }

    private static bool IsTutorialOnTop() =>
        PanelStack.Top is UIPanelType.GuideMinPanel or UIPanelType.GuideMaxPanel;
}
