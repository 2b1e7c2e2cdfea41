using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// Pictures and overlay templates of bubbles. An overlay template ("fx_cloud", "SubMen", ...) is
/// a child object named after the template showing the picture "Img/fx/&lt;template&gt;"; a skin
/// ("open", "2") switches it to "Img/fx/&lt;template&gt;_&lt;skin&gt;".
/// </summary>
public static class BubbleFx
{
    /// <summary>The board picture of a bubble-table "img" number.</summary>
    public static Sprite? BubbleSprite(int img)
    {
        var cache = spriteCache.Value ??= new Sprite?[256];
        if ((uint)img < (uint)cache.Length && cache[img] is { } hit) return hit;
        var sprite = GameHost.Current.Content.LoadSprite("Img/bubble/" + img);
        if ((uint)img < (uint)cache.Length) cache[img] = sprite;
        return sprite;
    }

    // Board pictures by number, so filling a board does not build a path per bubble.
    private static readonly HostSlot<Sprite?[]?> spriteCache = new(null);

    /// <summary>Creates an overlay or effect from a template under a parent at a local position.</summary>
    public static GameObject Create(string template, Transform? parent, Vector3 localPosition, float lifetime = 0)
    {
        var sprite = GameHost.Current.Content.LoadSprite("Img/fx/" + template);
        // Effects with no picture of their own are animations of the effect library.
        if (sprite == null && EffectLibrary.Has(template) && EffectLibrary.Play(template, Vector3.Zero, parent, lifetime > 0 ? lifetime : null) is { } fx)
        {
            fx.transform.localPosition = localPosition;
            return fx;
        }
        var go = new GameObject(template, parent);
        go.transform.localPosition = localPosition;
        if (sprite != null)
        {
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            r.sortingLayer = SortingLayers.Overlays;
        }
        if (lifetime > 0) GameObject.Destroy(go, lifetime);
        return go;
    }

    /// <summary>Shows a named look of an overlay (door open/closed, gauge number, energy kind).</summary>
    public static void SetSkin(GameObject? overlay, string skin)
    {
        var r = overlay?.GetComponent<SpriteRenderer>();
        if (overlay == null) return;
        var sprite = GameHost.Current.Content.LoadSprite("Img/fx/" + overlay.name + "_" + skin);
        if (sprite == null) return;
        r ??= AddRenderer(overlay);
        r.sprite = sprite;
    }

    /// <summary>Plays a one-shot look of an effect and hides it afterwards.</summary>
    public static void PlayOnceThenHide(GameObject fx, string animation, float seconds = 0.5f)
    {
        SetSkin(fx, animation);
        var hider = fx.GetComponent<HideAfter>() ?? fx.AddComponent<HideAfter>();
        hider.Arm(seconds);
    }

    private static SpriteRenderer AddRenderer(GameObject go)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sortingLayer = SortingLayers.Overlays;
        return r;
    }

    /// <summary>Deactivates its object a given time after being armed.</summary>
    private sealed class HideAfter : Component
    {
        private float left = -1;

        public void Arm(float seconds) => left = seconds;

        protected override void Update()
        {
            if (left < 0) return;
            left -= Time.deltaTime;
            if (left <= 0)
            {
                left = -1;
                gameObject.SetActive(false);
            }
        }
    }
}
