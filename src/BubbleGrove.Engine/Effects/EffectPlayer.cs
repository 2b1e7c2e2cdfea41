using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Diagnostics;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Effects;

/// <summary>Draws a playing effect from its template; the drawing is a pure function of the time played.</summary>
public sealed class EffectPlayer : WorldRenderer
{
    // Spreads dots evenly without drawing on the game's random numbers, which must stay reproducible.
    private const float GoldenAngle = 2.3999632f;

    // Made with the first picture layer: most effects are only dots.
    private Dictionary<string, Sprite?>? pictures;

    /// <summary>The template played.</summary>
    public EffectTemplate? template { get; private set; }

    /// <summary>Seconds the whole animation takes (one cycle when looping).</summary>
    public float lifetime { get; private set; }

    /// <summary>Seconds of game time played so far.</summary>
    public float elapsed { get; private set; }

    internal void Begin(EffectTemplate t, float life, bool expires)
    {
        template = t;
        lifetime = life;
        this.expires = expires;
        sortingLayer = t.sortingLayer;
        sortingOrder = t.sortingOrder;
    }

    // Counted here rather than with a delayed destroy: a float lifetime widened to double lands
    // a hair past the frame it names, and the effect would live one frame too long.
    private const double Tolerance = 1e-5;

    private double played;
    private bool expires;

    protected override void Update()
    {
        played += Time.deltaTime;
        elapsed = (float)played;
        if (expires && played >= lifetime - Tolerance) Destroy(gameObject);
    }

    public override void Collect(RenderList list, Camera camera)
    {
        var t = template;
        if (t == null || color.a <= 0) return;
        // The template's own times are stretched when the effect was given another lifetime.
        var stretch = t.duration > 0 && lifetime > 0 ? lifetime / t.duration : 1f;
        var clock = elapsed / stretch;
        if (t.loop && t.duration > 0) clock %= t.duration;
        var centre = transform.position;
        var scale = transform.lossyScale;
        var unit = camera.PixelsPerUnit * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        // The same for every dot of the effect; a landing board draws thousands of them a frame.
        drawRotation = DrawRotation;
        for (var li = 0; li < t.layers.Count; li++)
        {
            var layer = t.layers[li];
            var span = layer.length > 0 ? layer.length : t.duration - layer.delay;
            var local = clock - layer.delay;
            if (local < 0 || span <= 0 || local > span) continue;
            var u = Math.Clamp(local / span, 0f, 1f);
            DrawLayer(list, camera, layer, li, u, centre, unit);
        }
    }

    private void DrawLayer(RenderList list, Camera camera, EffectLayer layer, int index, float u, Vector3 centre, float unit)
    {
        var start = layer.color * color;
        var end = (layer.endColor ?? layer.color.WithAlpha(0)) * color;
        var easeOut = 1 - (1 - u) * (1 - u);
        var tint = Color.Lerp(start, end, u);
        switch (layer.kind)
        {
            case EffectKind.Flash:
                Add(list, camera, DrawKind.Circle, centre, layer.size * (0.6f + 0.4f * easeOut) * unit, Color.Lerp(start, end, MathF.Sqrt(u)));
                break;
            case EffectKind.Ring:
            {
                var cmd = Command(camera, DrawKind.Ring, centre, layer.size * (0.2f + 0.8f * easeOut) * unit, tint);
                cmd.Thickness = MathF.Max(layer.DotSize * (1 - 0.8f * u), 0.01f) * unit;
                list.Add(cmd);
                break;
            }
            case EffectKind.Burst:
            {
                var reach = layer.size / 2 * easeOut;
                for (var i = 0; i < layer.count; i++)
                {
                    var a = i * MathF.Tau / layer.count + index * GoldenAngle;
                    var d = reach * (0.75f + 0.25f * Frac(i * 0.618034f));
                    var at = centre + new Vector3(MathF.Cos(a) * d, MathF.Sin(a) * d, 0);
                    Add(list, camera, DrawKind.Circle, at, layer.DotSize * (1 - 0.7f * u) * unit, tint);
                }
                break;
            }
            case EffectKind.Sparkles:
            {
                var radius = layer.size / 2;
                for (var i = 0; i < layer.count; i++)
                {
                    var a = i * GoldenAngle + index;
                    var d = radius * MathF.Sqrt((i + 0.5f) / Math.Max(1, layer.count));
                    var at = centre + new Vector3(MathF.Cos(a) * d, MathF.Sin(a) * d + radius * 0.4f * u, 0);
                    var twinkle = MathF.Sin(MathF.PI * Frac(u * 2 + i * 0.37f));
                    Add(list, camera, DrawKind.Circle, at, layer.DotSize * (0.5f + 0.5f * twinkle) * unit, tint.WithAlpha(tint.a * twinkle));
                }
                break;
            }
            case EffectKind.Sprite:
            {
                var pic = Picture(layer.sprite);
                if (pic == null)
                {
                    Add(list, camera, DrawKind.Circle, centre, layer.size * (0.6f + 0.4f * easeOut) * unit, tint);
                    break;
                }
                var grow = 0.8f + 0.3f * easeOut;
                var cmd = Command(camera, DrawKind.Sprite, centre, 0, Color.Lerp(start, end, u * u * u));
                cmd.Sprite = pic;
                cmd.Size = pic.WorldSize * layer.size * grow * unit;
                cmd.Pivot = new Vector2(pic.Pivot.X, 1 - pic.Pivot.Y);
                list.Add(cmd);
                break;
            }
        }
    }

    private Sprite? Picture(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        pictures ??= new Dictionary<string, Sprite?>(StringComparer.Ordinal);
        if (!pictures.TryGetValue(path, out var s))
        {
            s = Host.Content.LoadSprite(path);
            pictures[path] = s;
        }
        return s;
    }

    private static float Frac(float x) => x - MathF.Floor(x);

    private float drawRotation;

    private void Add(RenderList list, Camera camera, DrawKind kind, Vector3 at, float diameter, Color c) =>
        list.Add(Command(camera, kind, at, diameter, c));

    private DrawCommand Command(Camera camera, DrawKind kind, Vector3 at, float diameter, Color c) => new()
    {
        Kind = kind,
        Position = camera.WorldToDraw(at),
        Size = new Vector2(diameter, diameter),
        Pivot = new Vector2(0.5f, 0.5f),
        Rotation = drawRotation,
        Color = c,
        Source = gameObject.name,
    };
}
