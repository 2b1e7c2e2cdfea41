using System.Globalization;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Level;

/// <summary>
/// The in-level heads-up display: it keeps the level's score and shows the six score digits, the
/// progress bar with its three stars, score pop-ups, praise texts, the combo counter, the shot
/// counter with its low-shots hint and buy-shots button, the boss's health and the pause button.
/// </summary>
public sealed partial class GameUI : Component
{
    private static readonly SceneSlot<GameUI> actionSlot = new();

    /// <summary>The display of the running level scene, or null.</summary>
    public static GameUI? action { get => actionSlot.Value; set => actionSlot.Value = value; }

    /// <summary>The bucket number whose full gauge is offered for sale.</summary>
    public static int iGangType { get => gangType.Value; set => gangType.Value = value; }
    private static readonly HostSlot<int> gangType = new(0);

    /// <summary>The running score of the level.</summary>
    public int iSkillCountText;

    /// <summary>The six score digits, units first.</summary>
    public readonly Text?[] LSkillCountText = new Text?[6];

    /// <summary>Star thresholds of the level.</summary>
    public float iStar1, iStar2, iStar3;

    /// <summary>Highest star whose flight has started (0 to 3).</summary>
    public int iNowStar;

    /// <summary>The progress bar's fill and its frame; the bar moves only while the frame is shown.</summary>
    public Image? ScoreImg;
    public GameObject? ScoreImgBG;

    /// <summary>The star marks on the bar, hidden until their star lands.</summary>
    public GameObject? Star1, Star2, Star3;

    /// <summary>The combo panel and its digits.</summary>
    public GameObject? ComboViewObj;
    public Image? ComboOneNumberObj, ComboTwoNumberObj1, ComboTwoNumberObj2;

    /// <summary>The live combo background effect, and where it goes.</summary>
    public GameObject? _fx_combleObj;
    public Transform? fx_combleObj_Father;

    /// <summary>The board background that darkens during a combo.</summary>
    public SpriteRenderer? bgImage;

    /// <summary>Shots in a row without a combo.</summary>
    public int iNoComboCount;

    /// <summary>Last combo of 5 or more.</summary>
    public int iLastCombo;

    /// <summary>Top bar of normal levels, top bar of boss levels and the boss health image.</summary>
    public GameObject? TopBg, TopBgBoss;
    public Image? LevelGameBossHp;

    /// <summary>Boss health (100 at creation, 10 the very first time a boss is played).</summary>
    public int iBossHp = 100;

    /// <summary>Level caption, level number and combo caption.</summary>
    public Text? LEVELTEXT, LEVELNBTEXT, ComboText;

    /// <summary>The moving board's catch line and its catcher.</summary>
    public FlyBg? FlyBg;

    /// <summary>The pause button.</summary>
    public GameObject? PauseBtnObj;

    /// <summary>Praise text template and the layer its copies go in.</summary>
    public Text? ShowGameTextObj;
    public Transform? GameTextParent;

    /// <summary>Container of the score pop-ups in the world, in front of the board.</summary>
    public Transform? ScoreParent;

    /// <summary>Praise texts shown so far in this level (kind, points), oldest first.</summary>
    public readonly List<(int type, int score)> shownTexts = new();

    /// <summary>Score pop-ups shown so far in this level (points, over a bucket).</summary>
    public readonly List<(int score, bool bucket)> shownScores = new();

    /// <summary>A start-of-level booster show is running.</summary>
    public bool bUseSkill;

    private bool bossBeaten, levelStarted;

    protected override void Awake()
    {
        action = this;
        gameObject.AddComponent<ColourMarkLayer>();
        context = LevelContext.Current;
        context.ShotsChanged += ShowBubbleCountText;
        context.ScoreEarned += OnScoreEarned;
        context.BossHit += OnBossHit;
        context.TextShown += ShowGameText;
        context.ComboChanged += BubbleCombo;
        context.ShotsRanOut += OnShotsRanOut;
        context.TenShotsLeft += OnTenShotsLeft;
        var lm = LevelManager.Instance;
        lm.LevelLoaded += OnLevelLoaded;
        lm.BossLevelDetected += CheckBossLevel;
    }

