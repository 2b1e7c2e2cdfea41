using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;
using System.Globalization;

namespace BubbleGrove.Game.UI;

/// <summary>
/// Shared panel helpers: the click lock with its bounce, the breathing button of managed
/// screens and scene objects, the reward pop-up and showing a text by key.
/// </summary>
public static class BaseUIAnimation
{
    /// <summary>Picture of a reward kind's icon: this followed by the kind number.</summary>
    public const string RewardIconPrefix = RewardKinds.IconPrefix;

    /// <summary>Size of a reward icon in the pop-up.</summary>
    public static Vector2 RewardIconSize => RewardKinds.IconSize;

    /// <summary>Seconds between the items of a reward pop-up.</summary>
    public const float PropInterval = 0.5f;

    private static readonly HostSlot<bool> clickButton = new(true);

    /// <summary>False for half a second after <see cref="ClickButton"/>; handlers that check it ignore clicks then.</summary>
    public static bool bClickButton { get => clickButton.Value; set => clickButton.Value = value; }

    /// <summary>Squashes an object and bounces it back, and locks clicks for 0.5 s.</summary>
    public static void ClickButton(GameObject obj)
    {
        bClickButton = false;
        var t = obj.transform;
        t.KillTweens();
        t.localScale = new Vector3(0.75f, 0.75f, 1);
        t.ScaleTo(1f, 0.334f).SetEase(Ease.OutBounce);
        Tweens.Sequence().AppendInterval(0.5f).AppendCallback(() => bClickButton = true);
    }

    /// <summary>Makes an object breathe for ever and answer presses with a squash and a spring back.</summary>
    public static void CreateButton(GameObject obj, bool bAdEvent = true)
    {
        Breathe(obj);
        if (!bAdEvent) return;
        var l = EventTriggerListener.Get(obj);
        l.onDown += ButtonDown;
        l.onUp += ButtonUp;
    }

    /// <summary>Press feedback of <see cref="CreateButton"/>.</summary>
    public static void ButtonDown(GameObject obj)
    {
        obj.transform.KillTweens();
        obj.transform.ScaleTo(BtnAnimationBase.PressedScale, 0.1f).SetEase(Ease.OutQuad);
    }

    /// <summary>Release feedback of <see cref="CreateButton"/>: back to size, then breathing again.</summary>
    public static void ButtonUp(GameObject obj)
    {
        obj.transform.KillTweens();
        obj.transform.ScaleTo(1f, 0.2f).SetEase(Ease.OutBack).OnComplete(() =>
        {
            if (!obj.IsDestroyed) Breathe(obj);
        });
    }

    private static void Breathe(GameObject obj) => obj.transform.Breathe();

    /// <summary>Column name of the current language in the language tables (<see cref="GameLanguage.Column"/>).</summary>
    public static string Language { get => GameLanguage.Column; set => GameLanguage.Column = value; }

    /// <summary>Number of the current language (<see cref="LanguageType"/>, <see cref="GameLanguage.Number"/>).</summary>
    public static int LanguageTp { get => GameLanguage.Number; set => GameLanguage.Number = value; }

    /// <summary>The font family of the current language.</summary>
    public static string CurrentFont => GameLanguage.Font;

    /// <summary>
    /// Makes a font the current one, sets <see cref="Language"/> from <see cref="LanguageTp"/>,
    /// loads that language's style table and stores the choice under "DB_Language".
    /// </summary>
    public static void LoadLanguage(string fontName, bool store = true)
    {
        GameLanguage.Font = fontName;
        Language = LanguageNames.ColumnOf(LanguageTp);
        var host = GameHost.Current;
        host.FontFallbacks = [fontName, .. LanguageNames.Fonts.Where(f => f != fontName)];
        var dm = DataManager.Instance;
        var styles = "LanguageStyle_" + Language;
        if (host.Content.Exists("Data/" + styles)) dm.dDataLanguageStyle = dm.LoadData("Data/", styles, false, "");
        if (store) dm.SaveUserDate(StoredLanguageKey, Language);
    }

    /// <summary>Stored key of the chosen language's column name.</summary>
    public const string StoredLanguageKey = Data.StoredKeys.Language;

    /// <summary>
    /// Shows a text of the language table (or of the start screen's table with
    /// <paramref name="isLoginData"/>) in a text control: "&lt;BR&gt;" breaks the line, "LEVELID"
    /// becomes <paramref name="LEVELID"/>; with <paramref name="isMaxFont"/> the key's row of the
    /// style table sets size, colours and outline.
    /// </summary>
    public static void SetLanguageFont(string key, Text? text, string LEVELID = "", bool isMaxFont = false, bool isLoginData = false)
    {
        if (text == null) return;
        object?[] args = LEVELID.Length > 0 ? [LEVELID] : [];
        text.text = isLoginData ? GameText.GetLogin(key, args) : GameText.Get(key, args);
        if (isMaxFont) ApplyStyle(key, text);
    }

