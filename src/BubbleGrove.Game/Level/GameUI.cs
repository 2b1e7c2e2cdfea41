using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Platform;

namespace BubbleGrove.Game.Level;

/// <summary>
/// The in-level heads-up display. It wires its parts (score, star bar, score pop-ups, praise
/// texts, combo, top bar with the boss's health, level caption, shot counter and its offers,
/// booster row and start-of-level show, pause button, keys, music) to the level's events and is
/// the one place the rest of the game reaches them, under the names it has always used.
/// </summary>
public sealed class GameUI : Component
{
    private static readonly SceneSlot<GameUI> actionSlot = new();

    /// <summary>The display of the running level scene, or null.</summary>
    public static GameUI? action { get => actionSlot.Value; set => actionSlot.Value = value; }

    private static readonly HostSlot<int> gangType = new(0), buyKind = new(0), buyCount = new(0), skillRand = new(0);
    private static readonly HostSlot<bool> adBuy = new(true), justGranted = new(false);

    /// <summary>The bucket number whose full gauge is offered for sale.</summary>
    public static int iGangType { get => gangType.Value; set => gangType.Value = value; }

    /// <summary>One video continue is left in this level (set at level start).</summary>
    public static bool adbuy { get => adBuy.Value; set => adBuy.Value = value; }

    /// <summary>Which rewarded video was just watched: 1 extra shots, 2 the continue.</summary>
    public static int buyBuyBuShu { get => buyKind.Value; set => buyKind.Value = value; }

    /// <summary>Extra shots bought in this level.</summary>
    public static int buyBuShuCount { get => buyCount.Value; set => buyCount.Value = value; }

    /// <summary>Shots granted for a video have just been added.</summary>
    public static bool isZhiJieBoFang { get => justGranted.Value; set => justGranted.Value = value; }

    /// <summary>Draw for the start-of-level bucket booster (1 to 100, 0 when not drawn).</summary>
    public static int skilliRand { get => skillRand.Value; set => skillRand.Value = value; }

    /// <summary>The display's layout under the content folder.</summary>
    public const string Layout = "Prefabs/UI/Hud/GameUI";

    // ---- the parts (each owns its objects and state; see its class) ---------------------------

    /// <summary>The templates the parts make objects from while the level plays.</summary>
    public HudTemplates Templates { get; } = new();

    public StarBar Stars { get; }
    public ScoreDisplay Score { get; }
    public ScorePopups Popups { get; }
    public PraiseTexts Praise { get; }
    public LevelMusic Music { get; } = new();
    public ComboDisplay Combo { get; }
    public BossBar Boss { get; } = new();
    public LevelCaption Caption { get; } = new();
    public ShotCounter Shots { get; } = new();
    public BuyShotsOffer Offer { get; }
    public BoosterRow Boosters { get; }
    public BoosterShow BoosterStart { get; }
    public PauseButton Pause { get; } = new();

    public GameUI()
    {
        Stars = new StarBar(Templates);
        Score = new ScoreDisplay(Stars);
        Popups = new ScorePopups(this, Score);
        Praise = new PraiseTexts(this, Score, Templates);
        Combo = new ComboDisplay(Music, Praise);
        Offer = new BuyShotsOffer(Shots, Templates);
        Boosters = new BoosterRow(Templates);
        BoosterStart = new BoosterShow(this, Shots, Templates);
    }

