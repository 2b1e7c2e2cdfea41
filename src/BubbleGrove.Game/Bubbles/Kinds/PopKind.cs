using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Audio;

namespace BubbleGrove.Game.Bubbles;

/// <summary>A kind class with its own burst sound and effect (air, stone, spikes, hanging point, ice block, magic elf).</summary>
internal class PopKind(string? sound, string fx, float length, bool pointsFirst) : BubbleBehaviour
{
    public override IEnumerator? OnBurst(BubbleBurst burst)
    {
        var b = burst.Bubble;
        // Fire and ice leave nothing of the bubble to show its own burst.
        if (b.isRemoveByHuo || b.isRemoveByBing) return null;
        if (pointsFirst) b.AddScore(burst.Points);
        if (sound != null) GameAudio.PlaySound(sound);
        b.burstTime = Time.time;
        b.transform.ScaleTo(0, BubbleObj.ShrinkTime);
        b.PlayFX(fx, length, true, 0);
        if (!pointsFirst) b.AddScore(burst.Points);
        return Nothing();
    }

    private static IEnumerator Nothing()
    {
        yield break;
    }
}
