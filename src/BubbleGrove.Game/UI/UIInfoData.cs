namespace BubbleGrove.Game.UI;

/// <summary>A screen waiting to be loaded: its kind, its layout path and the parameters it is handed.</summary>
public sealed class UIInfoData(EnumUIType uiType, string path, object[]? uiParams)
{
    public EnumUIType UIType { get; } = uiType;

    /// <summary>The screen class added when the layout carries none (the screen manager's <see cref="UIManager.Classes"/> decide).</summary>
    public Type? ScriptType { get; init; }

    public string Path { get; } = path;

    public object[] UIParams { get; } = uiParams ?? [];
}
