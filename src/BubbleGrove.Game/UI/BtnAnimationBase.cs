using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;

namespace BubbleGrove.Game.UI;

/// <summary>
/// The animated button of every bound panel button: breathing at rest, a squash while pressed,
/// the click sound, and the handler run once the button is back at its size.
/// </summary>
public sealed class BtnAnimationBase : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler
{
    /// <summary>Size the button squashes to while pressed.</summary>
    public const float PressedScale = 0.75f;

    /// <summary>Repeat interval of the long-press event.</summary>
    public float interval = 0.1f;

    /// <summary>Raised once at the start of each press.</summary>
    public event Action? m_OnLongpress;

    public bool isPointDown, isPointDownCheck, isPointExit;

    /// <summary>Game time of the last press.</summary>
    public float lastInvokeTime;

    /// <summary>Seconds the button takes to return to its size after a release or click.</summary>
    public float UpBtnTime = 0.2f;

    /// <summary>The handler run after a click.</summary>
    public Action? action;

    public NewBtnType btnType = NewBtnType.NONE;

    /// <summary>Number of times the handler has run (for checks of the button's timing).</summary>
    public int Clicks { get; private set; }

    private Sequence? breathing;

    public void SetType(NewBtnType type)
    {
        btnType = type;
        if (GetComponent<Button>() is { } b) b.pressedScale = 1;
        StopMoves();
        if (type == NewBtnType.STATIC)
        {
            UpBtnTime = 0.01f;
            transform.localScale = Vector3.One;
            return;
        }
        UpBtnTime = 0.2f;
        transform.ScaleTo(1f, 0.05f).OnComplete(Breathe);
    }

    public void SetAction(Action? handler) => action = handler;

    private bool Interactable => GetComponent<Button>()?.IsInteractable() ?? isActiveAndEnabled;

    public void OnPointerDown(PointerEventData e)
    {
        if (isPointDown || isPointDownCheck || !Interactable) return;
        isPointDown = isPointDownCheck = true;
        isPointExit = false;
        m_OnLongpress?.Invoke();
        lastInvokeTime = Time.time;
        if (btnType != NewBtnType.NONE) return;
        StopMoves();
        transform.ScaleTo(PressedScale, 0.1f).SetEase(Ease.OutQuad);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!isPointDown && !isPointDownCheck) return;
        isPointDown = isPointDownCheck = false;
        StopMoves();
        transform.ScaleTo(1f, UpBtnTime).SetEase(Ease.OutBack).OnComplete(() =>
        {
            if (btnType == NewBtnType.NONE) Breathe();
        });
    }

    public void OnPointerExit(PointerEventData e)
    {
        isPointExit = true;
        isPointDown = isPointDownCheck = false;
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!Interactable) return;
        GameAudio.PlaySound("ButtonClick");
        StopMoves();
        transform.LocalRotateTo(0f, UpBtnTime);
        transform.ScaleTo(1f, UpBtnTime).OnComplete(() =>
        {
            if (IsDestroyed) return;
            if (btnType == NewBtnType.NONE) Breathe();
            Clicks++;
            action?.Invoke();
        });
    }

    private void Breathe()
    {
        if (IsDestroyed || btnType != NewBtnType.NONE) return;
        breathing?.Kill();
        breathing = Tweens.Sequence().SetTarget(transform);
        breathing.Append(transform.ScaleTo(new Vector3(1.04f, 0.95f, 1), 1f).SetEase(Ease.InOutSine))
            .Append(transform.ScaleTo(new Vector3(0.95f, 1.04f, 1), 1.2f).SetEase(Ease.InOutSine))
            .SetLoops(-1);
    }

    private void StopMoves()
    {
        breathing?.Kill();
        breathing = null;
        transform.KillTweens();
    }

    protected override void OnDestroy() => breathing?.Kill();
}
