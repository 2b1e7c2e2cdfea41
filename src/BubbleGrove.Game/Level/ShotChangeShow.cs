using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Level;

/// <summary>
/// A burst bubble that gives or takes shots: the count changes at once, and a copy of the bubble
/// grows and settles at its place; when the copy's show ends the queue and the counter follow.
/// </summary>
internal sealed class ShotChangeShow(PassLevel level)
{
    /// <summary>Changes the shots left by <paramref name="by"/> (never below 0) and starts the copy's show.</summary>
    public void Change(GameObject? obj, int by)
    {
        var lm = LevelManager.Instance;
        var before = lm.iBubbleCount;
        lm.iBubbleCount = Math.Max(0, lm.iBubbleCount + by);
        var emptied = before > 0 && lm.iBubbleCount == 0;
        if (by > 0 && lm.iBubbleCount > 10) GameUI.action?.KillNowBuyBubble();
        if (level.AddAndCutObj == null) return;

        var copy = new GameObject(by > 0 ? "AddBubble" : "CutBubble", level.AddAndCutObj);
        if (obj != null && !obj.IsDestroyed) copy.transform.position = obj.transform.position;
        copy.transform.localPosition = copy.transform.localPosition with { Z = 0 };
        copy.transform.localScale = new Vector3(0, 0, 1);
        var pic = copy.AddComponent<SpriteRenderer>();
        pic.sprite = Resources.LoadSprite(by > 0 ? PassLevel.AddSprite : PassLevel.CutSprite);
        pic.size = new Vector2(0.64f, 0.64f);
        pic.sortingLayer = SortingLayers.Effects;
        pic.sortingOrder = 100;
        var t = copy.transform;
        Tweens.Sequence()
            .Append(t.ScaleTo(new Vector3(200, 200, 1), 0.25f).SetEase(Ease.InOutSine))
            .Append(t.ScaleTo(new Vector3(80, 80, 1), 0.22f).SetEase(Ease.OutSine))
            .Append(t.ScaleTo(new Vector3(100, 100, 1), 0.13f).SetEase(Ease.OutSine))
            .AppendCallback(() =>
            {
                level.DesBubbleFlyObj(copy, by > 0);
                if (emptied) BubbleSpawner.Instance?.ShotsTakenAfterPoll();
            })
            .SetTarget(copy);
    }

    /// <summary>The end of a copy's show: the burst, the queue brought in line, the counter, the copy gone.</summary>
    public static void End(GameObject copy, bool gain)
    {
        if (copy.IsDestroyed) return;
        var fx = EffectLibrary.Play(PassLevel.fx_prop3_addBubble, copy.transform.position, copy.transform.Parent);
        if (fx != null)
        {
            fx.transform.localScale = Vector3.One;
            GameObject.Destroy(fx, 0.5f);
        }
        BubbleSpawner.Instance?.initReadyBubble(true, !gain);
        GameUI.action?.ShowBubbleCountText();
        LevelContext.Current.OnShotsChanged();
        GameObject.Destroy(copy);
    }
}