    protected override void OnDestroy()
    {
        var lm = LevelManager.Instance;
        lm.LevelLoaded -= OnLevelLoaded;
        lm.BossLevelDetected -= CheckBossLevel;
        context.ShotsChanged -= ShowBubbleCountText;
        context.ScoreEarned -= OnScoreEarned;
        context.BossHit -= OnBossHit;
        context.TextShown -= ShowGameText;
        context.ComboChanged -= BubbleCombo;
        context.ShotsRanOut -= OnShotsRanOut;
        context.TenShotsLeft -= OnTenShotsLeft;
        if (action == this) action = null;
    }

    private LevelContext context = null!;

    private void OnScoreEarned(int points, GameObject? at, bool bucket) => ShowScore(points, at, bucket, true, 0.1f, false);

    private void OnShotsRanOut() => StartCoroutine(OpenBuyBubbleUI());

    // Ten shots left: the hint and the offer of more shots.
    private void OnTenShotsLeft()
    {
        ShowTipBubbleObj();
        CreateNowBuyBubble();
    }

    private void OnBossHit(int hp, GameObject at)
    {
        CutHp(hp);
        ShowScore(hp, at, false, true, 0.1f, false);
    }

    // The loader refills the record (a boss variant, a challenge level reloaded in place).
    private void OnLevelLoaded()
    {
        if (!levelStarted) return;
        CheckBossLevel();
        InitStarData();
        ShowCaptions();
    }

    protected override void Start() => LevelStart();

    /// <summary>Everything the display does when the level scene begins.</summary>
    public void LevelStart()
    {
        action = this;
        levelStarted = true;
        var lm = LevelManager.Instance;
        var dm = DataManager.Instance;
        // The map's level panel that started this level is still on the stack.
        if (UI.UI.Instance.GetPanelCount() > 0) UI.UI.Instance.ClosePanel(false, false);
        CheckBossLevel();
        ApplyCameraFit();

        if (ScoreImg != null) ScoreImg.fillAmount = 0;
        var level = lm.iNowSelectLevelIndex;
        var dare = level is >= 10001 and <= 19999;
        ScoreImgBG?.SetActive(!dare);
        iSkillCountText = dare ? dm.iDareScore : 0;
        lm.iNowScore = iSkillCountText;
        InitStarData();
        iNowStar = 0;
        foreach (var s in new[] { Star1, Star2, Star3 }) s?.SetActive(false);
        SetScoreText(iSkillCountText);

        Music.PlayLevel();
        LoadBubbleCount(true);
        LoadSkill();
        ComboViewObj?.SetActive(false);
        bgImage ??= GameObject.Find("Main Camera/Backdrop")?.GetComponent<SpriteRenderer>();
        fx_combleObj_Father ??= Camera.main?.transform;
        ShowCaptions();

        if (GameEdition.China && level >= 21) dm.SaveUserDate(StoredKeys.ThisLoginPlay, 0);
        lm.RBubbleSum = 0;
        buyBuyBuShu = 0;
        buyBuShuCount = 0;
        isZhiJieBoFang = false;
        adbuy = true;
        Services.Instance.Advertising.HideBanner();
    }

    private void ShowCaptions()
    {
        if (ComboText != null) ComboText.text = LanguageText("ComboText");
        if (LEVELTEXT != null) LEVELTEXT.text = LanguageText("WinLevelText1");
        if (LEVELNBTEXT != null) LEVELNBTEXT.text = LevelManager.Instance.iNowSelectLevelIndex.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the top bar of the level's kind: the boss bar on boss levels, else the score bar.</summary>
    public void CheckBossLevel()
    {
        TopBg?.SetActive(false);
        TopBgBoss?.SetActive(false);
        if (!LevelKinds.IsBoss(LevelManager.Instance.iNowSelectLevelIndex))
        {
            TopBg?.SetActive(true);
        }
        else
        {
            TopBgBoss?.SetActive(true);
            bossHpInit();
        }
        if (DataManager.Instance.bLiuhai)
        {
            // Under a notch the bars sit lower.
            foreach (var bar in new[] { TopBg, TopBgBoss })
                if (bar?.GetComponent<RectTransform>() is { } rt) rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, -65);
        }
    }

