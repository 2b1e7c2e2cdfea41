using System.Collections;
using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Map;

/// <summary>
/// The map's heads-up display: it finds its parts in the map layout, publishes them under their
/// names, and hands the work to the top bar (<see cref="MapTopBar"/>: lives, gold, gems, the taps
/// that open the shops), the chapter bar (<see cref="ChapterBar"/>) and the side columns
/// (<see cref="MapSideButtons"/>); it also answers the Back key.
/// </summary>
public sealed class MapUI : Component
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

    /// <summary>Seconds of the daily timed reward.</summary>
    public const int DayReward = 86400;

    public Button ShopBtn = null!, SigninBtn = null!, BagBtn = null!, zhuanpan = null!, NewTaskBtn = null!;
    public GameObject ZhuanpanHongdian = null!, NewTaskHongdian = null!;
    public GameObject mapQianDaoHongdian = null!;
    public Text daoJiShiTime = null!;
    public RectTransform RightSide = null!;
    public RectTransform? LeftSide;
    public Button? MapListBtn;

    /// <summary>The button that swaps the world view and the chapter view.</summary>
    public Button? ViewBtn;
    private RectTransform? viewBtnRect;

    /// <summary>Today's sign-in is still to take.</summary>
    public bool isCanQiandao;

    /// <summary>The first-purchase offer applies (never in this edition).</summary>
    public bool isCanShouchong;

    private MapTopBar? top;
    private MapTopBar Top => top ??= new MapTopBar(this);
    private ChapterBar? chapters;
    private ChapterBar Chapters => chapters ??= new ChapterBar(this);
    private MapSideButtons? sides;
    private MapSideButtons Sides => sides ??= new MapSideButtons(this);

    private MapKeys? keys;
    private MapKeys Keys => keys ??= new MapKeys(this);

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
        MapNewLevels.Instance?.StartAt(iMapIndex);
        Audio.MusicController.action?.BG_menu();
        Top.StartLives();
        ResRewardMap(iMapIndex);
        Sides.Start();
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
        ViewBtn = transform.Find("ViewBtn")?.gameObject.GetComponent<Button>();
        ViewBtn?.onClick.AddListener(ClickView);
        viewBtnRect = ViewBtn?.gameObject.GetComponent<RectTransform>();
        ShowViewButton();
        Sides.Bind();
    }

    /// <summary>The pointer (bottom-left origin, y up) as a design point (top-left origin, y down).</summary>
    public static Vector2 Design(Vector3 pointer) => new(pointer.X, Engine.Rendering.Camera.DesignHeight - pointer.Y);

    /// <summary>True when a design point lies on one of the display's groups.</summary>
    public bool IsOverHud(Vector2 design) =>
        TopLeftObj.ContainsScreenPoint(design) || TopCenterObj.ContainsScreenPoint(design) ||
        TopRightObj.ContainsScreenPoint(design) || DownUI.ContainsScreenPoint(design) || RightSide.ContainsScreenPoint(design)
        || (LeftSide != null && LeftSide.ContainsScreenPoint(design))
        || (viewBtnRect != null && viewBtnRect.ContainsScreenPoint(design));

    /// <summary>Brings the lives up to date with the refill clock.</summary>
    public void CalcTime() => iRtime = UserManager.Instance.CalcTime();

    /// <summary>The refill timer "mm:ss", or the "full" label when no refill runs.</summary>
    public void LoadTime() => Top.ShowRefill();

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
    public void LoadGold(bool bUpdate, bool bType) => Top.Gems(bUpdate, bType);

    /// <summary>Gold ("DB_GB"): at once, or counting towards the stored value.</summary>
    public void LoadGB(bool bUpdate, bool bType) => Top.Gold(bUpdate, bType);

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

    /// <summary>A chapter's chest ("MapReward") can be taken: not taken yet and enough stars.</summary>
    public static bool GetRewardFlag(int iMapID, int iIndex, int iMapStart) => ChapterBar.ChestDue(iMapID, iIndex, iMapStart);

    /// <summary>Chest picture of a share of the chapter's stars.</summary>
    public static string ChestPicture(int stars, int max) => ChapterBar.ChestPicture(stars, max);

    /// <summary>The chapter's title and chest button: stars collected of the 60, picture by share.</summary>
    public void ResRewardMap(int index) => Chapters.Show(index);

    /// <summary>The red dot of the chest button: any chapter has a chest to take.</summary>
    public void MapBtnHongdianRes() => Chapters.RedDot();

    /// <summary>Arrows usable only where there is a chapter to go to.</summary>
    public void CheckShowBtnMap() => Chapters.Arrows();

    /// <summary>The previous chapter.</summary>
    public void GoLeftMap() => Chapters.Step(-1);

    /// <summary>The next chapter.</summary>
    public void GoRightMap() => Chapters.Step(1);

    /// <summary>Shows a chapter: the world picture, its buttons, title and chest.</summary>
    public void GoMap(int index) => Chapters.Go(index);

    private void ClickMapReward() => Chapters.OpenChests();

    protected override void Update()
    {
        Keys.Poll();
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            // Back closes what is on top: a panel, else a screen (the daily challenge), else asks to leave.
            if (UI.UI.Instance.GetPanelCount() > 0) UI.UI.Instance.ClosePanel(true, false);
            else if (UI.UIManager.Instance.TopScreen() is var screen and not UI.EnumUIType.None) UI.UIManager.Instance.CloseUI(screen);
            else UI.UI.Instance.OpenPanel(UIPanelType.ExitUI);
            return;
        }
        Top.PollTaps();
    }

    /// <summary>The red dots of the side buttons: today's sign-in to take, a free spin of the wheel, a task reward of the week.</summary>
    public void SetQiandaoRedDot() => Sides.RedDots();

    /// <summary>The countdown of the daily timed reward, from its start; hidden once a day has passed or the reward is taken.</summary>
    public void AutoTIme() => Sides.StartCountdown();

    /// <summary>"hh:mm:ss" of the day part of a countdown; 0 shows as one second.</summary>
    public static string CountdownText(int left) => UserManager.FormatHours(Math.Max(1, left) % DayReward);

    /// <summary>Swaps the world view and the chapter view (not while the avatar walks or a panel is open).</summary>
    public void ClickView()
    {
        if (!MapSideButtons.CanPress() || MapNewLevels.Instance is not { } chapters) return;
        GameAudio.PlaySound("ButtonClick");
        chapters.Show(!chapters.Shown);
        ShowViewButton();
    }

    // The button shows the view it leads to: the path of the chapter view, or the avatar of the world view.
    private void ShowViewButton()
    {
        if (ViewBtn == null) return;
        var chapterView = DataManager.Instance.GetUserDataI(StoredKeys.MapChapterView) == 1;
        ViewBtn.transform.Find("PathIcon")?.gameObject.SetActive(!chapterView);
        ViewBtn.transform.Find("GroveIcon")?.gameObject.SetActive(chapterView);
        Keyed(ViewBtn.transform.Find("Label"), chapterView ? "MapViewGrove" : "MapViewPath");
        Keyed(transform.Find("DownUI/ChapterStars"), chapterView ? "MapChapterHintScroll" : "MapChapterHint");
    }

    // A caption of the layout takes another text key, so a change of language keeps it.
    private static void Keyed(Transform? t, string key)
    {
        if (t?.gameObject.GetComponent<Text>() is not { } text) return;
        text.key = key;
        text.text = GameText.Get(key);
    }

    /// <summary>Opens the backpack with the boosters held.</summary>
    public void ClickBagUI()
    {
        if (UI.UI.Instance.GetPanelCount() > 0) return;
        UI.UI.Instance.OpenPanel(UIPanelType.PackSkillIconUI);
    }

    /// <summary>Opens the settings panel.</summary>
    public void ClickSettingsUI()
    {
        if (UI.UI.Instance.GetPanelCount() > 0) return;
        UI.UI.Instance.OpenPanel(UIPanelType.set1Panel);
    }

    /// <summary>Opens the chapter list.</summary>
    public void ClickMap()
    {
        if (UI.UI.Instance.GetPanelCount() > 0) return;
        GameAudio.PlaySound("ButtonClick");
        UI.UI.Instance.OpenPanel(UIPanelType.maplistPanel);
    }

    /// <summary>The shop (its doubled page when the double offer runs).</summary>
    public void ClickShopUI()
    {
        if (!MapSideButtons.CanPress()) return;
        GameAudio.PlaySound("ButtonClick");
        var dm = DataManager.Instance;
        if (dm.GetUserDataI(StoredKeys.DoublePay) != 0) dm.ChinaShopOpen = true;
        UI.UI.Instance.OpenPanel(UIPanelType.ChinaShop);
    }

    /// <summary>The sign-in calendar; not while the avatar walks, a tutorial leads or the device is offline.</summary>
    public void ClickSign31()
    {
        if (!MapSideButtons.CanPress() || !Util.CheckOnline()) return;
        GameAudio.PlaySound("ButtonClick");
        Debug.Log("clickbtn:SignRewardUI");
        UI.UI.Instance.OpenPanel(UIPanelType.SignRewardUI);
    }

    /// <summary>The lucky wheel.</summary>
    public void ClickLottery()
    {
        if (!MapSideButtons.CanPress()) return;
        GameAudio.PlaySound("ButtonClick");
        UI.UI.Instance.OpenPanel(UIPanelType.LotteryUI);
    }

    /// <summary>The new-player week.</summary>
    public void ClickNewTask()
    {
        if (!MapSideButtons.CanPress()) return;
        GameAudio.PlaySound("ButtonClick");
        UI.UI.Instance.OpenPanel(UIPanelType.NewTask1UI);
    }
}
