using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// Opens one panel over the running level once it is playable, set up as the game would reach
/// it (no shots left for the continue offer, a loss for the loss panel), so a panel can be
/// looked at without playing to it.
/// </summary>
public sealed class PanelPreview : Component
{
    private UIPanelType kind;
    private EnumUIType screen = EnumUIType.None;

    /// <summary>Adds the preview to the level scene just loaded: a panel kind, else a managed screen kind.</summary>
    public static void Open(string kindName)
    {
        if (Enum.TryParse<UIPanelType>(kindName, false, out var kind))
            new GameObject("PanelPreview").AddComponent<PanelPreview>().kind = kind;
        else if (Enum.TryParse<EnumUIType>(kindName, false, out var screen) && screen != EnumUIType.None)
            new GameObject("PanelPreview").AddComponent<PanelPreview>().screen = screen;
    }

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        yield return Wait.Until(() => PassLevel.bGameStart);
        if (screen != EnumUIType.None)
        {
            yield return Wait.Seconds(0.5f);
            UIManager.Instance.OpenUI(screen);
            yield break;
        }
        if (kind == UIPanelType.ReadyGoUI)
        {
            UI.UI.Instance.OpenPanel(kind);
            yield break;
        }
        yield return Wait.Seconds(0.5f);
        var lm = LevelManager.Instance;
        switch (kind)
        {
            case UIPanelType.NowBuyBubbleUI:
                lm.iBubbleCount = 0;
                GameUI.action?.LoadBubbleCount(false);
                break;
            case UIPanelType.Lose or UIPanelType.TipFail:
                lm.iBubbleCount = 0;
                GameUI.action?.LoadBubbleCount(false);
                if (GameUI.action is { } ui) ui.AddScore(1850);
                else lm.iNowScore = 1850;
                lm.iNowStar = 1;
                break;
            case UIPanelType.QuitUI:
                lm.bRstart = true;
                break;
            case UIPanelType.BuySkillUIChina or UIPanelType.BuySkillUI:
                // As the in-play bomb button asks for it.
                Data.DataManager.Instance.iSkillOpenType = 1;
                break;
            case UIPanelType.BuyGangUI:
                GameUI.iGangType = 2;
                break;
        }
        UI.UI.Instance.OpenPanel(kind);
    }
}
