using System.Collections;
using System.Globalization;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Startup;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Level;

/// <summary>
/// The level flow controller of the level scene: counts the goal, decides the moment the level is
/// won, runs the end check after the fireworks and shows the result (or the next challenge level).
/// </summary>
public sealed partial class PassLevel : Component
{
    private static readonly SceneSlot<PassLevel> actionSlot = new();
    /// <summary>Set once the level is lost for good (the loss panel opened).</summary>
    public static bool bOver { get => LevelContext.Current.Lost; set => LevelContext.Current.Lost = value; }

    /// <summary>The level flow of the running level scene, or null.</summary>
    public static PassLevel? action { get => actionSlot.Value; set => actionSlot.Value = value; }

    /// <summary>Set the moment the level's goal is complete (or the boss is beaten); cleared at start.</summary>
    public static bool bWin { get => LevelContext.Current.Won; set => LevelContext.Current.Won = value; }

    /// <summary>Set once the level's start notice has closed and play has begun.</summary>
    public static bool bGameStart { get => LevelContext.Current.Started; set => LevelContext.Current.Started = value; }

    /// <summary>Goal units arrived at the goal target, needed, and released (counted when the flight starts).</summary>
    public int iNowMubiaoCount, iMubiaoSum, iNowMubiaoTmpCount;

    /// <summary>The goal kind: the level file's type.</summary>
    public int iMubiaoType;

    /// <summary>Bubbles burst in this level, and bubbles collected for the bucket task.</summary>
    public int iKillBubbleCount, iDownGangCount;

    /// <summary>Polls made by the end check.</summary>
    public int icount;

    /// <summary>An elf was released by the current shot; cleared when the next shot is fired.</summary>
    public bool bThisOnePlayAni;

    /// <summary>The goal counter's text ("n/N").</summary>
    public TextRenderer? mubiaoCountText;

    /// <summary>The goal icon of the counter.</summary>
    public GameObject? mibiaoIconObj;

    /// <summary>Where released elves fly to (in the flight layer, on the goal icon).</summary>
    public Transform? FlyToObj;

    /// <summary>The flight layer: local coordinates are design pixels from the screen centre.</summary>
    public Transform? FlyFatherObj;

    /// <summary>Layer of the copies that show shots won or lost; the after-shot poll waits while it has any.</summary>
    public Transform? AddAndCutObj;

    /// <summary>Layer of the fill tokens' flights.</summary>
    public Transform? tianchongflyparent;

    /// <summary>The buckets fill tokens fly to, by gauge number 1 to 4 (set by the scene).</summary>
    public Transform?[] tianchongTargets = new Transform?[5];

    /// <summary>The win screen of this scene.</summary>
    public WinPanmove? winPanmove;

    /// <summary>Effect names: the star on the goal icon, the shot-gain burst.</summary>
    public const string elf_starObj = "elf_starObj", fx_prop3_addBubble = "fx_prop3_addBubble";

    /// <summary>Sprites of the shot-changing copies and of the goal icon by goal kind.</summary>
    public const string AddSprite = "Img/bubble_add3_3", CutSprite = "Img/bubble_minus3_3",
        ElfIcon1 = "Img/gameui/game_icon_elf_1", ElfIcon2 = "Img/gameui/game_icon_elf_2",
        BossIcon = "Img/fx/fx_BossHuangChong";

    /// <summary>Where the goal counter's text sits beside the icon before the narrow-count shift.</summary>
    public Vector3 CountTextHome = new(84, -1, 0);

    /// <summary>The end check gives up after this many polls.</summary>
    public const int MaxCheckPolls = 10;

    // FlyOver runs once: every elf that arrives after the win would otherwise open the notice again.
    private bool flyOverDone;
    private bool checkWinRunning;

    /// <summary>Called when the fourth challenge level is won (where the challenge result screen will open).</summary>
    public static Action? DareChainWon { get => dareChainWon.Value; set => dareChainWon.Value = value; }
    private static readonly HostSlot<Action?> dareChainWon = new(null);

    protected override void Awake()
    {
        action = this;
        bWin = false;
        bOver = false;
        context = LevelContext.Current;
        context.ShotFired += BubbleFire;
        context.BubbleBurst += OnBubbleBurst;
        context.ElfFreed += CreateFlyBubbleObj;
        context.FillToken += playTianChong;
        context.ShotsAltered += OnShotsAltered;
        context.ElfReachedTop += OnElfReachedTop;
        context.CharacterCue += OnCharacterCue;
        context.AimStarted += BubbleReady;
        context.AimCancelled += CancelFireBubble;
        // A challenge level reloaded in place refreshes the goal with its record.
        LevelManager.Instance.LevelLoaded += InitMubiao;
    }

    protected override void Start() => InitMubiao();

    protected override void OnDestroy()
    {
        LevelManager.Instance.LevelLoaded -= InitMubiao;
        context.ShotFired -= BubbleFire;
        context.BubbleBurst -= OnBubbleBurst;
        context.ElfFreed -= CreateFlyBubbleObj;
        context.FillToken -= playTianChong;
        context.ShotsAltered -= OnShotsAltered;
        context.ElfReachedTop -= OnElfReachedTop;
        context.CharacterCue -= OnCharacterCue;
        context.AimStarted -= BubbleReady;
        context.AimCancelled -= CancelFireBubble;
        if (action == this) action = null;
    }

