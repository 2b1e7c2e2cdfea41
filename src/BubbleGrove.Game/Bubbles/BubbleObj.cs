using System.Globalization;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// One bubble: on the board, in the shooter or in flight. Holds its cell record and kind, shows
/// its picture and overlays, and changes kind when mirrors, dye, boosters or the shooter ask.
/// </summary>
public sealed partial class BubbleObj : Component, IRotationObserver
{
    /// <summary>The cell record; its row and column are changed through <see cref="InitData"/> and <see cref="SetBubble"/>.</summary>
    public BUBBLEDATA mBubbleData;
    public int mType;

    /// <summary>The picture's object (destroyed for the picture-less kind "BBB").</summary>
    public GameObject? render;

    public bool isReadyRemove, isAddScore = true, bwin100fen, isTianChong;

    /// <summary>Changed during this shot (a mirror or a colour change took it); the board clears it after the shot.</summary>
    public bool isCheck
    {
        get => checkMark;
        set
        {
            if (checkMark == value) return;
            checkMark = value;
            if (value) BubbleSpawner.Instance?.Changed(this, BoardChange.Checked);
        }
    }

    private bool checkMark;

    /// <summary>Bursting: on its way off the board.</summary>
    public bool isRemove
    {
        get => removing;
        set
        {
            if (removing == value) return;
            removing = value;
            BubbleSpawner.Instance?.Changed(this, BoardChange.BurstMark);
        }
    }

    /// <summary>Marked loose or falling.</summary>
    public bool isFall
    {
        get => falling;
        set
        {
            if (falling == value) return;
            falling = value;
            BubbleSpawner.Instance?.Changed(this, BoardChange.FallMark);
        }
    }

    private bool removing, falling;

    // The shot tracer that holds this bubble in its picture of the board container, told when
    // the cell or the marks change (row and column change only through InitData and SetBubble).
    internal ShotTrace? tracer;
    internal int tracerId = -1;
    public bool fxCloudIsRemove, fxganranIsRemove, bMenOpen, isSuoZhe = true, bflyobjstate, bflyobjstatePeople;
    public bool b_BossHuangChong, BbossInit, bmuBoss5 = true;
    public bool skillhuo, skillmu, skilldian, skillbing, skillbbb, skillzhadan, skilljingling, skilljiang;
    public bool isRemoveBy2he, isRemoveBy3he, isRemoveBy4he, isRemoveByShangdian, isRemoveByMuQiu, isRemoveByJingling;
    public bool isRemoveByBing, isRemoveByHuo, isRemoveByTiechi, isRemoveByzhadan, isRemoveBybbb, isRemoveByJian, isRemoveByDBHUO;
    public int iRemoveIndex, iTianChong = 1, iTianChongIndex, iDownType;
    public List<int> ganList = new();
    public float skill3heTime = 1.3f, skill3hebgTime = 2.67f, skill4heTime = 1.3f;

    public GameObject? fx_cloud_obj, fx_lian_obj, fx_suo_obj, fx_DianDian_obj, SubMenObj, fx_ganran_obj, fx_ganran_dye_obj;
    public GameObject? fx_tianchong_obj, fx_zhizhu_obj, fx_skillhuo, fx_skilljiguang, fx_skillmu, fx_skilldian, fx_skillbing;
    public GameObject? fx_skilljingxiang, fx_skill_3skill, fx_skill_4skill, fx_mfjz, fx_mfjl, fx_zd, G_fx_mofa_light;
    public GameObject? DownBubble_energy_glowObj, fx_elfinObj, fx_bigElfObj, fx_flyobj_;

    /// <summary>
    /// The hidden mirror-change effect beside the bubble. Made on first use: most bubbles never
    /// meet a mirror, and a full board would otherwise carry over a thousand idle effects.
    /// </summary>
    public GameObject obj_fx_jingxiang_remove
    {
        get
        {
            if (mirrorFx == null || mirrorFx.IsDestroyed)
            {
                mirrorFx = BubbleFx.Create("fx_jingxiang_remove", transform.Parent, transform.localPosition + new Vector3(0, 0, -10));
                mirrorFx.SetActive(false);
            }
            return mirrorFx;
        }
    }

    private GameObject? mirrorFx;

    private SpriteRenderer? picture;

    /// <summary>The bubble's picture renderer (null for "BBB").</summary>
    public SpriteRenderer? Picture => picture;

    /// <summary>The bubble's kind codes from the bubble table.</summary>
    public BubbleKind Kind
    {
        get
        {
            // Cached per key: the table does not change during a level, the key does.
            if (cachedKind == null || !ReferenceEquals(kindKey, mBubbleData.key))
            {
                cachedKind = BubbleKinds.Instance.Get(mBubbleData.key);
                kindKey = mBubbleData.key;
            }
            return cachedKind;
        }
    }

