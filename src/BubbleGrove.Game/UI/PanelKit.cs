using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Game.UI;

/// <summary>
/// The shared look of the panels built in code: a cream card with a ribbon title and a close
/// button, counters of gems or gold, pictures, remarks and pill buttons with a price. Units are
/// canvas pixels from the card's centre, y up.
/// </summary>
public static class PanelKit
{
    /// <summary>Pictures of the two currencies.</summary>
    public const string GemIcon = "Img/panels/gem", GoldIcon = "Img/flow/gold_coin";

    /// <summary>Button faces: green, orange, blue.</summary>
    public const string GreenButton = "Img/ui/play_button", OrangeButton = "Img/panels/button_orange", BlueButton = "Img/panels/button_blue";

    /// <summary>The brown ink of a card's words.</summary>
    public static readonly Color Ink = Color.FromBytes(90, 52, 20);
    private static readonly Color RibbonLine = Color.FromBytes(122, 46, 14);

    /// <summary>Outline colour of the words on each button face.</summary>
    public static Color LineOf(string face) => face switch
    {
        OrangeButton => Color.FromBytes(138, 58, 0),
        BlueButton => Color.FromBytes(16, 60, 130),
        _ => Color.FromBytes(30, 107, 28),
    };

    /// <summary>The card under a panel's root: <paramref name="height"/> tall, with its ribbon title and (unless null) a close button.</summary>
    public static GameObject Card(Transform panel, float height, string title, Action? onClose, float width = 620)
    {
        var card = Node(panel, "bg", new(0, 20), new(width, height));
        var face = card.AddComponent<Image>();
        face.sprite = Resources.LoadSprite("Img/ui/panel");
        face.type = ImageType.Sliced;
        face.raycastTarget = true;
        var top = height / 2;
        var ribbon = Image(card.transform, "Ribbon", "Img/panels/ribbon", new(0, top - 8), new(width - 40, 128));
        ribbon.type = ImageType.Sliced;
        var t = Label(card.transform, "Title", title, new(0, top), new(width - 200, 80), 46, Color.white, RibbonLine, 4);
        t.shadow = true;
        t.shadowColor = new Color(0, 0, 0, 0.4f);
        t.shadowOffset = new Vector2(0, -3);
        if (onClose != null) Button(card.transform, "CloseButton", "Img/panels/close", new(width / 2 - 48, top - 30), new(92, 92), onClose);
        return card;
    }

    /// <summary>A counter plate with a currency picture and the amount held.</summary>
    public static Text Counter(Transform parent, string name, string icon, Vector2 at)
    {
        var plate = Image(parent, name, "Img/panels/plate", at, new(210, 62));
        plate.type = ImageType.Sliced;
        var text = Label(plate.transform, "Count", "0", new(22, 2), new(140, 56), 32, Color.white, Color.FromBytes(58, 28, 8), 3);
        Image(parent, name + "Icon", icon, at + new Vector2(-80, 2), new(76, 76)).preserveAspect = true;
        return text;
    }

    /// <summary>A picture; one that is missing draws as a plain box.</summary>
    public static Image Image(Transform parent, string name, string sprite, Vector2 at, Vector2 size)
    {
        var img = Node(parent, name, at, size).AddComponent<Image>();
        img.sprite = Resources.LoadSprite(sprite);
        img.raycastTarget = false;
        return img;
    }

    /// <summary>Words in a box, shrunk to fit.</summary>
    public static Text Label(Transform parent, string name, string words, Vector2 at, Vector2 size, int fontSize, Color color, Color? outline = null, float outlineWidth = 0, bool wrap = false)
    {
        var t = Node(parent, name, at, size).AddComponent<Text>();
        t.text = words;
        t.fontSize = fontSize;
        t.bold = true;
        t.color = color;
        t.wrap = wrap;
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = Math.Min(16, fontSize);
        t.resizeTextMaxSize = fontSize;
        if (outline is { } o)
        {
            t.outlineColor = o;
            t.outlineWidth = outlineWidth;
        }
        return t;
    }

    /// <summary>A remark in the card's brown ink, wrapped.</summary>
    public static Text Remark(Transform parent, string name, string words, Vector2 at, Vector2 size, int fontSize = 30) =>
        Label(parent, name, words, at, size, fontSize, Ink, wrap: true);

    /// <summary>A pressable picture that runs <paramref name="onClick"/>.</summary>
    public static Button Button(Transform parent, string name, string sprite, Vector2 at, Vector2 size, Action onClick)
    {
        var img = Image(parent, name, sprite, at, size);
        img.type = ImageType.Sliced;
        img.raycastTarget = true;
        var b = img.gameObject.AddComponent<Button>();
        b.onClick.AddListener(onClick);
        return b;
    }

    /// <summary>A pill button with words.</summary>
    public static Button Pill(Transform parent, string name, string face, string words, Vector2 at, Vector2 size, Action onClick)
    {
        var b = Button(parent, name, face, at, size, onClick);
        Label(b.transform, "Label", words, new(0, 6), size - new Vector2(40, 38), 40, Color.white, LineOf(face), 3);
        return b;
    }

    /// <summary>A pill button with a price: the words, the currency picture and the amount.</summary>
    public static Button PricePill(Transform parent, string name, string face, string words, string icon, int price, Vector2 at, Vector2 size, Action onClick)
    {
        var b = Button(parent, name, face, at, size, onClick);
        var line = LineOf(face);
        var w = size.X;
        if (words.Length > 0) Label(b.transform, "Label", words, new(-w * 0.26f, 6), new(w * 0.42f, 58), 34, Color.white, line, 3);
        // Without words the picture and the price share the middle of the button.
        var x = words.Length > 0 ? w * 0.06f : -w * 0.24f;
        var priceX = words.Length > 0 ? x + w * 0.24f : w * 0.1f;
        Image(b.transform, "Icon", icon, new(x, 6), new(54, 54)).preserveAspect = true;
        Label(b.transform, "Price", price.ToString(System.Globalization.CultureInfo.InvariantCulture), new(priceX, 6), new(w * 0.44f, 58), 38, Color.white, line, 3);
        return b;
    }

    /// <summary>Face tint and price colour of a price button while the amount held falls short.</summary>
    public static readonly Color ShortFace = new(0.8f, 0.8f, 0.8f, 0.5f), ShortPrice = Color.FromBytes(255, 96, 80);

    /// <summary>
    /// Greys a price button and reddens its price (the child named <paramref name="priceLabel"/>)
    /// while <paramref name="held"/> is below <paramref name="price"/>, so it does not look like a
    /// purchase that will go through; a press still runs its action (the offers open the shop).
    /// </summary>
    public static void ShowAffordable(Button pill, int held, int price, string priceLabel = "Price")
    {
        var enough = held >= price;
        if (pill.gameObject.GetComponent<Image>() is { } face) face.color = enough ? Color.white : ShortFace;
        if (pill.transform.Find(priceLabel)?.gameObject.GetComponent<Text>() is { } amount) amount.color = enough ? Color.white : ShortPrice;
    }

    /// <summary>A plain object with a centred rectangle.</summary>
    public static GameObject Node(Transform parent, string name, Vector2 at, Vector2 size) =>
        RectTransform.Create(name, parent, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), at, size).gameObject;
}
