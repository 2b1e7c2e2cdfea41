using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;

namespace BubbleGrove.Game.UI;

/// <summary>How a panel button moves: breathing with a squash on press, or still.</summary>
public enum NewBtnType
{
    /// <summary>Breathes at rest, squashes on press, its action follows 0.2 s after the click.</summary>
    NONE = 0,
    /// <summary>Stays still; its action follows 0.01 s after the click.</summary>
    STATIC = 1,
}