    private BubbleKind? cachedKind;
    private string? kindKey;

    /// <summary>What the bubble's kind does, from the host's kind registry.</summary>
    public KindBehaviours Behaviours
    {
        get
        {
            var kind = Kind;
            registry ??= BubbleKindRegistry.Instance;
            if (cachedBehaviours == null || !ReferenceEquals(behavioursKind, kind) || behavioursVersion != registry.Version)
            {
                cachedBehaviours = registry.Of(kind);
                behavioursKind = kind;
                behavioursVersion = registry.Version;
            }
            return cachedBehaviours;
        }
    }

    private BubbleKindRegistry? registry;
    private KindBehaviours? cachedBehaviours;
    private BubbleKind? behavioursKind;
    private int behavioursVersion;

    /// <summary>The kind registry of this bubble's host.</summary>
    internal BubbleKindRegistry Registry => registry ??= BubbleKindRegistry.Instance;

    /// <summary>Makes the picture child; called by the board when it creates the object.</summary>
    internal void BuildLook()
    {
        render = new GameObject("render", transform);
        picture = render.AddComponent<SpriteRenderer>();
        picture.sortingLayer = SortingLayers.Bubbles;
    }

    /// <summary>Fills a new bubble from a cell record.</summary>
    public void InitData(BUBBLEDATA data, bool isReadyBubble, bool bBossHuang)
    {
        skillbbb = skillzhadan = skillhuo = skillmu = skilldian = skillbing = skilljiang = false;
        isRemoveByShangdian = isRemoveByMuQiu = false;
        DestroyFx(ref fx_skillhuo); DestroyFx(ref fx_skillmu); DestroyFx(ref fx_skilldian); DestroyFx(ref fx_skillbing);
        DestroyFx(ref fx_skilljiguang); DestroyFx(ref fx_zd); DestroyFx(ref fx_mfjz); DestroyFx(ref fx_mfjl);
        DestroyFx(ref fx_skill_3skill); DestroyFx(ref fx_skill_4skill);
        isReadyRemove = isRemove = isFall = isCheck = false;
        iRemoveIndex = 0;
        BbossInit = bBossHuang;
        bflyobjstate = !isReadyBubble;
        mBubbleData = data;
        BubbleSpawner.Instance?.Changed(this, BoardChange.Cell);

        var kind = Kind;
        mType = kind.type;
        if (data.i != 0)
        {
            render?.SetActive(false);
            return;
        }
        ShowElfCenter(kind);
        var kinds = Behaviours;
        if (kinds.HidesPicture)
        {
            GameObject.Destroy(render);
            render = null;
            picture = null;
        }
        else
        {
            ShowPicture(kind.img);
        }
        kinds.OnCreate(this);
    }

    /// <summary>Makes the moving elf of a moving-board level.</summary>
    public void InitDataFly(BUBBLEDATA data)
    {
        mBubbleData = data;
        BubbleSpawner.Instance?.Changed(this, BoardChange.Cell);
        var kind = BubbleKinds.Instance.Find(data.key);
        mType = kind?.type ?? 0;
        if (data.i != 0) render?.SetActive(false);
        else if (kind != null) ShowPicture(kind.img);
        bflyobjstatePeople = true;
        bflyobjstate = false;
        fx_flyobj_ ??= Figure("fx_flyobj", Vector3.Zero, "elfin_Static");
    }

    /// <summary>The elf or boss figure inside the bubble, by the kind's figure code.</summary>
    public void ShowElfCenter(BubbleKind kind)
    {
        switch (kind.belf)
        {
            case 3:
                b_BossHuangChong = true;
                var glow = BubbleFx.Create("snail_bglight", transform, Vector3.Zero);
                if (glow.GetComponent<SpriteRenderer>() is { } halo) halo.sortingOrder = -1;
                var boss = Figure("fx_BossHuangChong", new Vector3(-0.071f, -0.491f, 0), null);
                if (BubbleSpawner.Instance is { } board) board.Bossobj = boss;
                FigureAnimations.SwitchAniMax(boss, "idle", true);
                break;
            case 2:
                if (fx_bigElfObj != null) break;
                fx_bigElfObj = Figure("fx_bigElf", new Vector3(0, -0.2f, 0), null);
                FigureAnimations.SwitchAniMax(fx_bigElfObj, "elf_shake", false);
                break;
            case 1:
                if (fx_elfinObj != null) break;
                fx_elfinObj = Figure("fx_elfin", new Vector3(0, 0, -10), null);
                FigureAnimations.SwitchAni(fx_elfinObj, "elf_shake");
                break;
        }
    }

