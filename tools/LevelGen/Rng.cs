namespace BubbleGrove.Tools.LevelGen;

/// <summary>A small deterministic generator (the tool must give the same files on every run).</summary>
internal sealed class Rng(int seed)
{
    private uint state = (uint)seed * 2654435761u + 1;

    public int Next(int max)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)(state % (uint)max);
    }

    public bool Chance(int percent) => Next(100) < percent;

    public T Pick<T>(IReadOnlyList<T> list) => list[Next(list.Count)];
}
