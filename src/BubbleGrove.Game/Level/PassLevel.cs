using System.Collections;
using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Level;

/// <summary>
/// The level flow controller of the level scene: counts the goal, decides the moment the level is
/// won, runs the end check after the fireworks and shows the result (or the next challenge level).
/// It hears the board's news on the level context and hands the work to its parts: the goal
/// counter (<see cref="GoalCounter"/>), the level's end (<see cref="LevelEndFlow"/>), the shots won
/// or lost (<see cref="ShotChangeShow"/>), the elves' and fill tokens' flights.
/// </summary>
public sealed class PassLevel : Component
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

    private GoalCounter? goal;
    private GoalCounter Goal => goal ??= new GoalCounter(this);

    /// <summary>Prepares the goal display from the level record: "0/N", the narrow-count shift and the icon.</summary>
    public void InitMubiao() => Goal.Init();

    internal static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    private LevelEndFlow? end;
    private LevelEndFlow End => end ??= new LevelEndFlow(this);

    /// <summary>The goal is complete: the level's end begins (once).</summary>
    public void FlyOver() => End.GoalComplete();

    /// <summary>How long the level-complete notice stays.</summary>
    public const float TipWinSeconds = 1.3f;

    /// <summary>True when nothing on the board is bursting or falling.</summary>
    public bool CheckDown()
    {
        var board = BubbleSpawner.Instance;
        return board == null || (board.RemoveParent.childCount == 0 && board.FallParent.childCount == 0);
    }

    /// <summary>Starts the end check (once).</summary>
    public void StartCheckWin() => End.StartCheck();

    /// <summary>
    /// The end check: waits until nothing bursts or falls (at most eleven polls, 0.01 s apart),
    /// then goes on to the next challenge level, the booster hint or the win screen.
    /// </summary>
    public IEnumerator IECheckWin() => End.Check();

    /// <summary>True once this level scene asked for the booster hint and the panel opened.</summary>
    public static bool SkillTipShown { get => skillTipShown.Value; set => skillTipShown.Value = value; }
    private static readonly HostSlot<bool> skillTipShown = new(false);

    /// <summary>Seconds the level-up badge grows before the next challenge level.</summary>
    public const float LevelUpSeconds = 1.5f;

    /// <summary>The win outside the garden boss fight shows the win screen; in the boss fight it grants the boss reward once.</summary>
    public void huangbosswin() => End.Result();

    /// <summary>Seconds a won boss fight's cleared board stays before the map comes back.</summary>
    public const float BossWinStay = 4.5f;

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

    // What the board tells the level flow while a shot resolves: bursts, shots won or lost, elves, fill tokens.
    /// <summary>Scale of a figure at its natural size inside the pixel-scaled flight layers.</summary>
    public const float LayerScale = 100f;

    /// <summary>One more bubble burst in this level.</summary>
    public void SaveKillBubble() => iKillBubbleCount++;

    /// <summary>Three shots more (a burst bubble that gives shots).</summary>
    public void AddBushu(GameObject? obj) => ChangeShots(obj, +3);

    /// <summary>Three shots fewer, never below 0 (a burst bubble that takes shots).</summary>
    public void UseBushu(GameObject? obj) => ChangeShots(obj, -3);

    private ShotChangeShow? shotShow;
    private void ChangeShots(GameObject? obj, int by) => (shotShow ??= new ShotChangeShow(this)).Change(obj, by);

    /// <summary>The end of a shot-changing copy's show: the burst, the queue brought in line, the counter, the copy gone.</summary>
    public void DesBubbleFlyObj(GameObject copy, bool gain) => ShotChangeShow.End(copy, gain);

    private ElfFlight? elves;
    private ElfFlight Elves => elves ??= new ElfFlight(this);

    /// <summary>An elf bubble (attributes 100 or 101) burst: the elf is released and flies to the goal counter.</summary>
    public void CreateFlyBubbleObj(GameObject? obj, int attributes) => Elves.Release(obj, attributes);

    /// <summary>Flight duration from a local height (design pixels from the screen centre).</summary>
    public static float FlyDuration(float y) => 0.8f + 0.5f * MathF.Abs(y + 85) / 554f;

    /// <summary>The two inner points of an elf's flight from P to the goal target G, in local coordinates.</summary>
    public static (Vector3 q, Vector3 r) FlyInnerPoints(Vector3 p, Vector3 g)
    {
        var (x, y) = (p.X, p.Y);
        var q = x <= g.X ? new Vector3(x - 5 * x / 12, y - y / 28, p.Z) : new Vector3(x - 50 - 5 * x / 12, y - y / 28, p.Z);
        var m = (new Vector2(q.X, q.Y) + new Vector2(g.X, g.Y)) / 2;
        var d = m - new Vector2(q.X, q.Y);
        var r = x <= g.X ? m + new Vector2(d.Y / 9, -d.X / 9) : m + new Vector2(-d.Y / 3, d.X / 3);
        return (q, new Vector3(r.X, r.Y, p.Z));
    }

    /// <summary>Counts the released elf (the level is won at this moment when it is the last), then flies it to the goal.</summary>
    public void Fly(GameObject figure) => Elves.Fly(figure);

    /// <summary>An elf has arrived: the counter, the icon bounce, the voice, the star, the figure gone.</summary>
    public void DescObj(GameObject figure) => Elves.Arrive(figure);

    internal void PlayIconStar() => Goal.Star();

    /// <summary>One more elf arrived; once the goal is complete (or won) the counter shows "N/N" and the level's end begins.</summary>
    public void UpdateMubiao() => Goal.Count();

    /// <summary>The goal icon's bounce; the moving-board variant settles smaller.</summary>
    public void BounceIcon(bool movingBoard) => Goal.Bounce(movingBoard);

    /// <summary>The goal object riding on the moving elf of a moving-board level (set by the moving elf).</summary>
    public GameObject? FlyGoalObj;

    /// <summary>The moving-board goal reached the top: it flies to the goal counter.</summary>
    public void CreateFlyBubbleObj2() => CreateFlyBubbleObj2(FlyGoalObj);

    /// <summary>Flies <paramref name="goal"/> to the goal counter in 1 s; on arrival the counter shows "1/1".</summary>
    public void CreateFlyBubbleObj2(GameObject? goal) => Goal.FlyHome(goal);

    private FillTokenFlight? tokens;

    /// <summary>A fill bubble burst: a token flies from it to the bucket of gauge <paramref name="index"/>.</summary>
    public void playTianChong(GameObject? obj, int index) => (tokens ??= new FillTokenFlight(this)).Send(obj, index);

    /// <summary>Duration of a fill token's flight over a local distance.</summary>
    public static float TokenDuration(float distance) => (distance - 300) / 2000 + 1.5f;
}
