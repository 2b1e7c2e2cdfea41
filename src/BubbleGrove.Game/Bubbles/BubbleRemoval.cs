using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Physics;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// Takes one bubble off the board: its kind and overlays may refuse, a big bubble takes its
/// other cells along, then it leaves its cell for the burst container and its timed burst
/// (<see cref="BurstRoutine"/>) starts; a fallen bubble that reached a bucket vanishes at once.
/// </summary>
internal static class BubbleRemoval
{
    /// <summary>The table's shape of a big bubble spanning several cells.</summary>
    private const int BigShape = 2;

    public static void Remove(BubbleObj b, bool isFallBubble, float delaytime, bool bskill, bool bboss3Kill)
    {
        if (b.isRemove || b.gameObject.IsDestroyed) return;
        var kind = b.Kind;
        var fruits = BubbleObj.fx_pop_fruits;
        if (kind.img >= 1 && kind.img <= fruits.Length) b.PlayFX(fruits[kind.img - 1], 1.2f, false, delaytime);

        var kinds = b.Behaviours;
        if (!kinds.AllowsBurst(b, bskill)) return;

        ref var data = ref b.mBubbleData;
        if (data.row == -1 && data.col == -1)
        {
            GameObject.Destroy(b.gameObject);
            return;
        }

        kinds.OnBurstBegins(b, isFallBubble);
        // An overlay may take the burst instead of its bubble (a chain breaks, the bubble stays).
        foreach (var overlay in b.Registry.Overlays)
            if (!overlay.OnBurstAsked(b, isFallBubble)) return;

        var board = BubbleBoard.Current;
        if (board != null && BoardGeometry.IsValidPos(data.row, data.col))
        {
            var p = board.GetSquare(data.row, data.col).transform.position;
            b.transform.position = new Vector3(p.X, p.Y, -10);
        }
        b.isRemove = true;

        if (kind.shape == BigShape && board != null) RemoveOtherCells(b, board);

        if (board != null) b.transform.SetParent(board.RemoveParent, !SameSpace(board.BallParent, board.RemoveParent));

        if (!isFallBubble)
        {
            b.ClearCell();
            RemoveBody(b.gameObject);
            b.Runner.StartCoroutine(b.remove(delaytime, bboss3Kill));
        }
        else
        {
            PowerLooks.DestroyAll(b);
            GameObject.Destroy(b.gameObject);
        }
    }

    // A hidden part takes the other parts of its own key beside it; the visible centre takes every neighbour.
    private static void RemoveOtherCells(BubbleObj b, IBubbleBoard board)
    {
        foreach (var c in BoardGeometry.GetAround(b.mBubbleData.row, b.mBubbleData.col))
        {
            if (board.BubbleArray[(int)c.X, (int)c.Y]?.GetComponent<BubbleObj>() is not { isRemove: false } n) continue;
            if (b.mBubbleData.i != 0)
            {
                if (n.mBubbleData.i == 0 && n.mBubbleData.key == b.mBubbleData.key) n.RemoveBubble(false, 0, false, true);
            }
            else
            {
                n.RemoveBubble(false, 0, false, true);
            }
        }
    }

    private static void RemoveBody(GameObject bubble)
    {
        // Only bubbles that were cut loose carry a body; board bubbles have none to switch off.
        var body = bubble.GetComponent<Rigidbody2D>();
        if (body == null && bubble.GetComponent<Collider2D>() == null) return;
        foreach (var c in bubble.GetComponentsInChildren<Collider2D>(true)) c.enabled = false;
        if (body != null) body.simulated = false;
    }

    // Two containers placed alike under one parent: a bubble moved between them keeps its local
    // place, so its world place need not be worked out and written back.
    private static bool SameSpace(Transform a, Transform b) =>
        a.Parent == b.Parent && a.localPosition == b.localPosition && a.localScale == b.localScale && a.localEulerAngles == b.localEulerAngles;
}
