using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Audio;

namespace BubbleGrove.Game.Bubbles;

/// <summary>One-shot effects played at a bubble, and its shrinking pop.</summary>
internal static class BubbleEffects
{
    /// <summary>
    /// Plays <paramref name="obj"/> at <paramref name="b"/> after <paramref name="delayTime"/>, living
    /// <paramref name="fxtime"/>, placed as <paramref name="place"/> says; with
    /// <paramref name="removeBubble"/> the bubble goes once the effect is placed (<see cref="PlacedDelay"/> later).
    /// </summary>
    public static void Play(BubbleObj b, string obj, float fxtime, bool removeBubble, float delayTime, EffectPlace place = EffectPlace.Cell) =>
        b.Runner.StartCoroutine(PlayRoutine(b, obj, fxtime, removeBubble, delayTime, place));

    /// <summary>The two steps from an effect's start to its bubble's removal: made, then placed.</summary>
    public const float PlacedDelay = 0.02f;

    /// <summary>Plays the bubble's pop (sound and effect); the bubble goes once the effect is placed.</summary>
    public static void Pop(BubbleObj b, string fx, float length, string? sound)
    {
        if (sound != null) GameAudio.PlaySound(sound);
        Play(b, fx, length, true, 0);
    }

    /// <summary>Waits for the wave, then shrinks the bubble to nothing.</summary>
    public static IEnumerator ShrinkAfter(BubbleObj b, float w)
    {
        if (w > 0) yield return Wait.Seconds(w);
        b.burstTime = Time.time;
        b.transform.ScaleTo(0, BubbleObj.ShrinkTime).SetEase(Ease.InBack);
        yield return Wait.Seconds(BubbleObj.ShrinkTime);
    }

    private static IEnumerator PlayRoutine(BubbleObj b, string obj, float fxtime, bool removeBubble, float delayTime, EffectPlace place)
    {
        if (delayTime != 0) yield return Wait.Seconds(delayTime);
        var alive = !b.gameObject.IsDestroyed;
        var start = alive ? b.transform.position : Vector3.Zero;
        var fx = EffectLibrary.Play(obj, start, null, fxtime);
        yield return Wait.Seconds(PlacedDelay);
        var board = BubbleBoard.Current;
        if (fx != null && !fx.IsDestroyed)
        {
            // A fallen bubble has left its cell: its effects play where it is, not where it hung.
            var cell = b.isFall ? start
                : board != null && BoardGeometry.IsValidPos(b.mBubbleData.row, b.mBubbleData.col)
                ? board.GetSquare(b.mBubbleData.row, b.mBubbleData.col).transform.position
                : Vector3.Zero;
            fx.transform.position = place switch
            {
                EffectPlace.AcrossRow => new Vector3(0, cell.Y, -20),
                EffectPlace.PowerAnchor => new Vector3(0, b.Registry.Powers.AnchorY(), start.Z),
                EffectPlace.BehindBubble => start + new Vector3(0, 0, 10),
                _ => new Vector3(cell.X, cell.Y, -20),
            };
            if (board?.FXParent != null) fx.transform.SetParent(board.FXParent);
        }
        yield return Wait.Seconds(PlacedDelay);
        if (b.gameObject.IsDestroyed) yield break;
        if (removeBubble) GameObject.Destroy(b.gameObject);
    }
}
