using BubbleGrove.Engine.Animation;

namespace BubbleGrove.Game.Bubbles;

/// <summary>The figure of a moving-board level's elf and its walk from cell to cell.</summary>
internal static class MovingElfFigure
{
    private static SkeletonAnimation? Of(BubbleObj b) => b.fx_flyobj_?.GetComponent<SkeletonAnimation>();

    /// <summary>The bubble becomes the moving elf: its figure stands still, and the catch line leaves it alone.</summary>
    public static void Make(BubbleObj b)
    {
        b.bflyobjstatePeople = true;
        b.bflyobjstate = false;
        b.fx_flyobj_ ??= b.AddFigure("fx_flyobj", Vector3.Zero, "elfin_Static");
    }

    /// <summary>The elf gets ready ("elfin_ready" once), then sets off.</summary>
    public static void Ready(BubbleObj b)
    {
        if (Of(b) is not { } f)
        {
            SetOff(b);
            return;
        }
        // The walk hides the glass bubble: only the figure is seen while it climbs.
        b.render?.SetActive(false);
        f.state.SetAnimation(0, "elfin_ready", false).Complete += _ => SetOff(b);
    }

    /// <summary>"elfin_Fly" once, and the walk along the stored path starts.</summary>
    public static void SetOff(BubbleObj b)
    {
        Of(b)?.state.SetAnimation(0, "elfin_Fly", false);
        FindPath.action?.FlyGrid();
    }

    /// <summary>Arrival: "elfin_hit" once, then "elfin_Static" in a loop.</summary>
    public static void Arrive(BubbleObj b)
    {
        if (Of(b) is not { } f) return;
        f.state.SetAnimation(0, "elfin_hit", false);
        f.state.AddAnimation(0, "elfin_Static", true, 0);
    }

    /// <summary>Loops one of the figure's animations.</summary>
    public static void Loop(BubbleObj b, string animation) => Of(b)?.state.SetAnimation(0, animation, true);

    /// <summary>The elf takes its recorded cell: bubble on the cell centre, figure back at its middle.</summary>
    public static void SettleOnCell(BubbleObj b)
    {
        var board = BubbleBoard.Current;
        var data = b.mBubbleData;
        if (board == null || !BoardGeometry.IsValidPos(data.row, data.col)) return;
        var p = board.GetSquare(data.row, data.col).transform.position;
        b.transform.position = new Vector3(p.X, p.Y, b.transform.position.Z);
        if (b.fx_flyobj_ != null)
        {
            b.fx_flyobj_.transform.localPosition = Vector3.Zero;
            b.fx_flyobj_.transform.localEulerAngles = Vector3.Zero;
        }
        if (data.i == 0) b.render?.SetActive(true);
    }
}
