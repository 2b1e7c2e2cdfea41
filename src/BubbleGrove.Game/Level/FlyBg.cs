using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Level;

/// <summary>
/// The moving board's backdrop in the display: the catch line drawn across the screen where the
/// board's <see cref="CatchZone"/> takes bubbles, and the catcher elf at its right end, who
/// swings his net each time a bubble is caught. Shown while the elf's stepping runs, until the
/// level is won.
/// </summary>
public sealed class FlyBg : Component
{
    /// <summary>Name of the catcher figure's object, and its animations.</summary>
    public const string CatcherName = "elfin_gezhao", CatcherIdle = "elfin_gezhao_idle", CatcherHit = "elfin_gezhao_hit";

    /// <summary>The catcher figure's x from the screen's middle, in world units.</summary>
    public const float CatcherX = 3.0f;

    private GameObject art = null!;
    private SkeletonAnimation? catcher;
    private LevelContext? context;

    /// <summary>The camera the backdrop rides with (the main camera when not set).</summary>
    public Transform? cameraTransform;

    /// <summary>The line and the catcher are on screen.</summary>
    public bool Shown => art.activeSelfFlag;

    /// <summary>The catcher figure, or null.</summary>
    public SkeletonAnimation? Catcher => catcher;

    /// <summary>Makes the backdrop in the world, hidden until a moving board's stepping starts.</summary>
    public static FlyBg Create()
    {
        var go = new GameObject("FlyBg") { tag = "flybg" };
        var bg = go.AddComponent<FlyBg>();
        bg.Build();
        return bg;
    }

    private void Build()
    {
        art = new GameObject("Art", transform);
        var line = new GameObject("Line", art.transform).AddComponent<SpriteRenderer>();
        line.sprite = Resources.LoadSprite("Img/fx/fx_flybg_line");
        line.sortingLayer = SortingLayers.Board;
        catcher = SkeletonAnimation.Create("fx_gezhao", art.transform, CatcherIdle);
        catcher.gameObject.name = CatcherName;
        // He stands just under the line at the right edge, clear of the board's last column.
        catcher.transform.localPosition = new Vector3(CatcherX, -0.36f, -1);
        catcher.transform.localScale = new Vector3(1.3f, 1.3f, 1);
        catcher.sortingLayer = SortingLayers.Shooter;
        art.SetActive(false);
    }

    // The scene's context is known once the scene wakes, not when its objects are built.
    protected override void Awake()
    {
        context = LevelContext.Current;
        context.CatchLineHit += PlayAni;
    }

    protected override void OnDestroy()
    {
        if (context != null) context.CatchLineHit -= PlayAni;
    }

    /// <summary>The catcher swings his net once, then stands by again.</summary>
    public void PlayAni()
    {
        if (catcher == null) return;
        catcher.state.SetAnimation(0, CatcherHit, false);
        catcher.state.AddAnimation(0, CatcherIdle, true, 0);
    }

    protected override void LateUpdate()
    {
        var show = LevelManager.Instance.bflylevel && RemoveController.bwhileturestart && !(context?.Won ?? false);
        if (art.activeSelfFlag != show) art.SetActive(show);
        if (!show || (cameraTransform ?? Camera.main?.transform) is not { } cam) return;
        var p = cam.position;
        transform.position = new Vector3(p.X, p.Y - CatchZone.LineBelowCamera, -2);
    }
}
