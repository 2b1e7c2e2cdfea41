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
    /// <paramref name="fxtime"/>; with <paramref name="removeBubble"/> the bubble goes once the effect is placed.
    /// </summary>
    public static void Play(BubbleObj b, string obj, float fxtime, bool removeBubble, float delayTime) =>
        b.Runner.StartCoroutine(PlayRoutine(b, obj, fxtime, removeBubble, delayTime));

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

    private static IEnumerator PlayRoutine(BubbleObj b, string obj, float fxtime, bool removeBubble, float delayTime)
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
            fx.transform.position = obj switch
            {
                "fx_zap_remove" => new Vector3(0, cell.Y, -20),
                "fx_4skill_bg" or "fx_4skill_remove" or "fx_4skill_remove2" or "fx_3skill_bg" => new Vector3(0, b.Registry.Powers.AnchorY(), start.Z),
                "fx_prop4" or "fx_prop5" or "fx_prop6" or "fx_4skill_ball" => start + new Vector3(0, 0, 10),
                _ => new Vector3(cell.X, cell.Y, -20),
            };
            if (board?.FXParent != null) fx.transform.SetParent(board.FXParent);
        }
        yield return Wait.Seconds(0.02f);
        if (b.gameObject.IsDestroyed) yield break;
        switch (obj)
        {
            case "fx_3skill_remove":
                if (fx != null) GameObject.Destroy(fx, 1.567f);
                b.transform.ScaleTo(0, BubbleObj.ShrinkTime).SetDelay(b.skill3heTime + 0.5f);
                break;
            case "fx_3skill_bg":
            case "fx_prop4":
                break;
            default:
                if (removeBubble) GameObject.Destroy(b.gameObject);
                break;
        }
    }
}
