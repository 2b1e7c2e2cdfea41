using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Game.Map;

/// <summary>The map's small effects: the star burst, the unlock burst of a level and the pin under the avatar.</summary>
public static class MapEffects
{
    /// <summary>Seconds an unlock burst or star burst stays before it is removed.</summary>
    public const float Lifetime = 3f;

    /// <summary>Name of the pin object under a button.</summary>
    public const string PinName = "fx_ui_mapPin";

    /// <summary>A ring of sparkles over a star.</summary>
    public static void StarBurst(Transform star) => Burst(star, "fx_star", 2.2f, Color.FromBytes(255, 236, 120));

    /// <summary>A bright ring that grows and fades over a level that opens.</summary>
    public static void UnlockBurst(Transform button) => Burst(button, "level_btn_fx", 2.6f, Color.FromBytes(255, 250, 210));

    private static void Burst(Transform parent, string name, float grow, Color color)
    {
        var size = parent.gameObject.GetComponent<RectTransform>()?.sizeDelta ?? new Vector2(100, 100);
        var rt = RectTransform.Create(name, parent, size, Vector2.Zero);
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = Resources.LoadSprite("Img/map/burst") ?? Resources.LoadSprite("Img/panels/reward_glow");
        img.color = color;
        img.raycastTarget = false;
        rt.transform.localScale = new Vector3(0.4f, 0.4f, 1);
        rt.transform.ScaleTo(grow, 0.6f).SetEase(Ease.OutQuad);
        img.FadeTo(0, 0.6f).SetDelay(0.15f);
        GameObject.Destroy(rt.gameObject, Lifetime);
    }

    /// <summary>The pin that marks the avatar's level, bouncing gently.</summary>
    public static void MapPin(Transform button)
    {
        if (button.Find(PinName) != null) return;
        var size = button.gameObject.GetComponent<RectTransform>()?.sizeDelta ?? new Vector2(100, 100);
        var rt = RectTransform.Create(PinName, button, size * 0.9f, new Vector2(0, -size.Y * 0.05f));
        rt.transform.SetAsFirstSibling();
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = Resources.LoadSprite("Img/map/pin_ring");
        img.color = new Color(1, 1, 1, 0.9f);
        img.raycastTarget = false;
        rt.transform.localScale = new Vector3(1.3f, 1.3f, 1);
        rt.transform.ScaleTo(1.55f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