    /// <summary>Copies the level's star thresholds.</summary>
    public void InitStarData()
    {
        var lm = LevelManager.Instance;
        iStar1 = lm.star1;
        iStar2 = lm.star2;
        iStar3 = lm.star3;
    }

    // ---- score, bar and stars --------------------------------------------------------------

    /// <summary>Adds to the score, redraws the digits and moves the progress bar.</summary>
    public void AddScore(int iScore)
    {
        iSkillCountText += iScore;
        LevelManager.Instance.iNowScore = iSkillCountText;
        SetScoreText(iSkillCountText);
        UpdateStars();
    }

    /// <summary>The six digits from the units up; leading places show 0 and only the last six digits of a bigger score.</summary>
    public void SetScoreText(int score)
    {
        foreach (var (i, digit) in ScoreDigits(score).Select((d, i) => (i, d)))
            if (LSkillCountText[i] is { } t) t.text = digit;
    }

    /// <summary>The six digit texts of a score, units first.</summary>
    public static string[] ScoreDigits(int score)
    {
        var digits = new string[6];
        var rest = score;
        for (var i = 0; i < 6; i++)
        {
            digits[i] = "0";
            if (rest >= 1) digits[i] = (rest % 10).ToString(CultureInfo.InvariantCulture);
            rest /= 10;
        }
        return digits;
    }

    /// <summary>The progress bar's fill and the reached star count for a score and three thresholds.</summary>
    public static (float fill, int stars) StarProgress(float s, float t1, float t2, float t3)
    {
        // A threshold of 0 (or out of order) counts as already passed rather than dividing by zero.
        static float Part(float x, float from, float to) => to > from ? Math.Clamp((x - from) / (to - from), 0, 1) : 1;
        if (s <= t1) return (48 * Part(s, 0, t1) / 100, 0);
        if (s <= t2) return ((48 + 32 * Part(s, t1, t2)) / 100, 1);
        if (s <= t3) return ((80 + 20 * Part(s, t2, t3)) / 100, 2);
        return (1, 3);
    }

    private StarBar? starBar;
    private StarBar Stars => starBar ??= new StarBar(this);

    private void UpdateStars() => Stars.Update();

    /// <summary>Flies star <paramref name="iStar"/> up from the middle of the screen to its mark, once.</summary>
    public void FlyStar(int iStar, GameObject? starObj) => Stars.FlyStar(iStar, starObj);

    /// <summary>The bend point of a curve from S to E: M + (dy / k, -dx / k), M the midpoint and (dx, dy) = M - S.</summary>
    public static Vector3 BendPoint(Vector3 s, Vector3 e, float k)
    {
        var m = (s + e) / 2;
        var d = m - s;
        return new Vector3(m.X + d.Y / k, m.Y - d.X / k, s.Z);
    }

    // ---- score pop-ups ---------------------------------------------------------------------

    private ScorePopups? scorePopups;

    /// <summary>
    /// Adds <paramref name="iScore"/> (at most 9999) and shows it as a pop-up at the bubble's cell
    /// (or the object; off to one side of a bucket).
    /// </summary>
    public void ShowScore(int iScore, GameObject? obj, bool isMuTong, bool bShow, float dtime, bool bPos) =>
        (scorePopups ??= new ScorePopups(this)).Show(iScore, obj, isMuTong, bShow, dtime, bPos);

    /// <summary>Picture path of the score pop-up digits, followed by the digit.</summary>
    public const string ScoreDigitSprite = "Img/combo/game_score_";

    /// <summary>Horizontal places (world units) and scale of a pop-up's digits for an amount.</summary>
    public static (float[] xs, float scale) ScoreDigitLayout(int amount)
    {
        var n = amount.ToString(CultureInfo.InvariantCulture).Length;
        return n switch
        {
            1 => ([0f], 1),
            2 => ([-0.079f, 0.15f], 1),
            3 when amount < 500 => ([-0.266f, 0f, 0.244f], 1),
            3 => ([-0.136f, 0f, 0.114f], 0.6f),
            4 => ([-0.428f, -0.145f, 0.15f, 0.452f], 1),
            // Sums of joined numbers: evenly spaced, a little smaller.
            _ => (Enumerable.Range(0, n).Select(i => (i - (n - 1) / 2f) * 0.25f).ToArray(), 0.85f),
        };
    }

