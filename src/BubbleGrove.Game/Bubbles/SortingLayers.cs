using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Game.Bubbles;

/// <summary>Sorting layers of the level scene, back to front.</summary>
public static class SortingLayers
{
    public const int Background = 0, Board = 1, Bubbles = 2, Overlays = 3, Shooter = 4, Effects = 5;
}
