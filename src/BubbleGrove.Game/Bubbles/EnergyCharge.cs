using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// Booster energy set free: when a bubble carrying it bursts, the charge bursts out, waits a
/// second and flies on a curve into its bucket, where it counts as one caught bubble.
/// </summary>
public sealed class EnergyCharge : Component
{
    private static readonly SceneSlot<EnergyCharge> instance = new();

    /// <summary>The one of the running level scene, or null.</summary>
    public static EnergyCharge? Instance { get => instance.Value; private set => instance.Value = value; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The bucket of each energy kind 1 to 4.</summary>
    public static readonly int[] BucketOf = { 0, 1, 2, 4, 5 };

    /// <summary>Seconds the charge waits, then flies.</summary>
    public const float Wait1 = 1f, FlightTime = 1f;

    /// <summary>Raised when a charge reaches its bucket: (bucket number).</summary>
    public event Action<int>? Arrived;

    /// <summary>Releases the energy of <paramref name="b"/> (its overlay is removed); nothing without one.</summary>
    public void AddMofaball(BubbleObj b)
    {
        var kind = b.iDownType;
        if (b.DownBubble_energy_glowObj == null || kind is < 1 or > 4) return;
        GameObject.Destroy(b.DownBubble_energy_glowObj);
        b.DownBubble_energy_glowObj = null;
        var bucket = Bucket(BucketOf[kind]);
        var at = b.transform.position;
        // The burst wears its kind's skin.
        EffectLibrary.Play("DownBubble_energy_glowFly_skill" + kind, at, bucket, 2f);
        var charge = EffectLibrary.Play("DownBubble_energy_glowFlyObj_" + kind, at with { Z = at.Z - 1 }, bucket);
        if (charge == null) return;
        charge.transform.localScale = Vector3.One;
        charge.SetActive(false);
        StartCoroutine(Fly(charge, bucket, BucketOf[kind]));
    }

    private static Transform? Bucket(int n) => Engine.Rendering.Camera.main?.transform.Find("Buckets/MuTong" + n);

    private IEnumerator Fly(GameObject charge, Transform? bucket, int n)
    {
        yield return Wait.Seconds(Wait1);
        if (charge.IsDestroyed) yield break;
        charge.SetActive(true);
        var p = charge.transform.localPosition;
        var bend = new Vector3(p.X >= 0 ? p.X + 1 : p.X - 1, p.Y - 2, p.Z);
        var done = false;
        charge.transform.PathTo(new[] { bend, new Vector3(0, 0.8f, 0) }, FlightTime, 20, local: bucket != null).SetEase(Ease.InSine).SetTarget(charge)
            .OnComplete(() => done = true);
        yield return Wait.Until(() => done || charge.IsDestroyed);
        bucket?.gameObject.GetComponent<MuTong>()?.AddScore();
        Arrived?.Invoke(n);
        GameObject.Destroy(charge, 2f);
    }
}
