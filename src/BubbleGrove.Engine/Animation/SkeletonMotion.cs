using System.Text.Json;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Diagnostics;

namespace BubbleGrove.Engine.Animation;

/// <summary>How a figure moves while an animation plays; the stand-in has no bones, so this is its whole motion.</summary>
public enum SkeletonMotion
{
    /// <summary>Chosen from the animation's name (idle bobs, shake wobbles, hit squashes, ...).</summary>
    Auto,

    /// <summary>Stands still.</summary>
    None,

    /// <summary>Floats up and down.</summary>
    Bob,

    /// <summary>Rocks left and right.</summary>
    Shake,

    /// <summary>Swells and settles once per cycle.</summary>
    Pulse,

    /// <summary>Squashes flat and springs back.</summary>
    Squash,
}
