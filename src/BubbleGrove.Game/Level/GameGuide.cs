using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Level;

/// <summary>
/// The in-level tutorial: each taught level has a small step script that opens the big and small
/// tutorial panels, shows the pointing hand, the arrow and the buckets' finger hints, fills gauges
/// for the player and holds fire until the player has done what the step asks. It starts when the
/// level start notice closes and moves on through the hooks of the shooter, the swap, the buckets
/// and the in-play booster buttons. Every attempt of a level starts at step 1. The scripts are
/// <see cref="GuideScripts"/>; the pointers are made by <see cref="GuidePointers"/>.
/// </summary>
public sealed class GameGuide : Component
{
    private static readonly SceneSlot<GameGuide> instance = new();

    /// <summary>The tutorial of the running level scene, or null.</summary>
    public static GameGuide? Instance { get => instance.Value; private set => instance.Value = value; }

    /// <summary>Current step of this level's script, 1 at the start.</summary>
    public int iGuideStep = 1;

    /// <summary>Shooting is allowed; the shooter does not fire while it is false.</summary>
    public bool isCanShoot = true;

    /// <summary>The pointing hand (it points at the swap control) and the arrow (placed per step).</summary>
    public GameObject? shouzhi, jiantou;

    /// <summary>Buckets 1, 2, 4 and 5.</summary>
    public MuTong? MT1, MT2, MT4, MT5;

    /// <summary>Names of the tutorial's pictures.</summary>
    public const string HandPicture = "Img/guide/hand", ArrowPicture = "Img/guide/arrow";

    /// <summary>Size of the hand and the arrow in world units.</summary>
    public static readonly Vector2 HandSize = new(0.9f, 0.9f), ArrowSize = new(0.7f, 0.9f);

    /// <summary>The level has reached its end (won, lost or offered more shots): the lesson is over for this attempt.</summary>
    public bool Ended { get; private set; }

    private GuideScripts? scripts;
    private GuideScripts Scripts => scripts ??= new GuideScripts(this);

    private LevelContext? context;
    private BubbleSpawner? swapSource;
    private IPanelStack? panels;

    /// <summary>The level whose script runs (the selected level).</summary>
    public static int Level => LevelManager.Instance.iNowSelectLevelIndex;

    protected override void Awake()
    {
        Instance = this;
        context = LevelContext.Current;
        context.GaugeFull += OnGaugeFull;
        context.GaugeUsed += OnGaugeUsed;
        context.GaugeOfferAsked += OnGaugeOffer;
        panels = PanelStack.Current;
        panels.Opening += OnPanelOpening;
    }

    protected override void Start()
    {
        GuidePointers.Build(this);
        swapSource = BubbleSpawner.Instance;
        if (swapSource != null) swapSource.BubbleSwapped += changeBubble;
    }

    protected override void OnDestroy()
    {
        if (context != null)
        {
            context.GaugeFull -= OnGaugeFull;
            context.GaugeUsed -= OnGaugeUsed;
            context.GaugeOfferAsked -= OnGaugeOffer;
        }
        if (swapSource != null) swapSource.BubbleSwapped -= changeBubble;
        if (panels != null) panels.Opening -= OnPanelOpening;
        if (Instance == this) Instance = null;
    }

    private void OnGaugeFull(int bucket) => SkillOk();

    private void OnGaugeUsed(int bucket) => useSkill();

    private void OnGaugeOffer(int bucket) => OpenSkillUI();

    /// <summary>Panels that end the level's play: the win notice, the out-of-shots notice, the offer of more shots, the loss.</summary>
    public static bool EndsPlay(UIPanelType type) =>
        type is UIPanelType.TipWin or UIPanelType.WinPanel or UIPanelType.TipFail or UIPanelType.NowBuyBubbleUI or UIPanelType.Lose;

    // The result panels must stand alone and lit: a hint left under them would come back on top when
    // the notice before them closes and keep the stack's dimming mask up over the win card.
    private void OnPanelOpening(UIPanelType type)
    {
        if (!EndsPlay(type)) return;
        EndLesson();
    }

    /// <summary>Closes the open tutorial panels and hides every pointer; the script runs no further this attempt.</summary>
    public void EndLesson()
    {
        Ended = true;
        shouzhi?.SetActive(false);
        ShowArrow(false);
        foreach (var bucket in new[] { MT1, MT2, MT4, MT5 }) FingerHint(bucket, false);
        var stack = PanelStack.Current;
        while (stack.GetTopPanelType() is UIPanelType.GuideMinPanel or UIPanelType.GuideMaxPanel)
            stack.ClosePanel(false, false);
    }

    /// <summary>Starts the level's script at step 1 (the level start notice has closed).</summary>
    public void initGuide()
    {
        if (Ended) return;
        iGuideStep = 1;
        nextGuide();
    }

