using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// The behaviours of the bubble kinds and overlays of the running game (one registry per host).
/// Removal, falling, matching and the after-shot step ask it what a bubble does; they never name
/// a kind.
/// </summary>
/// <remarks>
/// <para>Adding a kind: write one class deriving from <see cref="BubbleBehaviour"/> that overrides
/// the moments the kind takes part in (made, changed into, hit by a shot landing beside it, a
/// neighbour bursting, its own burst, after every shot, falling), and register it once in
/// <see cref="BuiltInKinds"/>:</para>
/// <code>registry.Register(BubbleAttr.Fragile, new FragileKind());   // by the "attributes" code
/// registry.RegisterType(BubbleTypes.Stone, new StoneKind());       // by the kind class ("type")
/// registry.RegisterKey(BubbleKeys.Spider, new SpiderKind());       // by the bubble-table key</code>
/// <para>A bubble's behaviours are asked key first, then attributes code, then kind class; a
/// shot landing beside it asks an attributes behaviour that <see cref="BubbleBehaviour.ReactsBeforeType"/>
/// alone. A later registration under the same code replaces the earlier one, so a fuller version
/// of a kind is again one class and one line. Overlays placed by the level's layers (cloud, chain,
/// door, energy...) derive from <see cref="OverlayBehaviour"/> and register with their layer keys;
/// they are asked in registration order. The power effects shared by the power kinds are
/// <see cref="Powers"/>. Per-bubble state stays on <see cref="BubbleObj"/>: one behaviour object
/// serves every bubble of its kind.</para>
/// </remarks>
public sealed class BubbleKindRegistry : Singleton<BubbleKindRegistry>
{
    private const int Codes = 128;

    private readonly BubbleBehaviour?[] byAttr = new BubbleBehaviour?[Codes];
    private readonly BubbleBehaviour?[] byType = new BubbleBehaviour?[Codes];
    private readonly Dictionary<string, BubbleBehaviour> byKey = new(StringComparer.Ordinal);
    private readonly Dictionary<string, OverlayBehaviour> overlayByKey = new(StringComparer.Ordinal);
    private readonly List<OverlayBehaviour> overlays = new();
    private readonly Dictionary<BubbleKind, KindBehaviours> resolved = new(ReferenceEqualityComparer.Instance);

    public BubbleKindRegistry() => BuiltInKinds.Register(this);

    /// <summary>The power effects of this game.</summary>
    public PowerEffects Powers { get; set; } = new();

    /// <summary>Changes with every registration, so cached resolutions can tell they are stale.</summary>
    public int Version { get; private set; }

    /// <summary>True once a registered behaviour listens to its neighbours' plain bursts (the board asks them only then).</summary>
    public bool HasNeighbourBurstListeners =>
        listeners ??= byAttr.Concat(byType).Concat(byKey.Values).Any(ListensToNeighbours);

    private bool? listeners;

    /// <summary>The overlays in the order they are asked (an array, so walking it costs no allocation; do not write to it).</summary>
    public OverlayBehaviour[] Overlays { get; private set; } = [];

    /// <summary>The overlays that do something after every shot, in the order they are asked (do not write to it).</summary>
    public OverlayBehaviour[] AfterShotOverlays { get; private set; } = [];

    /// <summary>Registers (or replaces) the behaviour of an attributes code.</summary>
    public void Register(BubbleAttr code, BubbleBehaviour behaviour) => Set(byAttr, (int)code, behaviour);

    /// <summary>Registers (or replaces) the behaviour of a kind class ("type").</summary>
    public void RegisterType(int type, BubbleBehaviour behaviour) => Set(byType, type, behaviour);

    /// <summary>Registers (or replaces) the behaviour of one bubble-table key.</summary>
    public void RegisterKey(string key, BubbleBehaviour behaviour)
    {
        byKey[key] = behaviour;
        Changed();
    }

    /// <summary>Registers an overlay under the layer keys that place it (none for overlays made in play).</summary>
    public void RegisterOverlay(OverlayBehaviour overlay, params string[] layerKeys)
    {
        foreach (var key in layerKeys)
            if (overlayByKey.TryGetValue(key, out var old)) overlays.Remove(old);
        overlays.Add(overlay);
        foreach (var key in layerKeys) overlayByKey[key] = overlay;
        Overlays = overlays.ToArray();
        AfterShotOverlays = overlays.Where(o => Overrides(o, nameof(OverlayBehaviour.AfterShot), typeof(OverlayBehaviour))).ToArray();
        Changed();
    }

    /// <summary>The behaviour of an attributes code, or null.</summary>
    public BubbleBehaviour? ForAttribute(int code) => code is >= 0 and < Codes ? byAttr[code] : null;

    /// <summary>The behaviour of a kind class, or null.</summary>
    public BubbleBehaviour? ForType(int type) => type is >= 0 and < Codes ? byType[type] : null;

    /// <summary>The behaviour of a key, or null.</summary>
    public BubbleBehaviour? ForKey(string key) => byKey.GetValueOrDefault(key);

    /// <summary>The overlay a level layer key places, or null.</summary>
    public OverlayBehaviour? OverlayFor(string layerKey) => overlayByKey.GetValueOrDefault(layerKey);

    /// <summary>The behaviours of a kind, resolved once.</summary>
    public KindBehaviours Of(BubbleKind kind)
    {
        if (!resolved.TryGetValue(kind, out var k))
            resolved[kind] = k = new KindBehaviours(ForKey(kind.key), ForAttribute(kind.attributes), ForType(kind.type));
        return k;
    }

    /// <summary>True when an overlay on the bubble keeps it out of groups.</summary>
    public bool BlocksGroup(BubbleObj bubble)
    {
        foreach (var o in overlays)
            if (o.BlocksGroup(bubble)) return true;
        return false;
    }

    private void Set(BubbleBehaviour?[] table, int code, BubbleBehaviour behaviour)
    {
        if (code is < 0 or >= Codes) throw new ArgumentOutOfRangeException(nameof(code), code, $"codes run from 0 to {Codes - 1}");
        table[code] = behaviour;
        Changed();
    }

    private void Changed()
    {
        resolved.Clear();
        Version++;
        listeners = null;
    }

    private static bool ListensToNeighbours(BubbleBehaviour? b) => b != null && Overrides(b, nameof(BubbleBehaviour.OnNeighbourBurst), typeof(BubbleBehaviour));

    /// <summary>True when <paramref name="behaviour"/>'s class overrides the moment <paramref name="method"/> of <paramref name="root"/> (whose own does nothing).</summary>
    internal static bool Overrides(object behaviour, string method, Type root) =>
        behaviour.GetType().GetMethod(method)?.DeclaringType is { } t && t != root;
}
