using BubbleGrove.Engine.Rendering;
using System.Collections;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Physics;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// One bubble's burst once its delay has passed: its neighbours' clouds and webs clear, its own
/// overlays go, its power or kind may burst in its own way, else it pops in its wave for its
/// points and its kind's after-effects.
/// </summary>
internal static class BurstRoutine
{
    /// <summary>The burst of <paramref name="b"/> after <paramref name="time"/> seconds.</summary>
    public static IEnumerator Run(BubbleObj b, float time, bool bBoss3Remove)
    {
        if (time > 0) yield return Wait.Seconds(time);
        var board = BubbleBoard.Current;
        var kinds = b.Behaviours;
        var overlays = b.Registry.Overlays;
        if (kinds.ClearsNeighbourOverlays && board != null) ClearNeighbourOverlays(b, board);

        var w = b.iRemoveIndex * 0.05f;
        if (CarriesOverlayClearedByOwnBurst(b, overlays)) b.Runner.StartCoroutine(RemoveOwnOverlays(b, Math.Max(0, w - 0.02f)));
        LevelContext.Current.OnBubbleBurst(b.gameObject);
        var hadPower = b.PowerFlag;
        b.DestroyPowerOverlays();
        b.Registry.Powers.OnBurstStart(b);

        var m = RemoveController.ComboMultiplier(ShotStreak.Combo);
        var points = b.Registry.Powers.BurstPoints(b, m);

        // The powers are asked through the bubble each time: a routine per burst keeps no more state.
        if (b.Registry.Powers.BeforeKindWait(b) is { } taken) yield return taken;
        if (kinds.BeforePop(b) is { } wait) yield return wait;
        if (b.Registry.Powers.AfterKindWait(b) is { } swept) yield return swept;

        var burst = new BubbleBurst(b, w, points, m, time, bBoss3Remove);
        // A bubble carrying a power bursts as that power, whatever its kind.
        var own = hadPower ? b.Registry.Powers.BurstWithPoints(burst) : kinds.OnBurst(burst);
        if (own != null)
        {
            yield return own;
            yield break;
        }

        // Plain burst.
        if (bBoss3Remove && board != null && b.Registry.HasNeighbourBurstListeners) TellNeighboursOfBurst(b, board);
        points = kinds.PlainPoints(points, m);
        yield return b.ShrinkAfter(w);
        b.AddScore(points);
        kinds.OnPlainBurst(b);
        // A bubble bursting after its group just goes, unless the power that took it shows its pop.
        if (time != 0 && !b.Registry.Powers.PopsLate(b))
        {
            GameObject.Destroy(b.gameObject);
            yield break;
        }
        if (!b.Registry.Powers.Pop(b)) b.PlayPop("fx_pop", 0.6f, b.isRemoveByTiechi ? "b_spikey" : b.isRemoveByDBHUO ? null : "b_boom");
    }

    // Clouds and webs on the neighbours clear, in the board's order of neighbours.
    private static void ClearNeighbourOverlays(BubbleObj b, IBubbleBoard board)
    {
        var overlays = b.Registry.Overlays;
        Span<(int row, int col)> cells = stackalloc (int, int)[6];
        var count = BoardGeometry.GetAround(b.mBubbleData.row, b.mBubbleData.col, cells);
        for (var k = 0; k < count; k++)
            if (board.BubbleArray[cells[k].row, cells[k].col]?.GetComponent<BubbleObj>() is { isRemove: false } n)
                foreach (var overlay in overlays) overlay.OnNeighbourBurst(n);
    }

    // The neighbours in the board's order (as GetAround gives them), walked without a list.
    private static void TellNeighboursOfBurst(BubbleObj b, IBubbleBoard board)
    {
        int r = b.mBubbleData.row, c = b.mBubbleData.col;
        if (!BoardGeometry.IsValidPos(r, c)) return;
        var d = r % 2 == 1 ? c + 1 : c - 1;
        Tell(b, board, r, c - 1);
        Tell(b, board, r, c + 1);
        Tell(b, board, r - 1, c);
        Tell(b, board, r + 1, c);
        Tell(b, board, r - 1, d);
        Tell(b, board, r + 1, d);
    }

    private static void Tell(BubbleObj b, IBubbleBoard board, int r, int c)
    {
        if (BoardGeometry.IsValidPos(r, c) && board.BubbleAt(r, c) is { } n) n.Behaviours.OnNeighbourBurst(n, b);
    }

    private static bool CarriesOverlayClearedByOwnBurst(BubbleObj b, OverlayBehaviour[] overlays)
    {
        foreach (var o in overlays)
            if (o.ClearsOnOwnBurst && o.IsOn(b)) return true;
        return false;
    }

    private static IEnumerator RemoveOwnOverlays(BubbleObj b, float after)
    {
        if (after > 0) yield return Wait.Seconds(after);
        if (b.gameObject.IsDestroyed) yield break;
        foreach (var overlay in b.Registry.Overlays)
            if (overlay.ClearsOnOwnBurst && overlay.IsOn(b)) overlay.OnOwnBurst(b);
    }
}
