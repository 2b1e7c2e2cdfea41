using System.Globalization;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Game.Map;

/// <summary>
/// The cloud over a chapter not reached yet: a bank of puffs with a resting animation
/// ("map" + n + "_static") and one that parts and fades ("map" + n + "_unlock").
/// </summary>
public sealed class MapCloud : Component
{
    /// <summary>Seconds of the parting animation.</summary>
    public const float UnlockSeconds = 1.6f;

    /// <summary>Seconds of one resting sway.</summary>
    public const float StaticSeconds = 2.4f;

    /// <summary>The animation playing.</summary>
    public string? AnimationName { get; private set; }

    private readonly List<Image> puffs = new();

    /// <summary>The animation number of a chapter: chapter + 1, at most 20, with 2 shown as 3.</summary>
    public static int AnimationNumber(int chapter)
    {
        var n = Math.Min(chapter + 1, 20);
        return n == 2 ? 3 : n;
    }

    /// <summary>Name of the resting animation of a chapter.</summary>
    public static string StaticName(int chapter) => "map" + AnimationNumber(chapter).ToString(CultureInfo.InvariantCulture) + "_static";

    /// <summary>Name of the parting animation of a chapter (chapter + 1, at most 20).</summary>
    public static string UnlockName(int chapter) => "map" + Math.Min(chapter + 1, 20).ToString(CultureInfo.InvariantCulture) + "_unlock";

    /// <summary>A cloud bank covering <paramref name="size"/> (in the parent's units), centred in the parent.</summary>
    public static MapCloud Create(Transform parent, Vector2 size)
    {
        var rt = RectTransform.Create("Map_cloud", parent, size, Vector2.Zero);
        var cloud = rt.gameObject.AddComponent<MapCloud>();
        var dim = rt.gameObject.AddComponent<Image>();
        dim.color = new Color(0.93f, 0.96f, 1f, 0.55f);
        dim.raycastTarget = true;
        var sprite = Resources.LoadSprite("Img/map/cloud") ?? Resources.LoadSprite("Img/fx/fx_cloud");
        const int cols = 4, rows = 6;
        var cell = new Vector2(size.X / cols, size.Y / rows);
        for (var r = 0; r < rows; r++)
        for (var c = 0; c < cols; c++)
        {
            var shift = (r % 2 == 0 ? 0.25f : -0.25f) * cell.X;
            var pos = new Vector2(-size.X / 2 + (c + 0.5f) * cell.X + shift, -size.Y / 2 + (r + 0.5f) * cell.Y);
            var puff = RectTransform.Create("puff", rt.transform, cell * 1.9f, pos).gameObject.AddComponent<Image>();
            puff.sprite = sprite;
            puff.raycastTarget = false;
            cloud.puffs.Add(puff);
        }
        return cloud;
    }

    /// <summary>Plays an animation by name; <paramref name="done"/> runs when a parting ends.</summary>
    public void Play(string name, bool loop, Action? done = null)
    {
        AnimationName = name;
        foreach (var p in puffs) p.transform.KillTweens();
        if (name.EndsWith("_unlock", StringComparison.Ordinal))
        {
            var back = gameObject.GetComponent<Image>();
            back?.FadeTo(0, UnlockSeconds * 0.6f);
            foreach (var p in puffs)
            {
                var at = p.transform.localPosition;
                var away = at.Length() < 1 ? new Vector3(0, 1, 0) : Vector3.Normalize(at);
                p.transform.LocalMoveTo(at + away * 900, UnlockSeconds).SetEase(Ease.InSine);
                p.FadeTo(0, UnlockSeconds).SetEase(Ease.InQuad);
            }
            Tweens.Sequence().AppendInterval(UnlockSeconds).AppendCallback(() => done?.Invoke());
            return;
        }
        for (var i = 0; i < puffs.Count; i++)
        {
            var t = puffs[i].transform;
            var at = t.localPosition;
            t.LocalMoveTo(at + new Vector3(i % 2 == 0 ? 40 : -40, 0, 0), StaticSeconds / 2).SetEase(Ease.InOutSine).SetLoops(loop ? -1 : 2, LoopType.Yoyo);
        }
    }
}
