using System.Text.Json;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Diagnostics;

namespace BubbleGrove.Engine.Animation;

/// <summary>One named animation of a figure.</summary>
public sealed class SkeletonAnimationClip(string name, float duration, bool loop = false, SkeletonMotion motion = SkeletonMotion.Auto)
{
    /// <summary>The animation's name ("idle", "hit", "elf_shake").</summary>
    public string Name { get; } = name;

    /// <summary>Length of one cycle in seconds.</summary>
    public float Duration { get; } = Math.Max(0, duration);

    /// <summary>Whether the animation loops when the caller does not say.</summary>
    public bool Loop { get; } = loop;

    /// <summary>The procedural motion drawn while it plays.</summary>
    public SkeletonMotion Motion { get; } = motion;

    public override string ToString() => Name;
}
