using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;

namespace BubbleGrove.Bench;

/// <summary>
/// One headless frame of a busy board: 1000 tweens (moves, scales, turns, fades, paths and
/// sequences, all looping so none ends during the run) and 200 step routines waiting on frames,
/// game seconds and tweens. The frame should stay well under 50 µs and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost host = null!;

    [Params(1000)]
    public int TweenCount { get; set; }

    [Params(200)]
    public int RoutineCount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var running = new List<Tween>(TweenCount);
        var path = new[] { new Vector3(1, 2, 0), new Vector3(3, 1, 0), new Vector3(2, -1, 0) };
        for (var i = 0; i < TweenCount; i++)
        {
            var t = new GameObject("t" + i).transform;
            var seconds = 0.5f + (i % 7) * 0.25f;
            Tween tween = (i % 8) switch
            {
                0 => t.MoveTo(new Vector3(i % 11, 3, 0), seconds).SetEase(Ease.InOutSine),
                1 => t.LocalMoveYTo(0.8f, seconds).SetEase(Ease.InOutQuad),
                2 => t.ScaleTo(1.2f, seconds).SetEase(Ease.OutBounce),
                3 => t.RotateBy(360f, seconds).SetEase(Ease.Linear),
                4 => t.gameObject.AddComponent<SpriteRenderer>().FadeTo(0f, seconds),
                5 => t.PathTo(path, seconds, 10).SetEase(Ease.InSine),
                6 => Tweens.Sequence()
                    .Append(t.ScaleTo(1.1f, seconds))
                    .AppendCallback(static () => { })
                    .Append(t.ScaleTo(1f, seconds)),
                _ => t.LocalMoveXTo(2f, seconds).SetDelay(0.1f).SetEase(Ease.OutQuart),
            };
            running.Add(tween.SetLoops(-1, (i / 8) % 2 == 0 ? LoopType.Yoyo : LoopType.Restart));
        }

        var owner = new GameObject("routines").AddComponent<RoutineOwner>();
        for (var i = 0; i < RoutineCount; i++)
        {
            owner.StartCoroutine((i % 4) switch
            {
                0 => EveryFrame(),
                1 => EverySeconds(new WaitSeconds(0.1f + (i % 5) * 0.05f)),
                2 => Nested(),
                _ => WaitOn(running[i]),
            });
        }

        // Let the lists settle (sequence children leave the runner, first wake-ups happen).
        host.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();

    private static IEnumerator EveryFrame()
    {
        while (true) yield return null;
    }

    private static IEnumerator EverySeconds(WaitSeconds wait)
    {
        while (true) yield return wait;
    }

    // The scheduler steps the inner routine through its stack every frame.
    private static IEnumerator Nested()
    {
        yield return EveryFrame();
    }

    // The tweens loop forever, so the wait stays open and is polled every frame.
    private static IEnumerator WaitOn(Tween tween)
    {
        yield return tween;
    }

    private sealed class RoutineOwner : Component
    {
    }
}
