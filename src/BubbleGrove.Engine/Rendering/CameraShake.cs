using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Rendering;

/// <summary>
/// Shakes the picture of a camera: it swings by <c>amount</c> world units along each axis at
/// <c>speed</c> radians per second, and the swing keeps the share <c>decay</c> of itself every
/// tenth of a second until it is too small to see. Only the drawing moves, never the camera.
/// </summary>
public sealed class CameraShake : Component
{
    private Vector3 amount;
    private float speed, decay, time, strength;

    /// <summary>The swing left, 0 when still.</summary>
    public float Strength => strength;

    /// <summary>Shakes the main camera (nothing without one).</summary>
    public static CameraShake? ShakeMain(Vector3 amount, float speed, float decay)
    {
        var cam = Camera.main;
        if (cam == null) return null;
        var shake = cam.GetComponent<CameraShake>() ?? cam.gameObject.AddComponent<CameraShake>();
        shake.Shake(amount, speed, decay);
        return shake;
    }

    /// <summary>Starts (or restarts) a shake.</summary>
    public void Shake(Vector3 amount, float speed, float decay)
    {
        this.amount = amount;
        this.speed = speed;
        this.decay = Math.Clamp(decay, 0f, 0.99f);
        time = 0;
        strength = 1;
    }

    protected override void Update()
    {
        var cam = GetComponent<Camera>();
        if (cam == null) return;
        if (strength <= 0.01f)
        {
            strength = 0;
            cam.drawOffset = Vector2.Zero;
            return;
        }
        time += Time.deltaTime;
        strength = MathF.Pow(decay, time / 0.1f);
        var swing = strength;
        cam.drawOffset = new Vector2(amount.X * swing * MathF.Sin(speed * time), amount.Y * swing * MathF.Sin(speed * time * 1.31f + 1f));
    }
}
