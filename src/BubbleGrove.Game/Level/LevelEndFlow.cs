using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Level;

/// <summary>
/// The level's end once its goal is complete: the notice and the clearing of the board, the end
/// check that waits for the board to come to rest, and what follows: the next challenge level,
/// the booster hint, the win screen or a won boss fight's way back to the map.
/// </summary>
internal sealed class LevelEndFlow(PassLevel level)
{
    // The goal completes once: every elf that arrives after the win would otherwise open the notice again.
    private bool goalDone;
    private bool checkRunning;

    /// <summary>The goal is complete: the notice opens and the clearing starts (once).</summary>
    public void GoalComplete()
    {
        if (goalDone) return;
        goalDone = true;
        var lm = LevelManager.Instance;
        if (LevelManager.IsChallengeLevel(lm.iNowSelectLevelIndex))
        {
            BubbleSpawner.Instance?.WinFallBubble();
            return;
        }
        PanelStack.Current.OpenPanel(UIPanelType.TipWin);
        GameUI.action?.WinCombo();
        FlowMusic.BG_Combo();
        // Without the notice panel nothing would start the clearing: start it when the notice would have closed.
        if (PanelStack.Top != UIPanelType.TipWin)
        {
            HideIdleMask();
            level.StartCoroutine(ClearWithoutNotice());
        }
    }

    // A panel that could not open leaves the stack's input blocker up over an empty stack.
    private static void HideIdleMask()
    {
        if (PanelStack.Exists) PanelStack.Current.HideIdleMask();
    }

    private static IEnumerator ClearWithoutNotice()
    {
        yield return Wait.Seconds(PassLevel.TipWinSeconds);
        BubbleSpawner.Instance?.WinFallBubble();
    }

    /// <summary>Starts the end check (once).</summary>
    public void StartCheck()
    {
        if (checkRunning) return;
        checkRunning = true;
        level.StartCoroutine(level.IECheckWin());
    }

    /// <summary>
    /// The end check: waits until nothing bursts or falls (at most eleven polls, 0.01 s apart),
    /// then goes on to the next challenge level, the booster hint or the win screen.
    /// </summary>
    public IEnumerator Check()
    {
        yield return Wait.Seconds(0.01f);
        while (true)
        {
            level.icount++;
            if (level.CheckDown() || level.icount > PassLevel.MaxCheckPolls) break;
            yield return Wait.Seconds(0.01f);
        }
        var lm = LevelManager.Instance;
        var n = lm.iNowSelectLevelIndex;
        if (LevelManager.IsChallengeLevel(n))
        {
            yield return DareNext();
            yield break;
        }
        if (n is 13 or 17 or 27)
        {
            var key = DataManager.StoredKey(StoredKeys.MaxGuide(n));
            var seen = TestScript.Instance.GetInt(key, 0);
            TestScript.Instance.SetInt(key, 1);
            if (seen == 0 && !GameEdition.China && OpenSkillTip())
            {
                yield return Wait.Until(() => PanelStack.Top != UIPanelType.SkillTip);
            }
        }
        level.huangbosswin();
    }

    /// <summary>The booster hint panel; false when it could not open.</summary>
    private static bool OpenSkillTip()
    {
        PanelStack.Current.OpenPanel(UIPanelType.SkillTip);
        var open = PanelStack.Top == UIPanelType.SkillTip;
        if (!open) HideIdleMask();
        PassLevel.SkillTipShown = PassLevel.SkillTipShown || open;
        return open;
    }

    private IEnumerator DareNext()
    {
        var badge = FlowArt.LevelUpBadge();
        badge.transform.localScale = new Vector3(0.01f, 0.01f, 1);
        badge.transform.ScaleTo(1f, PassLevel.LevelUpSeconds).SetEase(Ease.OutBack);
        GameAudio.PlaySound("ui_game_complete");
        yield return Wait.Seconds(PassLevel.LevelUpSeconds);
        GameObject.Destroy(badge);
        var lm = LevelManager.Instance;
        var dm = DataManager.Instance;
        lm.dareIndex++;
        dm.iDareBushu = lm.iBubbleCount;
        dm.iDareScore = lm.iNowScore;
        if (lm.dareIndex >= 4)
        {
            // A won chain ends on the challenge's result screen.
            Debug.Log("Challenge chain won: score " + PassLevel.Num(dm.iDareScore) + ", shots left " + PassLevel.Num(dm.iDareBushu) + ".");
            LevelContext.Current.OnChallengeChainWon();
            yield break;
        }
        if (lm.dareLevels.Count == 0)
        {
            // A challenge level started on its own (from the command line) has no chain to go on with.
            Debug.Log("Challenge level won on its own: score " + PassLevel.Num(dm.iDareScore) + "; back to the map.");
            LevelContext.Current.RequestMap();
            yield break;
        }
        if (lm.dareIndex >= lm.dareLevels.Count)
        {
            Debug.LogError("The challenge chain has no level " + PassLevel.Num(lm.dareIndex + 1) + "; leaving the chain.");
            LevelContext.Current.RequestMap();
            yield break;
        }
        lm.iNowSelectLevelIndex = lm.dareLevels[lm.dareIndex] + LevelKinds.ChallengeBase;
        if (LevelManager.bWwwDataFlag)
        {
            lm.bLoadOver = false;
            dm.SelectLevel = 0;
            lm.LoadLevelData(-1);
            while (!lm.bLoadOver) yield return Wait.Seconds(0.1f);
        }
        level.Host.Scenes.LoadScene(SceneNames.Game);
    }

    /// <summary>The win outside the garden boss fight shows the win screen; in the boss fight it grants the boss reward once.</summary>
    public void Result()
    {
        var lm = LevelManager.Instance;
        if (!lm.bBossHuang)
        {
            (level.winPanmove ?? WinPanmove.action)?.movepanel();
            return;
        }
        if (!lm.bBossHuangReward) return;
        lm.bBossHuangReward = false;
        var dm = DataManager.Instance;
        if (dm.GetUserDataI("HuangchongbossFirst") == 0) dm.SaveUserDate("HuangchongbossFirst", 1);
        // A won fight costs no life, as a won level does not.
        if (UserManager.Instance.getLoveInfinite() <= 0) lm.AddLove(1);
        // A boss fight has no win screen: once the won board has been seen, the player goes back
        // to their place on the map, as after a lost fight.
        level.StartCoroutine(BossWinToMap());
    }

    private static IEnumerator BossWinToMap()
    {
        yield return Wait.Seconds(PassLevel.BossWinStay);
        var lm = LevelManager.Instance;
        lm.iNowSelectLevelIndex = Math.Max(1, Stored.PassedLevel.Get());
        var dm = DataManager.Instance;
        dm.ChangeSceneType = (int)EnumSceneType.MapScene;
        dm.bUiIsOpen = false;
        LevelContext.Current.RequestMap();
    }
}
