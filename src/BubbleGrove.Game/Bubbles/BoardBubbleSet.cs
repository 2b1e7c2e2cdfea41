using System.Collections;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// The bubbles on a board, row by row, left to right. A foreach walks the grid directly (no
/// iterator object, no interface calls): the colour, camera and elf checks after every shot walk
/// all of it on a full board.
/// </summary>
public readonly struct BoardBubbleSet(BoardCells cells) : IEnumerable<BubbleObj>
{
    public Enumerator GetEnumerator() => new(cells);

    IEnumerator<BubbleObj> IEnumerable<BubbleObj>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the cells, stopping at those holding a bubble.</summary>
    public struct Enumerator(BoardCells cells) : IEnumerator<BubbleObj>
    {
        private int row, col = -1;

        public BubbleObj Current { get; private set; } = null!;

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (row < BoardGeometry.Rows)
            {
                if (++col >= BoardGeometry.Cols - (row % 2))
                {
                    row++;
                    col = -1;
                    continue;
                }
                if (cells.BubbleAt(row, col) is { } b)
                {
                    Current = b;
                    return true;
                }
            }
            return false;
        }

        public void Reset()
        {
            row = 0;
            col = -1;
        }

        public readonly void Dispose()
        {
        }
    }
}
