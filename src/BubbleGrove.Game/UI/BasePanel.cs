using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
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

    /// <summary>The button Enter presses while this panel is on top (null: Enter does nothing here).</summary>
    public virtual Button? DefaultButton => null;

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

    private bool updateFaultLogged;

    protected override void Update()
    {
        try
        {
            OnUpdate();
        }
        catch (Exception e)
        {
            // Once: a panel whose update fails would otherwise repeat its fault every frame.
            if (updateFaultLogged) return;
            updateFaultLogged = true;
            Debug.LogException($"Panel {GetType().Name} failed in its update", e);
        }
    }

    /// <summary>
    /// The start of every panel layer: the binding step, then the panel's own set-up.
    /// Either may fail (a layout without a bound child, a faulty handler); the fault is logged and
    /// the panel stays open, so a broken panel can still be closed.
    /// </summary>
    protected void RunBinding(Action setAllMemberValue, Action initUI)
    {
        try
        {
            setAllMemberValue();
        }
        catch (Exception e)
        {
            Debug.LogException($"Panel {GetType().Name} failed to open", e);
        }
        try
        {
            initUI();
        }
        catch (Exception e)
        {
            Debug.LogException($"Panel {GetType().Name} failed to open", e);
        }
    }

    /// <summary>The object at a child path below the panel ("" is the panel itself); throws naming the path when missing.</summary>
    protected GameObject BindObject(string path)
    {
        if (path.Length == 0) return gameObject;
        return transform.Find(path)?.gameObject
            ?? throw new InvalidOperationException("panel " + GetType().Name + " has no child \"" + path + "\".");
    }

    /// <summary>A component of the object at a child path; throws naming the path and the kind when missing.</summary>
    protected T Bind<T>(string path) where T : Component
    {
        var go = BindObject(path);
        return go.GetComponent<T>()
            ?? throw new InvalidOperationException("panel " + GetType().Name + ": \"" + path + "\" has no " + typeof(T).Name + ".");
    }

    /// <summary>A bound button: gets the animated button component of the given type, which runs the handler after a click.</summary>
    protected Button BindButton(string path, Action handler, NewBtnType type = NewBtnType.NONE)
    {
        var button = Bind<Button>(path);
        var anim = button.gameObject.GetOrAddComponent<BtnAnimationBase>();
        anim.SetType(type);
        anim.SetAction(handler);
        return button;
    }

    /// <summary>Runs a routine on this panel after a delay (panels close themselves on timers).</summary>
    protected void After(float seconds, Action action) => StartCoroutine(AfterRoutine(seconds, action));

    private static IEnumerator AfterRoutine(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
