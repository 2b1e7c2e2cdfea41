using System.Collections;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Timing;

/// <summary>A running step routine.</summary>
public sealed class Coroutine : IWait
{
    // The routine being stepped and, only when it runs nested routines, the ones it waits in:
    // most routines never nest, so they carry no stack of their own.
    private IEnumerator? head;
    private Stack<IEnumerator>? below;

    internal int Depth => head == null ? 0 : 1 + (below?.Count ?? 0);

    internal IEnumerator Peek() => head!;

    internal void Push(IEnumerator routine)
    {
        if (head != null) (below ??= new Stack<IEnumerator>(2)).Push(head);
        head = routine;
    }

    internal void Pop() => head = below is { Count: > 0 } ? below.Pop() : null;

    internal void ClearStack()
    {
        head = null;
        below?.Clear();
    }
    internal Component? owner;
    internal WaitKind waitKind;
    internal double wakeAt;
    internal object? waitOn;
    internal bool scheduled;

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    bool IWait.KeepWaiting => !IsDone;

    internal enum WaitKind { Frame, GameTime, RealTime, Wait, Fixed }
}
