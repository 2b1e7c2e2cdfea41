namespace BubbleGrove.Engine.UI;

/// <summary>A list of handlers called in the order they were added (a button's click).</summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = new();

    /// <summary>Adds a handler.</summary>
    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Removes one handler.</summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);

    /// <summary>Removes every handler.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Number of handlers.</summary>
    public int Count => listeners.Count;

    /// <summary>Calls every handler; handlers added or removed meanwhile take effect next time.</summary>
    public void Invoke()
    {
        if (listeners.Count == 0) return;
        foreach (var l in listeners.ToArray()) l();
    }
}
