using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Game.UI;

/// <summary>
/// Shared panel helpers: the click lock with its bounce, the breathing button of managed
/// screens and scene objects, the reward pop-up and showing a text by key.
/// </summary>
public static class BaseUIAnimation
{
    /// <summary>Picture of a reward kind's icon: this followed by the kind number.</summary>
    public const string RewardIconPrefix = "Img/SigninUI/signin_icon_";

    /// <summary>Size of a reward icon in the pop-up.</summary>
    public static readonly Vector2 RewardIconSize = new(138, 114);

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

    private static void Breathe(GameObject obj)
    {
        var t = obj.transform;
        Tweens.Sequence()
            .Append(t.ScaleTo(new Vector3(0.98f, 1.02f, 1), 1f).SetEase(Ease.InOutSine))
            .Append(t.ScaleTo(new Vector3(1.02f, 0.98f, 1), 1f).SetEase(Ease.InOutSine))
            .SetLoops(-1);
    }

    /// <summary>Shows a text of the language table in a text control, "LEVELID" filled with the parameter.</summary>
    public static void SetLanguageFont(string key, Text? text, string parameter = "")
    {
        if (text == null) return;
        text.text = parameter.Length > 0 ? GameText.Get(key, parameter) : GameText.Get(key);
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
