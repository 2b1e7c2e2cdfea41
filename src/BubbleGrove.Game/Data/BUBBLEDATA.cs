namespace BubbleGrove.Game.Data;

/// <summary>One bubble cell as a level file gives it and as every bubble carries it.</summary>
public struct BUBBLEDATA(string key, int row, int col, int s, int i) : IEquatable<BUBBLEDATA>
{
    /// <summary>Bubble kind key, a row of the bubble table ("@" in level files: a random spawn key).</summary>
    public string key = key;

    /// <summary>Row of the cell, 0 at the top (-1 for shooter bubbles).</summary>
    public int row = row;

    /// <summary>Column of the cell (-1 for shooter bubbles).</summary>
    public int col = col;

    /// <summary>Travels with the bubble into every bubble made from it.</summary>
    public int s = s;

    /// <summary>Non-zero marks a hidden part of a big bubble.</summary>
    public int i = i;

    /// <summary>The record of a bubble made for the shooter.</summary>
    public static BUBBLEDATA ForShooter(string key) => new(key, -1, -1, 1, 0);

    public readonly bool Equals(BUBBLEDATA o) => key == o.key && row == o.row && col == o.col && s == o.s && i == o.i;
    public override readonly bool Equals(object? obj) => obj is BUBBLEDATA b && Equals(b);
    public override readonly int GetHashCode() => HashCode.Combine(key, row, col, s, i);
    public static bool operator ==(BUBBLEDATA a, BUBBLEDATA b) => a.Equals(b);
    public static bool operator !=(BUBBLEDATA a, BUBBLEDATA b) => !a.Equals(b);
    public override readonly string ToString() => $"{key}@({row},{col}) s={s} i={i}";
}