    // ---- the members the game and its screens name: each is its part's own --------------------
    public int iSkillCountText { get => Score.Score; set => Score.Score = value; }
    public Text?[] LSkillCountText => Score.Digits;
    public float iStar1 => Stars.Star1At;
    public float iStar2 => Stars.Star2At;
    public float iStar3 => Stars.Star3At;
    public int iNowStar { get => Stars.NowStar; set => Stars.NowStar = value; }
    public Image? ScoreImg => Stars.Fill;
    public GameObject? ScoreImgBG => Stars.Frame;
    public GameObject? Star1 => Stars.Mark1;
    public GameObject? Star2 => Stars.Mark2;
    public GameObject? Star3 => Stars.Mark3;
    public Transform? GameTextParent => Praise.Layer;
    public List<(int type, int score)> shownTexts => Praise.Shown;
    public List<(int score, bool bucket)> shownScores => Popups.Shown;
    public Transform? ScoreParent => Popups.Parent;
    public ScorePopLayer ScorePops => Popups.Layer;
    public GameObject? ComboViewObj => Combo.Panel;
    public Text? ComboText => Combo.Caption;
    public Image? ComboOneNumberObj => Combo.OneDigit;
    public Image? ComboTwoNumberObj1 => Combo.TwoDigits1;
    public Image? ComboTwoNumberObj2 => Combo.TwoDigits2;
    public GameObject? _fx_combleObj => Combo.LiveEffect;
    public SpriteRenderer? bgImage => Combo.Backdrop;
    public int iNoComboCount => Combo.NoComboCount;
    public int iLastCombo => Combo.LastCombo;
    public GameObject? TopBg => Boss.TopBg;
    public GameObject? TopBgBoss => Boss.TopBgBoss;
    public Image? LevelGameBossHp => Boss.Health;
    public int iBossHp { get => Boss.Hp; set => Boss.Hp = value; }
    public Text? LEVELTEXT => Caption.Word;
    public Text? LEVELNBTEXT => Caption.Number;
    public GameObject? PauseBtnObj => Pause.Button;
    public GameObject? BubbleCountObj => Shots.Plate;
    public Text? BubbleCountText => Shots.Count;
    public bool bLoadBubbleCont => Shots.LowSeen;
    public GameObject? TipBubbleObj => Shots.Hint;
    public Text? TipBubbleObjNumber => Shots.HintNumber;
    public GameObject? _BuyBubbleBtnObj => Offer.Live;
    public bool bGangSkill => BoosterStart.GangSkill;
    public bool bMaxLine => BoosterStart.MaxLine;
    public bool bBubble3 => BoosterStart.Bubble3;
    public bool bAddBubble => BoosterStart.AddBubble;
    public bool bUseSkill => BoosterStart.Running;
    public List<int> shownBoosters => BoosterStart.Shown;
    public List<SkillView> LSelectSkillObj => Boosters.Buttons;

    /// <summary>The moving board's catch line and its catcher (drawn in the world, where the bubbles it takes are).</summary>
    public FlyBg? FlyBg;

    public static readonly int[] FreeBoosterLevels = BoosterShow.FreeBoosterLevels;
    public const int AddedShots = BoosterShow.AddedShots;
    public const float FlyDelay = BoosterShow.FlyDelay, FlyTime = BoosterShow.FlyTime, HitTime = BoosterShow.HitTime, GlowTime = BoosterShow.GlowTime;
    public const string ScoreDigitSprite = ScorePopups.DigitSprite, ComboDigitSprite = ComboDisplay.DigitSprite, ComboEffect = ComboDisplay.Effect;

    public static string[] ScoreDigits(int score) => ScoreDisplay.DigitsOf(score);
    public static (float fill, int stars) StarProgress(float s, float t1, float t2, float t3) => StarBar.Progress(s, t1, t2, t3);
    public static Vector3 BendPoint(Vector3 s, Vector3 e, float k) => StarBar.BendPoint(s, e, k);
    public static (float[] xs, float scale) ScoreDigitLayout(int amount) => ScorePopups.DigitLayout(amount);
    public static string PraiseWords(int iType, int score) => PraiseTexts.Words(iType, score);
    public static string BoosterPicture(int n) => BoosterShow.BoosterPicture(n);
    public static int FillBoosterBucket(int r) => BoosterShow.FillBoosterBucket(r);

    public void AddScore(int iScore) => Score.Add(iScore);
    public void SetScoreText(int score) => Score.SetText(score);
    public void InitStarData() => Stars.ReadThresholds();
    public void FlyStar(int iStar, GameObject? starObj) => Stars.FlyStar(iStar, starObj);
    public void ShowScore(int iScore, GameObject? obj, bool isMuTong, bool bShow, float dtime, bool bPos) => Popups.Show(iScore, obj, isMuTong, bShow, dtime, bPos);
    public void ShowGameText(int iType, Vector3 pos, int score) => Praise.Show(iType, pos, score);
    public void BubbleCombo(int iCombo) => Combo.Show(iCombo);
    public void WinCombo() => Combo.DarkenBoard();
    public void CheckBossLevel() => Boss.ShowBarOfLevel();
    public void bossHpInit() => Boss.InitHp();
    public void CutHp(int iHp) => Boss.CutHp(iHp);
    public void PauseBtn() => Pause.Press();
    public void LoadBubbleCount(bool binit) => Shots.Load();
    public void ShowBubbleCountText() => Shots.Show();
    public void ShowTipBubbleObj() => Shots.ShowHint();
    public void CreateNowBuyBubble() => Offer.Show();
    public void KillNowBuyBubble() => Offer.Kill();
    public void GrantVideoShots() => Offer.GrantVideoShots();
    public IEnumerator OpenBuyBubbleUI() => Offer.OpenContinueOffer();
    public void LoadSkill() => Boosters.Load();
    public void ResSkillCount(int i) => Pay.PayManager.action.LoadSkill(i);
    public void InitUserSkillAni() => BoosterStart.Start();
    public void GameOutUseSkill() => BoosterStart.SpendPicked();
    public void ApplyCameraFit() => CameraFit.Apply(transform);

