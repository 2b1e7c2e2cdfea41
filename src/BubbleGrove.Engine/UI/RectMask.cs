using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.UI;

/// <summary>Clips everything below the object to its rect, for drawing and for pointer hits.</summary>
public sealed class RectMask : Component
{
}
