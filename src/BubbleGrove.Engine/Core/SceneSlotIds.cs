/*
 * Keeps registered slot ids in an array that registration replaces rather than edits.
 */
namespace BubbleGrove.Engine.Core;

internal static class SceneSlotIds
{
    private static int[] ids = [];
    private static readonly object gate = new();

    public static int[] All => Volatile.Read(ref ids);

    public static void Register(int id)
    {
        lock (gate)
        {
            var next = new int[ids.Length + 1];
            ids.CopyTo(next, 0);
            next[^1] = id;
            // Published only once filled, since readers of All take no lock.
            Volatile.Write(ref ids, next);
        }
    }
}
