namespace BubbleGrove.Engine.RaylibHost;

/// <summary>
/// Places rectangles in a square page along a skyline (the top edge of what is placed so far):
/// each new rectangle goes where it rises least, which keeps glyphs of mixed heights tight.
/// </summary>
internal sealed class SkylinePacker
{
    private readonly List<(int x, int y, int width)> skyline = new();

    public SkylinePacker(int size)
    {
        Size = size;
        skyline.Add((0, 0, size));
    }

    /// <summary>Width and height of the page.</summary>
    public int Size { get; }

    /// <summary>The top-left of a free w x h place, or null when the page has none.</summary>
    public (int x, int y)? Place(int w, int h)
    {
        if (w > Size || h > Size) return null;
        int best = -1, bestY = int.MaxValue, bestWidth = int.MaxValue;
        for (var i = 0; i < skyline.Count; i++)
        {
            var y = Fit(i, w);
            if (y < 0 || y + h > Size) continue;
            if (y < bestY || y == bestY && skyline[i].width < bestWidth)
            {
                best = i;
                bestY = y;
                bestWidth = skyline[i].width;
            }
        }
        if (best < 0) return null;
        var x = skyline[best].x;
        Raise(best, x, bestY + h, w);
        return (x, bestY);
    }

    // The height a w-wide rectangle starting at segment i would rest on, or -1 when it runs off the page.
    private int Fit(int i, int w)
    {
        var x = skyline[i].x;
        if (x + w > Size) return -1;
        var y = 0;
        var left = w;
        for (var j = i; left > 0; j++)
        {
            if (j >= skyline.Count) return -1;
            y = Math.Max(y, skyline[j].y);
            left -= skyline[j].width;
        }
        return y;
    }

    private void Raise(int i, int x, int y, int w)
    {
        skyline.Insert(i, (x, y, w));
        var end = x + w;
        var j = i + 1;
        while (j < skyline.Count && skyline[j].x < end)
        {
            var s = skyline[j];
            var segEnd = s.x + s.width;
            if (segEnd <= end)
            {
                skyline.RemoveAt(j);
                continue;
            }
            skyline[j] = (end, s.y, segEnd - end);
            break;
        }
        // Neighbours at the same height become one segment.
        for (var k = skyline.Count - 1; k > 0; k--)
            if (skyline[k - 1].y == skyline[k].y)
            {
                skyline[k - 1] = (skyline[k - 1].x, skyline[k - 1].y, skyline[k - 1].width + skyline[k].width);
                skyline.RemoveAt(k);
            }
    }
}
