using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Map;

/// <summary>
/// The world picture of the map: the shown chapter's scale and position, its cloud, the zoom-in
/// after a cloud dissolves, and the double tap that resets a zoomed picture.
/// </summary>
public sealed class MapManagerUI : Component
{
    private static readonly SceneSlot<MapManagerUI> actionSlot = new();

    /// <summary>The world view of the running map scene, or null.</summary>
    public static MapManagerUI? action { get => actionSlot.Value; private set => actionSlot.Value = value; }

    /// <summary>Name of the picture that answers double taps.</summary>
    public const string DoubleClickArea = "MapUIDoubleClick";

    /// <summary>Two presses closer than this (in design pixels, both axes) and sooner than <see cref="DoubleClickMillis"/> are a double tap.</summary>
    public const float DoubleClickDistance = 50;

    /// <summary>Milliseconds of a double tap.</summary>
    public const int DoubleClickMillis = 250;

    /// <summary>Chapter shown, from 0.</summary>
    public int iMapIndex;

    /// <summary>Shown, smallest and largest scale and the drag border of the shown chapter.</summary>
    public float NowMapSale = 0.4f, NowMapSaleMin = 0.4f, NowMapSaleMax = 1f, NowMapBorder = 50;

    /// <summary>Per chapter: shown, smallest and largest scale, drag border.</summary>
    public float[] MapSale = [], MapSaleMin = [], MapSaleMax = [], MapBorder = [];

    /// <summary>Target position of the zoom-in.</summary>
    public Vector3 OldPos;

    /// <summary>Screen position and "mmssfff" time of the last press on the picture.</summary>
    public Vector3 DoubleCliclOldPos = new(-100, -100, 0);
    public int DoubleCliclOldTime = 1000;

    /// <summary>The world picture and the parent of the cloud.</summary>
    public RectTransform picture = null!;
    public Transform Map_cloudFather = null!;

    /// <summary>The chapter's cloud, at most one.</summary>
    public MapCloud? _Map_cloudObj;

    /// <summary>Whether clouds cover the chapters not reached yet.</summary>
    public bool OpenPay = true;

    /// <summary>The zoom-in has ended (tests and the walk wait for it).</summary>
    public bool ZoomDone { get; private set; }

    private Image? pictureImage;

    protected override void Awake() => action = this;

    protected override void OnDestroy()
    {
        if (action == this) action = null;
        UIManager.Instance.DoubleClickReset -= ResDoubleClick;
    }

    protected override void Start()
    {
        action = this;
        UIManager.Instance.DoubleClickReset += ResDoubleClick;
        pictureImage = picture.gameObject.GetComponent<Image>();
        if (!OpenPay) Map_cloudFather.gameObject.SetActive(false);
        var lm = LevelManager.Instance;
        var dm = DataManager.Instance;
        var restart = lm.bRstart5;
        var chapter = MapArrival.Chapter(ref restart);
        lm.bRstart5 = restart;
        InitMapSale();
        GoMap(chapter, true);
        if (lm.bGoNextMap) StartCoroutine(ClearGoNextMap());
        if (dm.iFirstLoginGameLoadCloud == 0) StartCoroutine(FirstVisitSeen());
        if (lm.bOpenNewLevel) return;
        var opener = false;
        if (!lm.bExit && !lm.bFirstInMap && !lm.bGoNextMap && lm.bLastWin)
        {
            lm.bLastWin = false;
            opener = true;
            StartCoroutine(NextLevelOpener());
        }
        if (lm.bRstart)
        {
            lm.bRstart = false;
            opener = true;
            StartCoroutine(SameLevelOpener());
        }
        if (!opener && dm.iFirstLoginGameLoadCloud != 0) StartCoroutine(SignInOffer());
    }

    // A plain arrival (from the start screen, or back from a level without a win) shows the day's
    // sign-in once, after the arrival has settled; an open panel or a walking avatar waits for it.
    private IEnumerator SignInOffer()
    {
        yield return Wait.Seconds(0.6f);
        if (DataManager.Instance.bGrilMoveing || DataManager.Instance.bUiIsOpen) yield break;
        Pay.PayManager.action.OfferSignIn();
    }

    /// <summary>Fills the per-chapter scales.</summary>
    public void InitMapSale()
    {
        var n = GameDefine.NUM_MAP;
        MapSale = new float[n];
        MapSaleMin = new float[n];
        MapSaleMax = new float[n];
        MapBorder = new float[n];
        for (var c = 0; c < n; c++)
        {
            MapSale[c] = MapLayout.MapSale(c);
            MapSaleMin[c] = MapLayout.MapSaleMin(c);
            MapSaleMax[c] = MapLayout.MapSaleMax(c);
            MapBorder[c] = MapLayout.MapBorder;
        }
    }

