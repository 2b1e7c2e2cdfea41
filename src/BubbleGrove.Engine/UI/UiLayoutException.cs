namespace BubbleGrove.Engine.UI;

/// <summary>A screen layout file that cannot be used: which file, where in it and what is wrong.</summary>
public sealed class UiLayoutException(string message) : Exception(message);
