using System.Collections;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Map;

/// <summary>
/// The button layer of the world view: the shown chapter's level buttons and path dots, the
/// avatar at the next level, its walk to a newly opened level and what opens after it.
/// </summary>
public sealed class BtnManager : Component
{
    private static readonly SceneSlot<BtnManager> actionSlot = new();
    private static readonly HostSlot<bool> clickBtn = new(true), clickTimeDown = new(false);

    /// <summary>The button layer of the running map scene, or null.</summary>
    public static BtnManager? action { get => actionSlot.Value; private set => actionSlot.Value = value; }

    /// <summary>Gate of level taps: closed by a drag, opened again every 0.1 s while no finger is down.</summary>
    public static bool bClickBtn { get => clickBtn.Value; set => clickBtn.Value = value; }

    /// <summary>A finger is down on the map.</summary>
    public static bool bClickTimeDown { get => clickTimeDown.Value; set => clickTimeDown.Value = value; }

    /// <summary>Seconds of the avatar's walk and of the picture's follow.</summary>
    public const float WalkSeconds = 1.8f, FollowSeconds = 2.5f;

    /// <summary>Seconds between the dots lighting during a walk.</summary>
    public const float DotLightStep = 0.6f;

    /// <summary>Chapter of the layer.</summary>
    public int iMapIndex;

    /// <summary>Places of the chapter's buttons.</summary>
    public List<Vector2> BtnPos = new();

    /// <summary>The chapter's level buttons, in order.</summary>
    public readonly List<LevelBtnScript> LBtnObj = new();

    /// <summary>Path dots: [button][k], dot k of button i lies between button i and i + 1.</summary>
    public readonly List<LevelBtnScriptMin?[]> LBtnObjMin = new();

    /// <summary>The avatar, if the chapter has one.</summary>
    public RectTransform? Girl;

    /// <summary>An avatar exists.</summary>
    public bool bGril;

    /// <summary>Index of the button the avatar walks to.</summary>
    public int iGirlNextID;

    /// <summary>Cleared whenever a chapter is set.</summary>
    public bool bOpenMap;

    /// <summary>Times the follow-up chain after a walk ran (tests read it).</summary>
    public int FollowUps { get; private set; }

    protected override void Awake() => action = this;

    protected override void OnDestroy()
    {
        if (action == this) action = null;
    }

    protected override void Start()
    {
        action = this;
        DataManager.Instance.bGrilMoveing = false;
        var lm = LevelManager.Instance;
        var restart = lm.bRstart4;
        var chapter = MapArrival.Chapter(ref restart);
        lm.bRstart4 = restart;
        bClickBtn = true;
        GoMap(chapter);
        StartCoroutine(Gate());
    }

    private IEnumerator Gate()
    {
        while (true)
        {
            yield return Wait.Seconds(0.1f);
            if (!bClickTimeDown) bClickBtn = true;
        }
    }

    /// <summary>Sets the layer to a chapter and builds its buttons.</summary>
    public void GoMap(int index)
    {
        iMapIndex = Math.Clamp(index, 0, GameDefine.NUM_MAP - 1);
        var f = MapLayout.LayerScale(iMapIndex);
        transform.localScale = new Vector3(f, f, 1);
        bOpenMap = false;
        BtnPos = MapLayout.ButtonPositions(DataManager.Instance, iMapIndex);
        var main = MapLayout.LBtnMainPos(iMapIndex);
        transform.localPosition = new Vector3(main.X, main.Y, 0);
        CreateMapBtn();
    }

    /// <summary>Position of the chapter's first button in the layer, or zero.</summary>
    public Vector2 FirstButtonPosition() => BtnPos.Count > 0 ? BtnPos[0] : Vector2.Zero;

    /// <summary>The button of a level in the shown chapter, or null.</summary>
    public LevelBtnScript? GetLevelBtn(int level) => LBtnObj.FirstOrDefault(b => b.iLevelIndexID == level);

