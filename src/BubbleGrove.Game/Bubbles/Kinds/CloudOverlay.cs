namespace BubbleGrove.Game.Bubbles;

/// <summary>Cloud: hides its bubble until a shot lands beside it or something beside it bursts.</summary>
internal sealed class CloudOverlay : OverlayBehaviour
{
    public override bool IsOn(BubbleObj bubble) => bubble.fx_cloud_obj != null;

    public override void OnCreate(BubbleObj bubble, string layerKey) =>
        bubble.fx_cloud_obj = BubbleFx.Create("fx_cloud", bubble.transform, Depth);

    public override void OnHit(BubbleObj bubble) => Clear(bubble);

    public override void OnNeighbourBurst(BubbleObj bubble) => Clear(bubble);

    public override bool ClearsOnOwnBurst => true;

    public override void OnOwnBurst(BubbleObj bubble) => Clear(bubble);

    public override void OnFall(BubbleObj bubble) => Clear(bubble);

    /// <summary>Clears the cloud over the bubble with a puff.</summary>
    public static void Clear(BubbleObj bubble)
    {
        if (bubble.fx_cloud_obj == null) return;
        BubbleObj.DestroyFx(ref bubble.fx_cloud_obj);
        bubble.fxCloudIsRemove = true;
        BubbleFx.Create("fx_cloud_remove", bubble.transform, new Vector3(0, 0, -1), lifetime: 0.876f);
    }
}
