using System.Text.Json;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.UI;

/// <summary>A rect mask of a layout ("mask": true): children are clipped to the object's rect.</summary>
public sealed class UiLayoutMask : UiLayoutPart
{
    internal static UiLayoutPart? Read(UiLayoutReader r, JsonElement e, string where) => r.Bool(e, where) ? new UiLayoutMask() : null;

    internal override void Apply(GameHost host, GameObject go, UiLayoutNode node, string path) => go.AddComponent<RectMask>();
}
