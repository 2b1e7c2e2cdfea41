using BubbleGrove.Game.Audio;

namespace BubbleGrove.Game.Bubbles;

/// <summary>A spider's web: keeps its bubble out of groups until a shot lands beside it or something beside it bursts.</summary>
internal sealed class WebOverlay : OverlayBehaviour
{
    public override bool IsOn(BubbleObj bubble) => bubble.fx_ganran_obj != null;

    public override bool BlocksGroup(BubbleObj bubble) => bubble.fx_ganran_obj != null;

    public override void OnHit(BubbleObj bubble) => Clear(bubble);

    public override void OnNeighbourBurst(BubbleObj bubble) => Clear(bubble);

    public override bool ClearsOnOwnBurst => true;

    public override void OnOwnBurst(BubbleObj bubble) => Clear(bubble);

    public override void OnFall(BubbleObj bubble) => Clear(bubble);

    /// <summary>A spider spins a web over the bubble (nothing when there already is one).</summary>
    public static void Add(BubbleObj bubble)
    {
        if (bubble.fx_ganran_obj != null) return;
        bubble.fxganranIsRemove = false;
        bubble.fx_ganran_obj = BubbleFx.Create("fx_ganran", bubble.transform, new Vector3(0, 0, -1));
    }

    /// <summary>Clears the web over the bubble (kinds that keep their web keep it).</summary>
    public static void Clear(BubbleObj bubble)
    {
        if (bubble.fx_ganran_obj == null || bubble.Behaviours.KeepsWeb) return;
        bubble.PlayFX("fx_ganran_remove", 1f, false, 0);
        BubbleObj.DestroyFx(ref bubble.fx_ganran_obj);
        bubble.fxganranIsRemove = true;
        GameAudio.PlaySound("b_spider_web_destroy");
    }
}
