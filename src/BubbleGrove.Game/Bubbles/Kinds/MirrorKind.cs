using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Bubbles;

/// <summary>Mirror: turns into the colour of a plain bubble bursting beside it.</summary>
internal sealed class MirrorKind : BubbleBehaviour
{
    public override void OnCreate(BubbleObj bubble) =>
        bubble.fx_skilljingxiang = BubbleFx.Create("fx_jingxian", bubble.transform, Vector3.Zero);

    public override void OnGroupBurstBeside(BubbleObj self, BubbleObj member)
    {
        if (BubbleTypes.IsPlain(member.mType)) self.ChangeTo(BubbleKeys.PlainOf(member.mType), false);
    }

    /// <summary>
    /// The hidden effect a mirror shows beside its bubble as it changes, kept in <paramref name="held"/>.
    /// Made on first use: most bubbles never meet a mirror, and a full board would otherwise carry
    /// over a thousand idle effects.
    /// </summary>
    public static GameObject HiddenChangeEffect(BubbleObj bubble, ref GameObject? held)
    {
        if (held == null || held.IsDestroyed)
        {
            var t = bubble.transform;
            held = BubbleFx.Create("fx_jingxiang_remove", t.Parent, t.localPosition + new Vector3(0, 0, -10));
            held.SetActive(false);
        }
        return held;
    }

    public override bool OnChangeAway(BubbleObj bubble)
    {
        if (bubble.fx_skilljingxiang == null) return false;
        var fx = bubble.obj_fx_jingxiang_remove;
        fx.SetActive(true);
        BubbleFx.PlayOnceThenHide(fx, "add");
        BubbleObj.DestroyFx(ref bubble.fx_skilljingxiang);
        return true;
    }
}
