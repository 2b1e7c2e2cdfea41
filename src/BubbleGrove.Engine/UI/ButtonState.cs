using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.UI;

/// <summary>What a button shows.</summary>
public enum ButtonState { Normal, Highlighted, Pressed, Disabled }
