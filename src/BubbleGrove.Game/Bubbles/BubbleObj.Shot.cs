using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Bubbles;

public sealed partial class BubbleObj
{
    /// <summary>The magic arrow's flight trail, turned by <paramref name="angle"/> degrees.</summary>
    public void addfx_mofajian_remove(float angle)
    {
        var fx = BubbleFx.Create("fx_mofajian_remove", transform, new Vector3(0, 0, -1), lifetime: 2f);
        fx.transform.localEulerAngles = new Vector3(0, 0, angle);
    }

    /// <summary>Removes the glow of a magic shot bubble.</summary>
    public void DelG_fx_mofa_light() => DestroyFx(ref G_fx_mofa_light);
}
