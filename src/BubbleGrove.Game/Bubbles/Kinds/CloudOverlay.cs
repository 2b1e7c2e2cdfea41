namespace BubbleGrove.Game.Bubbles;

/// <summary>Cloud: hides its bubble until a shot lands beside it or something beside it bursts.</summary>
internal sealed class CloudOverlay : OverlayBehaviour
{
    public override bool IsOn(BubbleObj bubble) => bubble.fx_cloud_obj != null;

    public override void OnCreate(BubbleObj bubble, string layerKey) =>
        bubble.fx_cloud_obj = BubbleFx.Create("fx_cloud", bubble.transform, Depth);

    public override void OnHit(BubbleObj bubble) => bubble.PlayRemoveCloud();

    public override void OnNeighbourBurst(BubbleObj bubble) => bubble.PlayRemoveCloud();

    public override bool ClearsOnOwnBurst => true;

    public override void OnOwnBurst(BubbleObj bubble) => bubble.PlayRemoveCloud();

    public override void OnFall(BubbleObj bubble) => bubble.PlayRemoveCloud();
}
