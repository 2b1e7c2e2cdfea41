using System.Collections;
using System.Globalization;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Rewards;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// The sign-in calendar: a page of 31 day cells (gift boxes on cells 6, 14 and 27), today's
/// marker, a tick on each day signed, a caption for the tapped cell, a preview of a cell's reward,
/// and the sign-in button that takes today's reward once.
/// </summary>
public sealed class SignRewardUIPanel : KitPanel
{
    /// <summary>The open calendar, or null.</summary>
    public static SignRewardUIPanel? panel => PublishedPanel<SignRewardUIPanel>.Current;

    /// <summary>Seconds the calendar stays after a sign-in, and the extra on a box day.</summary>
    public const float CloseDelay = 1.8f, BoxExtraDelay = 1f;

    public readonly SignInCalendar Calendar = new();

    /// <summary>Today's programme day, its cell and page.</summary>
    public int D, P, iPage;

    /// <summary>Today is a gift-box day.</summary>
    public bool bBoxDay;

    /// <summary>Cells before today's left unsigned.</summary>
    public List<int> Missed = new();

    public Transform Cells = null!;
    public Text Caption = null!, Caption2 = null!, PageText = null!;
    public Button SignButton = null!;

    /// <summary>Enter signs in, as the calendar's main button does (it gives, never spends).</summary>
    public override Button? DefaultButton => SignButton;
    public GameObject Preview = null!;

    /// <summary>The cell whose reward the preview shows, or 0.</summary>
    public int PreviewCell;

    protected override void Build()
    {
        PublishedPanel<SignRewardUIPanel>.Publish(this);
        var card = PanelKit.Card(transform, 1080, GameText.Get("SignRewardUI0"), Close, 680).transform;
        PageText = PanelKit.Label(card, "Page", "", new(0, 400), new(560, 44), 30, Color.FromBytes(90, 52, 20));
        Caption = PanelKit.Label(card, "Caption", GameText.Get("SignRewardUI1"), new(0, 340), new(600, 48), 40, Color.FromBytes(160, 60, 20));
        Caption2 = PanelKit.Remark(card, "Caption2", "", new(0, 282), new(600, 56), 26);
        Cells = PanelKit.Node(card, "Cells", Vector2.Zero, new(640, 560)).transform;
        SignButton = PanelKit.Pill(card, "SignButton", PanelKit.GreenButton, GameText.Get("SignRewardUIButton"), new(0, -430), new(320, 118), OnSigninButton);
        InitUI();
    }

    /// <summary>Builds today's page from the stored sign-ins.</summary>
    public void InitUI()
    {
        if (!Util.CheckOnline())
        {
            Close();
            return;
        }
        D = Calendar.Today;
        P = SignInCalendar.CellOf(D);
        iPage = SignInCalendar.PageOf(D);
        bBoxDay = SignInCalendar.IsBoxDay(D);
        Missed = Calendar.MissedCells();
        PageText.text = GameText.Get("SignRewardUIPage", iPage + 1, 3);
        var (ribbon, tint) = MonthLook();
        if (ribbon != null && transform.Find("bg/Ribbon") is { } r && Resources.LoadSprite("Img/panels/" + ribbon) is { } sprite)
            r.gameObject.GetComponent<Image>()!.sprite = sprite;
        for (var i = 1; i <= SignInCalendar.PageDays; i++)
        {
            var cell = i;
            var box = Array.IndexOf(SignInCalendar.BoxCells, i);
            var face = i == P ? "Img/daily/cell_today" : box >= 0 ? "Img/daily/cell_box" : "Img/daily/cell";
            var b = PanelKit.Button(Cells, "Cell" + i, face, CellPosition(i), new(84, 84), () => OnCellClick(cell));
            b.pressedScale = 0.94f;
            var day = iPage * SignInCalendar.PageDays + i;
            if (box >= 0) PanelKit.Image(b.transform, "Box", "Img/daily/box_" + (box + 1), new(0, 6), new(70, 70));
            else
            {
                var rewards = SignInCalendar.RewardsOf(day);
                if (rewards.Count > 0)
                    PanelKit.Image(b.transform, "Icon", BaseUIAnimation.RewardIconPrefix + rewards[0].kind, new(0, 8), new(66, 54)).preserveAspect = true;
            }
            PanelKit.Label(b.transform, "Day", i.ToString(CultureInfo.InvariantCulture), new(-24, 28), new(40, 26), 20, Color.white, Color.FromBytes(90, 44, 10), 2);
            var signed = i < P ? !Missed.Contains(i) : i == P && Calendar.SignedToday;
            PanelKit.Image(b.transform, "Signed", "Img/daily/signed", new(22, -22), new(40, 40)).gameObject.SetActive(signed);
            if (i < P && !signed) b.gameObject.GetComponent<Image>()!.color = new Color(0.75f, 0.72f, 0.7f, 1f);
            else if (i != P && box < 0 && tint is { } c) b.gameObject.GetComponent<Image>()!.color = c;
        }
        var marker = PanelKit.Node(Cells.Find("Cell" + P)!, "Today", new(0, 58), new(90, 30));
        PanelKit.Label(marker.transform, "Label", GameText.Get("SignRewardUIToday"), Vector2.Zero, new(90, 30), 20, Color.FromBytes(255, 246, 216), Color.FromBytes(30, 107, 28), 2);
        Preview = PanelKit.Node(Cells, "Preview", Vector2.Zero, new(300, 120));
        Preview.SetActive(false);
        RefreshButton();
        SetShowText(P);
    }

