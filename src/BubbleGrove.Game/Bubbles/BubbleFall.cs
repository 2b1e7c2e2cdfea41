using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Physics;
using BubbleGrove.Game.Audio;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// A falling bubble's contacts: entering a bucket (layers 12 to 16) scores it there and removes
/// it; touching a rim or divider (layer 17) plays the rim sound.
/// </summary>
public sealed class BubbleFall : Component, ICollisionEnter2D, ITriggerEnter2D
{
    /// <summary>First and last layer of the bucket bodies, and the rims' layer.</summary>
    public const int FirstBucketLayer = 12, LastBucketLayer = 16, RimLayer = 17, FallLayer = 9;

    public void OnCollisionEnter2D(Collision2D collision) => Touch(collision.collider);

    public void OnTriggerEnter2D(Collider2D other) => Touch(other);

    private void Touch(Collider2D other)
    {
        if (!enabled || gameObject.IsDestroyed) return;
        var layer = other.gameObject.layer;
        if (layer is >= FirstBucketLayer and <= LastBucketLayer)
        {
            var bubble = GetComponent<BubbleObj>();
            if (bubble == null || bubble.isRemove) return;
            other.gameObject.GetComponentInParent<MuTong>()?.RuDai(transform.position);
            bubble.RemoveBubble(true, 0, false, true);
        }
        else if (layer == RimLayer)
        {
            GameAudio.PlaySound("b_bounce_bucket_hit");
        }
    }
}
