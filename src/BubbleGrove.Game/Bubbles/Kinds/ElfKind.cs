using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Bubbles;

/// <summary>An elf caught in a colour bubble: its burst frees the elf, which flies to the goal.</summary>
internal sealed class ElfKind(bool big) : BubbleBehaviour
{
    public override bool FreesElf => true;

    // The elf's figure inside the bubble: a big elf shakes once, a small one keeps shaking.
    public override void OnCreate(BubbleObj bubble)
    {
        if (big)
        {
            if (bubble.fx_bigElfObj != null) return;
            bubble.fx_bigElfObj = bubble.AddFigure("fx_bigElf", new Vector3(0, -0.2f, 0), null);
            FigureAnimations.SwitchAniMax(bubble.fx_bigElfObj, "elf_shake", false);
        }
        else
        {
            if (bubble.fx_elfinObj != null) return;
            bubble.fx_elfinObj = bubble.AddFigure("fx_elfin", new Vector3(0, 0, -10), null);
            FigureAnimations.SwitchAni(bubble.fx_elfinObj, "elf_shake");
        }
    }

    public override IEnumerator? OnBurst(BubbleBurst burst) => Free(burst);

    private static IEnumerator Free(BubbleBurst burst)
    {
        var b = burst.Bubble;
        b.AddScore(burst.Points);
        yield return b.ShrinkAfter(burst.Wave);
        // A hidden part of a big elf bubble only goes; the centre frees the elf.
        if (b.mBubbleData.i != 0)
        {
            GameObject.Destroy(b.gameObject);
            yield break;
        }
        var code = b.Kind.attributes;
        LevelContext.Current.OnElfFreed(b.gameObject, code);
        var at = b.transform.position;
        EffectLibrary.Play(code == (int)BubbleAttr.BigElf ? "FXELFIN_big" : "FXELFIN", new Vector3(at.X, at.Y, -20), BubbleBoard.Current?.FXParent);
        GameObject.Destroy(b.gameObject);
    }
}
