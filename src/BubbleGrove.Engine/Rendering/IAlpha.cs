using System.Numerics;

namespace BubbleGrove.Engine.Rendering;

/// <summary>Something with an opacity of its own (a canvas group) that tweens can fade.</summary>
public interface IAlpha
{
    float alpha { get; set; }
}
