namespace BubbleGrove.ArtGen;

/// <summary>The picture numbers used by the bubble table (comma table: title line, column names, rows).</summary>
public sealed class BubbleTable
{
    private BubbleTable(IReadOnlyList<int> images) => Images = images;

    /// <summary>Distinct "img" values in row order.</summary>
    public IReadOnlyList<int> Images { get; }

    public static BubbleTable Read(string path)
    {
        var lines = File.ReadAllText(path).Split('\n');
        var columns = lines[1].TrimEnd('\r').Split(',');
        var imgColumn = Array.IndexOf(columns, "img");
        if (imgColumn < 0) throw new FormatException($"{path}: no \"img\" column.");
        var images = new List<int>();
        foreach (var line in lines.Skip(2))
        {
            var cells = line.TrimEnd('\r').Split(',');
            if (cells.Length <= imgColumn + 1) continue;
            var img = int.Parse(cells[imgColumn]);
            if (!images.Contains(img)) images.Add(img);
        }
        return new BubbleTable(images);
    }
}
