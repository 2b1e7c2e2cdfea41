using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// How a shot that carries powers resolves when it snaps: the ice booster's frozen shots, any
/// other power shot bursting where it landed, and the magic elf's sweep of one colour.
/// </summary>
public sealed class PowerShots
{
    /// <summary>
    /// A power shot has snapped. The ice booster freezes its first two shots in place (true: the
    /// resolution ends there) and bursts them with the third; any other power shot bursts at once.
    /// </summary>
    public bool Shot(RemoveController rc, BubbleObj s)
    {
        var board = BubbleBoard.Current;
        var powers = (s.skillhuo ? 1 : 0) + (s.skillmu ? 1 : 0) + (s.skilldian ? 1 : 0) + (s.skillbing ? 1 : 0);
        if (board != null && s.skillbing && powers <= 2)
        {
            while (board.skillBingShots.Count < 3) board.skillBingShots.Add(null);
            if (board.skillBingCount <= 2)
            {
                board.skillBingShots[Math.Max(0, board.skillBingCount - 1)] = s.gameObject;
                board.skillBingCount++;
                board.createReadyBubbleBing(s.gameObject);
                rc.isFallBubbleCheck = false;
                rc.checkFall(true);
                return true;
            }
            var top = s.transform.position.Y;
            for (var i = 0; i < 2; i++)
                if (board.skillBingShots[i] is { IsDestroyed: false } f) top = Math.Max(top, f.transform.position.Y);
            board.skillBingCount = 0;
            var delay = rc.CameraDelay(top);
            for (var i = 0; i < 2; i++)
            {
                if (board.skillBingShots[i]?.GetComponent<BubbleObj>() is { isRemove: false } frozen) frozen.RemoveBubble(false, delay, false, true);
                board.skillBingShots[i] = null;
            }
            rc.ShotBursts(s, delay);
            return false;
        }
        rc.ShotBursts(s, rc.CameraDelay(s.transform.position.Y));
        return false;
    }

    /// <summary>
    /// The magic elf's sweep: every bubble of the colour <paramref name="mkey"/> in the lowest twelve
    /// rows (not behind a closed door) is marked and bursts after 1 s, each worth 250 × the
    /// multiplier, as is the shot for each one; with an empty key the shot only bursts itself.
    /// </summary>
    public void MagicSweep(RemoveController rc, BubbleObj s, string mkey)
    {
        var board = BubbleBoard.Current;
        if (board == null) return;
        if (string.IsNullOrEmpty(mkey) || BubbleKinds.Instance.Find(mkey) is not { } kind)
        {
            s.isRemoveByJingling = true;
            s.RemoveBubble(false, 1f, false, true);
            GameAudio.PlaySound("skill_super_4");
            return;
        }
        var points = 250 * RemoveController.ComboMultiplier(ShotStreak.Combo);
        var maxRow = -1;
        var container = board.BallParent;
        for (var k = 0; k < container.childCount; k++)
            if (container.GetChild(k).gameObject.GetComponent<BubbleObj>() is { } b && b.mBubbleData.row > maxRow) maxRow = b.mBubbleData.row;
        var chosen = new List<BubbleObj>();
        for (var k = 0; k < container.childCount; k++)
        {
            if (container.GetChild(k).gameObject.GetComponent<BubbleObj>() is not { } b || b == s) continue;
            if (b.mType != kind.type || b.mBubbleData.row <= maxRow - 12) continue;
            if (b.SubMenObj != null && !b.bMenOpen) continue;
            chosen.Add(b);
        }
        foreach (var b in chosen)
        {
            var mark = BubbleFx.Create("fx_mofa_elf_select", b.transform, Vector3.Zero);
            mark.transform.localScale = new Vector3(0.64f, 0.64f, 0.64f);
            Award(s, points);
            s.RemoveBubble(false, 0.05f, false, true);
            Award(b, points);
            b.isRemoveByJingling = true;
            b.RemoveBubble(false, 1f, false, true);
        }
        if (s.SubMenObj == null || s.bMenOpen)
        {
            s.isRemoveByJingling = true;
            s.RemoveBubble(false, 1f, false, true);
        }
        GameAudio.PlaySound("skill_super_4");
    }

    // Points go to the bubble at once; its own burst then awards nothing more.
    private static void Award(BubbleObj b, int points)
    {
        b.isAddScore = true;
        b.AddScore(points);
        b.isAddScore = false;
    }
}
