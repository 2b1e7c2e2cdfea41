using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using System.Collections;

namespace BubbleGrove.Game.UI;

/// <summary>
/// Base of every stacked panel: fixed enter, pause, resume and exit steps with their slides.
/// Heights are canvas pixels; a panel slides in from one screen height above and out one below.
/// </summary>
public abstract class BasePanel : Component
{
    /// <summary>Slide length of entering, pausing and leaving, in seconds.</summary>
    public const float SlideTime = 0.2f;

    /// <summary>Opacity and input of the whole panel.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>The kind under which the panel was opened.</summary>
    public UIPanelType uiType;

    /// <summary>The screen height in canvas pixels.</summary>
    public static float ScreenHeight => Camera.DesignHeight;

    private CanvasGroup Group => canvasGroup ??= gameObject.GetOrAddComponent<CanvasGroup>();

    public virtual UIType GetUIType() => UIType.POP;

    public virtual UIPanelType GetUIPanelType() => uiType;

    public virtual void OnEnterBase(UIPanelType type)
    {
        var g = Group;
        g.alpha = 1;
        g.interactable = true;
        g.blocksRaycasts = true;
        gameObject.SetActive(false);
        var kind = GetUIType();
        if (kind != UIType.POP)
        {
            uiType = type;
            if (kind == UIType.STATIC) transform.localPosition = Vector3.Zero;
            gameObject.SetActive(true);
            return;
        }
        var p = transform.localPosition;
        transform.localPosition = new Vector3(p.X, ScreenHeight, p.Z);
        uiType = type;
        gameObject.SetActive(true);
        GameAudio.PlaySound("ButtonClick");
        transform.LocalMoveYTo(0, SlideTime).SetDelay(0.1f).SetEase(Ease.InOutSine);
    }

    public virtual void OnPauseBase()
    {
        var g = Group;
        g.interactable = false;
        g.blocksRaycasts = false;
        transform.KillTweens();
        transform.LocalMoveYTo(-ScreenHeight, SlideTime).SetEase(Ease.InSine)
            .OnComplete(() => { if (!gameObject.IsDestroyed) Group.alpha = 0; });
        OnPause();
    }

    public virtual void OnPause() { }

    public virtual void OnResumeBase()
    {
        var g = Group;
        g.interactable = true;
        g.blocksRaycasts = true;
        g.alpha = 1;
        transform.KillTweens();
        var kind = GetUIType();
        if (kind != UIType.POP)
        {
            if (kind == UIType.STATIC) transform.localPosition = Vector3.Zero;
            OnResume();
            return;
        }
        var p = transform.localPosition;
        transform.localPosition = new Vector3(p.X, ScreenHeight, p.Z);
        transform.LocalMoveYTo(0, SlideTime).SetEase(Ease.InOutSine).OnComplete(() =>
        {
            if (!gameObject.IsDestroyed) OnResume();
        });
    }

    public virtual void OnResume() { }

    public virtual void OnExit() { }

    /// <summary>Called every frame while the panel lives.</summary>
    public virtual void OnUpdate() { }

    /// <summary>Leaves the screen (sliding out first when asked) and then runs the exit steps.</summary>
    public void OnExitBase(bool isShowExit, bool closeMsk)
    {
        transform.KillTweens();
        if (GetUIType() == UIType.POP && isShowExit)
        {
            Group.interactable = false;
            transform.LocalMoveYTo(-ScreenHeight, SlideTime).SetEase(Ease.InSine)
                .OnComplete(() => OnExitBase1(closeMsk));
            return;
        }
        OnExitBase1(closeMsk);
    }

    /// <summary>The exit steps: hide the mask when nothing is left open, stop input, follow-up, destroy.</summary>
    public void OnExitBase1(bool closeMsk)
    {
        if (gameObject.IsDestroyed) return;
        if (closeMsk && UI.Instance.maskTransform is { } mask) mask.gameObject.SetActive(false);
        var g = Group;
        g.interactable = false;
        g.blocksRaycasts = false;
        try
        {
            OnExit();
        }
        finally
        {
            GameObject.Destroy(gameObject);
        }
    }

    protected override void Update()
    {
        try
        {
            OnUpdate();
        }
        catch (Exception e)
        {
            Debug.LogError("UI Update error :" + e);
        }
    }

    /// <summary>Runs a routine on this panel after a delay (panels close themselves on timers).</summary>
    protected void After(float seconds, Action action) => StartCoroutine(AfterRoutine(seconds, action));

    private static IEnumerator AfterRoutine(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
