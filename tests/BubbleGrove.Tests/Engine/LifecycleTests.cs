/*
 * Fixes the timing of the engine's callbacks, coroutines, scenes and delayed destruction, and the
 * ownership of per-host state. The tests make a HeadlessHost first, because objects and slot
 * values belong to the current host, and then call Step, which moves time on by 1/60 s a frame.
 * Small private components record what was called, and the assertions compare those records before
 * and after a step.
 */
using System.Collections;
using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Tests.Engine;

public class LifecycleTests
{
    /// <summary>
    /// Records the callbacks in call order. Fixed steps are only counted, since they follow time
    /// and not frames: the second 1/60 s frame would otherwise put an extra entry into the expected
    /// lists.
    /// </summary>
    private sealed class Probe : Component
    {
        public readonly List<string> calls = new();
        public int fixedSteps;
        protected override void Awake() => calls.Add("Awake");
        protected override void OnEnable() => calls.Add("OnEnable");
        protected override void Start() => calls.Add("Start");
        protected override void Update() => calls.Add("Update");
        protected override void FixedUpdate() => fixedSteps++;
        protected override void OnDisable() => calls.Add("OnDisable");
        protected override void OnDestroy() => calls.Add("OnDestroy");
    }

    [Fact]
    public void Callbacks_run_in_order_and_destroy_waits_for_frame_end()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("probe");
        var p = go.AddComponent<Probe>();
        // Awake and OnEnable have run by the time AddComponent returns; Start waits for the first
        // step and comes just before the first Update.
        Assert.Equal(new[] { "Awake", "OnEnable" }, p.calls);
        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, p.calls);
        GameObject.Destroy(go);
        // Destroy only marks the object. It still gets one more Update in the next step and is
        // taken down after that.
        Assert.False(go.IsDestroyed);
        host.Step();
        Assert.True(go.IsDestroyed);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "Update", "OnDisable", "OnDestroy" }, p.calls);
    }

    [Fact]
    public void Inactive_parent_defers_awake_and_stops_updates()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        // Done before the component is added, so the component is never active until the parent is
        // switched on.
        parent.SetActive(false);
        var child = new GameObject("child", parent.transform);
        var p = child.AddComponent<Probe>();
        host.Step(3);
        Assert.Empty(p.calls);
        parent.SetActive(true);
        host.Step();
        // The callbacks were put off, not lost, and the three earlier steps are not made up for
        // with extra updates.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, p.calls);
        parent.SetActive(false);
        host.Step();
        // OnDisable is still the last entry after another step, so no Update followed it.
        Assert.Equal("OnDisable", p.calls[^1]);
    }

    [Theory]
    [InlineData(1, 0)]   // 1/60 s < one step of 0.02 s
    [InlineData(3, 2)]   // 0.05 s: two steps
    [InlineData(60, 50)] // one second: fifty steps
    public void Fixed_steps_follow_game_time(int frames, int steps)
    {
        using var host = new HeadlessHost();
        var p = new GameObject("p").AddComponent<Probe>();
        // Time left over is carried to later frames: three frames are 0.05 s, which makes two
        // steps and keeps 0.01 s. Over sixty frames rounding must not cost the fiftieth step.
        host.Step(frames);
        Assert.Equal(steps, p.fixedSteps);
    }

    [Fact]
    public void Fixed_steps_stop_at_time_scale_zero()
    {
        using var host = new HeadlessHost();
        var p = new GameObject("p").AddComponent<Probe>();
        host.Time.timeScale = 0;
        host.Step(30);
        Assert.Equal(0, p.fixedSteps);
    }

    [Fact]
    public void Children_keep_their_order_and_are_found_by_path()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        var a = new GameObject("a", root.transform);
        var b = new GameObject("b", root.transform);
        var c = new GameObject("c", root.transform);
        new GameObject("deep", b.transform);
        // Moves c from the end to the front and shifts the others by one, so b ends at index 2.
        c.transform.SetAsFirstSibling();
        Assert.Equal(new[] { "c", "a", "b" }, root.transform.Children.Select(t => t.gameObject.name));
        Assert.Equal(2, b.transform.GetSiblingIndex());
        Assert.Equal("deep", root.transform.Find("b/deep")!.gameObject.name);
        Assert.Null(root.transform.Find("b/missing"));
        GameObject.Destroy(a);
        // The step lets the destroy take effect; the remaining children keep their order.
        host.Step();
        Assert.Equal(new[] { "c", "b" }, root.transform.Children.Select(t => t.gameObject.name));
    }

    [Fact]
    public void World_position_goes_through_parents_and_reparenting_keeps_it()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.transform.localPosition = new Vector3(2, 1, 0);
        parent.transform.localScale = new Vector3(2, 2, 1);
        parent.transform.localEulerAngles = new Vector3(0, 0, 90);
        var child = new GameObject("child", parent.transform);
        child.transform.localPosition = new Vector3(1, 0, 0);
        // Scale comes first, then rotation, then the parent's position: (1, 0) becomes (2, 0),
        // turned by 90 degrees (0, 2), and moved by (2, 1) it is (2, 3).
        AssertNear(new Vector3(2, 3, 0), child.transform.position);

        var other = new GameObject("other");
        other.transform.localPosition = new Vector3(-5, 0, 0);
        // SetParent keeps the world position and works out a new local one: 2 - (-5) = 7 for x,
        // and y stays 3.
        child.transform.SetParent(other.transform);
        AssertNear(new Vector3(2, 3, 0), child.transform.position);
        AssertNear(new Vector3(7, 3, 0), child.transform.localPosition);
    }

    /// <summary>
    /// Compares by distance, as a rotation by 90 degrees is not exact in floats.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}

