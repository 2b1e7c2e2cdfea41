using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Bubbles;

/// <summary>The integer codes of one bubble kind, read from the bubble table.</summary>
public sealed record BubbleKind(string key, int type, int img, int attributes, int belf, int shape, int down)
{
    /// <summary>The behaviour code as its name.</summary>
    public BubbleAttr Attr => (BubbleAttr)attributes;
}
