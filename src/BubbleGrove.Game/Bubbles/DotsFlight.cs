using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// The flight of the dots when their bubble bursts: they fly on a curve to another bubble of the
/// lowest eleven rows and clear its cloud, lock or open door, or burst it; two drops follow.
/// </summary>
public sealed class DotsFlight : Component
{
    private static readonly SceneSlot<DotsFlight> instance = new();

    /// <summary>The one of the running level scene, or null.</summary>
    public static DotsFlight? Instance { get => instance.Value; private set => instance.Value = value; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Seconds the dots fly.</summary>
    public const float FlightTime = 0.5f;

    /// <summary>Seconds after the burst when the second drop runs in any case.</summary>
    public const float LateDrop = 2f;

    /// <summary>The dots of <paramref name="source"/> (already destroyed on it) set off, carrying its booster-energy mark.</summary>
    public void diandian(BubbleObj source)
    {
        var board = BubbleBoard.Current;
        if (board == null) return;
        var start = source.transform.position;
        var energy = source.iDownType;
        StartCoroutine(Fly(board, start, energy, source));
    }

    /// <summary>The bubbles the dots may land on, by the rule of the drawn number <paramref name="r"/> (0 to 99).</summary>
    public static List<BubbleObj> Candidates(IBubbleBoard board, int r, int energy, BubbleObj? except)
    {
        var container = board.BallParent;
        var maxRow = -1;
        for (var k = 0; k < container.childCount; k++)
            if (container.GetChild(k).gameObject.GetComponent<BubbleObj>() is { } b && b.mBubbleData.row > maxRow) maxRow = b.mBubbleData.row;
        var considered = new List<BubbleObj>();
        for (var k = 0; k < container.childCount; k++)
        {
            if (container.GetChild(k).gameObject.GetComponent<BubbleObj>() is not { isRemove: false } b || b == except) continue;
            if (b.mBubbleData.row <= maxRow - 11 || b.SubMenObj != null || b.fx_lian_obj != null || b.mBubbleData.key == BubbleKeys.Stone) continue;
            if (b.Kind.Attr is BubbleAttr.Mirror or BubbleAttr.Fragile or BubbleAttr.Spiky or BubbleAttr.HangingPoint
                or BubbleAttr.Trap or BubbleAttr.MinusShots or BubbleAttr.Dye) continue;
            considered.Add(b);
        }
        List<BubbleObj> candidates;
        if (r > 50)
            candidates = energy == 0 ? considered.FindAll(b => b.Kind.Attr is BubbleAttr.Ordinary or BubbleAttr.ColourChanger) : new List<BubbleObj>();
        else if (energy != 0)
            candidates = considered;
        else
            candidates = considered.FindAll(b => b.mBubbleData.key == BubbleKeys.Laser
                || b.Kind.Attr is BubbleAttr.Fire or BubbleAttr.Lightning or BubbleAttr.Ice or BubbleAttr.Wood
                    or BubbleAttr.Fill or BubbleAttr.SmallElf or BubbleAttr.PlusShots
                || b.DownBubble_energy_glowObj != null || b.fx_suo_obj != null);
        return candidates.Count == 0 ? considered : candidates;
    }

    private IEnumerator Fly(IBubbleBoard board, Vector3 start, int energy, BubbleObj source)
    {
        StartCoroutine(DropAfter(LateDrop));
        yield return Wait.Seconds(0.01f);
        var r = Engine.Core.Random.Range(0, 100);
        var list = Candidates(board, r, energy, source);
        if (list.Count == 0) yield break;
        var fx = EffectLibrary.Play("fx_dost_fly", new Vector3(start.X, start.Y, start.Z - 3), board.FXParent) ?? new GameObject("fx_dost_fly", board.FXParent);
        var target = list[Engine.Core.Random.Range(0, list.Count)];
        // The dots gather for a moment, then fly.
        yield return Wait.Seconds(0.2f);
        if (target.IsDestroyed || target.isRemove)
        {
            GameObject.Destroy(fx);
            yield break;
        }
        var s = fx.transform.position;
        var e = target.transform.position with { Z = s.Z };
        var m = (s + e) / 2;
        var bend = new Vector3(m.Y - s.Y, -(m.X - s.X), 0) / 15f;
        var control = Engine.Core.Random.Range(0, 2) == 0 ? m - bend : m + bend;
        var done = false;
        fx.transform.PathTo(new[] { control, e }, FlightTime).SetEase(Ease.InSine).SetTarget(fx).OnComplete(() => done = true);
        yield return Wait.Until(() => done || fx.IsDestroyed);
        GameObject.Destroy(fx);
        if (target.IsDestroyed || target.isRemove) yield break;
        BubbleFx.Create("fx_dost_remove", target.transform, new Vector3(0, 0, -1), lifetime: 0.8f);
        if (target.fx_cloud_obj != null)
        {
            target.PlayRemoveCloud();
            Burst(target);
        }
        else if (target.fx_suo_obj != null) target.removesuo();
        else if (target.SubMenObj != null) target.removemen();
        else Burst(target);
    }

    private static void Burst(BubbleObj target)
    {
        target.RemoveBubble(false, 0, false, true);
        RemoveController.Instance?.FallBubble(false);
    }

    private static IEnumerator DropAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        RemoveController.Instance?.FallBubble(false);
    }
}
