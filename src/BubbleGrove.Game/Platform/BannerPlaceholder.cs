using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Platform;

/// <summary>
/// The game's own banner: a slim strip along the bottom of the screen with one of the game's tips.
/// It takes no input, so whatever lies under it stays pressable.
/// </summary>
public sealed class BannerPlaceholder : Component
{
    /// <summary>Name of the banner's canvas, and the text keys of its tips.</summary>
    public const string ObjectName = "Banner";
    public static readonly string[] Tips = ["BannerTip1", "BannerTip2", "BannerTip3"];

    /// <summary>Builds the banner showing tip <paramref name="tip"/> (taken modulo the tips).</summary>
    public static GameObject Create(int tip)
    {
        var root = new GameObject(ObjectName);
        var rt = root.AddComponent<RectTransform>();
        rt.Stretch(new Vector2(0, 1200));
        root.AddComponent<Canvas>().sortingOrder = 900;
        root.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var strip = RectTransform.Create("Strip", root.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(700, 64)).gameObject;
        var plate = strip.AddComponent<Image>();
        plate.sprite = Engine.Content.Resources.LoadSprite("Img/panels/plate");
        plate.type = ImageType.Sliced;
        plate.raycastTarget = false;
        var text = RectTransform.Create("Tip", strip.transform, new Vector2(640, 50), new Vector2(0, 2)).gameObject.AddComponent<Text>();
        text.text = GameText.Get(Tips[((tip % Tips.Length) + Tips.Length) % Tips.Length]);
        text.fontSize = 26;
        text.bold = true;
        text.color = Color.FromBytes(255, 246, 216);
        text.wrap = false;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 16;
        text.resizeTextMaxSize = 26;
        text.raycastTarget = false;
        root.AddComponent<BannerPlaceholder>();
        return root;
    }
}
