namespace BubbleGrove.Game.UI;

/// <summary>How a panel enters and leaves the screen.</summary>
public enum UIType
{
    /// <summary>Slides in from above the screen and out below it.</summary>
    POP = 0,
    /// <summary>Shown at the centre, no slide.</summary>
    STATIC = 1,
    /// <summary>Shown where its layout puts it, no slide, no re-centring.</summary>
    DOWN = 2,
}
