using System.Collections;
using System.Globalization;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Map;

/// <summary>
/// The map's heads-up display: lives with their refill or unlimited timer, gold and gems that
/// count up when they change, the chapter arrows, title and chest button, the top groups that
/// open the shops, and the Back key.
/// </summary>
public sealed partial class MapUI : Component
{
    private static readonly SceneSlot<MapUI> actionSlot = new();
    private static readonly HostSlot<int> oldGold = new(-1), oldGb = new(-1);

    /// <summary>The display of the running map scene, or null.</summary>
    public static MapUI? action { get => actionSlot.Value; private set => actionSlot.Value = value; }

    /// <summary>The edition with chapter chests and lent boosters.</summary>
    public static bool ChinaVersion => GameEdition.China;

    /// <summary>The gem and gold values shown, kept across scenes so a count starts from what was last shown.</summary>
    public static int OldGold { get => oldGold.Value; set => oldGold.Value = value; }
    public static int OldGB { get => oldGb.Value; set => oldGb.Value = value; }

    public Text LoveText = null!, TimeCalcText = null!, TimeFull = null!, InfiniteTime = null!;
    public GameObject LoveTimeObj = null!, LoveInfiniteTimeObj = null!;
    public Text GoldText = null!, GBText = null!;
    public RectTransform TopLeftObj = null!, TopRightObj = null!, TopCenterObj = null!, DownUI = null!;
    public Button DownLeftBtn = null!, DownRightBtn = null!, MapRewardBtn = null!;
    public Text RewardStarCount = null!, MapLevelText = null!;
    public Image MapRewardBtnImg = null!;
    public GameObject mapBtnHongdian = null!, LodingUI = null!;

    /// <summary>Seconds until the next life (0 when full).</summary>
    public int iRtime;

    /// <summary>Chapter shown, from 0.</summary>
    public int iMapIndex;

    /// <summary>A press began on the display; the map is not dragged meanwhile.</summary>
    public bool bClickUI, bClickTopLeft, bClickTopRight, bClickTopCenter;

    /// <summary>Texts of the lives routines, for looking at.</summary>
    public bool InfiniteShowing => LoveInfiniteTimeObj.ActiveSelf;

    private Coroutine? goldRoutine, gbRoutine;

    protected override void Awake() => action = this;

    protected override void OnDestroy()
    {
        if (action == this) action = null;
        Pay.PayManager.action.GoldChanged -= CountToTotals;
    }

    // A purchase or a grant while the map shows: both counters count to the stored totals.
    private void CountToTotals()
    {
        var dm = DataManager.Instance;
        LoadGold(true, dm.GetUserDataI(StoredKeys.Gems) > OldGold);
        LoadGB(true, dm.GetUserDataI(StoredKeys.Gold) > OldGB);
    }

    protected override void Start()
    {
        action = this;
        Bind();
        var dm = DataManager.Instance;
        for (var k = 0; k <= 3; k++) dm.SaveUserDate(StoredKeys.SkillSelect(k), 0);
        dm.PlayGameOpenSale = false;
        dm.isUpdateWinData = false;
        LoadGold(false, true);
        LoadGB(false, true);
        Pay.PayManager.action.GoldChanged += CountToTotals;
        TimeFull.text = GameText.Get("LoveFull");
        var lm = LevelManager.Instance;
        var restart = lm.bRstart6;
        iMapIndex = MapArrival.Chapter(ref restart);
        lm.bRstart6 = restart;
        UserManager.Instance.PreviewChapter = null;
        Audio.MusicController.action?.BG_menu();
        if (UserManager.Instance.getLoveInfinite() > 0) StartCoroutine(InfiniteRoutine());
        else StartCoroutine(LivesRoutine());
        ResRewardMap(iMapIndex);
        StartButtons();
        CheckShowBtnMap();
    }

    private void Bind()
    {
        T Find<T>(string path) where T : class =>
            transform.Find(path)?.gameObject.GetComponent<T>() ?? throw new InvalidOperationException($"Map layout has no \"{path}\".");
        GameObject Obj(string path) => transform.Find(path)?.gameObject ?? throw new InvalidOperationException($"Map layout has no \"{path}\".");
        TopLeftObj = Find<RectTransform>("TopLeft");
        TopCenterObj = Find<RectTransform>("TopCenter");
        TopRightObj = Find<RectTransform>("TopRight");
        DownUI = Find<RectTransform>("DownUI");
        LoveText = Find<Text>("TopLeft/Heart/LoveText");
        LoveTimeObj = Obj("TopLeft/LoveTime");
        TimeCalcText = Find<Text>("TopLeft/LoveTime/TimeCalcText");
        TimeFull = Find<Text>("TopLeft/LoveTime/TimeFull");
        LoveInfiniteTimeObj = Obj("TopLeft/LoveInfiniteTime");
        InfiniteTime = Find<Text>("TopLeft/LoveInfiniteTime/Time");
        GBText = Find<Text>("TopCenter/GBText");
        GoldText = Find<Text>("TopRight/GoldText");
        DownLeftBtn = Find<Button>("DownUI/DownLeftBtn");
        DownRightBtn = Find<Button>("DownUI/DownRightBtn");
        MapRewardBtn = Find<Button>("DownUI/MapRewardBtn");
        MapRewardBtnImg = Find<Image>("DownUI/MapRewardBtn");
        RewardStarCount = Find<Text>("DownUI/MapRewardBtn/RewardStarCount");
        mapBtnHongdian = Obj("DownUI/MapRewardBtn/Hongdian");
        MapLevelText = Find<Text>("DownUI/MapLevelText");
        LodingUI = Obj("LodingUI");
        DownLeftBtn.onClick.AddListener(GoLeftMap);
        DownRightBtn.onClick.AddListener(GoRightMap);
        MapRewardBtn.onClick.AddListener(ClickMapReward);
        LodingUI.SetActive(false);
        BindButtons();
    }

