using System.Numerics;

namespace BubbleGrove.Engine.Rendering;

/// <summary>Draws a frame's commands (the window) and measures text.</summary>
public interface IRenderer
{
    /// <summary>Draws the frame.</summary>
    void Render(RenderList frame);

    /// <summary>Width and height in design pixels of a single line of text.</summary>
    Vector2 MeasureText(string? font, string text, float fontSize);
}
