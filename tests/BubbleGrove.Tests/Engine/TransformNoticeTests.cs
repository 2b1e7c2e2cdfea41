/*
 * Pins down when a Transform calls its ChildObserver and its RotationObserver, and that
 * GetWorldPose agrees with the separate world properties. Log implements both observer interfaces
 * and writes every notice as a short string, so a test can compare the complete sequence,
 * including the notices that must not appear.
 */
using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;

namespace BubbleGrove.Tests.Engine;

/// <summary>What a transform tells its observers, and the one-walk world pose the physics reads.</summary>
public class TransformNoticeTests
{
    private sealed class Log : IChildListObserver, IRotationObserver
    {
        public readonly List<string> seen = new();
        public void ChildAdded(Transform child) => seen.Add("+" + child.gameObject.name);
        public void ChildRemoved(Transform child) => seen.Add("-" + child.gameObject.name);
        public void ChildrenReset() => seen.Add("reset");
        /// <summary>
        /// Records the local Z angle as it stands when the notice arrives, so the new value must be
        /// stored before observers are told.
        /// </summary>
        public void Rotated(Transform transform) => seen.Add("turn " + transform.localEulerAngles.Z);
    }

    /// <summary>
    /// Joining through the constructor and through SetParent must look the same to the observer.
    /// Moving c to the front gives one reset instead of a leave and a join. Destroying the child b
    /// gives "-b", while destroying the container gives a single reset and no separate "-c".
    /// </summary>
    [Fact]
    public void A_container_tells_each_join_leave_and_reorder()
    {
        using var host = new HeadlessHost();
        var box = new GameObject("box");
        var log = new Log();
        box.transform.ChildObserver = log;
        var a = new GameObject("a", box.transform);
        var b = new GameObject("b");
        b.transform.SetParent(box.transform);
        var c = new GameObject("c", box.transform);
        a.transform.SetParent(null);
        c.transform.SetAsFirstSibling();
        GameObject.Destroy(b);
        host.Step();
        GameObject.Destroy(box);
        host.Step();
        Assert.Equal(new[] { "+a", "+b", "+c", "-a", "reset", "-b", "reset" }, log.seen);
    }

    /// <summary>
    /// Tilting about X leaves Z at 0 and is not reported. Under a parent turned by 10, a world
    /// rotation of 10 means a local Z of 0, so that change from 30 is not reported either, and an
    /// observer cannot rely on hearing of a return to zero. A world rotation of 25 gives local 15.
    /// </summary>
    [Fact]
    public void A_transform_tells_of_turns_other_than_none()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.transform.localEulerAngles = new Vector3(0, 0, 10);
        var t = new GameObject("t", parent.transform).transform;
        var log = new Log();
        t.RotationObserver = log;
        t.localEulerAngles = new Vector3(5, 0, 0);
        t.localEulerAngles = new Vector3(0, 0, 30);
        t.rotationZ = 10;
        t.rotationZ = 25;
        Assert.Equal(new[] { "turn 30", "turn 15" }, log.seen);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 2)]
    [InlineData(12, 3)]
    [InlineData(40, 4)] // deeper than the walk keeps on the stack
    public void The_world_pose_from_one_walk_is_the_properties_to_the_bit(int depth, int seed)
    {
        using var host = new HeadlessHost();
        // The fixed seed makes each chain repeatable, so a failure can be run again with the same
        // numbers.
        var rnd = new System.Random(seed);
        float F(float lo, float hi) => lo + (float)rnd.NextDouble() * (hi - lo);
        Transform? parent = null;
        Transform t = null!;
        for (var i = 0; i < depth; i++)
        {
            t = new GameObject("n" + i, parent).transform;
            t.localPosition = new Vector3(F(-3, 3), F(-3, 3), F(-2, 2));
            t.localScale = new Vector3(F(0.3f, 1.7f), F(0.3f, 1.7f), F(0.5f, 1.5f));
            // About one link in four gets a turn of exactly 0, so that turned and unturned
            // ancestors are mixed along one chain.
            t.localEulerAngles = new Vector3(0, 0, rnd.Next(4) == 0 ? 0 : F(-180, 180));
            parent = t;
        }
        t.GetWorldPose(out var p, out var r, out var s);
        // Compared without tolerance: rounding depends on the order of float operations, so
        // GetWorldPose has to combine the ancestors in the same order as the properties do.
        Assert.Equal(t.position, p);
        Assert.Equal(t.rotationZ, r);
        Assert.Equal(t.lossyScale, s);
    }
}
