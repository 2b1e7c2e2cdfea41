using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Bubbles;

/// <summary>What one neighbour reaction of a shot did to the shot's bookkeeping.</summary>
public struct ShotMarks
{
    /// <summary>Something reacted, so an empty group is no miss.</summary>
    public bool reaction;

    /// <summary>A hanging point was hit: the combo is left alone.</summary>
    public bool hangingPoint;

    /// <summary>Highest y of the bursts that need the camera to pan up first (null when none).</summary>
    public float? cameraY;
}
