using BubbleGrove.Engine.Animation;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Bubbles;

public sealed partial class BubbleObj
{
    private SkeletonAnimation? FlyFigure => fx_flyobj_?.GetComponent<SkeletonAnimation>();

    /// <summary>The moving elf gets ready ("elfin_ready" once), then sets off.</summary>
    public void FlyReady()
    {
        if (FlyFigure is not { } f)
        {
            Fly2();
            return;
        }
        // The walk hides the glass bubble: only the figure is seen while it climbs.
        render?.SetActive(false);
        f.state.SetAnimation(0, "elfin_ready", false).Complete += _ => Fly2();
    }

    /// <summary>"elfin_Fly" once, and the walk along the stored path starts.</summary>
    public void Fly2()
    {
        FlyFigure?.state.SetAnimation(0, "elfin_Fly", false);
        FindPath.action?.FlyGrid();
    }

    /// <summary>Same as <see cref="Fly2"/>.</summary>
    public void Fly3() => Fly2();

    /// <summary>Arrival: "elfin_hit" once, then "elfin_Static" in a loop.</summary>
    public void BubbleFlyAnimationFlyStop()
    {
        if (FlyFigure is not { } f) return;
        f.state.SetAnimation(0, "elfin_hit", false);
        f.state.AddAnimation(0, "elfin_Static", true, 0);
    }

    /// <summary>Loops "elfin_Static".</summary>
    public void BubbleFlyAnimationStatic() => FlyFigure?.state.SetAnimation(0, "elfin_Static", true);

    /// <summary>Loops "elfin_Fly".</summary>
    public void BubbleFlyAnimationflying() => FlyFigure?.state.SetAnimation(0, "elfin_Fly", true);

    /// <summary>The moving elf takes its recorded cell: bubble on the cell centre, figure back at its middle.</summary>
    internal void SettleOnCell()
    {
        var board = BubbleSpawner.Instance;
        if (board == null || !BubbleSpawner.IsValidPos(mBubbleData.row, mBubbleData.col)) return;
        var p = board.GetSquare(mBubbleData.row, mBubbleData.col).transform.position;
        transform.position = new Vector3(p.X, p.Y, transform.position.Z);
        if (fx_flyobj_ != null)
        {
            fx_flyobj_.transform.localPosition = Vector3.Zero;
            fx_flyobj_.transform.localEulerAngles = Vector3.Zero;
        }
        if (mBubbleData.i == 0) render?.SetActive(true);
    }
}
