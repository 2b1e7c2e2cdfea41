using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Diagnostics;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Map;

/// <summary>
/// The chapter view of the map: one chapter's picture, its dotted path and its 20 level buttons
/// at the places of the chapter's layout, in a view that scrolls up and down. The next level to
/// play is enlarged and scrolled into place; after a first pass it opens there and, on a
/// three-star pass before every fifth level, the rating request follows. The view always runs
/// with the map; the player chooses whether it or the world view is on screen.
/// </summary>
public sealed class MapNewLevels : Component
{
    private static readonly SceneSlot<MapNewLevels> instanceSlot = new();

    /// <summary>The chapter view of the running map scene, or null.</summary>
    public static MapNewLevels? Instance { get => instanceSlot.Value; private set => instanceSlot.Value = value; }

    /// <summary>Number of chapter layouts; chapter c uses layout c mod this.</summary>
    public const int Layouts = 5;

    /// <summary>Seconds of an animated scroll to a level.</summary>
    public const float ScrollSeconds = 0.4f;

    /// <summary>Height above the view's bottom edge where a level scrolled to comes to rest.</summary>
    public const float ShowHeight = 600;

    /// <summary>Scale of the next level to play, and of every other button.</summary>
    public const float CurrentScale = 1f, OtherScale = 0.7f;

    /// <summary>Size of a level button at scale 1, in design pixels.</summary>
    public const float ButtonSize = 124;

    /// <summary>Size of the chapter picture in the view: two screens each way, as the world view shows it.</summary>
    public static readonly Vector2 PictureSize = new(MapLayout.ScreenWidth * 2, MapLayout.ScreenHeight * 2);

    /// <summary>Chapter shown when the map started; the highest level passed.</summary>
    public int iCurrentMap, iCurrentLevel;

    /// <summary>Chapter the buttons are labelled for, or -1 before the first.</summary>
    public int iMapShown = -1;

    /// <summary>Level last scrolled to.</summary>
    public int idLevelShow;

    /// <summary>The scroll view, the chapter picture and the parent of the level buttons.</summary>
    public ScrollRect scrollRect = null!;
    public Image imgBgMap = null!;
    public RectTransform tranLevels = null!;

    /// <summary>The dotted path.</summary>
    public MapNewDots mapDots = null!;

    /// <summary>The 20 level buttons, made on first use and relabelled for every chapter.</summary>
    public readonly List<LevelBtnScript> levels = new();

    /// <summary>Rating requests opened by this view (tests read it).</summary>
    public int RatingRequests { get; private set; }

    private RectTransform content = null!;
    private Tweener? scroll;
    private Action? pending;

    /// <summary>Whether the chapter view is on screen (the player's stored choice).</summary>
    public bool Shown => gameObject.ActiveSelf && content.gameObject.ActiveSelf;