    private GameObject Figure(string name, Vector3 local, string? animation)
    {
        var figure = SkeletonAnimation.Create(name, transform, animation, loop: true);
        figure.transform.localPosition = local;
        figure.sortingLayer = SortingLayers.Overlays;
        return figure.gameObject;
    }

    /// <summary>Adds the top-layer overlay of the same cell (cloud, chain, lock, dots, doors).</summary>
    public void InitTop(BUBBLEDATA data)
    {
        Registry.OverlayFor(data.key)?.OnCreate(this, data.key);
    }

    /// <summary>Adds the bottom-layer booster energy ("MF1" to "MF4").</summary>
    public void InitDown(BUBBLEDATA data) => Registry.OverlayFor(data.key)?.OnCreate(this, data.key);

    /// <summary>Sets up a door (binit) or toggles it; an open door lets the bubble join groups.</summary>
    public void SubDoor(bool bopen, bool binit)
    {
        if (SubMenObj == null) return;
        bMenOpen = binit ? bopen : !bMenOpen;
        BubbleFx.SetSkin(SubMenObj, bMenOpen ? "open" : "close");
    }

    /// <summary>Adds a web (nothing when there already is one).</summary>
    public void AddTop()
    {
        if (fx_ganran_obj != null) return;
        fxganranIsRemove = false;
        fx_ganran_obj = BubbleFx.Create("fx_ganran", transform, new Vector3(0, 0, -1));
    }

    /// <summary>Turns the bubble into another kind; flags of powers accumulate.</summary>
    public void ChangeTo(string key, bool bBossChange)
    {
        if (key == mBubbleData.key) return;
        var kind = BubbleKinds.Instance.Get(key);
        var next = Registry.Of(kind);
        next.BeforeChangeInto(this);
        if (bBossChange)
        {
            skillhuo = skillmu = skilldian = skillbing = false;
            DestroyFx(ref fx_skill_3skill); DestroyFx(ref fx_skillhuo); DestroyFx(ref fx_skilldian); DestroyFx(ref fx_skillbing);
            DestroyFx(ref fx_skillmu); DestroyFx(ref fx_skilljingxiang); DestroyFx(ref fx_zd); DestroyFx(ref fx_mfjz); DestroyFx(ref fx_mfjl);
        }
        if (!Behaviours.OnChangeAway(this) && kind.type >= BubbleTypes.FirstNonPlain && next.ChangeEffect is { } fx)
            BubbleFx.Create(fx, transform, Vector3.Zero, lifetime: 10f);
        mBubbleData.key = key;
        isCheck = true;
        mType = kind.type;
        ShowPicture(kind.img);
        next.OnChange(this);

        var powers = (skillhuo ? 1 : 0) + (skilldian ? 1 : 0) + (skillbing ? 1 : 0) + (skillmu ? 1 : 0);
        if (powers >= 3)
        {
            DestroyFx(ref fx_skillhuo); DestroyFx(ref fx_skillmu); DestroyFx(ref fx_skilldian); DestroyFx(ref fx_skillbing);
            if (powers == 3)
            {
                if (fx_skill_3skill == null) fx_skill_3skill = BubbleFx.Create("fx_skill_3", transform, new Vector3(0, 0, -2));
            }
            else
            {
                DestroyFx(ref fx_skill_3skill);
                if (fx_skill_4skill == null) fx_skill_4skill = BubbleFx.Create("fx_skill_4", transform, new Vector3(0, 0, -2));
            }
        }
    }

    /// <summary>A colour changer takes another colour after a shot.</summary>
    public void ChangeToRandom()
    {
        BubbleFx.Create("fx_bianse", transform, new Vector3(0, 0, -1), lifetime: 1f);
        isCheck = true;
        var spawner = BubbleSpawner.Instance;
        if (spawner == null) return;
        mBubbleData.key = spawner.GetBubbleRandomKeyStep2(mBubbleData.key);
        var kind = Kind;
        mType = kind.type;
        ShowPicture(kind.img);
    }

    /// <summary>A shooter bubble whose colour left the board takes a dealt colour (power kinds keep theirs).</summary>
    public void ReadyBubbleChange()
    {
        if (Behaviours.KeepsKeyInShooter) return;
        var spawner = BubbleSpawner.Instance;
        if (spawner == null) return;
        mBubbleData.key = spawner.GetBubbleRandomKey();
        var kind = Kind;
        mType = kind.type;
        ShowPicture(kind.img);
    }

