using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Bubbles;

public sealed partial class BubbleObj
{
    /// <summary>
    /// The magic arrow's flight effect, turned by <paramref name="angle"/> degrees: it rises 20
    /// units in 0.9 s (sine ease-out) spinning about its vertical axis; the backdrop lights again 1 s later.
    /// </summary>
    public void addfx_mofajian_remove(float angle)
    {
        var fx = BubbleFx.Create("fx_mofajian_remove", transform, new Vector3(0, 0, -1), lifetime: 2f);
        fx.transform.localEulerAngles = new Vector3(0, 0, angle);
        var a = angle * MathF.PI / 180f;
        var rise = new Vector3(-MathF.Sin(a) * 20f, MathF.Cos(a) * 20f, -1);
        fx.transform.LocalMoveTo(rise, 0.9f).SetEase(Ease.OutSine).SetTarget(fx);
        fx.AddComponent<VerticalSpin>();
        Runner.StartCoroutine(LightAfter(1f));
    }

    private static IEnumerator LightAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        GameBackground.Dim(false);
    }

    /// <summary>Removes the glow of a magic shot bubble as it is fired; a magic booster's shot dims the backdrop.</summary>
    public void DelG_fx_mofa_light()
    {
        if (DataManager.Instance.byaping) GameBackground.Dim(true);
        DestroyFx(ref G_fx_mofa_light);
    }

    /// <summary>Lights the backdrop again after a magic shot (once).</summary>
    public void ReturnYaping()
    {
        var data = DataManager.Instance;
        if (!data.byaping) return;
        data.byaping = false;
        GameBackground.Dim(false);
    }
}