public class RoutineTests
{
    /// <summary>
    /// Logs a label and the frame number around each wait, so a test can see both the order and the
    /// frame on which a routine went on.
    /// </summary>
    private sealed class Runner : Component
    {
        public readonly List<(string what, long frame)> log = new();

        public IEnumerator Waits(float seconds)
        {
            log.Add(("begin", Host.FrameCount));
            yield return Wait.Seconds(seconds);
            log.Add(("after", Host.FrameCount));
        }

        public IEnumerator RealWait(float seconds)
        {
            yield return Wait.RealSeconds(seconds);
            log.Add(("real", Host.FrameCount));
        }

        public IEnumerator Outer()
        {
            log.Add(("outer", Host.FrameCount));
            yield return Inner();
            log.Add(("outer-end", Host.FrameCount));
        }

        private IEnumerator Inner()
        {
            log.Add(("inner", Host.FrameCount));
            yield return null;
            log.Add(("inner-end", Host.FrameCount));
        }
    }

    [Fact]
    public void Wait_seconds_resumes_on_the_frame_that_reaches_the_time()
    {
        using var host = new HeadlessHost();
        var r = new GameObject("r").AddComponent<Runner>();
        // A coroutine runs up to its first yield inside StartCoroutine, hence "begin" on frame 0
        // before any step.
        r.StartCoroutine(r.Waits(0.5f));
        Assert.Equal(("begin", 0L), r.log[0]);
        // Half a second is 30 frames, so after 29 the routine must still wait.
        host.Step(29);
        Assert.Single(r.log);
        host.Step(1);
        // The thirtieth step reads frame 29, because the first step runs as frame 0.
        Assert.Equal(("after", 29L), r.log[1]);
    }

    [Fact]
    public void Game_time_waits_follow_time_scale_and_real_waits_do_not()
    {
        using var host = new HeadlessHost();
        var r = new GameObject("r").AddComponent<Runner>();
        host.Time.timeScale = 0.5f;
        r.StartCoroutine(r.Waits(0.5f));
        r.StartCoroutine(r.RealWait(0.5f));
        // At half speed 30 steps are 0.5 s of real time but only 0.25 s of game time; the next 30
        // bring game time to 0.5 s.
        host.Step(30);
        Assert.Contains(r.log, e => e.what == "real");
        Assert.DoesNotContain(r.log, e => e.what == "after");
        host.Step(30);
        Assert.Contains(r.log, e => e.what == "after");
    }

    [Fact]
    public void Nested_routines_run_inline_and_stop_with_their_object()
    {
        using var host = new HeadlessHost();
        var r = new GameObject("r").AddComponent<Runner>();
        r.StartCoroutine(r.Outer());
        // A yielded IEnumerator starts at once, within the same StartCoroutine call.
        Assert.Equal(new[] { "outer", "inner" }, r.log.Select(e => e.what));
        host.Step();
        // The outer routine goes on in the same step in which the inner one ends; returning costs
        // no extra frame.
        Assert.Equal(new[] { "outer", "inner", "inner-end", "outer-end" }, r.log.Select(e => e.what));

        var co = r.StartCoroutine(r.Waits(1));
        r.gameObject.SetActive(false);
        Assert.True(co.IsDone);
        // Two seconds, twice the wait, so a routine that had survived would have logged "after" by
        // now.
        host.Step(120);
        Assert.DoesNotContain(r.log, e => e.what == "after");
    }
}

public class HostStateTests
{
    /// <summary>
    /// The static field is shared, but its value is kept per host and starts at 7 in a host that
    /// has not set it.
    /// </summary>
    private static readonly HostSlot<int> counter = new(7);
    private static readonly SceneSlot<Publisher> published = new();

    private sealed class Publisher : Component
    {
        protected override void Awake() => published.Value = this;
    }

    /// <summary>
    /// No test adds this component, so Instance has to supply one for the current host on first
    /// use.
    /// </summary>
    private sealed class Manager : Singleton<Manager>
    {
        public int value;
    }

    [Fact]
    public void Statics_and_singletons_belong_to_their_host()
    {
        using var a = new HeadlessHost();
        counter.Value = 42;
        Manager.Instance.value = 3;
        using var b = new HeadlessHost();
        // Making a second host leaves the first current until the second is made current.
        Assert.Equal(42, counter.Value);
        b.MakeCurrent();
        Assert.Equal(7, counter.Value);
        Assert.Equal(0, Manager.Instance.value);
        a.MakeCurrent();
        Assert.Equal(42, counter.Value);
        Assert.Equal(3, Manager.Instance.value);
    }

