using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Pay;

namespace BubbleGrove.Game.UI;

/// <summary>
/// The managed screen of every kind without a class of its own. A kind that has a stacked panel
/// (the level panel, results, purchases, the backpack...) opens that panel and closes itself when
/// the panel has closed, so its follow-ups run; any other kind shows the shared card: title, picture,
/// words and an OK button.
/// </summary>
public sealed class ScreenUI : BaseUI
{
    /// <summary>The kind shown.</summary>
    public EnumUIType kind;

    /// <summary>The stacked panel this screen stands for, or <see cref="UIPanelType.NONE"/>.</summary>
    public UIPanelType bridged;

    /// <summary>The card's title and words (empty for a bridged screen).</summary>
    public Text? TitleText, RemarkText;

    /// <summary>The card's OK button.</summary>
    public Button? OkButton;

    private bool panelSeen, closing;

    public override EnumUIType GetUIType() => kind;

    protected override void OnPlayOpenUIAudio() { }

    protected override void OnLoadData()
    {
        bridged = ScreenContent.PanelOf(kind);
        var card = transform.Find("Panel");
        if (bridged != UIPanelType.NONE)
        {
            card?.gameObject.SetActive(false);
            transform.Find("mask")?.gameObject.SetActive(false);
            UI.Instance.OpenPanel(bridged);
            return;
        }
        if (card == null) return;
        var (title, remark, icon) = ScreenContent.CardOf(kind);
        var bg = PanelKit.Card(card, 640, GameText.Get(title), Close);
        TitleText = bg.transform.Find("Title")!.GetComponent<Text>();
        PanelKit.Image(bg.transform, "Glow", "Img/panels/reward_glow", new(0, 110), new(240, 240));
        PanelKit.Image(bg.transform, "Icon", icon, new(0, 110), new(150, 150)).preserveAspect = true;
        var note = PanelKit.Image(bg.transform, "Note", "Img/panels/note", new(0, -60), new(540, 150));
        note.type = ImageType.Sliced;
        RemarkText = PanelKit.Remark(note.transform, "Remark", GameText.Get(remark), Vector2.Zero, new(500, 130), 28);
        if (ScreenContent.ShowsPurse(kind))
        {
            var pay = PayManager.action;
            PanelKit.Counter(bg.transform, "Gems", PanelKit.GemIcon, new(-130, 232)).text = pay.Gems.ToString(CultureInfo.InvariantCulture);
            PanelKit.Counter(bg.transform, "Gold", PanelKit.GoldIcon, new(150, 232)).text = pay.Gold.ToString(CultureInfo.InvariantCulture);
        }
        OkButton = PanelKit.Pill(bg.transform, "OkButton", PanelKit.GreenButton, GameText.Get("ShopOK"), new(0, -220), new(280, 118), Close);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (bridged == UIPanelType.NONE || closing) return;
        var open = UI.Instance.panelDict.TryGetValue(bridged, out var p) && !p.gameObject.IsDestroyed;
        if (open) panelSeen = true;
        else if (panelSeen || UI.Instance.GetTopPanelType() != bridged) Close();
    }

    /// <summary>Closes the screen with its follow-ups (once).</summary>
    public void Close()
    {
        if (closing) return;
        closing = true;
        CloseUI();
    }
}
