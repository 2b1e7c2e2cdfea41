using System.Numerics;

namespace BubbleGrove.Engine.Rendering;

/// <summary>Something that draws in the world, seen through the camera.</summary>
public interface IWorldRenderable
{
    int SortingLayer { get; }
    int SortingOrder { get; }
    /// <summary>World z; larger is farther, drawn first among equals.</summary>
    float Depth { get; }
    void Collect(RenderList list, Camera camera);
}
