/*
 * Hangs a lock effect on a bubble and takes it off with a short break effect; the bubble's effect
 * field is the only state, so null there means unlocked.
 */
namespace BubbleGrove.Game.Bubbles;

/// <summary>Lock: breaks with its bubble's burst.</summary>
internal sealed class LockOverlay : OverlayBehaviour
{
    public override bool IsOn(BubbleObj bubble) => bubble.fx_suo_obj != null;

    public override void OnCreate(BubbleObj bubble, string layerKey) =>
        bubble.fx_suo_obj = BubbleFx.Create("fx_suo", bubble.transform, Depth);

    public override bool OnBurstAsked(BubbleObj bubble, bool fromFall)
    {
        Break(bubble);
        // True lets the bubble's own burst go on, in a fall too.
        return true;
    }

    /// <summary>The lock breaks; the bubble stays.</summary>
    public static void Break(BubbleObj bubble)
    {
        if (bubble.fx_suo_obj == null) return;
        BubbleObj.DestroyFx(ref bubble.fx_suo_obj);
        bubble.PlayFX("fx_suo_1_remove", 1f, false, 0);
    }
}
