using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Bubbles;

/// <summary>Spins an object about its vertical axis, seen edge-on in the plane as its width swinging.</summary>
public sealed class VerticalSpin : Component
{
    /// <summary>Degrees a second.</summary>
    public float degreesPerSecond = 1800f;

    private float angle;

    protected override void Update()
    {
        angle = (angle + degreesPerSecond * Time.deltaTime) % 360f;
        var s = transform.localScale;
        transform.localScale = new Vector3(MathF.Cos(angle * MathF.PI / 180f), s.Y, s.Z);
    }
}