    /// <summary>Shows a chapter: its picture at the shown scale, centred, with its cloud.</summary>
    public void GoMap(int index, bool binit)
    {
        if (!binit) MapUI.action?.ShowLodingUI();
        if (MapSale.Length == 0) InitMapSale();
        iMapIndex = Math.Clamp(index, 0, GameDefine.NUM_MAP - 1);
        NowMapSale = MapSale[iMapIndex];
        NowMapSaleMin = MapSaleMin[iMapIndex];
        NowMapSaleMax = MapSaleMax[iMapIndex];
        NowMapBorder = MapBorder[iMapIndex];
        picture.transform.KillTweens();
        SetScale(NowMapSale);
        picture.transform.localPosition = Vector3.Zero;
        picture.sizeDelta = MapLayout.PictureSize(iMapIndex);
        if (pictureImage != null && MapBackgrounds.Sprite(iMapIndex) is { } bg) pictureImage.sprite = bg;
        LoadCloud(iMapIndex);
    }

    /// <summary>The picture's scale.</summary>
    public float Scale => picture.transform.localScale.X;

    /// <summary>Sets the picture's scale.</summary>
    public void SetScale(float s) => picture.transform.localScale = new Vector3(s, s, 1);

    /// <summary>Covers a chapter beyond the current one with its cloud; plays the first-visit cloud once.</summary>
    public void LoadCloud(int iMapID)
    {
        if (LevelManager.bWwwDataFlag || !OpenPay) return;
        var lm = LevelManager.Instance;
        if (lm.bRstart3)
        {
            lm.bRstart3 = false;
            return;
        }
        Map_cloudFather.localScale = new Vector3(MapLayout.LayerScale(iMapIndex), MapLayout.LayerScale(iMapIndex), 1);
        if (UserManager.Instance.iNowMapID < iMapIndex) NewCloud().Play(MapCloud.StaticName(iMapIndex), false);
        else RemoveCloud();
        if (DataManager.Instance.iFirstLoginGameLoadCloud == 0) PlayMapCloud(iMapIndex);
    }

    /// <summary>Dissolves the chapter's cloud, then zooms in.</summary>
    public void PlayMapCloud(int iMapID)
    {
        ZoomDone = false;
        var cloud = NewCloud();
        cloud.Play(MapCloud.UnlockName(iMapID), false, () =>
        {
            RemoveCloud();
            SetMapMaxAni();
        });
    }

    private MapCloud NewCloud()
    {
        RemoveCloud();
        _Map_cloudObj = MapCloud.Create(Map_cloudFather, MapLayout.PictureSize(iMapIndex) / MapLayout.LayerScale(iMapIndex));
        return _Map_cloudObj;
    }

    private void RemoveCloud()
    {
        if (_Map_cloudObj != null && !_Map_cloudObj.IsDestroyed) GameObject.Destroy(_Map_cloudObj.gameObject);
        _Map_cloudObj = null;
    }

    /// <summary>How much closer than the shown scale an arrival and the zoom-in look.</summary>
    public const float ArrivalZoom = 1.35f;

    /// <summary>
    /// The close-up scale of an arrival and of the zoom-in: a little closer than the shown scale
    /// (never past the largest), so the avatar's level stands out while its neighbours and the
    /// path stay in view and the picture keeps its look.
    /// </summary>
    public float FocusScale => Math.Min(NowMapSaleMax, ArrivalZoom * NowMapSale);

    /// <summary>The picture at its close-up scale.</summary>
    public void SetMapMax() => SetScale(FocusScale);

    /// <summary>The picture at the chapter's shown scale.</summary>
    public void SetMapStock() => SetScale(NowMapSale);

    /// <summary>Starts the zoom-in towards the chapter's first button.</summary>
    public void SetMapMaxAni() => StartCoroutine(IESetMapMaxAni());

