using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.UI;

/// <summary>Clips everything below the object to its rect, and may hide the object's own picture.</summary>
public sealed class Mask : Component
{
    /// <summary>False hides the graphic of the mask object itself (it still takes pointer hits).</summary>
    public bool showMaskGraphic = true;
}
