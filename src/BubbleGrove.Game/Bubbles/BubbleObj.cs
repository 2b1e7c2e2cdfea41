using System.Collections;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// One bubble: on the board, in the shooter or in flight. Holds its cell record, kind and flags,
/// shows its picture, and changes kind when mirrors, dye, boosters or the shooter ask. What its
/// kind and overlays do lives with them in the kind registry; falling (<see cref="BubbleFalling"/>),
/// bursting (<see cref="BubbleRemoval"/>, <see cref="BurstRoutine"/>), effects
/// (<see cref="BubbleEffects"/>), power looks (<see cref="PowerLooks"/>), the shot powers' flight
/// (<see cref="MagicShotFlight"/>) and the moving elf (<see cref="MovingElfFigure"/>) have classes
/// of their own; the members here are the names the rest of the game calls.
/// </summary>
public sealed class BubbleObj : Component, IRotationObserver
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
            if (value) BubbleBoard.Current?.Changed(this, BoardChange.Checked);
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
            BubbleBoard.Current?.Changed(this, BoardChange.BurstMark);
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
            BubbleBoard.Current?.Changed(this, BoardChange.FallMark);
        }
    }

    private bool removing, falling;

    // The board cell (its index) this bubble was last put in; the board's cells keep it.
    internal int boardCell = -1;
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

    /// <summary>The hidden mirror-change effect beside the bubble, made on first use (<see cref="MirrorKind.HiddenChangeEffect"/>).</summary>
    public GameObject obj_fx_jingxiang_remove => MirrorKind.HiddenChangeEffect(this, ref mirrorFx);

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
        PowerLooks.Reset(this);
        isRemoveByShangdian = isRemoveByMuQiu = false;
        isReadyRemove = isRemove = isFall = isCheck = false;
        iRemoveIndex = 0;
        BbossInit = bBossHuang;
        bflyobjstate = !isReadyBubble;
        mBubbleData = data;
        BubbleBoard.Current?.Changed(this, BoardChange.Cell);

        var kind = Kind;
        mType = kind.type;
        if (data.i != 0)
        {
            render?.SetActive(false);
            return;
        }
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
        BubbleBoard.Current?.Changed(this, BoardChange.Cell);
        var kind = BubbleKinds.Instance.Find(data.key);
        mType = kind?.type ?? 0;
        if (data.i != 0) render?.SetActive(false);
        else if (kind != null) ShowPicture(kind.img);
        MovingElfFigure.Make(this);
    }

    /// <summary>A figure (elf, boss) shown inside the bubble, over the bubbles.</summary>
    internal GameObject AddFigure(string name, Vector3 local, string? animation)
    {
        var figure = SkeletonAnimation.Create(name, transform, animation, loop: true);
        figure.transform.localPosition = local;
        figure.sortingLayer = SortingLayers.Overlays;
        return figure.gameObject;
    }

    /// <summary>Adds the top-layer overlay of the same cell (cloud, chain, lock, dots, doors).</summary>
    public void InitTop(BUBBLEDATA data) => AddOverlay(data.key);

    /// <summary>Adds the bottom-layer booster energy ("MF1" to "MF4").</summary>
    public void InitDown(BUBBLEDATA data) => AddOverlay(data.key);

    private void AddOverlay(string key)
    {
        if (Registry.OverlayFor(key) is not { } overlay) return;
        overlay.OnCreate(this, key);
        BubbleBoard.Current?.Changed(this, BoardChange.Overlay);
    }

    /// <summary>Sets up a door (binit) or toggles it; an open door lets the bubble join groups.</summary>
    public void SubDoor(bool bopen, bool binit) => DoorOverlay.Turn(this, bopen, binit);

    /// <summary>Adds a web (nothing when there already is one).</summary>
    public void AddTop()
    {
        WebOverlay.Add(this);
        BubbleBoard.Current?.Changed(this, BoardChange.Overlay);
    }

    /// <summary>Clears the cloud over this bubble with a puff.</summary>
    public void PlayRemoveCloud() => CloudOverlay.Clear(this);

    /// <summary>Clears the web over this bubble (kinds that keep their web keep it).</summary>
    public void PlayRemoveGanran() => WebOverlay.Clear(this);

    /// <summary>Dots landed on the lock: it goes, the bubble stays.</summary>
    public void removesuo() => LockOverlay.Break(this);

    /// <summary>Dots landed on an open door: it goes (a closed door keeps them off).</summary>
    public void removemen() => DoorOverlay.ClearIfOpen(this);

    /// <summary>Turns the bubble into another kind; flags of powers accumulate (<see cref="PowerKind"/>).</summary>
    public void ChangeTo(string key, bool bBossChange)
    {
        if (key == mBubbleData.key) return;
        var kind = BubbleKinds.Instance.Get(key);
        var next = Registry.Of(kind);
        next.BeforeChangeInto(this);
        if (bBossChange) PowerLooks.ClearForBossChange(this);
        if (!Behaviours.OnChangeAway(this) && kind.type >= BubbleTypes.FirstNonPlain && next.ChangeEffect is { } fx)
            BubbleFx.Create(fx, transform, Vector3.Zero, lifetime: 10f);
        mBubbleData.key = key;
        isCheck = true;
        mType = kind.type;
        ShowPicture(kind.img);
        BubbleBoard.Current?.Changed(this, BoardChange.Key);
        next.OnChange(this);
    }

    /// <summary>A colour changer takes another colour after a shot.</summary>
    public void ChangeToRandom()
    {
        BubbleFx.Create("fx_bianse", transform, new Vector3(0, 0, -1), lifetime: 1f);
        isCheck = true;
        if (BubbleBoard.Current is { } spawner) TakeKey(spawner.GetBubbleRandomKeyStep2(mBubbleData.key));
    }

    /// <summary>A shooter bubble whose colour left the board takes a dealt colour (power kinds keep theirs).</summary>
    public void ReadyBubbleChange()
    {
        if (Behaviours.KeepsKeyInShooter) return;
        if (BubbleBoard.Current is { } spawner) TakeKey(spawner.GetBubbleRandomKey());
    }

    private void TakeKey(string key)
    {
        mBubbleData.key = key;
        var kind = Kind;
        mType = kind.type;
        ShowPicture(kind.img);
        BubbleBoard.Current?.Changed(this, BoardChange.Key);
    }

    /// <summary>Takes the kind and picture of the key now in the record (the boss re-keys plain bubbles this way).</summary>
    public void RefreshKind()
    {
        var kind = Kind;
        mType = kind.type;
        ShowPicture(kind.img);
        BubbleBoard.Current?.Changed(this, BoardChange.Cell);
    }

    /// <summary>Records the cell and enters the bubble in the board's table.</summary>
    public void SetBubble(int row, int col)
    {
        mBubbleData.row = row;
        mBubbleData.col = col;
        BubbleBoard.Current?.Changed(this, BoardChange.Cell);
        BubbleBoard.Current?.Cells.Set(row, col, this);
    }

    /// <summary>Empties this bubble's grid cell when it still holds this bubble.</summary>
    public void ClearCell()
    {
        var board = BubbleBoard.Current;
        if (board == null || !BoardGeometry.IsValidPos(mBubbleData.row, mBubbleData.col)) return;
        board.Cells.Clear(mBubbleData.row, mBubbleData.col, this);
    }

    /// <summary>Stops tweens and puts the bubble on its cell centre at z = -10.</summary>
    public void ResetPos()
    {
        Engine.Tweening.Tweens.Kill(transform);
        var spawner = BubbleBoard.Current;
        if (spawner == null || !BoardGeometry.IsValidPos(mBubbleData.row, mBubbleData.col)) return;
        var p = spawner.GetSquare(mBubbleData.row, mBubbleData.col).transform.position;
        transform.position = new Vector3(p.X, p.Y, -10);
    }

    /// <summary>Adds any missing power overlay for the power flags already set.</summary>
    public void createfx() => PowerLooks.ShowMissing(this);

    /// <summary>A fill bubble draws which bucket gauge it feeds.</summary>
    public void tianchongRandom() => FillKind.DrawGauge(this);

    /// <summary>Seconds a burst bubble takes to shrink to nothing.</summary>
    public const float ShrinkTime = 0.08f;

    /// <summary>Game time at which this bubble started to shrink away (NaN while it has not).</summary>
    public float burstTime = float.NaN;

    /// <summary>The fruit pop effects by picture number − 1.</summary>
    public static readonly string[] fx_pop_fruits = { "fx_pop_fruit_1", "fx_pop_fruit_2", "fx_pop_fruit_3", "fx_pop_fruit_4", "fx_pop_fruit_5" };

    /// <summary>
    /// Takes the bubble off the board. A fallen bubble (<paramref name="isFallBubble"/>) that
    /// reached a bucket vanishes at once; any other bursts after <paramref name="delaytime"/>.
    /// </summary>
    public void RemoveBubble(bool isFallBubble, float delaytime, bool bskill, bool bboss3Kill) =>
        BubbleRemoval.Remove(this, isFallBubble, delaytime, bskill, bboss3Kill);

    /// <summary>The timed burst of one bubble: waits, clears clouds around, pops in its wave (<see cref="BurstRoutine"/>).</summary>
    public IEnumerator remove(float time, bool bBoss3Remove) => BurstRoutine.Run(this, time, bBoss3Remove);

    /// <summary>Awards points for this bubble: shown floating at it unless a big group's text shows them.</summary>
    public void AddScore(int score)
    {
        if (score <= 0) return;
        if (!isAddScore || BubbleLevel.Current is { bBossHuang: true }) return;
        LevelContext.Current.OnScoreEarned(bwin100fen ? 100 : score, gameObject);
    }

    /// <summary>
    /// Plays a one-shot effect at this bubble after <paramref name="delayTime"/>, living
    /// <paramref name="fxtime"/>; with <paramref name="isRemove"/> the bubble goes once the effect is placed.
    /// </summary>
    public void PlayFX(string obj, float fxtime, bool isRemove, float delayTime) => BubbleEffects.Play(this, obj, fxtime, isRemove, delayTime);

    /// <summary>Plays the bubble's pop (sound and effect); the bubble goes once the effect is placed.</summary>
    internal void PlayPop(string fx, float length, string? sound) => BubbleEffects.Pop(this, fx, length, sound);

    /// <summary>Waits for the wave, then shrinks the bubble to nothing.</summary>
    internal IEnumerator ShrinkAfter(float w) => BubbleEffects.ShrinkAfter(this, w);

    /// <summary>Carries a power flag (fire, wood, lightning or ice): its burst is a power's, whatever its kind.</summary>
    internal bool PowerFlag => PowerLooks.HasPowerFlag(this);

    internal void DestroyPowerOverlays() => PowerLooks.DestroyAll(this);

    /// <summary>Routines that must outlive the bubble run on the board.</summary>
    internal Component Runner => BubbleBoard.Current as Component ?? this;

    /// <summary>Turns the bubble into a falling body; <paramref name="bisFlyLevel"/> first lifts it and spreads it wider.</summary>
    public void FallBubble(bool bisFlyLevel) => BubbleFalling.Fall(this, bisFlyLevel);

    /// <summary>Launches one of the shots left at the end of a won level upwards, to pop in the air for points.</summary>
    public void GameOverShootBubble(int ivelocity, int ivelocityCount) => BubbleFalling.LaunchAtWin(this, ivelocity, ivelocityCount);

    /// <summary>The catch line of a moving board passed this bubble (<see cref="BubbleFalling.CrossCatchLine"/>).</summary>
    public void CrossCatchLine() => BubbleFalling.CrossCatchLine(this);

    /// <summary>The moving elf gets ready ("elfin_ready" once), then sets off.</summary>
    public void FlyReady() => MovingElfFigure.Ready(this);

    /// <summary>"elfin_Fly" once, and the walk along the stored path starts.</summary>
    public void Fly2() => MovingElfFigure.SetOff(this);

    /// <summary>Same as <see cref="Fly2"/>.</summary>
    public void Fly3() => Fly2();

    /// <summary>Arrival: "elfin_hit" once, then "elfin_Static" in a loop.</summary>
    public void BubbleFlyAnimationFlyStop() => MovingElfFigure.Arrive(this);

    /// <summary>Loops "elfin_Static".</summary>
    public void BubbleFlyAnimationStatic() => MovingElfFigure.Loop(this, "elfin_Static");

    /// <summary>Loops "elfin_Fly".</summary>
    public void BubbleFlyAnimationflying() => MovingElfFigure.Loop(this, "elfin_Fly");

    /// <summary>The moving elf takes its recorded cell: bubble on the cell centre, figure back at its middle.</summary>
    internal void SettleOnCell() => MovingElfFigure.SettleOnCell(this);

    /// <summary>The magic arrow's flight effect, turned by <paramref name="angle"/> degrees (<see cref="MagicShotFlight.ArrowFlight"/>).</summary>
    public void addfx_mofajian_remove(float angle) => MagicShotFlight.ArrowFlight(this, angle);

    /// <summary>Removes the glow of a magic shot bubble as it is fired; a magic booster's shot dims the backdrop.</summary>
    public void DelG_fx_mofa_light() => MagicShotFlight.Fired(this);

    /// <summary>Lights the backdrop again after a magic shot (once).</summary>
    public void ReturnYaping() => MagicShotFlight.LightAgain();

    protected override void OnDestroy() => BubbleBoard.Current?.Changed(this, BoardChange.Gone);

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