    private LevelContext context = null!;

    // The moving elf is home: the goal object riding on it flies to the counter and the level is won.
    private void OnElfReachedTop(GameObject? goal)
    {
        FlyGoalObj ??= goal;
        FlyOver();
        CreateFlyBubbleObj2();
    }

    private void OnBubbleBurst(GameObject bubble) => SaveKillBubble();

    private void OnCharacterCue(string cue, bool flag)
    {
        switch (cue)
        {
            case LevelContext.CheerCue: GirlAni_happy2(flag); break;
            case LevelContext.FaultCue: GirlAni_fault(flag); break;
            case LevelContext.LivelyCue: GirlAni_lively1(flag); break;
        }
    }

    private void OnShotsAltered(GameObject bubble, int shots)
    {
        if (shots > 0) AddBushu(bubble);
        else UseBushu(bubble);
    }

    /// <summary>Prepares the goal display from the level record: "0/N", the narrow-count shift and the icon.</summary>
    public void InitMubiao()
    {
        var lm = LevelManager.Instance;
        iMubiaoSum = lm.iLevelCount;
        iMubiaoType = lm.iLevelType;
        iNowMubiaoCount = iNowMubiaoTmpCount = 0;
        if (mubiaoCountText != null)
        {
            mubiaoCountText.text = "0/" + Num(iMubiaoSum);
            var home = CountTextHome;
            // A one-digit goal leaves room: the text sits closer to the icon.
            if (iMubiaoSum < 10) home.X -= 20;
            mubiaoCountText.transform.localPosition = home;
        }
        if (mibiaoIconObj?.GetComponent<SpriteRenderer>() is { } icon)
        {
            // A boss fight's goal is the boss itself, so the counter shows it rather than an elf.
            icon.sprite = Resources.LoadSprite(lm.bBossHuang ? BossIcon : iMubiaoType == 1 ? ElfIcon1 : ElfIcon2);
            icon.size = lm.bBossHuang ? new Vector2(66, 66) : iMubiaoType == 1 ? new Vector2(54, 58) : new Vector2(66, 62);
        }
    }

    internal static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The goal is complete: the level's end begins (once).</summary>
    public void FlyOver()
    {
        if (flyOverDone) return;
        flyOverDone = true;
        var lm = LevelManager.Instance;
        if (LevelManager.IsChallengeLevel(lm.iNowSelectLevelIndex))
        {
            BubbleSpawner.Instance?.WinFallBubble();
            return;
        }
        UI.UI.Instance.OpenPanel(UIPanelType.TipWin);
        GameUI.action?.WinCombo();
        FlowMusic.BG_Combo();
        // Without the notice panel nothing would start the clearing: start it when the notice would have closed.
        if (UI.UI.Instance.GetTopPanelType() != UIPanelType.TipWin)
        {
            HideIdleMask();
            StartCoroutine(ClearWithoutNotice());
        }
    }

    // A panel that could not open leaves the stack's input blocker up over an empty stack.
    private static void HideIdleMask()
    {
        if (UI.UI.Instance.GetPanelCount() == 0) UI.UI.Instance.maskTransform?.gameObject.SetActive(false);
    }

    private static IEnumerator ClearWithoutNotice()
    {
        yield return Wait.Seconds(TipWinSeconds);
        BubbleSpawner.Instance?.WinFallBubble();
    }

    /// <summary>How long the level-complete notice stays.</summary>
    public const float TipWinSeconds = 1.3f;

    /// <summary>True when nothing on the board is bursting or falling.</summary>
    public bool CheckDown()
    {
        var board = BubbleSpawner.Instance;
        return board == null || (board.RemoveParent.childCount == 0 && board.FallParent.childCount == 0);
    }

    /// <summary>Starts the end check (once).</summary>
    public void StartCheckWin()
    {
        if (checkWinRunning) return;
        checkWinRunning = true;
        StartCoroutine(IECheckWin());
    }

