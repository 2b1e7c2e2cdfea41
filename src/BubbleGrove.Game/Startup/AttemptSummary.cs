using System.Globalization;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Startup;

/// <summary>What an attempt ended with: its score, the shots left and a digest of the board.</summary>
public readonly record struct AttemptSummary(int Score, int ShotsLeft, string Board)
{
    /// <summary>The running level's score, shots and board now.</summary>
    public static AttemptSummary Now()
    {
        var lm = LevelManager.Instance;
        // FNV-1a over every bubble still on the board: its cell and kind key.
        var h = 14695981039346656037UL;
        void Mix(int v)
        {
            for (var i = 0; i < 4; i++)
            {
                h ^= (byte)(v >> (8 * i));
                h *= 1099511628211UL;
            }
        }
        if (BubbleSpawner.Instance is { } board)
        {
            foreach (var b in board.BoardBubbles())
            {
                if (b.isRemove || b.isFall) continue;
                Mix(b.mBubbleData.row);
                Mix(b.mBubbleData.col);
                foreach (var c in b.mBubbleData.key) Mix(c);
            }
        }
        return new AttemptSummary(lm.iNowScore, lm.iBubbleCount, h.ToString("x16", CultureInfo.InvariantCulture));
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"score {Score}, shots left {ShotsLeft}, board {Board}");
}
