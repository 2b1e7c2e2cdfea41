/*
 * Builds a card with two volume sliders, two toggle buttons and a button that opens the language
 * chooser. The sliders write straight to PlayerSettings, while a toggle flips its setting and then
 * has Refresh rewrite both captions from the current values. A language change runs the same
 * Refresh while the panel exists. Build subscribes to that event and OnDestroy unsubscribes, so
 * the two must stay paired.
 */
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// The settings panel: music and effects volume sliders, window or full screen, the colour marks
/// on bubbles and the language chooser. Every change is stored at once and applied.
/// </summary>
public sealed class set1Panel : KitPanel
{
    /// <summary>
    /// Null until Build fills them, and still null if a button has no "Label" child with a Text;
    /// Refresh then skips that caption.
    /// </summary>
    private Text? screenLabel, marksLabel;

    /// <summary>The open panel, or null.</summary>
    public static set1Panel? panel => PublishedPanel<set1Panel>.Current;

    protected override void Build()
    {
        PublishedPanel<set1Panel>.Publish(this);
        var card = PanelKit.Card(transform, 860, GameText.Get("PanelTitle_Settings"), Close);
        var t = card.transform;
        // Keyed texts follow a language chosen from this panel at once; the toggles relabel themselves.
        if (t.Find("Title")?.gameObject.GetComponent<Text>() is { } title) title.key = "PanelTitle_Settings";
        Row(t, "Music", "QuitUIMusic", 250, PlayerSettings.MusicVolume, v => PlayerSettings.MusicVolume = v);
        Row(t, "Sound", "QuitUISound", 120, PlayerSettings.SoundVolume, v => PlayerSettings.SoundVolume = v);
        // Both toggles start with an empty caption, which the Refresh at the end of Build fills
        // in.
        screenLabel = Label(PanelKit.Pill(t, "ScreenButton", PanelKit.BlueButton, "", new(0, -20), new(460, 100), ToggleScreen));
        marksLabel = Label(PanelKit.Pill(t, "MarksButton", PanelKit.BlueButton, "", new(0, -140), new(460, 100), ToggleMarks));
        var language = PanelKit.Pill(t, "LanguageButton", PanelKit.GreenButton, GameText.Get("SettingsBtn5"), new(0, -260), new(460, 100),
            () => UI.UI.Instance.OpenPanel(UIPanelType.yuyanPanel));
        if (Label(language) is { } languageLabel) languageLabel.key = "SettingsBtn5";
        LanguageChange.Changed += Refresh;
        Refresh();
    }

    /// <summary>Enter closes the panel.</summary>
    public override Button? DefaultButton => transform.Find("bg/CloseButton")?.gameObject.GetComponent<Button>();

    private static Text? Label(Button b) => b.transform.Find("Label")?.gameObject.GetComponent<Text>();

    /// <summary>
    /// The key is used twice: once for the text shown now, once on the label so that it follows a
    /// later language change.
    /// </summary>
    private static void Row(Transform card, string name, string key, float y, int value, Action<int> changed)
    {
        PanelKit.Label(card, name + "Label", GameText.Get(key), new(-200, y), new(150, 56), 32, PanelKit.Ink).key = key;
        var slider = VolumeSlider.Create(card, name + "Slider", new(70, y), value);
        // Attached only after Create has taken the starting value, so building the row cannot call
        // the setter.
        slider.Changed += changed;
    }

    private void ToggleScreen()
    {
        PlayerSettings.FullScreen = !PlayerSettings.FullScreen;
        Refresh();
    }

    private void ToggleMarks()
    {
        PlayerSettings.ColourMarks = !PlayerSettings.ColourMarks;
        Refresh();
    }

    /// <summary>
    /// The captions depend on a setting as well as the language, so one fixed key could not keep
    /// them right.
    /// </summary>
    private void Refresh()
    {
        if (screenLabel != null) screenLabel.text = GameText.Get(PlayerSettings.FullScreen ? "SettingsFullScreen" : "SettingsWindow");
        if (marksLabel != null) marksLabel.text = GameText.Get(PlayerSettings.ColourMarks ? "SettingsMarksOn" : "SettingsMarksOff");
    }

    protected override void OnDestroy()
    {
        // The event is static and would otherwise keep calling Refresh on a destroyed panel.
        LanguageChange.Changed -= Refresh;
        PublishedPanel<set1Panel>.Withdraw(this);
    }
}
