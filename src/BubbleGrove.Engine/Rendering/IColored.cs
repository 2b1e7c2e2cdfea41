using System.Numerics;

namespace BubbleGrove.Engine.Rendering;

/// <summary>Something with a tint colour that tweens can fade and recolour.</summary>
public interface IColored
{
    Color color { get; set; }
}