    private IEnumerator IESetMapMaxAni()
    {
        yield return Wait.Seconds(0.1f);
        var p = UserManager.Instance.StoredPassLevel();
        var first = BtnManager.action?.FirstButtonPosition() ?? Vector2.Zero;
        var t = MapLayout.LayerToPicture(first, iMapIndex);
        var focus = FocusScale;
        OldPos = new Vector3(-t.X * focus, -t.Y * focus, 0);
        for (var step = 0; step < 30; step++)
        {
            var pos = picture.transform.localPosition;
            pos.X = Towards(pos.X, OldPos.X);
            pos.Y = Towards(pos.Y, OldPos.Y);
            picture.transform.localPosition = pos;
            if (Scale < focus) SetScale(Math.Min(focus, Scale + (focus - Scale) / 30f));
            yield return Wait.Seconds(0.01f);
        }
        ZoomDone = true;
        if (DataManager.Instance.iFirstLoginGameLoadCloud == 0 && p == 1)
        {
            BtnManager.action?.GirlMove(false);
        }
        else if (p != 0)
        {
            yield return Wait.Seconds(0.5f);
            if (LevelManager.Instance.iNowSelectLevelIndex <= GameDefine.MaxLevel) MapOpeners.OpenSignOrPlay();
        }
    }

    private static float Towards(float from, float to)
    {
        var next = from + (to - from) / 30f;
        return to >= from ? Math.Min(next, to) : Math.Max(next, to);
    }

    /// <summary>Centres the picture on a point of the picture (when no chapter opening is under way).</summary>
    public void SetMapGirlPos(Vector2 vPos)
    {
        var s = Scale;
        var target = new Vector3(-s * vPos.X, -s * vPos.Y, 0);
        if (UserManager.Instance.bGoNextMap) OldPos = target;
        else if (DataManager.Instance.iFirstLoginGameLoadCloud != 0) picture.transform.localPosition = Clamp(target);
    }

    /// <summary>A position kept within the drag border of the current scale.</summary>
    public Vector3 Clamp(Vector3 pos)
    {
        var limit = Scale * NowMapBorder;
        return new Vector3(Math.Clamp(pos.X, -limit, limit), Math.Clamp(pos.Y, -limit, limit), 0);
    }

    /// <summary>A screen opened: the next press cannot complete a double tap.</summary>
    public void ResDoubleClick() => DoubleCliclOldPos = new Vector3(-100, -100, 0);

    /// <summary>Back to the shown scale, centred, when zoomed in and no panel is open.</summary>
    public void DoubleClickMap()
    {
        if (UI.UI.Instance.GetPanelCount() > 0) return;
        DoubleCliclOldPos = new Vector3(-100, -100, 0);
        if (Scale > NowMapSale)
        {
            picture.transform.KillTweens();
            SetScale(NowMapSale);
            picture.transform.localPosition = Vector3.Zero;
        }
    }

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        var at = Input.mousePosition;
        var design = MapUI.Design(at);
        if (!picture.ContainsScreenPoint(design) || MapUI.action is { } hud && hud.IsOverHud(design)) return;
        var now = Util.GetNowTime_FF();
        var near = Math.Abs(at.X - DoubleCliclOldPos.X) <= DoubleClickDistance && Math.Abs(at.Y - DoubleCliclOldPos.Y) <= DoubleClickDistance;
        if (near && Elapsed(DoubleCliclOldTime, now) < DoubleClickMillis) DoubleClickMap();
        else if (!near) DoubleCliclOldPos = at;
        DoubleCliclOldTime = now;
    }

    /// <summary>Milliseconds between two "mmssfff" times, across the turn of the hour.</summary>
    public static int Elapsed(int from, int to)
    {
        static int Ms(int ff) => ff / 100000 * 60000 + ff % 100000;
        var d = Ms(to) - Ms(from);
        return d < 0 ? d + 3600000 : d;
    }

    private IEnumerator ClearGoNextMap()
    {
        yield return Wait.Seconds(8f);
        LevelManager.Instance.bGoNextMap = false;
    }

    private IEnumerator FirstVisitSeen()
    {
        yield return Wait.Seconds(1f);
        DataManager.Instance.iFirstLoginGameLoadCloud = 1;
        DataManager.Instance.SaveUserDate(StoredKeys.FirstLoginGameLoadCloud, 1);
    }

    /// <summary>After a win that opened no new level: the next level's start panel.</summary>
    private IEnumerator NextLevelOpener()
    {
        yield return Wait.Seconds(0.3f);
        var lm = LevelManager.Instance;
        lm.iNowSelectLevelIndex++;
        if (lm.iNowSelectLevelIndex <= GameDefine.MaxLevel) MapOpeners.OpenSignOrPlay();
    }

    /// <summary>After a restart request: the same level's start panel (or the life offer).</summary>
    private IEnumerator SameLevelOpener()
    {
        yield return Wait.Seconds(0.3f);
        if (LevelManager.Instance.iNowSelectLevelIndex > GameDefine.MaxLevel) yield break;
        if (UserManager.Instance.BuyLiveSale(false)) MapOpeners.OpenLifeSale();
        else MapOpeners.OpenPlay();
    }
}
