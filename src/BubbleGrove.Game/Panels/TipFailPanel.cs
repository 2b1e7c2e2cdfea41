using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>The short level-failed notice: shows for 1 s, then the loss panel opens.</summary>
public sealed class TipFailPanel : TipFailPanelBase
{
    /// <summary>Seconds the notice shows.</summary>
    public const float ShowSeconds = 1f;

    /// <summary>The open notice, or null.</summary>
    public static TipFailPanel? panel => PublishedPanel<TipFailPanel>.Current;

    protected override void InitUI()
    {
        PublishedPanel<TipFailPanel>.Publish(this);
        BaseUIAnimation.SetLanguageFont("TipFailUITitle", detail.TipFailUITitle_Text);
        After(ShowSeconds, () => UI.UI.Instance.ClosePanel(true, false));
    }

    public override void OnExit() => UI.UI.Instance.OpenPanel(UIPanelType.Lose);

    protected override void OnDestroy()
    {
        PublishedPanel<TipFailPanel>.Withdraw(this);
    }
}
