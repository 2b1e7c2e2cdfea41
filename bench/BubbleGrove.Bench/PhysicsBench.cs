using System.Numerics;
using BenchmarkDotNet.Attributes;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Physics;

namespace BubbleGrove.Bench;

/// <summary>
/// A board's worth of bubbles cut loose at once, falling onto bucket rims: one frame of the
/// game must stay well inside 16 ms while they tumble.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBench
{
    private HeadlessHost host = null!;

    [Params(60, 200)]
    public int Bubbles;

    [IterationSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        for (var i = 0; i < 5; i++)
        {
            var rim = new GameObject("rim") { layer = 17 };
            rim.transform.position = new Vector3(-2.8f + i * 1.4f, -5, 0);
            rim.AddComponent<EdgeCollider2D>().points = [new(-0.6f, 0.6f), new(-0.6f, 0), new(0.6f, 0), new(0.6f, 0.6f)];
        }
        for (var i = 0; i < Bubbles; i++)
        {
            var b = new GameObject("bubble") { layer = 9 };
            b.transform.position = new Vector3(-3.2f + (i % 12) * 0.58f, 4 - (i / 12) * 0.5f, -8);
            var rb = b.AddComponent<Rigidbody2D>();
            rb.gravityScale = 11;
            rb.mass = 0.5f;
            rb.linearDrag = 0.3f;
            b.AddComponent<CircleCollider2D>().radius = 0.3f;
        }
    }

    [IterationCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>One second of play (60 frames, 50 physics steps).</summary>
    [Benchmark]
    public void OneSecondOfFalling()
    {
        host.MakeCurrent();
        host.Step(60);
    }
}
