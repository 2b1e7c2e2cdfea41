using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Game.Startup;

/// <summary>
/// The start screen's floating bubbles: each bobs and sways gently about its own place. The
/// places leave the logo, the tagline, the Play button and the loading bar free with room for
/// the motion.
/// </summary>
public sealed class TitleBubbles : Component
{
    /// <summary>Picture number, centre (design pixels from the top-left) and radius of each bubble.</summary>
    public static readonly (int img, float x, float y, float r)[] Places =
    [
        (2, 100, 640, 30), (3, 628, 655, 24), (1, 96, 955, 52), (4, 622, 965, 42),
        (5, 598, 1208, 30), (2, 150, 1215, 22), (4, 560, 592, 16),
    ];

    /// <summary>Largest vertical and sideways travel from a bubble's place, in design pixels.</summary>
    public const float Bob = 10, Sway = 7;

    /// <summary>The bubbles, in the order of <see cref="Places"/>.</summary>
    public readonly List<RectTransform> bubbles = new();

    /// <summary>Adds the bubbles to the screen's backdrop, behind everything else on it.</summary>
    public static TitleBubbles Create(Transform backdrop)
    {
        var holder = RectTransform.Create("TitleBubbles", backdrop, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        holder.transform.SetAsFirstSibling();
        var t = holder.gameObject.AddComponent<TitleBubbles>();
        foreach (var (img, x, y, r) in Places)
        {
            var rt = RectTransform.Create("Bubble" + img, holder.transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0.5f, 0.5f), new Vector2(x, -y), new Vector2(2 * r, 2 * r));
            var image = rt.gameObject.AddComponent<Image>();
            image.sprite = Resources.LoadSprite("Img/bubble/" + img);
            image.raycastTarget = false;
            t.bubbles.Add(rt);
        }
        return t;
    }

    protected override void Update()
    {
        var now = Time.time;
        for (var i = 0; i < bubbles.Count; i++)
        {
            var (_, x, y, _) = Places[i];
            // Each bubble keeps its own slow rhythm, so they never move in step.
            var bob = MathF.Sin(now * MathF.Tau / (2.6f + 0.35f * i) + i * 1.7f) * Bob;
            var sway = MathF.Sin(now * MathF.Tau / (4.1f + 0.5f * i) + i * 0.9f) * Sway;
            bubbles[i].anchoredPosition = new Vector2(x + sway, -y + bob);
        }
    }
}
