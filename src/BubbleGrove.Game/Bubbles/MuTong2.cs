using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Bubbles;

/// <summary>The tap handler on a bucket's clickable part: a full gauge hands its power to the shooter.</summary>
public sealed class MuTong2 : Component
{
    public int mutongindex;
    public MuTong? mutong;

    /// <summary>Sparkles shown while the gauge is full.</summary>
    public GameObject? lizifly;

    protected override void Update()
    {
        if (!Input.GetMouseButtonUp(0)) return;
        var board = BubbleBoard.Current;
        var scroll = BoardScroll.Current;
        if (board == null || scroll == null || mutong == null || board.RemoveParent == null) return;
        if (board.RemoveParent.childCount > 0 || board.isReadyMove || !scroll.isMoveEnd) return;
        if (board.ready_1 == null || board.ready_1.IsDestroyed || !LevelContext.Current.Started) return;
        // Only a bucket whose power is ready acts on a touch, so the others need not ask the
        // physics what lies under the finger (five buckets, every release).
        if (!mutong.isSkill) return;
        var touched = scroll.TouchChecker(Input.mousePosition)?.GetComponentInParent<MuTong2>();
        if (touched == null || touched.mutongindex != mutongindex) return;

        if (mutong.mtScore < mutong.iScore)
        {
            if (!board.isCanUseSkill()) return;
            board.buyskillGang = mutong;
            if (!LevelContext.Current.Won) LevelContext.Current.OnGaugeOfferAsked(mutong.mtIndex);
            return;
        }
        if (!board.isCanUseGanSkill(mutong.mtIndex)) return;
        mutong.UseSkill();
        GameAudio.PlaySound("skill_use");
        board.ChangeToSkill(mutong.mtIndex, mutong.juneng);
    }
}
