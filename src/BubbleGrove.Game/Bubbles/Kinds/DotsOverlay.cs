namespace BubbleGrove.Game.Bubbles;

/// <summary>Dots: when their bubble bursts (not when it falls) they fly to another bubble.</summary>
internal sealed class DotsOverlay : OverlayBehaviour
{
    public override bool IsOn(BubbleObj bubble) => bubble.fx_DianDian_obj != null;

    public override void OnCreate(BubbleObj bubble, string layerKey)
    {
        bubble.fx_DianDian_obj = BubbleFx.Create("fx_dost", bubble.transform, Depth);
        // Each dots overlay loops one of its four looks, drawn at creation.
        BubbleFx.SetSkin(bubble.fx_DianDian_obj, "anim" + Engine.Core.Random.Range(1, 5));
    }

    public override bool OnBurstAsked(BubbleObj bubble, bool fromFall)
    {
        if (fromFall || bubble.fx_DianDian_obj == null) return true;
        BubbleObj.DestroyFx(ref bubble.fx_DianDian_obj);
        DotsFlight.Instance?.diandian(bubble);
        return true;
    }
}
