using BubbleGrove.Engine.Core;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>The short level-failed notice: shows for 1 s, then the loss panel opens.</summary>
public sealed class TipFailPanel : TipFailPanelBase
{
    /// <summary>Seconds the notice shows.</summary>
    public const float ShowSeconds = 1f;

    private static readonly SceneSlot<TipFailPanel> instance = new();

    /// <summary>The open notice, or null.</summary>
    public static TipFailPanel? panel { get => instance.Value; private set => instance.Value = value; }

    protected override void InitUI()
    {
        panel = this;
        BaseUIAnimation.SetLanguageFont("TipFailUITitle", detail.TipFailUITitle_Text);
        After(ShowSeconds, () => UI.UI.Instance.ClosePanel(true, false));
    }

    public override void OnExit() => UI.UI.Instance.OpenPanel(UIPanelType.Lose);

    protected override void OnDestroy()
    {
        if (panel == this) panel = null;
    }
}
