using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Diagnostics;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Core;

/// <summary>A service that takes part in every frame at fixed phases.</summary>
public interface IHostSystem
{
    /// <summary>Systems of lower order run first within a phase.</summary>
    int Order { get; }

    /// <summary>After input is read, before any component runs.</summary>
    void EarlyUpdate(GameHost host) { }

    /// <summary>One fixed step, after the components' FixedUpdate.</summary>
    void FixedStep(GameHost host, float dt) { }

    /// <summary>After Update and the step routines.</summary>
    void Update(GameHost host) { }

    /// <summary>After LateUpdate.</summary>
    void LateUpdate(GameHost host) { }

    /// <summary>Lets a system add draw commands after the world and UI passes (debug overlays).</summary>
    void Render(GameHost host, RenderList list) { }
}
