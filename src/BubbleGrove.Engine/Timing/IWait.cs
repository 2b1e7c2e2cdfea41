using System.Collections;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Timing;

/// <summary>Something a step routine can yield to wait on.</summary>
public interface IWait
{
    /// <summary>True while the routine must keep waiting.</summary>
    bool KeepWaiting { get; }
}
