using System.Numerics;

namespace BubbleGrove.Engine.Core;

/// <summary>Told when a transform is turned, so a caller can undo turns without checking every transform each frame.</summary>
public interface IRotationObserver
{
    /// <summary><paramref name="transform"/> was given a rotation about z other than none.</summary>
    void Rotated(Transform transform);
}
