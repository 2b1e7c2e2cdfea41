using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Startup;

/// <summary>
/// The language list over the start screen: eleven entries in their own names, the stored one
/// marked; choosing one switches to it, a tap outside the list closes the screen.
/// </summary>
public sealed class LanguageUI : Component
{
    private static readonly SceneSlot<LanguageUI> instance = new();

    /// <summary>The open list, or null.</summary>
    public static LanguageUI? Current { get => instance.Value; private set => instance.Value = value; }

    /// <summary>Opens the list over the screen (once).</summary>
    public static LanguageUI Open()
    {
        if (Current is { IsDestroyed: false } open) return open;
        var root = new GameObject("LanguageUI");
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Canvas>().sortingOrder = 90;
        var dim = root.AddComponent<Image>();
        dim.color = new Color(0.02f, 0.08f, 0.05f, 0.6f);
        dim.raycastTarget = true;
        root.AddComponent<Button>().onClick.AddListener(Close);
        var ui = root.AddComponent<LanguageUI>();
        Current = ui;
        ui.Build();
        return ui;
    }

    /// <summary>Closes the list.</summary>
    public static void Close()
    {
        if (Current is { IsDestroyed: false } ui) GameObject.Destroy(ui.gameObject);
        Current = null;
    }

    private void Build()
    {
        var card = PanelKit.Node(transform, "List", new(0, 0), new(560, 900));
        var face = card.AddComponent<Image>();
        face.sprite = Engine.Content.Resources.LoadSprite("Img/ui/panel");
        face.type = ImageType.Sliced;
        face.raycastTarget = true;
        // A tap on the card itself is not a tap outside.
        var still = card.AddComponent<Button>();
        still.highlightedColor = still.pressedColor = Color.white;
        var stored = LanguageNames.NumberOf(BaseUIAnimation.Language) ?? BaseUIAnimation.LanguageTp;
        for (var i = 0; i < LanguageSelectUI.Numbers.Count; i++)
        {
            var n = LanguageSelectUI.Numbers[i];
            var on = n == stored;
            var faceName = on ? PanelKit.GreenButton : PanelKit.BlueButton;
            var b = PanelKit.Pill(card.transform, "Entry" + i, faceName, LanguageNames.Endonym(n), new(0, 380 - i * 76), new(400, 80), () => { });
            var entry = b.gameObject.AddComponent<LanguageSelectUI>();
            entry.iLanguageIndex = i;
            b.onClick.AddListener(entry.Choose);
            if (on) PanelKit.Image(b.transform, "Mark", "Img/panels/star", new(-160, 4), new(46, 46)).preserveAspect = true;
        }
    }
}