    /// <summary>True while the buy-shots screen (a managed screen) is open; the shooter holds fire meanwhile.</summary>
    public bool CheckOpenUI() => DataManager.Instance.bUiIsOpen;

    /// <summary>A won level needs no more shots: the buy-shots button and the low-shots hint go.</summary>
    public void DropShotOffers()
    {
        if (Offer.Live != null) Offer.Kill();
        Shots.DropHint();
    }

    /// <summary>Waits a moment, then opens the level start notice.</summary>
    public IEnumerator OpenReadyGoUI()
    {
        yield return Wait.Seconds(0.5f);
        PanelStack.Current.OpenPanel(UIPanelType.ReadyGoUI);
    }

    // ---- making and wiring -------------------------------------------------------------------

    /// <summary>
    /// Makes the display from its layout as the first child of <paramref name="canvas"/> (or a
    /// scene root when there is none) with a <see cref="GameUI"/> on its root, and binds its parts.
    /// A layout that is missing or lacks objects the parts bind to is reported in one line; the
    /// level still plays, without what the layout could not give.
    /// </summary>
    public static GameUI Create(Transform? canvas)
    {
        GameObject? root = null;
        try
        {
            root = UiLayout.Build(HudLayoutCache.Read(Layout), canvas, Layout);
        }
        catch (UiLayoutException e)
        {
            Debug.LogError(e.Message);
        }
        var laidOut = root != null;
        root ??= new GameObject("GameUI", canvas);
        root.GetOrAddComponent<RectTransform>().Stretch();
        root.transform.SetAsFirstSibling();
        var ui = root.AddComponent<GameUI>();
        ui.FlyBg = Level.FlyBg.Create();
        var binder = new HudBinder(root.transform, Layout + ".json");
        ui.Bind(binder);
        // A layout that could not be read has been reported already, with its reason.
        if (laidOut && binder.Fault is { } fault) Debug.LogError(fault);
        return ui;
    }

    private void Bind(HudBinder b)
    {
        Templates.Bind(b);
        Stars.Bind(b);
        Score.Bind(b);
        Praise.Bind(b);
        Combo.Bind(b);
        Boss.Bind(b);
        Caption.Bind(b);
        Pause.Bind(b);
        Shots.Bind(b);
        Offer.Bind(transform);
        Boosters.Bind(b);
        BoosterStart.Bind(b);
    }

    private LevelContext context = null!;
    private LevelKeys? keys;
    private bool levelStarted;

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

    protected override void Update() => (keys ??= new LevelKeys(this)).Poll();

    /// <summary>Everything the display does when the level scene begins.</summary>
    public void LevelStart()
    {
        action = this;
        levelStarted = true;
        var lm = LevelManager.Instance;
        var dm = DataManager.Instance;
        // The map's level panel that started this level is still on the stack.
        if (PanelStack.Count > 0) PanelStack.Current.ClosePanel(false, false);
        CheckBossLevel();
        ApplyCameraFit();

        var level = lm.iNowSelectLevelIndex;
        var dare = LevelKinds.IsChallenge(level);
        Stars.Reset(shown: !dare);
        Score.Reset(dare ? dm.iDareScore : 0);

        Music.PlayLevel();
        LoadBubbleCount(true);
        LoadSkill();
        Combo.Reset();
        ShowCaptions();

        if (GameEdition.China && level >= 21) dm.SaveUserDate(StoredKeys.ThisLoginPlay, 0);
        lm.RBubbleSum = 0;
        buyBuyBuShu = 0;
        buyBuShuCount = 0;
        isZhiJieBoFang = false;
        adbuy = true;
        Services.Instance.Advertising.HideBanner();
    }

    // The captions' words come from their language keys in the layout (and follow a language
    // chosen during the level); the number is the level's.
    private void ShowCaptions() => Caption.ShowNumber();
}
