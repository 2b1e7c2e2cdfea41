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
    /// <paramref name="fxtime"/>, placed as <paramref name="place"/> says. Once it is placed,
    /// <paramref name="placed"/> runs if given (it takes the bubble and the effect), else with
    /// <paramref name="removeBubble"/> the bubble goes.
    /// </summary>
    public static void Play(BubbleObj b, string obj, float fxtime, bool removeBubble, float delayTime,
        EffectPlace place = EffectPlace.Cell, Action<BubbleObj, GameObject?>? placed = null) =>
        b.Runner.StartCoroutine(PlayRoutine(b, obj, fxtime, removeBubble, delayTime, place, placed));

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

    private static IEnumerator PlayRoutine(BubbleObj b, string obj, float fxtime, bool removeBubble, float delayTime,
        EffectPlace place, Action<BubbleObj, GameObject?>? placed)
    {
        if (delayTime != 0) yield return Wait.Seconds(delayTime);
        var alive = !b.gameObject.IsDestroyed;
        var start = alive ? b.transform.position : Vector3.Zero;
        var fx = EffectLibrary.Play(obj, start, null, fxtime);
        yield return Wait.Seconds(0.02f);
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
        yield return Wait.Seconds(0.02f);
        if (b.gameObject.IsDestroyed) yield break;
        if (placed != null) placed(b, fx);
        else if (removeBubble) GameObject.Destroy(b.gameObject);
    }
}
