using System.Text.Json;

namespace BubbleGrove.Engine.UI;

/// <summary>
/// The component types a layout may name under "components", in the order they are made on an
/// object. A new component type is one <see cref="UiLayoutPart"/> class (its fields, reading and
/// applying) and one row here.
/// </summary>
internal static class UiLayoutComponents
{
    /// <summary>Component name in the file, and its reader (null leaves the object without it).</summary>
    public static readonly (string Name, Func<UiLayoutReader, JsonElement, string, UiLayoutPart?> Read)[] All =
    [
        ("canvas", UiLayoutCanvas.Read),
        ("image", UiLayoutImage.Read),
        ("text", UiLayoutText.Read),
        ("canvasGroup", UiLayoutGroup.Read),
        ("mask", UiLayoutMask.Read),
        ("button", UiLayoutButton.Read),
        ("scroll", UiLayoutScroll.Read),
    ];
}