    /// <summary>The month's look from its calendar table ("Signin_" + month): the title ribbon and the day cells' tint.</summary>
    public static (string? ribbon, Color? tint) MonthLook()
    {
        if (!DataManager.Instance.dDataSignin.TryGetValue("1", out var row)) return (null, null);
        var ribbon = row.GetValueOrDefault("ribbon");
        Color? tint = null;
        var hex = row.GetValueOrDefault("tint") ?? "";
        if (hex.Length == 7 && hex[0] == '#' && int.TryParse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _)) tint = Color.FromHex(hex);
        return (string.IsNullOrWhiteSpace(ribbon) ? null : ribbon, tint);
    }

    /// <summary>A cell's place on the page from the layout table ("x", "y" measured down a 1024 tall page).</summary>
    public static Vector2 CellPosition(int cell)
    {
        var t = DataManager.Instance.dDataSignmap31;
        if (t.TryGetValue(cell.ToString(CultureInfo.InvariantCulture), out var r)
            && float.TryParse(r.GetValueOrDefault("x"), CultureInfo.InvariantCulture, out var x)
            && float.TryParse(r.GetValueOrDefault("y"), CultureInfo.InvariantCulture, out var y))
            return new Vector2(x - 316, 1024 - y - 600);
        return new Vector2(((cell - 1) % 7 - 3) * 88, 124 - (cell - 1) / 7 * 96);
    }

    private void RefreshButton()
    {
        var done = Calendar.SignedToday;
        SignButton.interactable = !done;
        SignButton.transform.Find("Label")!.gameObject.GetComponent<Text>()!.text = GameText.Get(done ? "SignRewardUIDone" : "SignRewardUIButton");
    }

    /// <summary>The caption of a tapped cell: today, tomorrow, the day after, days to wait, missed or signed.</summary>
    public string SetShowText(int cell)
    {
        string text;
        if (cell == P) text = GameText.Get("SignRewardUI4");
        else if (cell == P + 1) text = GameText.Get("SignRewardUI2");
        else if (cell == P + 2) text = GameText.Get("SignRewardUI5");
        else if (cell > P) text = GameText.Get("SignRewardUI7").Replace("A1", (cell - P).ToString(CultureInfo.InvariantCulture));
        else text = GameText.Get(Missed.Contains(cell) ? "SignRewardUI3" : "SignRewardUI5");
        Caption2.text = text;
        return text;
    }

    /// <summary>A tap on a cell: its caption, and the preview of its rewards (a second tap closes it).</summary>
    public void OnCellClick(int cell)
    {
        SetShowText(cell);
        ClickSignShowBox(cell);
    }

    /// <summary>Opens (or, for the same cell, closes) the preview of a cell's rewards beside it.</summary>
    public void ClickSignShowBox(int cell)
    {
        if (PreviewCell == cell && Preview.activeSelfFlag)
        {
            Preview.SetActive(false);
            PreviewCell = 0;
            return;
        }
        PreviewCell = cell;
        for (var i = Preview.transform.childCount - 1; i >= 0; i--) GameObject.Destroy(Preview.transform.GetChild(i).gameObject);
        var rewards = SignInCalendar.RewardsOf(iPage * SignInCalendar.PageDays + cell);
        var w = 40 + 110 * Math.Max(1, rewards.Count);
        var rt = Preview.GetComponent<RectTransform>()!;
        rt.sizeDelta = new Vector2(w, 120);
        var at = CellPosition(cell);
        // Beside the cell, to the left of the page's right-hand cells.
        var left = (cell - 1) % 7 >= 4 || cell > 26;
        rt.anchoredPosition = at + new Vector2(left ? -(w / 2 + 48) : w / 2 + 48, 0);
        var bg = PanelKit.Image(Preview.transform, "bg", "Img/panels/note", Vector2.Zero, new(w, 120));
        bg.type = ImageType.Sliced;
        for (var i = 0; i < rewards.Count; i++)
        {
            var x = (i - (rewards.Count - 1) / 2f) * 110;
            var n = (rewards.Count == 1 ? 5 : i + 1).ToString(CultureInfo.InvariantCulture);
            PanelKit.Image(Preview.transform, "icon" + n, BaseUIAnimation.RewardIconPrefix + rewards[i].kind, new(x, 12), new(84, 70)).preserveAspect = true;
            PanelKit.Label(Preview.transform, "text" + n, "x" + rewards[i].amount.ToString(CultureInfo.InvariantCulture), new(x, -38), new(100, 32), 24, Color.white, Color.FromBytes(90, 44, 10), 2);
        }
        Preview.transform.SetAsLastSibling();
        Preview.SetActive(true);
    }

    /// <summary>Takes today's reward once, shows what it gave and closes a moment later.</summary>
    public void OnSigninButton()
    {
        var granted = Calendar.SignIn(null);
        if (granted.Count == 0)
        {
            RefreshButton();
            return;
        }
        GameAudio.PlaySound("ui_reward");
        BaseUIAnimation.ShowProp(granted.Select(g => g.kind).ToList(), granted.Select(g => g.amount).ToList(), gameObject);
        Cells.Find("Cell" + P + "/Signed")?.gameObject.SetActive(true);
        RefreshButton();
        StartCoroutine(CloseLater());
    }

    private IEnumerator CloseLater()
    {
        yield return Wait.Seconds(CloseDelay + (bBoxDay ? BoxExtraDelay : 0));
        Close();
    }

    protected override void OnDestroy()
    {
        PublishedPanel<SignRewardUIPanel>.Withdraw(this);
        if (Map.MapUI.action is { } map && !map.gameObject.IsDestroyed) map.SetQiandaoRedDot();
    }
}