    /// <summary>Runs the current level's script at the current step; boss levels get their one hint.</summary>
    public void nextGuide()
    {
        if (Ended) return;
        var level = Level;
        if (LevelKinds.IsBoss(level))
        {
            BossHint();
            return;
        }
        Scripts.Run(level, iGuideStep);
    }

    // The boss levels' hint shows once ever, on the first boss level played.
    private void BossHint()
    {
        var dm = DataManager.Instance;
        if (dm.GetUserDataI(StoredKeys.BossGuide) != 0) return;
        dm.SaveUserDate(StoredKeys.BossGuide, 1);
        if (iGuideStep != 1) return;
        isCanShoot = false;
        OpenMin();
    }

    // ---- hooks -----------------------------------------------------------------------------

    /// <summary>A bubble was fired.</summary>
    public void shootBubble()
    {
        var level = Level;
        if (iGuideStep != 1) return;
        switch (level)
        {
            case 1 or 6 or 8 or 12:
                iGuideStep = 2;
                if (level is 6 or 12) CloseMin();
                break;
            case 4 or 25:
                iGuideStep = 2;
                ShowArrow(false);
                // The hint has been followed: it goes with the arrow, so it holds no panel slot all level.
                if (level == 4) CloseMin();
                break;
            case 7:
                ShowArrow(false);
                CloseMin();
                break;
            case 5 or 11 or 24:
                ShowArrow(false);
                break;
        }
    }

    /// <summary>The shooter's bubbles were swapped.</summary>
    public void changeBubble()
    {
        if (Level != 3 || iGuideStep != 1) return;
        iGuideStep = 2;
        isCanShoot = true;
        shouzhi?.SetActive(false);
        CloseMin();
    }

    /// <summary>A bucket whose gauge is not full was pressed.</summary>
    public void OpenSkillUI()
    {
        if (Level != 8 || iGuideStep != 1) return;
        iGuideStep = 2;
        FingerHint(MT2, false);
    }

    /// <summary>A bucket's gauge became full.</summary>
    public void SkillOk()
    {
        var level = Level;
        if (level is 5 or 11 or 41 && iGuideStep == 1 || level == 24 && iGuideStep is 1 or 2 or 4)
        {
            iGuideStep++;
            nextGuide();
        }
    }

    /// <summary>A full gauge was used.</summary>
    public void useSkill()
    {
        var level = Level;
        var advances = level switch
        {
            5 => iGuideStep == 2,
            14 => iGuideStep is 1 or 2,
            24 => iGuideStep == 3,
            27 => iGuideStep is >= 1 and <= 3,
            44 => iGuideStep is >= 1 and <= 4,
            _ => false,
        };
        if (!advances) return;
        iGuideStep++;
        nextGuide();
    }

    /// <summary>An in-play booster button was pressed.</summary>
    public void usedownSkill()
    {
        if (Level is not (21 or 46 or 56) || iGuideStep != 2) return;
        iGuideStep = 3;
        ShowArrow(false);
    }

    // ---- the pieces a step shows -----------------------------------------------------------

    /// <summary>Opens the big panel in place of an open small hint (it holds fire until one of its buttons closes it).</summary>
    public void OpenMax()
    {
        CloseMin();
        isCanShoot = false;
        PanelStack.Current.OpenPanel(UIPanelType.GuideMaxPanel);
    }

    /// <summary>Opens the small hint (the board stays playable); a hint already open shows the current text.</summary>
    public void OpenMin()
    {
        var stack = PanelStack.Current;
        if (stack.GetTopPanelType() == UIPanelType.GuideMinPanel) stack.ClosePanel(false, false);
        stack.OpenPanel(UIPanelType.GuideMinPanel);
    }

    /// <summary>Closes the small hint when it is the top panel.</summary>
    public void CloseMin()
    {
        var stack = PanelStack.Current;
        if (stack.GetTopPanelType() == UIPanelType.GuideMinPanel) stack.ClosePanel(true, false);
    }

    /// <summary>Shows or hides the arrow; when shown, at <paramref name="at"/> (camera-local) turned by <paramref name="turn"/> degrees.</summary>
    public void ShowArrow(bool show, Vector3 at = default, float turn = 0)
    {
        if (jiantou == null) return;
        jiantou.SetActive(show);
        if (!show) return;
        jiantou.transform.localPosition = new Vector3(at.X, at.Y, jiantou.transform.localPosition.Z);
        jiantou.transform.localEulerAngles = new Vector3(0, 0, turn);
    }

    /// <summary>Shows or hides a bucket's finger hint.</summary>
    public static void FingerHint(MuTong? bucket, bool show) => GuidePointers.FingerHint(bucket, show);

    /// <summary>Fills a bucket's gauge for the player, with its finger hint; the bucket takes taps from now on.</summary>
    public static void FillGauge(MuTong? bucket)
    {
        if (bucket == null) return;
        bucket.isSkill = true;
        bucket.maskObj?.SetActive(true);
        bucket.AddSkill();
        FingerHint(bucket, true);
    }
}