    /// <summary>Builds the chapter's buttons, dots and avatar (nothing under a cloud).</summary>
    public void CreateMapBtn()
    {
        foreach (var b in LBtnObj) GameObject.Destroy(b.gameObject);
        foreach (var row in LBtnObjMin)
        foreach (var d in row)
            if (d != null) GameObject.Destroy(d.gameObject);
        if (Girl != null) GameObject.Destroy(Girl.gameObject);
        LBtnObj.Clear();
        LBtnObjMin.Clear();
        Girl = null;
        bGril = false;

        var um = UserManager.Instance;
        var world = MapManagerUI.action;
        if (um.iNowMapID < iMapIndex && (world?.OpenPay ?? true)) return;
        var dm = DataManager.Instance;
        var lm = LevelManager.Instance;
        var first = dm.LMapStarBtnID.Count > iMapIndex ? dm.LMapStarBtnID[iMapIndex] : iMapIndex * GameDefine.NUM_LEVEL_PER_MAP;
        var p = um.iNowPassLevelID;
        var atEnd = um.StoredPassLevel() == GameDefine.MaxLevel;
        var avatarLevel = atEnd ? (iMapIndex == UserManager.iMapCount - 1 ? p : -1) : p + 1;
        var size = MapLayout.ButtonSize(iMapIndex);
        var scale = MapLayout.Btnsale(iMapIndex);
        var avatarIndex = -1;
        for (var i = 0; i < BtnPos.Count; i++)
        {
            var level = first + 1 + i;
            var btn = LevelBtnScript.Create(transform, size);
            btn.transform.localPosition = new Vector3(BtnPos[i].X, BtnPos[i].Y, 0);
            LBtnObj.Add(btn);
            var stars = um.GetLevelStar(level);
            btn.UpdateBtnScale(scale);
            btn.SelectLevelIndex(level);
            btn.SetBtnState(stars);
            CreateBtnMin(i, level, scale, stars);
            if (level == avatarLevel) avatarIndex = i;
            if (lm.bOpenNewLevel && level == p)
            {
                btn.SetPassLevel(true);
                btn.HideStar();
                HideBtnMin(i);
            }
            else if (level > p + 1)
            {
                btn.SetPassLevel(false);
                btn.HideNumber();
                HideBtnMin(i);
            }
            else if (level == p + 1)
            {
                if (lm.bOpenNewLevel)
                {
                    btn.SetPassLevel(false);
                    btn.HideNumber();
                    HideBtnMin(i);
                }
                else
                {
                    btn.SetPassLevel(true);
                    btn.ShowAnimCurrent(true);
                }
            }
            else
            {
                btn.SetPassLevel(true);
            }
        }
        // Dots are drawn under the buttons.
        foreach (var row in LBtnObjMin)
        foreach (var d in row)
            d?.transform.SetAsFirstSibling();
        if (avatarIndex >= 0) CheckCreateGirl(avatarIndex);
    }

    /// <summary>The dots after a level's button, lit when the level has stars.</summary>
    public void CreateBtnMin(int i, int level, float scale, int stars)
    {
        var row = new LevelBtnScriptMin?[3];
        var places = MapLayout.DotPositions(DataManager.Instance, level, iMapIndex);
        var size = MapLayout.ButtonSize(iMapIndex) * 0.24f;
        for (var k = 0; k < places.Count && k < 3; k++)
        {
            var dot = LevelBtnScriptMin.Create(transform, places[k], size);
            dot.UpdateBtnScale(scale);
            if (stars > 0) dot.SetPassLevel();
            row[k] = dot;
        }
        LBtnObjMin.Add(row);
    }

    /// <summary>Unlights the dots of button i.</summary>
    public void HideBtnMin(int i)
    {
        if (i < 0 || i >= LBtnObjMin.Count) return;
        foreach (var d in LBtnObjMin[i])
        {
            if (d == null) break;
            d.SetNoPassLevel();
        }
    }

    /// <summary>Where the avatar stands above a button.</summary>
    public Vector2 AvatarPlace(Vector2 button) => button + new Vector2(0, MapLayout.ButtonSize(iMapIndex) * 0.95f);

    /// <summary>Creates the avatar at button i (or at the button before it, ready to walk) and focuses the picture on it.</summary>
    public void CheckCreateGirl(int i)
    {
        var lm = LevelManager.Instance;
        var start = i;
        if (lm.bOpenNewLevel && !lm.bGoNextMap && i > 0)
        {
            iGirlNextID = i;
            start = i - 1;
        }
        else
        {
            iGirlNextID = i;
            LBtnObj[i].Createfx_ui_mapPin();
        }
        var size = MapLayout.ButtonSize(iMapIndex);
        Girl = RectTransform.Create("Girl", transform, new Vector2(size * 0.9f, size * 1.15f), AvatarPlace(BtnPos[start]));
        var img = Girl.gameObject.AddComponent<Image>();
        img.sprite = Resources.LoadSprite("Img/map/avatar");
        img.raycastTarget = false;
        Girl.transform.localScale = new Vector3(MapLayout.Btnsale(iMapIndex), MapLayout.Btnsale(iMapIndex), 1);
        bGril = true;
        SetMapMax();
        var t = MapLayout.LayerToPicture(BtnPos[start], iMapIndex);
        MapManagerUI.action?.SetMapGirlPos(t);
        UserManager.Instance.SetNowMapID(iMapIndex);
        StartCoroutine(IEOpenNextLevel(iMapIndex));
    }

    /// <summary>The picture zooms to its largest scale unless a chapter opening or the first visit plays.</summary>
    public void SetMapMax()
    {
        if (LevelManager.Instance.bGoNextMap || DataManager.Instance.iFirstLoginGameLoadCloud == 0) return;
        MapManagerUI.action?.SetMapMax();
    }