    /// <summary>Records the cell and enters the bubble in the board's table.</summary>
    public void SetBubble(int row, int col)
    {
        mBubbleData.row = row;
        mBubbleData.col = col;
        BubbleSpawner.Instance?.Changed(this, BoardChange.Cell);
        var spawner = BubbleSpawner.Instance;
        if (spawner != null) spawner.BubbleArray[row, col] = gameObject;
    }

    /// <summary>Stops tweens and puts the bubble on its cell centre at z = -10.</summary>
    public void ResetPos()
    {
        Engine.Tweening.Tweens.Kill(transform);
        var spawner = BubbleSpawner.Instance;
        if (spawner == null || !BubbleSpawner.IsValidPos(mBubbleData.row, mBubbleData.col)) return;
        var p = spawner.GetSquare(mBubbleData.row, mBubbleData.col).transform.position;
        transform.position = new Vector3(p.X, p.Y, -10);
    }

    /// <summary>Adds any missing power overlay for the power flags already set.</summary>
    public void createfx()
    {
        if (skillbing && fx_skillbing == null) fx_skillbing = BubbleFx.Create("fx_skill_ice", transform, new Vector3(0, 0, -2));
        if (skillmu && fx_skillmu == null) fx_skillmu = BubbleFx.Create("fx_skill_wood", transform, new Vector3(0, 0, -4));
        if (skillbbb && fx_skilljiguang == null) fx_skilljiguang = BubbleFx.Create("fx_skill_jiguang", transform, new Vector3(0, 0, -3));
        if (skillhuo && fx_skillhuo == null) fx_skillhuo = BubbleFx.Create("fx_skill_fire", transform, new Vector3(0, 0, -3));
        if (skilldian && fx_skilldian == null) fx_skilldian = BubbleFx.Create("fx_skill_zap", transform, new Vector3(0, 0, -5));
    }

    /// <summary>A fill bubble draws which bucket gauge it feeds.</summary>
    public void tianchongRandom()
    {
        if (!isTianChong || ganList.Count == 0) return;
        var r = Random.Range(0, 100 * ganList.Count);
        var index = r < 100 ? 0 : r < 200 ? 1 : r < 300 ? 2 : 3;
        iTianChongIndex = ganList[Math.Min(index, ganList.Count - 1)];
        BubbleFx.Create("fx_bianse", transform, new Vector3(0, 0, -1), lifetime: 1f);
        if (fx_tianchong_obj != null) BubbleFx.SetSkin(fx_tianchong_obj, iTianChongIndex.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnDestroy() => BubbleSpawner.Instance?.Changed(this, BoardChange.Gone);

    // Kept upright every frame while not falling: the keeper hears of every turn of the bubble.
    protected override void Awake()
    {
        keeper = UprightKeeper.For(Host);
        transform.RotationObserver = this;
    }

    protected override void OnEnable()
    {
        if (transform.localEulerAngles.Z != 0) keeper?.Add(this);
    }

    void IRotationObserver.Rotated(Transform t)
    {
        if (!uprightQueued) (keeper ??= UprightKeeper.For(Host)).Add(this);
    }

    private UprightKeeper? keeper;

    internal bool uprightQueued;

    /// <summary>The look of a shot power: its overlay, shown smaller and with the magic glow when <paramref name="withGlow"/>.</summary>
    internal GameObject MagicOverlay(string template, bool withGlow)
    {
        var fx = BubbleFx.Create(template, transform, Vector3.Zero);
        if (withGlow)
        {
            fx.transform.localScale = new Vector3(0.64f, 0.64f, 0.64f);
            if (G_fx_mofa_light == null)
            {
                G_fx_mofa_light = BubbleFx.Create("fx_mofa_light", transform, new Vector3(0, 0, 1));
                G_fx_mofa_light.transform.localScale = new Vector3(0.64f, 0.64f, 0.64f);
            }
        }
        return fx;
    }

    /// <summary>The gauges a fill bubble may feed: the level's gauge switches in order.</summary>
    internal void BuildGanList()
    {
        var lm = LevelManager.Instance;
        ganList.Clear();
        if (lm.G1 == 1) ganList.Add(1);
        if (lm.G2 == 1) ganList.Add(2);
        if (lm.G4 == 1) ganList.Add(3);
        if (lm.G5 == 1) ganList.Add(4);
    }

    private void ShowPicture(int img)
    {
        if (picture == null) return;
        picture.sprite = BubbleFx.BubbleSprite(img);
    }

    /// <summary>Destroys an overlay and forgets it.</summary>
    internal static void DestroyFx(ref GameObject? fx)
    {
        if (fx == null) return;
        GameObject.Destroy(fx);
        fx = null;
    }
}
