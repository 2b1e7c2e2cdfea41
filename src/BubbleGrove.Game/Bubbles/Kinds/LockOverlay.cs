namespace BubbleGrove.Game.Bubbles;

/// <summary>Lock: breaks with its bubble's burst.</summary>
internal sealed class LockOverlay : OverlayBehaviour
{
    public override bool IsOn(BubbleObj bubble) => bubble.fx_suo_obj != null;

    public override void OnCreate(BubbleObj bubble, string layerKey) =>
        bubble.fx_suo_obj = BubbleFx.Create("fx_suo", bubble.transform, Depth);

    public override bool OnBurstAsked(BubbleObj bubble, bool fromFall)
    {
        if (bubble.fx_suo_obj == null) return true;
        BubbleObj.DestroyFx(ref bubble.fx_suo_obj);
        bubble.PlayFX("fx_suo_1_remove", 1f, false, 0);
        return true;
    }
}
