using BubbleGrove.Game.Audio;

namespace BubbleGrove.Game.Bubbles;

/// <summary>Chain: keeps its bubble out of groups; a plain burst only breaks the chain, a fall or a power takes the bubble too.</summary>
internal sealed class ChainOverlay : OverlayBehaviour
{
    public override bool IsOn(BubbleObj bubble) => bubble.fx_lian_obj != null;

    public override void OnCreate(BubbleObj bubble, string layerKey) =>
        bubble.fx_lian_obj = BubbleFx.Create("fx_lian", bubble.transform, Depth);

    public override bool BlocksGroup(BubbleObj bubble) => bubble.fx_lian_obj != null;

    public override bool OnBurstAsked(BubbleObj b, bool fromFall)
    {
        if (b.fx_lian_obj == null) return true;
        BubbleObj.DestroyFx(ref b.fx_lian_obj);
        b.PlayFX("fx_suo_2_remove", 1f, false, 0);
        GameAudio.PlaySound("b_lock_destroy");
        return fromFall || b.isRemoveByJian || b.isRemoveByTiechi || b.skillbing || b.skillhuo || b.skillbbb || b.skillmu || b.skilldian
            || b.isRemoveBy2he || b.isRemoveBy3he || b.isRemoveBy4he || b.isRemoveByShangdian || b.isRemoveByMuQiu || b.isRemoveByJingling
            || b.isRemoveByBing || b.isRemoveByHuo || b.isRemoveByzhadan;
    }
}
