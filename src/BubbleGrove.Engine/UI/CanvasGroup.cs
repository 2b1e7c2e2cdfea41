using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.UI;

/// <summary>Opacity and input of a whole UI subtree (a panel): multiplied with the groups above it.</summary>
public sealed class CanvasGroup : Component, IAlpha
{
    /// <summary>Opacity of everything below, from 0 to 1; a transparent group still takes pointer hits.</summary>
    public float alpha { get; set; } = 1;

    /// <summary>False makes every button below it not interactable.</summary>
    public bool interactable = true;

    /// <summary>False lets pointer hits pass through everything below it.</summary>
    public bool blocksRaycasts = true;
}
