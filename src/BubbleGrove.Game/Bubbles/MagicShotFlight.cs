using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Bubbles;

/// <summary>The looks of a shot power in the shooter and in flight: its overlay and glow, the arrow's flight, the dimmed backdrop.</summary>
internal static class MagicShotFlight
{
    /// <summary>The look of a shot power: its overlay, shown smaller and with the magic glow when <paramref name="withGlow"/>.</summary>
    public static GameObject Overlay(BubbleObj b, string template, bool withGlow)
    {
        var fx = BubbleFx.Create(template, b.transform, Vector3.Zero);
        if (withGlow)
        {
            fx.transform.localScale = new Vector3(0.64f, 0.64f, 0.64f);
            if (b.G_fx_mofa_light == null)
            {
                b.G_fx_mofa_light = BubbleFx.Create("fx_mofa_light", b.transform, new Vector3(0, 0, 1));
                b.G_fx_mofa_light.transform.localScale = new Vector3(0.64f, 0.64f, 0.64f);
            }
        }
        return fx;
    }

    /// <summary>
    /// The magic arrow's flight effect, turned by <paramref name="angle"/> degrees: it rises 20
    /// units in 0.9 s (sine ease-out) spinning about its vertical axis; the backdrop lights again 1 s later.
    /// </summary>
    public static void ArrowFlight(BubbleObj b, float angle)
    {
        var fx = BubbleFx.Create("fx_mofajian_remove", b.transform, new Vector3(0, 0, -1), lifetime: 2f);
        fx.transform.localEulerAngles = new Vector3(0, 0, angle);
        var a = angle * MathF.PI / 180f;
        var rise = new Vector3(-MathF.Sin(a) * 20f, MathF.Cos(a) * 20f, -1);
        fx.transform.LocalMoveTo(rise, 0.9f).SetEase(Ease.OutSine).SetTarget(fx);
        fx.AddComponent<VerticalSpin>();
        b.Runner.StartCoroutine(LightAfter(1f));
    }

    /// <summary>The shot is fired: its glow goes; a magic booster's shot dims the backdrop.</summary>
    public static void Fired(BubbleObj b)
    {
        if (DataManager.Instance.byaping) GameBackground.Dim(true);
        BubbleObj.DestroyFx(ref b.G_fx_mofa_light);
    }

    /// <summary>Lights the backdrop again after a magic shot (once).</summary>
    public static void LightAgain()
    {
        var data = DataManager.Instance;
        if (!data.byaping) return;
        data.byaping = false;
        GameBackground.Dim(false);
    }

    private static IEnumerator LightAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        GameBackground.Dim(false);
    }
}
