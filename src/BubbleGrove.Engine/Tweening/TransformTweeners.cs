using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Tweening;

/// <summary>Which coordinates a move changes; the others keep whatever they are each frame.</summary>
[Flags]
internal enum Axes
{
    X = 1,
    Y = 2,
    Z = 4,
    All = X | Y | Z,
}

/// <summary>Moves a transform (world or local position, all or some axes) to a point.</summary>
internal sealed class MoveTween(Transform transform, Vector3 end, bool local, Axes axes, float duration) : Tweener(transform, duration)
{
    private Vector3 start;

    protected override void Begin() => start = local ? transform.localPosition : transform.position;

    protected override void Apply(float t)
    {
        var v = Interpolation.Lerp(start, end, t);
        if (axes != Axes.All)
        {
            var now = local ? transform.localPosition : transform.position;
            if ((axes & Axes.X) == 0) v.X = now.X;
            if ((axes & Axes.Y) == 0) v.Y = now.Y;
            if ((axes & Axes.Z) == 0) v.Z = now.Z;
        }
        if (local) transform.localPosition = v;
        else transform.position = v;
    }
}

/// <summary>Scales a transform's local scale to a value.</summary>
internal sealed class ScaleTween(Transform transform, Vector3 end, float duration) : Tweener(transform, duration)
{
    private Vector3 start;

    protected override void Begin() => start = transform.localScale;

    protected override void Apply(float t) => transform.localScale = Interpolation.Lerp(start, end, t);
}

/// <summary>
/// Turns a transform about z through every degree between the start and the end angle (a turn
/// to −2520° spins seven times), either to an angle or by an amount from where it starts.
/// </summary>
internal sealed class RotateTween(Transform transform, float angle, bool local, bool relative, float duration) : Tweener(transform, duration)
{
    private float start;
    private float end;

    protected override void Begin()
    {
        start = local ? transform.localEulerAngles.Z : transform.rotationZ;
        end = relative ? start + angle : angle;
    }

    protected override void Apply(float t)
    {
        var z = Interpolation.Lerp(start, end, t);
        if (local) transform.localEulerAngles = transform.localEulerAngles with { Z = z };
        else transform.rotationZ = z;
    }
}

/// <summary>
/// Moves a transform along a Catmull-Rom curve from where it starts through the given points,
/// at constant speed along the sampled curve, so the easing shapes the distance travelled.
/// </summary>
internal sealed class PathTween(Transform transform, IReadOnlyList<Vector3> waypoints, int pointsPerSegment, bool local, float duration)
    : Tweener(transform, duration)
{
    private readonly Vector3[] points = CopyPoints(waypoints);
    private SampledPath? path;

    private static Vector3[] CopyPoints(IReadOnlyList<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count == 0) throw new ArgumentException("A path needs at least one point.", nameof(points));
        var copy = new Vector3[points.Count];
        for (var i = 0; i < copy.Length; i++) copy[i] = points[i];
        return copy;
    }

    protected override void Begin()
    {
        var start = local ? transform.localPosition : transform.position;
        path = SampledPath.CatmullRom(start, points, pointsPerSegment);
    }

    protected override void Apply(float t)
    {
        var p = path!.At(t);
        if (local) transform.localPosition = p;
        else transform.position = p;
    }
}
