namespace BubbleGrove.Engine.Physics;

/// <summary>
/// Which physics layers collide: a row of 32 bits per layer. Two layers meet only when each
/// one's row holds the other, so the matrix acts symmetrically. Every layer meets every layer
/// until told otherwise.
/// </summary>
public sealed class LayerCollisionMatrix
{
    /// <summary>Number of layers.</summary>
    public const int LayerCount = 32;

    private readonly int[] rows = new int[LayerCount];

    internal LayerCollisionMatrix() => Array.Fill(rows, -1);

    /// <summary>Bumped on every change so fixtures refresh their filters before the next step.</summary>
    internal int Version { get; private set; }

    /// <summary>The row of a layer: bit b set means it accepts layer b.</summary>
    public int GetMask(int layer) => rows[Check(layer)];

    /// <summary>True when objects on the two layers collide.</summary>
    public bool Collides(int a, int b) => ((rows[Check(a)] >> Check(b)) & 1) != 0 && ((rows[b] >> a) & 1) != 0;

    /// <summary>Lets two layers collide or pass through each other (both directions).</summary>
    public void SetCollides(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        if (collide)
        {
            rows[a] |= 1 << b;
            rows[b] |= 1 << a;
        }
        else
        {
            rows[a] &= ~(1 << b);
            rows[b] &= ~(1 << a);
        }
        Version++;
    }

    /// <summary>Replaces the whole matrix with 32 rows.</summary>
    public void SetRows(IReadOnlyList<int> masks)
    {
        if (masks.Count != LayerCount) throw new ArgumentException($"A collision matrix has {LayerCount} rows, not {masks.Count}.", nameof(masks));
        for (var i = 0; i < LayerCount; i++) rows[i] = masks[i];
        Version++;
    }

    private static int Check(int layer) =>
        (uint)layer < LayerCount ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
}
