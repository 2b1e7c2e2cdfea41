namespace BubbleGrove.Game.Bubbles;

/// <summary>Dots: go with their bubble's burst (not with a fall).</summary>
internal sealed class DotsOverlay : OverlayBehaviour
{
    public override bool IsOn(BubbleObj bubble) => bubble.fx_DianDian_obj != null;

    public override void OnCreate(BubbleObj bubble, string layerKey) =>
        bubble.fx_DianDian_obj = BubbleFx.Create("fx_dost", bubble.transform, Depth);

    public override bool OnBurstAsked(BubbleObj bubble, bool fromFall)
    {
        if (!fromFall) BubbleObj.DestroyFx(ref bubble.fx_DianDian_obj);
        return true;
    }
}
