/*
 * Lays out a card with a two-column grid of language buttons and shows which language is in use.
 * Build creates the buttons, keeps each one's languageLoad and face image in a shared list, and
 * ends by calling Refresh. Refresh walks that list, so it depends on Build having filled it, and
 * can run again because it resets each face. Clicks go to languageLoad.ClickChange; the panel
 * itself changes no language.
 */
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// The settings language chooser: one button per language, in the language's own name; the
/// current one is green and starred.
/// </summary>
public sealed class yuyanPanel : KitPanel
{
    private static readonly HostSlot<bool> settingOpen = new(false);

    /// <summary>The open chooser, or null.</summary>
    public static yuyanPanel? panel => PublishedPanel<yuyanPanel>.Current;

    /// <summary>The settings panel's open flag; a language change clears it.</summary>
    public static bool bSettingPanelUIOpen { get => settingOpen.Value; set => settingOpen.Value = value; }

    private readonly List<(languageLoad load, Image face)> buttons = new();
    private Image? marker;
    private Text? title;

    protected override void Build()
    {
        PublishedPanel<yuyanPanel>.Publish(this);
        var card = PanelKit.Card(transform, 820, GameText.Get("SettingsBtn5"), Close);
        title = card.transform.Find("Title")?.gameObject.GetComponent<Text>();
        for (var i = 0; i < languageLoad.Choices.Count; i++)
        {
            // LangType counts from 1, so Refresh subtracts 1 to get back to the index in Choices;
            // change both together.
            var type = i + 1;
            // Even indexes go left and odd ones right, with a new row 100 lower after each pair: i
            // = 3 gives (140, 130).
            var at = new Vector2(i % 2 == 0 ? -140 : 140, 230 - i / 2 * 100);
            var tp = languageLoad.Choices[i].tp;
            var b = PanelKit.Pill(card.transform, "Lang" + type, PanelKit.BlueButton, LanguageNames.Endonym(tp), at, new(260, 96), () => { });
            var load = b.gameObject.AddComponent<languageLoad>();
            load.LangType = type;
            // The pill was made with an empty click action because its languageLoad exists only
            // after the button does.
            b.onClick.AddListener(load.ClickChange);
            buttons.Add((load, b.gameObject.GetComponent<Image>()!));
        }
        marker = PanelKit.Image(card.transform, "Marker", "Img/panels/star", Vector2.Zero, new(54, 54));
        marker.preserveAspect = true;
        Refresh();
    }

    /// <summary>Marks the current language's button and shows the title in it.</summary>
    public void Refresh()
    {
        BaseUIAnimation.SetLanguageFont("SettingsBtn5", title, isMaxFont: true);
        // LanguageTp is used only when NumberOf has no number for the current language.
        var current = LanguageNames.NumberOf(BaseUIAnimation.Language) ?? BaseUIAnimation.LanguageTp;
        var any = false;
        foreach (var (load, face) in buttons)
        {
            var on = languageLoad.Choices[load.LangType - 1].tp == current;
            face.sprite = Engine.Content.Resources.LoadSprite(on ? PanelKit.GreenButton : PanelKit.BlueButton);
            if (face.gameObject.transform.Find("Label")?.gameObject.GetComponent<Text>() is { } label) label.outlineColor = PanelKit.LineOf(on ? PanelKit.GreenButton : PanelKit.BlueButton);
            if (!on || marker == null) continue;
            any = true;
            var rt = face.gameObject.GetComponent<RectTransform>()!;
            marker.gameObject.GetComponent<RectTransform>()!.anchoredPosition = rt.anchoredPosition + new Vector2(-112, 30);
        }
        // With no matching choice the marker is hidden, rather than left beside a button it no
        // longer describes.
        marker?.gameObject.SetActive(any);
    }

    protected override void OnDestroy()
    {
        PublishedPanel<yuyanPanel>.Withdraw(this);
    }
}