    /// <summary>Builds the view under <paramref name="parent"/> (the map's canvas), over the world view.</summary>
    public static MapNewLevels Create(Transform parent)
    {
        var root = new GameObject("MapNewLevels", parent);
        root.AddComponent<RectTransform>().Stretch();
        var view = root.AddComponent<MapNewLevels>();
        var viewport = RectTransform.Create("Viewport", root.transform, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        view.content = RectTransform.Create("Content", viewport.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0),
            new Vector2(0, -PictureSize.Y / 4), new Vector2(MapLayout.ScreenWidth, PictureSize.Y));
        var bg = RectTransform.Create("imgBgMap", view.content.transform, PictureSize, Vector2.Zero);
        view.imgBgMap = bg.gameObject.AddComponent<Image>();
        view.imgBgMap.raycastTarget = true;
        view.mapDots = RectTransform.Create("mapDots", view.content.transform, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<MapNewDots>();
        view.tranLevels = RectTransform.Create("tranLevels", view.content.transform, Vector2.Zero, Vector2.Zero);
        view.scrollRect = root.AddComponent<ScrollRect>();
        view.scrollRect.viewport = viewport;
        view.scrollRect.content = view.content;
        view.scrollRect.movementType = MovementType.Clamped;
        var shown = DataManager.Instance.GetUserDataI(StoredKeys.MapChapterView) == 1;
        view.content.gameObject.SetActive(shown);
        view.scrollRect.enabled = shown;
        return view;
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The map started on chapter <paramref name="chapter"/>: builds it.</summary>
    public void StartAt(int chapter)
    {
        Instance = this;
        iCurrentMap = chapter;
        ParseMap(chapter);
    }

    /// <summary>Puts the chapter view on screen or takes it off, and keeps the choice.</summary>
    public void Show(bool show)
    {
        content.gameObject.SetActive(show);
        scrollRect.enabled = show;
        DataManager.Instance.SaveUserDate(StoredKeys.MapChapterView, show ? 1 : 0);
        // Brought on screen, the view stands at the next level when the chapter has it, else at the chapter's first.
        if (!show) return;
        var next = GetLevelBtn(iCurrentLevel + 1) ?? GetLevelBtn(iMapShown * GameDefine.NUM_LEVEL_PER_MAP + 1);
        if (next != null) MoveToLevelMap(next.iLevelIndexID, false, null);
    }

    /// <summary>The button whose level is <paramref name="level"/>, or null.</summary>
    public LevelBtnScript? GetLevelBtn(int level) => levels.FirstOrDefault(b => b.iLevelIndexID == level);

    /// <summary>Builds chapter <paramref name="iMap"/> (from 0): picture, path, the 20 buttons and their states; scrolls to the next level to play, or to the chapter's first level in a chapter other than the starting one.</summary>
    public void ParseMap(int iMap)
    {
        iMap = Math.Clamp(iMap, 0, GameDefine.NUM_MAP - 1);
        iMapShown = iMap;
        var lm = LevelManager.Instance;
        var um = UserManager.Instance;
        iCurrentLevel = um.iNowPassLevelID;
        var justPassed = lm.bOpenNewLevel;
        if (MapBackgrounds.Sprite(iMap) is { } picture) imgBgMap.sprite = picture;
        var id = iMap % Layouts;
        var layout = MapNewLevelPosConfigs._instance?.Layout(id);
        mapDots.ParseMapDot(id);
        for (var i = 0; i < GameDefine.NUM_LEVEL_PER_MAP; i++)
        {
            if (i >= levels.Count)
            {
                levels.Add(LevelBtnScript.Create(tranLevels.transform, ButtonSize));
            }
            var btn = levels[i];
            if (layout != null && i < layout.levelPosies.Length && layout.levelPosies[i] is { Length: >= 2 } p)
                btn.transform.localPosition = new Vector3(p[0], p[1], 0);
            var level = iMap * GameDefine.NUM_LEVEL_PER_MAP + i;
            var number = level + 1;
            btn.UpdateBtnScale(level == iCurrentLevel ? CurrentScale : OtherScale);
            btn.SelectLevelIndex(number);
            btn.SetBtnState(um.GetLevelStar(number));
            mapDots.Light(i, um.GetLevelStar(number) > 0 && number <= iCurrentLevel);
            if (number == iCurrentLevel && justPassed) btn.HideStar();
            if (number > iCurrentLevel + 1)
            {
                btn.SetPassLevel(false);
                btn.HideNumber();
            }
            else if (level == iCurrentLevel)
            {
                // Shut until the scroll arrives; then it opens.
                btn.SetPassLevel(false);
                btn.HideNumber();
                btn.ShowAnimCurrent(false);
                btn.transform.SetAsLastSibling();
                var passed = iCurrentLevel;
                MoveToLevelMap(number, true, () => Arrived(btn, justPassed, passed));
                continue;
            }
            else
            {
                btn.SetPassLevel(true);
                btn.ShowNumber();
            }
            btn.ShowAnimCurrent(false);
        }
        if (iMap != iCurrentMap) MoveToLevelMap(iMap * GameDefine.NUM_LEVEL_PER_MAP + 1, true, null);
    }

    // The scroll reached the next level to play: it opens; a three-star first pass before every
    // fifth level asks for a rating, once the avatar has stopped walking.
    private void Arrived(LevelBtnScript btn, bool justPassed, int passed)
    {
        btn.SetPassLevel(true);
        btn.ShowNumber();
        btn.ShowStar(false);
        btn.ShowAnimCurrent(true);
        if (justPassed) MapEffects.UnlockBurst(btn.transform);
        if (RatingDue(justPassed, passed)) StartCoroutine(OpenRating());
    }

    /// <summary>
    /// Whether the rating request follows a pass: a first pass of level <paramref name="passed"/>
    /// with three stars, the next level a multiple of five, and no rating given yet. The one-time
    /// guide to the chapter chests, due on the same pass, goes first; the request waits for a later pass.
    /// </summary>
    public static bool RatingDue(bool justPassed, int passed) =>
        justPassed && UserManager.Instance.GetLevelStar(passed) == 3 && (passed + 1) % 5 == 0
        && DataManager.Instance.GetUserDataI(StoredKeys.GoogleScore) != 1 && !BtnManager.ChestGuideDue(passed + 1);

    private System.Collections.IEnumerator OpenRating()
    {
        while (DataManager.Instance.bGrilMoveing) yield return null;
        RatingRequests++;
        // Closing the request leads on to the next level's start panel, which it held back.
        UI.UI.Instance.OpenPanel(UIPanelType.RateUsUI, [UIPanelType.Play]);
    }

    /// <summary>
    /// Scrolls so that the button of <paramref name="level"/> rests <see cref="ShowHeight"/> above
    /// the view's bottom edge: over <see cref="ScrollSeconds"/> with <paramref name="anim"/>, then
    /// <paramref name="callback"/>; at once otherwise. A scroll still under way is finished first,
    /// its callback included. No button of that level: logs "Null level btn" and does nothing.
    /// </summary>
    public void MoveToLevelMap(int level, bool anim, Action? callback)
    {
        var btn = GetLevelBtn(level);
        if (btn == null)
        {
            Debug.LogError("Null level btn");
            return;
        }
        FinishScroll();
        idLevelShow = level;
        scrollRect.StopMovement();
        var yc = content.anchoredPosition.Y;
        var yb = yc + ButtonHeight(btn);
        var target = new Vector2(0, yc - yb + ShowHeight);
        if (!anim)
        {
            content.anchoredPosition = target;
            callback?.Invoke();
            return;
        }
        pending = callback;
        // The content's transform carries the tween (its host runs it); its local height moves by what its anchored height must.
        var local = content.transform.localPosition.Y + (target.Y - yc);
        scroll = content.transform.LocalMoveYTo(local, ScrollSeconds);
        scroll.OnComplete(() =>
        {
            scroll = null;
            RunPending();
        });
    }

    /// <summary>Design pixels a held Up or Down key scrolls the view in a second.</summary>
    public const float KeyScrollSpeed = 900;

    /// <summary>Moves the content up (positive) or down, kept within the picture; a scroll to a level under way is finished first.</summary>
    public void ScrollBy(float dy)
    {
        FinishScroll();
        scrollRect.StopMovement();
        var view = scrollRect.viewport!.rect.height;
        var lowest = Math.Min(0, view - content.rect.height);
        content.anchoredPosition = new Vector2(0, Math.Clamp(content.anchoredPosition.Y + dy, lowest, 0));
    }

    /// <summary>Whether a scroll to a level is under way.</summary>
    public bool Scrolling => scroll != null;

    /// <summary>Where the content's bottom edge lies from the view's bottom edge.</summary>
    public float ScrollY => content.anchoredPosition.Y;

    // Height of a button's centre above the content's bottom edge (the buttons' parent sits at the content's centre).
    private float ButtonHeight(LevelBtnScript btn) => content.rect.height / 2 + btn.transform.localPosition.Y;

    private void FinishScroll()
    {
        if (scroll == null) return;
        var s = scroll;
        scroll = null;
        s.Kill();
        RunPending();
    }

    private void RunPending()
    {
        var p = pending;
        pending = null;
        p?.Invoke();
    }
}