    /// <summary>The pointer (bottom-left origin, y up) as a design point (top-left origin, y down).</summary>
    public static Vector2 Design(Vector3 pointer) => new(pointer.X, Engine.Rendering.Camera.DesignHeight - pointer.Y);

    /// <summary>True when a design point lies on one of the display's groups.</summary>
    public bool IsOverHud(Vector2 design) =>
        TopLeftObj.ContainsScreenPoint(design) || TopCenterObj.ContainsScreenPoint(design) ||
        TopRightObj.ContainsScreenPoint(design) || DownUI.ContainsScreenPoint(design) || RightSide.ContainsScreenPoint(design)
        || OverLeftSides(design);

    private IEnumerator LivesRoutine()
    {
        while (true)
        {
            CalcTime();
            LoadTime();
            LoadLove();
            LoveTimeObj.SetActive(true);
            LoveInfiniteTimeObj.SetActive(false);
            if (UserManager.Instance.getLoveInfinite() > 0)
            {
                StartCoroutine(InfiniteRoutine());
                yield break;
            }
            yield return Wait.Seconds(1f);
        }
    }

    private IEnumerator InfiniteRoutine()
    {
        while (true)
        {
            var left = UserManager.Instance.getLoveInfinite();
            if (left <= 0)
            {
                StartCoroutine(LivesRoutine());
                yield break;
            }
            LoadLoveInfiniteTime(left);
            LoveInfiniteTimeObj.SetActive(true);
            LoveTimeObj.SetActive(false);
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>Brings the lives up to date with the refill clock.</summary>
    public void CalcTime() => iRtime = UserManager.Instance.CalcTime();

    /// <summary>The refill timer "mm:ss", or the "full" label when no refill runs.</summary>
    public void LoadTime()
    {
        var full = iRtime <= 0;
        TimeFull.gameObject.SetActive(full);
        TimeCalcText.gameObject.SetActive(!full);
        if (!full) TimeCalcText.text = UserManager.FormatMinutes(iRtime);
    }

    /// <summary>The lives count (held while the start panel spends a life).</summary>
    public void LoadLove()
    {
        if (DataManager.Instance.StarGameFlage) return;
        LoveText.text = UserManager.Instance.LoveCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows one life less while the start panel's heart flies (nothing with unlimited lives).</summary>
    public void ShowLifeSpent()
    {
        if (UserManager.Instance.getLoveInfinite() > 0) return;
        LoveText.text = Math.Max(0, UserManager.Instance.LoveCount - 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The unlimited-lives time "hh:mm:ss".</summary>
    public void LoadLoveInfiniteTime(int left) => InfiniteTime.text = UserManager.FormatHours(left);

    /// <summary>Where the life icon is on screen (the start panel's heart flies from it).</summary>
    public RectTransform LifeIcon => (RectTransform)TopLeftObj.transform.Find("Heart")!.gameObject.GetComponent<RectTransform>()!;

    /// <summary>Gems ("DB_GOLD"): at once, or counting towards the stored value.</summary>
    public void LoadGold(bool bUpdate, bool bType) =>
        Count(StoredKeys.Gems, GoldText, bUpdate, bType, ref goldRoutine, () => OldGold, v => OldGold = v);

    /// <summary>Gold ("DB_GB"): at once, or counting towards the stored value.</summary>
    public void LoadGB(bool bUpdate, bool bType) =>
        Count(StoredKeys.Gold, GBText, bUpdate, bType, ref gbRoutine, () => OldGB, v => OldGB = v);

    private void Count(string key, Text text, bool animate, bool up, ref Coroutine? routine, Func<int> shown, Action<int> setShown)
    {
        StopCoroutine(routine);
        routine = null;
        var n = DataManager.Instance.GetUserDataI(key);
        if (!animate || shown() < 0)
        {
            setShown(n);
            text.text = n.ToString(CultureInfo.InvariantCulture);
            return;
        }
        routine = StartCoroutine(CountSteps(key, text, up, shown, setShown));
    }

    private static IEnumerator CountSteps(string key, Text text, bool up, Func<int> shown, Action<int> setShown)
    {
        yield return Wait.Seconds(0.1f);
        var n = DataManager.Instance.GetUserDataI(key);
        var step = Math.Max(1, up ? (n - shown()) / 8 : (shown() - n) / 8);
        while (up ? shown() < n : n < shown())
        {
            setShown(up ? shown() + step : shown() - step);
            text.text = shown().ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(0.1f);
        }
        setShown(n);
        text.text = n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the short loading overlay for half a second.</summary>
    public void ShowLodingUI()
    {
        LodingUI.SetActive(true);
        StartCoroutine(HideLoading());
    }

    private IEnumerator HideLoading()
    {
        yield return Wait.Seconds(0.5f);
        LodingUI.SetActive(false);
    }
}