    /// <summary>Applies a style row: "FontSize", "Color" and "outColor" (red-green-blue 0 to 255 joined by "-") and "outline" (distance).</summary>
    public static void ApplyStyle(string key, Text text)
    {
        if (!DataManager.Instance.dDataLanguageStyle.TryGetValue(key, out var row)) return;
        if (row.TryGetValue("FontSize", out var size) && int.TryParse(size, NumberStyles.Integer, CultureInfo.InvariantCulture, out var px) && px > 0)
            text.fontSize = px;
        if (row.TryGetValue("Color", out var c) && ParseColor(c) is { } color) text.color = color;
        if (row.TryGetValue("outColor", out var oc) && ParseColor(oc) is { } outline) text.outlineColor = outline;
        if (row.TryGetValue("outline", out var ow) && float.TryParse(ow, NumberStyles.Float, CultureInfo.InvariantCulture, out var w) && w >= 0)
            text.outlineWidth = w;
    }

    /// <summary>A colour written as "r-g-b" (0 to 255 each), or null when the cell is not one.</summary>
    public static Color? ParseColor(string cell)
    {
        var parts = cell.Split('-');
        if (parts.Length != 3) return null;
        var v = new byte[3];
        for (var i = 0; i < 3; i++)
            if (!byte.TryParse(parts[i].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out v[i])) return null;
        return Color.FromBytes(v[0], v[1], v[2]);
    }

    /// <summary>Shows one granted item over the current screen.</summary>
    public static GameObject? ShowProp(int kind, int amount, GameObject? anchor = null) => ShowProp([kind], [amount], anchor);

    /// <summary>Shows two granted items.</summary>
    public static GameObject? ShowProp(int kind1, int amount1, int kind2, int amount2, GameObject? anchor = null) =>
        ShowProp([kind1, kind2], [amount1, amount2], anchor);

    /// <summary>Shows three granted items.</summary>
    public static GameObject? ShowProp(int kind1, int amount1, int kind2, int amount2, int kind3, int amount3, GameObject? anchor = null) =>
        ShowProp([kind1, kind2, kind3], [amount1, amount2, amount3], anchor);

    /// <summary>Shows four granted items.</summary>
    public static GameObject? ShowProp(int kind1, int amount1, int kind2, int amount2, int kind3, int amount3, int kind4, int amount4, GameObject? anchor = null) =>
        ShowProp([kind1, kind2, kind3, kind4], [amount1, amount2, amount3, amount4], anchor);

    /// <summary>
    /// Shows granted items (reward kinds and amounts, in order) one after another around the centre
    /// of the canvas, then fades them out. Returns the pop-up's object, or null when there is no canvas.
    /// </summary>
    public static GameObject? ShowProp(IReadOnlyList<int> kinds, IReadOnlyList<int> amounts, GameObject? anchor = null)
    {
        var n = Math.Min(kinds.Count, amounts.Count);
        var parent = anchor?.GetComponentInParent<Canvas>()?.transform ?? UI.Instance.canvasTransform;
        if (n == 0 || parent == null) return null;
        var root = new GameObject("ShowProp", parent);
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<CanvasGroup>().blocksRaycasts = false;
        root.transform.SetAsLastSibling();

        const float step = 190;
        var perRow = Math.Min(n, 3);
        for (var i = 0; i < n; i++)
        {
            var row = i / 3;
            var inRow = Math.Min(perRow, n - row * 3);
            var x = (i % 3 - (inRow - 1) / 2f) * step;
            var y = 40 - row * 190;
            MakeItem(root.transform, kinds[i], amounts[i], new Vector2(x, y), i * PropInterval);
        }
        var group = root.GetComponent<CanvasGroup>()!;
        var shown = n * PropInterval + 1.2f;
        Tweens.Sequence().AppendInterval(shown).Append(group.FadeTo(0f, 0.5f)).AppendCallback(() => GameObject.Destroy(root));
        return root;
    }

    private static void MakeItem(Transform parent, int kind, int amount, Vector2 at, float delay)
    {
        var item = RectTransform.Create("Prop" + kind, parent, new Vector2(170, 180), at).gameObject;
        var glow = item.AddComponent<Image>();
        glow.sprite = Resources.LoadSprite("Img/panels/reward_glow");
        glow.raycastTarget = false;
        if (glow.sprite == null) glow.color = new Color(1, 1, 1, 0);

        var icon = RectTransform.Create("Icon", item.transform, RewardIconSize, new Vector2(0, 18)).gameObject;
        var img = icon.AddComponent<Image>();
        img.sprite = Resources.LoadSprite(RewardIconPrefix + kind);
        img.preserveAspect = true;
        img.raycastTarget = false;

        var label = RectTransform.Create("Amount", item.transform, new Vector2(180, 50), new Vector2(0, -62)).gameObject;
        var text = label.AddComponent<Text>();
        text.text = "x" + amount;
        text.fontSize = 38;
        text.bold = true;
        text.color = Color.white;
        text.outlineColor = Color.FromBytes(90, 44, 10);
        text.outlineWidth = 3;
        text.wrap = false;

        item.transform.localScale = new Vector3(0, 0, 1);
        item.transform.ScaleTo(new Vector3(1, 1, 1), 0.35f).SetDelay(delay).SetEase(Ease.OutBack);
    }
}