    /// <summary>
    /// The end check: waits until nothing bursts or falls (at most eleven polls, 0.01 s apart),
    /// then goes on to the next challenge level, the booster hint or the win screen.
    /// </summary>
    public IEnumerator IECheckWin()
    {
        yield return Wait.Seconds(0.01f);
        while (true)
        {
            icount++;
            if (CheckDown() || icount > MaxCheckPolls) break;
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
                yield return Wait.Until(() => UI.UI.Instance.GetTopPanelType() != UIPanelType.SkillTip);
            }
        }
        huangbosswin();
    }

    /// <summary>The booster hint panel; false when it could not open.</summary>
    private static bool OpenSkillTip()
    {
        UI.UI.Instance.OpenPanel(UIPanelType.SkillTip);
        var open = UI.UI.Instance.GetTopPanelType() == UIPanelType.SkillTip;
        if (!open) HideIdleMask();
        SkillTipShown = SkillTipShown || open;
        return open;
    }

    /// <summary>True once this level scene asked for the booster hint and the panel opened.</summary>
    public static bool SkillTipShown { get => skillTipShown.Value; set => skillTipShown.Value = value; }
    private static readonly HostSlot<bool> skillTipShown = new(false);

    /// <summary>Seconds the level-up badge grows before the next challenge level.</summary>
    public const float LevelUpSeconds = 1.5f;

    private IEnumerator DareNext()
    {
        var badge = FlowArt.LevelUpBadge();
        badge.transform.localScale = new Vector3(0.01f, 0.01f, 1);
        badge.transform.ScaleTo(1f, LevelUpSeconds).SetEase(Ease.OutBack);
        GameAudio.PlaySound("ui_game_complete");
        yield return Wait.Seconds(LevelUpSeconds);
        GameObject.Destroy(badge);
        var lm = LevelManager.Instance;
        var dm = DataManager.Instance;
        lm.dareIndex++;
        dm.iDareBushu = lm.iBubbleCount;
        dm.iDareScore = lm.iNowScore;
        if (lm.dareIndex >= 4)
        {
            // A won chain is told to DareChainWon and ends on the challenge's result screen.
            Debug.Log("Challenge chain won: score " + Num(dm.iDareScore) + ", shots left " + Num(dm.iDareBushu) + ".");
            DareChainWon?.Invoke();
            // Opened past the one-screen gate: the run's result must show whatever else was left open.
            UI.UIManager.Instance.OpenUI(false, [UI.EnumUIType.DareWinUI], []);
            yield break;
        }
        if (lm.dareLevels.Count == 0)
        {
            // A challenge level started on its own (from the command line) has no chain to go on with.
            Debug.Log("Challenge level won on its own: score " + Num(dm.iDareScore) + "; back to the map.");
            Panels.LevelExit.ToMap();
            yield break;
        }
        if (lm.dareIndex >= lm.dareLevels.Count)
        {
            Debug.LogError("The challenge chain has no level " + Num(lm.dareIndex + 1) + "; leaving the chain.");
            Panels.LevelExit.ToMap();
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
        Host.Scenes.LoadScene(GameBoot.GameScene);
    }

    /// <summary>The win outside the garden boss fight shows the win screen; in the boss fight it grants the boss reward once.</summary>
    public void huangbosswin()
    {
        var lm = LevelManager.Instance;
        if (!lm.bBossHuang)
        {
            (winPanmove ?? WinPanmove.action)?.movepanel();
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
        StartCoroutine(BossWinToMap());
    }

    /// <summary>Seconds a won boss fight's cleared board stays before the map comes back.</summary>
    public const float BossWinStay = 4.5f;

    private IEnumerator BossWinToMap()
    {
        yield return Wait.Seconds(BossWinStay);
        var lm = LevelManager.Instance;
        lm.iNowSelectLevelIndex = Math.Max(1, Stored.PassedLevel.Get());
        var dm = DataManager.Instance;
        dm.ChangeSceneType = Panels.LevelExit.MapSceneType;
        dm.bUiIsOpen = false;
        Panels.LevelExit.ToMap();
    }

    /// <summary>The shooter has fired.</summary>
    public void BubbleFire() => bThisOnePlayAni = false;

    /// <summary>The aim became valid (the level flow takes no action).</summary>
    public void BubbleReady() { }

    /// <summary>The aim stopped being valid or the finger was lifted (the level flow takes no action).</summary>
    public void CancelFireBubble() { }

    /// <summary>The player swapped the queue (the level flow takes no action).</summary>
    public void ChangeBubble() { }

    /// <summary>After a shot: with <paramref name="b"/> false, more than 5 shots left and no elf this shot, the heroine may cheer.</summary>
    public void GirlAni_happy2(bool b)
    {
        if (b || bThisOnePlayAni) return;
        if (LevelManager.Instance.iBubbleCount > 5 && Random.Range(1, 100) < DataManager.Instance.ivo_role_cheers)
            GameAudio.PlaySound("vo_role_cheers");
    }

    /// <summary>A shot went badly (nothing visible).</summary>
    public void GirlAni_fault(bool b) { }

    /// <summary>A lively reaction (nothing visible).</summary>
    public void GirlAni_lively1(bool b) { }

    /// <summary>One bubble more collected for the bucket task.</summary>
    public void SaveDownGang() => iDownGangCount++;

    /// <summary>Adds this level's counters to the stored totals and the task records.</summary>
    public void SaveUserTask()
    {
        var dm = DataManager.Instance;
        Stored.KilledBubbles.Set(Stored.KilledBubbles.Get() + iKillBubbleCount);
        Stored.BucketBubbles.Set(Stored.BucketBubbles.Get() + iDownGangCount);
        FlowTasks.SetPassTask("KillBubble", iKillBubbleCount);
        FlowTasks.SetPassTask("CollectBubble", iDownGangCount);
        FlowTasks.SetPassTask1("KillBubble", iKillBubbleCount);
        FlowTasks.SetPassTask1("jingling", iMubiaoSum);
    }
}
