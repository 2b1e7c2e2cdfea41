using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Bubbles;

/// <summary>An elf caught in a colour bubble: its burst frees the elf, which flies to the goal.</summary>
internal sealed class ElfKind : BubbleBehaviour
{
    public override bool FreesElf => true;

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
        EffectLibrary.Play(code == (int)BubbleAttr.BigElf ? "FXELFIN_big" : "FXELFIN", new Vector3(at.X, at.Y, -20), BubbleSpawner.Instance?.FXParent);
        GameObject.Destroy(b.gameObject);
    }
}
