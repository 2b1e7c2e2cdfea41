using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Tweening;

/// <summary>Tweens of a transform: moves, scales, turns and paths, started at once and killed by the transform.</summary>
public static class TransformTweenExtensions
{
    /// <summary>Moves to a world position.</summary>
    public static Tweener MoveTo(this Transform transform, Vector3 position, float duration) =>
        Tweens.Play(new MoveTween(transform, position, false, Axes.All, duration));

    /// <summary>Moves to a world x, leaving y and z free.</summary>
    public static Tweener MoveXTo(this Transform transform, float x, float duration) =>
        Tweens.Play(new MoveTween(transform, new Vector3(x, 0, 0), false, Axes.X, duration));

    /// <summary>Moves to a world y, leaving x and z free.</summary>
    public static Tweener MoveYTo(this Transform transform, float y, float duration) =>
        Tweens.Play(new MoveTween(transform, new Vector3(0, y, 0), false, Axes.Y, duration));

    /// <summary>Moves to a position in the parent's space.</summary>
    public static Tweener LocalMoveTo(this Transform transform, Vector3 localPosition, float duration) =>
        Tweens.Play(new MoveTween(transform, localPosition, true, Axes.All, duration));

    /// <summary>Moves to a local x, leaving y and z free.</summary>
    public static Tweener LocalMoveXTo(this Transform transform, float x, float duration) =>
        Tweens.Play(new MoveTween(transform, new Vector3(x, 0, 0), true, Axes.X, duration));

    /// <summary>Moves to a local y (height), leaving x and z free.</summary>
    public static Tweener LocalMoveYTo(this Transform transform, float y, float duration) =>
        Tweens.Play(new MoveTween(transform, new Vector3(0, y, 0), true, Axes.Y, duration));

    /// <summary>Scales the local scale to a value.</summary>
    public static Tweener ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        Tweens.Play(new ScaleTween(transform, scale, duration));

    /// <summary>Scales the local scale evenly to a value on all three axes.</summary>
    public static Tweener ScaleTo(this Transform transform, float scale, float duration) =>
        transform.ScaleTo(new Vector3(scale), duration);

    /// <summary>Turns to a world angle about z in degrees, through every degree in between.</summary>
    public static Tweener RotateTo(this Transform transform, float zDegrees, float duration) =>
        Tweens.Play(new RotateTween(transform, zDegrees, false, false, duration));

    /// <summary>Turns to a local angle about z in degrees, through every degree in between.</summary>
    public static Tweener LocalRotateTo(this Transform transform, float zDegrees, float duration) =>
        Tweens.Play(new RotateTween(transform, zDegrees, true, false, duration));

    /// <summary>Turns to world Euler angles; only z is used, as the transform turns only about z.</summary>
    public static Tweener RotateTo(this Transform transform, Vector3 eulerAngles, float duration) =>
        transform.RotateTo(eulerAngles.Z, duration);

    /// <summary>Turns to local Euler angles; only z is used, as the transform turns only about z.</summary>
    public static Tweener LocalRotateTo(this Transform transform, Vector3 eulerAngles, float duration) =>
        transform.LocalRotateTo(eulerAngles.Z, duration);

    /// <summary>Turns by an angle about z in degrees from where it is when the tween starts.</summary>
    public static Tweener RotateBy(this Transform transform, float zDegrees, float duration) =>
        Tweens.Play(new RotateTween(transform, zDegrees, true, true, duration));

    /// <summary>
    /// Moves along a Catmull-Rom curve from the current position through <paramref name="points"/>
    /// (world or local space), sampled with <paramref name="pointsPerSegment"/> pieces per segment,
    /// at constant speed along the curve: the easing shapes the distance travelled.
    /// </summary>
    public static Tweener PathTo(this Transform transform, IReadOnlyList<Vector3> points, float duration, int pointsPerSegment = 20, bool local = false) =>
        Tweens.Play(new PathTween(transform, points, pointsPerSegment, local, duration));

    /// <summary>
    /// Breathes for ever: squashes to (1 - <paramref name="stretch"/>, 1 + <paramref name="stretch"/>)
    /// and back the other way, <paramref name="seconds"/> each, eased in and out.
    /// </summary>
    public static Sequence Breathe(this Transform transform, float stretch = 0.02f, float seconds = 1f) =>
        Tweens.Sequence()
            .Append(transform.ScaleTo(new Vector3(1 - stretch, 1 + stretch, 1), seconds).SetEase(Ease.InOutSine))
            .Append(transform.ScaleTo(new Vector3(1 + stretch, 1 - stretch, 1), seconds).SetEase(Ease.InOutSine))
            .SetLoops(-1);

    /// <summary>Stops the running tweens of this transform; with <paramref name="complete"/> they first jump to their end. Returns how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => Tweens.Kill(transform, complete);
}
