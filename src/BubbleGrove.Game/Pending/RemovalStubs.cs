using System.Collections;

namespace BubbleGrove.Game.Board;

// Stand-in for the after-shot poll the shooter work brings; removed when both halves meet.
public sealed partial class BubbleSpawner
{
    public IEnumerator checkMove()
    {
        while (isCheckMove)
        {
            yield return Engine.Timing.Wait.Seconds(0.1f);
            var busy = RemoveParent.childCount > 0;
            yield return Engine.Timing.Wait.Seconds(0.08f);
            if (!busy) isCheckMove = false;
        }
    }
}
