namespace BubbleGrove.Game.Bubbles;

/// <summary>A spider's web: keeps its bubble out of groups until a shot lands beside it or something beside it bursts.</summary>
internal sealed class WebOverlay : OverlayBehaviour
{
    public override bool IsOn(BubbleObj bubble) => bubble.fx_ganran_obj != null;

    public override bool BlocksGroup(BubbleObj bubble) => bubble.fx_ganran_obj != null;

    public override void OnHit(BubbleObj bubble) => bubble.PlayRemoveGanran();

    public override void OnNeighbourBurst(BubbleObj bubble) => bubble.PlayRemoveGanran();

    public override bool ClearsOnOwnBurst => true;

    public override void OnOwnBurst(BubbleObj bubble) => bubble.PlayRemoveGanran();

    public override void OnFall(BubbleObj bubble) => bubble.PlayRemoveGanran();
}