    private IEnumerator IEOpenNextLevel(int chapter)
    {
        yield return Wait.Seconds(0.2f);
        var lm = LevelManager.Instance;
        if (!lm.bOpenNewLevel) yield break;
        if (!lm.bGoNextMap)
        {
            // On the chapter view the level opens where the view scrolls to; the avatar does not walk.
            if (MapNewLevels.Instance is { Shown: true }) ArriveWithoutWalk();
            else GirlMove(true);
        }
        else
        {
            MapManagerUI.action?.PlayMapCloud(chapter);
            Unlocked(false);
        }
    }

    /// <summary>The avatar walks along the dots to the newly opened level while the picture follows.</summary>
    public void GirlMove(bool bFlag)
    {
        var dm = DataManager.Instance;
        if (dm.iFirstLoginGameLoadCloud == 0 && UserManager.Instance.StoredPassLevel() == 1 && bFlag) return;
        if (Girl == null || iGirlNextID <= 0 || iGirlNextID >= LBtnObj.Count) return;
        var points = new List<Vector3> { Girl.transform.localPosition };
        var dots = LBtnObjMin[iGirlNextID - 1];
        for (var k = 0; k < 3; k++)
        {
            var dot = dots[k];
            if (dot == null) break;
            var at = AvatarPlace(new Vector2(dot.transform.localPosition.X, dot.transform.localPosition.Y));
            points.Add(new Vector3(at.X, at.Y, 0));
            dot.WaitPass((k + 1) * DotLightStep);
        }
        var target = AvatarPlace(BtnPos[iGirlNextID]);
        points.Add(new Vector3(target.X, target.Y, 0));
        dm.bGrilMoveing = true;
        Girl.transform.PathTo(points, WalkSeconds, 10, local: true).SetEase(Ease.InSine).OnComplete(() => Unlocked(true));
        if (MapManagerUI.action is { } world)
        {
            var t = MapLayout.LayerToPicture(BtnPos[iGirlNextID], iMapIndex);
            var s = world.Scale;
            world.picture.transform.KillTweens();
            world.picture.transform.LocalMoveTo(world.Clamp(new Vector3(-t.X * s, -t.Y * s, 0)), FollowSeconds).SetEase(Ease.InOutSine);
        }
    }

    /// <summary>The avatar stands at the newly opened level at once, its dots lit, and the level opens.</summary>
    public void ArriveWithoutWalk()
    {
        if (Girl == null || iGirlNextID <= 0 || iGirlNextID >= LBtnObj.Count) return;
        var target = AvatarPlace(BtnPos[iGirlNextID]);
        Girl.transform.localPosition = new Vector3(target.X, target.Y, 0);
        foreach (var dot in LBtnObjMin[iGirlNextID - 1]) dot?.SetPassLevel();
        Unlocked(true);
    }

    /// <summary>The walk ended (or a chapter opened): the level opens and the follow-up chain starts.</summary>
    public void Unlocked(bool b)
    {
        var lm = LevelManager.Instance;
        DataManager.Instance.bGrilMoveing = false;
        if (!lm.bGoNextMap) StartCoroutine(IEOpenLevel());
        lm.bOpenNewLevel = false;
        lm.iNowSelectLevelIndex++;
        if (iGirlNextID >= 0 && iGirlNextID < LBtnObj.Count) LBtnObj[iGirlNextID].Unlocked(b);
        GameAudio.PlaySound("ui_level_unlocked");
    }

    /// <summary>What opens after the walk: a life offer, the chest guide, or the start panel.</summary>
    private IEnumerator IEOpenLevel()
    {
        yield return Wait.Seconds(0.3f);
        // A panel opened meanwhile (the rating request) leads on to the start panel itself.
        if (UI.UI.Instance.GetPanelCount() > 0) yield break;
        FollowUps++;
        var lm = LevelManager.Instance;
        var dm = DataManager.Instance;
        if (UserManager.Instance.BuyLiveSale(true))
        {
            MapOpeners.OpenLifeSale();
            yield break;
        }
        if (lm.iNowSelectLevelIndex > GameDefine.MaxLevel) yield break;
        if (ChestGuideDue(lm.iNowSelectLevelIndex) && MapUI.action != null)
        {
            dm.bLevel3OpenPlay = true;
            dm.SaveUserDate(StoredKeys.ChestGuide, 1);
            dm.iSelectMapRewardID = iMapIndex + 1;
            UI.UI.Instance.OpenPanel(UIPanelType.MapRewardUI, [UIPanelType.Play]);
            yield break;
        }
        if (lm.iNowSelectLevelIndex == 6 && dm.GetUserDataI(StoredKeys.SaleAdLoginReward) == 0) dm.sale_adKey = StoredKeys.SaleAdLoginReward;
        MapOpeners.OpenSignOrPlay();
    }

    /// <summary>Whether opening <paramref name="level"/> after a walk shows the chapter chests first: level 5, once, in the chest edition.</summary>
    public static bool ChestGuideDue(int level) =>
        level == 5 && MapUI.ChinaVersion && DataManager.Instance.GetUserDataI(StoredKeys.ChestGuide) == 0;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) bClickTimeDown = true;
        if (Input.GetMouseButtonUp(0)) bClickTimeDown = false;
    }
}