    [Fact]
    public void Scene_statics_clear_with_their_scene_and_persistent_objects_survive()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("One", _ => new GameObject("pub").AddComponent<Publisher>());
        host.Scenes.Register("Two", _ => { });
        // LoadSceneNow runs the registered builder before it returns, which is why the slot is
        // filled without a step.
        host.Scenes.LoadSceneNow("One");
        var keeper = new GameObject("keeper");
        GameObject.DontDestroyOnLoad(keeper);
        Assert.NotNull(published.Value);
        // Keeps a reference of its own, since the slot is empty after the switch and the destroyed
        // object must still be looked at.
        var pub = published.Value!;

        host.Scenes.LoadScene("Two");
        // LoadScene only requests the change; the old scene and its slots last until the next
        // step.
        Assert.NotNull(published.Value);
        host.Step();
        Assert.Null(published.Value);
        Assert.True(pub.gameObject.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.Equal("Two", host.Scenes.ActiveScene.name);
    }

    [Fact]
    public void Random_ranges_are_min_inclusive_max_exclusive_and_seeded()
    {
        var r = new GameRandom(5);
        var seen = new HashSet<int>();
        // With 2000 draws from five values a missing one is practically impossible, and the fixed
        // seed repeats the same draws on each run.
        for (var i = 0; i < 2000; i++) seen.Add(r.Range(0, 5));
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, seen.Order());
        // An empty range gives back its lower end and does not throw.
        Assert.Equal(3, r.Range(3, 3));
        var x = new GameRandom(99);
        var y = new GameRandom(99);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => x.Range(0, 1000)), Enumerable.Range(0, 20).Select(_ => y.Range(0, 1000)));
    }
}

public class HostSlotTests
{
    private static readonly HostSlot<bool> flag = new(true);
    private static readonly HostSlot<int> number = new(7);
    private static readonly SceneSlot<string> published = new();

    [Fact]
    public void Slots_of_different_types_never_share_a_value()
    {
        using var host = new HeadlessHost();
        // The three slots are written before any is read, so a slot that overwrote another would
        // show up below.
        published.Value = "board";
        flag.Value = false;
        number.Value = 3;
        Assert.Equal("board", published.Value);
        Assert.False(flag.Value);
        Assert.Equal(3, number.Value);
    }
}

public class DelayedDestroyTests
{
    [Theory]
    [InlineData(0.6f, 36)]
    [InlineData(0.5f, 30)]
    [InlineData(0.1f, 6)]
    public void A_delayed_destroy_lands_on_the_frame_it_is_due(float delay, int frames)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("fx");
        GameObject.Destroy(go, delay);
        // Stops one frame short of the due one: 0.1 s is 6 frames, so the object must live after 5
        // and be gone after 6. Rounding in the summed frame times must not move that by a frame.
        host.Step(frames - 1);
        Assert.False(go.IsDestroyed);
        host.Step();
        Assert.True(go.IsDestroyed);
    }
}

public class ContainedErrorTests
{
    /// <summary>
    /// Counts before it throws, so the count shows that Update was called even though it failed.
    /// </summary>
    private sealed class Faulty : Component
    {
        public int updates;
        protected override void Update()
        {
            updates++;
            throw new InvalidOperationException("broken on purpose");
        }
    }

    private sealed class Counter : Component
    {
        public int updates;
        protected override void Update() => updates++;
    }

    [Fact]
    public void A_faulty_component_is_logged_once_and_the_others_keep_running()
    {
        var file = Path.Combine(Path.GetTempPath(), "bubble-grove-fault-" + Guid.NewGuid().ToString("N") + ".log");
        using (var host = new HeadlessHost())
        {
            host.Log.OpenFile(file);
            // From here on, component exceptions are logged and no longer leave Step. This has to
            // be asked for, as the last test shows.
            host.ContainComponentErrors();
            var faulty = new GameObject("bad").AddComponent<Faulty>();
            var counter = new GameObject("good").AddComponent<Counter>();
            host.Step(5);
            // A fault does not switch the component off: it is called on all five frames, but
            // logged only once.
            Assert.Equal(5, faulty.updates);
            Assert.Equal(5, counter.updates);
            // The console's line is the one kept here: one line, the stack trace left to the file.
            var line = Assert.Single(host.Log.Lines, l => l.Contains("Faulty on 'bad' failed in Update", StringComparison.Ordinal));
            Assert.Contains("InvalidOperationException: broken on purpose", line);
            Assert.DoesNotContain('\n', line);
        }
        // Read after the host is disposed, which closes the log file. The method name comes from
        // the stack trace, which only the file receives.
        Assert.Contains("Faulty.Update()", File.ReadAllText(file));
        File.Delete(file);
    }

    [Fact]
    public void Without_containment_a_fault_stops_the_frame()
    {
        using var host = new HeadlessHost();
        new GameObject("bad").AddComponent<Faulty>();
        Assert.Throws<InvalidOperationException>(() => host.Step());
    }
}
