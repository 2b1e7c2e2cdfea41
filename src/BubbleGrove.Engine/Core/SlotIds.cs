namespace BubbleGrove.Engine.Core;

// One counter for every slot type: a counter in the generic class would give each closed type
// its own ids, and slots of different types would then share a host table entry.
internal static class SlotIds
{
    private static int nextId;

    public static int Next() => Interlocked.Increment(ref nextId);
}