    /// <summary>The layer that shows the score numbers (made with the first of them).</summary>
    public ScorePopLayer ScorePops
    {
        get
        {
            if (ScoreParent?.gameObject.GetComponent<ScorePopLayer>() is { } layer) return layer;
            var go = new GameObject("-ScorePop");
            ScoreParent = go.transform;
            return go.AddComponent<ScorePopLayer>();
        }
    }

    // ---- praise texts ------------------------------------------------------------------------

    private PraiseTexts? praise;

    /// <summary>Shows praise text <paramref name="iType"/> at a canvas position and adds its points.</summary>
    public void ShowGameText(int iType, Vector3 pos, int score) => (praise ??= new PraiseTexts(this)).Show(iType, pos, score);


    // ---- combo -------------------------------------------------------------------------------

    private LevelMusic? music;

    /// <summary>The level's music.</summary>
    internal LevelMusic Music => music ??= new LevelMusic();

    private ComboDisplay? combo;
    private ComboDisplay Combo => combo ??= new ComboDisplay(this);

    /// <summary>After every resolved shot, with the board's combo counter.</summary>
    public void BubbleCombo(int iCombo) => Combo.Show(iCombo);

    /// <summary>The level is won: the board darkens like a combo.</summary>
    public void WinCombo() => Combo.DarkenBoard();

    /// <summary>Name of the combo background effect.</summary>
    public const string ComboEffect = "fx_comble";


    // ---- boss --------------------------------------------------------------------------------

    /// <summary>Prepares the boss's health: 10 the very first time any boss level is played, else 100.</summary>
    public void bossHpInit()
    {
        var dm = DataManager.Instance;
        if (dm.GetUserDataI(StoredKeys.FirstBossBar) == 0)
        {
            dm.SaveUserDate(StoredKeys.FirstBossBar, 1);
            iBossHp = 10;
        }
        if (LevelGameBossHp != null) LevelGameBossHp.fillAmount = iBossHp / 100f;
    }

    /// <summary>The boss was hit for <paramref name="iHp"/>; at 0 the level is won.</summary>
    public void CutHp(int iHp)
    {
        iBossHp -= iHp;
        if (LevelGameBossHp != null) LevelGameBossHp.fillAmount = Math.Max(0, iBossHp) / 100f;
        if (iBossHp > 0)
        {
            GameAudio.PlaySound("sfx_snails_hit");
            return;
        }
        // Hits that land after the boss is beaten must not end the level a second time.
        if (bossBeaten) return;
        bossBeaten = true;
        PassLevel.bWin = true;
        PassLevel.action?.FlyOver();
    }

    // ---- pause and keys ------------------------------------------------------------------

    /// <summary>
    /// The pause button: only while the board is idle, no panel holds the board (the small tutorial
    /// hint does not) and the level is not won.
    /// </summary>
    public void PauseBtn()
    {
        if (!BubbleSpawner.IsWait || UI.UI.PanelBlocksBoard() || PassLevel.bWin || DataManager.Instance.bUiIsOpen) return;
        GameAudio.PlaySound("ButtonClick");
        if (PauseBtnObj != null)
        {
            var tr = PauseBtnObj.transform;
            tr.KillTweens(true);
            tr.localScale = new Vector3(0.78f, 0.78f, 1);
            tr.ScaleTo(1f, 0.2f).SetEase(Ease.OutBack);
        }
        LevelManager.Instance.bRstart = true;
        isZhiJieBoFang = false;
        UI.UI.Instance.OpenPanel(UIPanelType.QuitUI);
        Services.Instance.Advertising.ShowBanner();
    }

    private LevelKeys? keys;

    protected override void Update() => (keys ??= new LevelKeys(this)).Poll();

    /// <summary>True while the buy-shots screen (a managed screen) is open; the shooter holds fire meanwhile.</summary>
    public bool CheckOpenUI() => DataManager.Instance.bUiIsOpen;
}
