using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.UI;

/// <summary>What happens when content is pulled past its ends.</summary>
public enum MovementType
{
    /// <summary>The content goes anywhere.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past its ends with growing resistance and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its ends.</summary>
    Clamped,
}
