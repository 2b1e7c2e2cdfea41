using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// A dye bubble takes a colour and paints the plain bubbles around it: its neighbours, and the
/// six cells two steps away along its straight lines. Bubbles with a picture number above 5
/// (elves in colour bubbles, colour changers) keep their colour.
/// </summary>
public static class Dyeing
{
    private static readonly string[] Plain = [.. BubbleKeys.Plain];

    /// <summary>Dyes <paramref name="dye"/> with <paramref name="changeKey"/> (any other key than "A" to "E" draws a board colour).</summary>
    public static void Ranse(BubbleObj dye, string changeKey)
    {
        var board = BubbleBoard.Current;
        if (board == null) return;
        var key = Array.IndexOf(Plain, changeKey) >= 0 ? changeKey : board.GetBubbleRandomKey();
        if (Array.IndexOf(Plain, key) < 0) key = Plain[0];
        int r = dye.mBubbleData.row, c = dye.mBubbleData.col;
        dye.ChangeTo(key, false);
        var type = Array.IndexOf(Plain, key) + 1;
        foreach (var (rr, cc) in PowerArea.Ring1(r, c)) Paint(board, rr, cc, key, type, 0.2f, 0.7f);
        foreach (var (rr, cc) in PowerArea.DyeRing2(r, c)) Paint(board, rr, cc, key, type, 0.32f, 0.72f);
        dye.PlayFX("fx_ranse_remove_" + type, 1f, false, 0);
    }

    private static void Paint(IBubbleBoard board, int r, int c, string key, int type, float showAt, float paintAt)
    {
        if (board.BubbleAt(r, c) is not { isRemove: false } b || b.mType >= BubbleTypes.FirstNonPlain || b.Kind.img > 5) return;
        board.StartCoroutine(PaintLater(b, key, type, showAt, paintAt));
    }

    private static IEnumerator PaintLater(BubbleObj b, string key, int type, float showAt, float paintAt)
    {
        yield return Wait.Seconds(showAt);
        if (Gone(b)) yield break;
        b.PlayFX("fx_ranse_ball_" + type, 1f, false, 0);
        yield return Wait.Seconds(paintAt - showAt);
        if (Gone(b)) yield break;
        if (b.fx_cloud_obj != null) b.PlayRemoveCloud();
        b.ChangeTo(key, false);
    }

    // A target that burst or fell before its timer ends is not painted.
    private static bool Gone(BubbleObj b) => b.IsDestroyed || b.isRemove || b.isFall;
}
