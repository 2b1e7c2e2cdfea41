namespace BubbleGrove.Engine.UI;

/// <summary>One object of a screen layout as read from its file.</summary>
public sealed class UiLayoutNode
{
    private readonly SortedList<int, UiLayoutPart> parts = new();

    public string Name = "";
    public bool Active = true;
    public UiLayoutRect Rect = new();
    public List<UiLayoutNode> Children { get; } = new();

    /// <summary>The object's components, in the order of <see cref="UiLayoutComponents.All"/> (the order they are made in).</summary>
    public IEnumerable<UiLayoutPart> Parts => parts.Values;

    /// <summary>The component of a kind, or null.</summary>
    public T? Part<T>() where T : UiLayoutPart => parts.Values.OfType<T>().FirstOrDefault();

    // A component named twice keeps the last, as a JSON object's last member wins.
    internal void SetPart(int row, UiLayoutPart? part)
    {
        if (part == null) parts.Remove(row);
        else parts[row] = part;
    }
}
