using System.Globalization;
using System.Numerics;

namespace BubbleGrove.Game.Bubbles;

/// <summary>Booster energy of the level's bottom layer ("MF1" to "MF4"): a glow under the bubble whose burst sends the charge to its bucket.</summary>
internal sealed class EnergyOverlay : OverlayBehaviour
{
    /// <summary>The four layer keys, energy of boosters 1 to 4.</summary>
    public static readonly string[] LayerKeys = Enumerable.Range(1, 4).Select(n => BubbleKeys.EnergyPrefix + n.ToString(CultureInfo.InvariantCulture)).ToArray();

    public override Vector3 Depth => new(0, 0, 1);

    public override bool IsOn(BubbleObj bubble) => bubble.DownBubble_energy_glowObj != null;

    public override void OnCreate(BubbleObj bubble, string layerKey)
    {
        bubble.iDownType = layerKey[^1] - '0';
        bubble.DownBubble_energy_glowObj = BubbleFx.Create("DownBubble_energy_glow", bubble.transform, Depth);
        BubbleFx.SetSkin(bubble.DownBubble_energy_glowObj, bubble.iDownType.ToString(CultureInfo.InvariantCulture));
    }

    public override bool OnBurstAsked(BubbleObj bubble, bool fromFall)
    {
        // A fall releases nothing; a burst sends the charge to its bucket.
        if (!fromFall && bubble.DownBubble_energy_glowObj != null)
        {
            if (EnergyCharge.Instance is { } charge) charge.AddMofaball(bubble);
            else BubbleObj.DestroyFx(ref bubble.DownBubble_energy_glowObj);
        }
        return true;
    }
}
