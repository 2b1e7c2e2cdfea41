/*
 * Runs the pause and leave dialog, whose texts and first button depend on whether a BubbleSpawner
 * exists and on LevelManager's bRstart. InitUI sets the texts and reads the two stored switches;
 * each switch handler then flips its field, stores it, tells its controller and redraws the
 * pictures. Leaving takes two steps: OnButton1 sets the level flags and bexitExit and closes the
 * panel, and OnExit then goes to the map. OnButton2 closes without bexitExit, so the level goes
 * on.
 */
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// The pause menu inside a level (continue, restart or quit, music and sound switches) and the
/// leave-the-game dialog elsewhere.
/// </summary>
public sealed class QuitUIPanel : QuitUIPanelBase
{
    /// <summary>Enter goes on playing.</summary>
    public override Engine.UI.Button? DefaultButton => detail.Button2_Button;

    /// <summary>
    /// The names cross over: MusicKey belongs to bSound and the S_sound button, SoundKey to bMusic
    /// and the S_music button. Keep the pairs together when changing either.
    /// </summary>
    public const string MusicKey = StoredKeys.MusicSwitch, SoundKey = StoredKeys.SoundSwitch;
    public const string MusicOffPicture = "Img/setting/setting_btn_sound", SoundOffPicture = "Img/setting/setting_btn_effect";

    /// <summary>The open menu, or null.</summary>
    public static QuitUIPanel? panel => PublishedPanel<QuitUIPanel>.Current;

    /// <summary>The Continue button may still close the menu.</summary>
    public bool bcontinue = true;

    /// <summary>State of the sound-effects switch.</summary>
    public bool bMusic = true;

    /// <summary>State of the music switch.</summary>
    public bool bSound = true;

    /// <summary>Leave the level when the menu has gone.</summary>
    public bool bexitExit;

    /// <summary>A stored switch: 1 on (the default), 0 off.</summary>
    public static bool Stored(string key) => TestScript.Instance.GetInt(DataManager.StoredKey(key), 1) != 0;

    /// <summary>True inside the level scene.</summary>
    private static bool InLevel => BubbleSpawner.Instance != null;

    protected override void InitUI()
    {
        PublishedPanel<QuitUIPanel>.Publish(this);
        bexitExit = false;
        // The settings button is optional: a layout without it simply gets no listener.
        if (transform.Find("bg/SettingsButton")?.gameObject.GetComponent<Engine.UI.Button>() is { } settings)
            settings.onClick.AddListener(() => UI.UI.Instance.OpenPanel(UIPanelType.set1Panel));
        BaseUIAnimation.SetLanguageFont("QuitUIContinuebtn", detail.QuitUIContinuebtn_Text);
        BaseUIAnimation.SetLanguageFont("QuitUITitle", detail.QuitUITitle_Text);
        BaseUIAnimation.SetLanguageFont("QuitUIQuitbtn", detail.QuitUIQuitbtn_Text);
        BaseUIAnimation.SetLanguageFont("QuitUIRemark", detail.QuitUIRemark_Text);
        // Runs after the normal texts are set, because it overwrites the title and the quit button
        // with the restart wording.
        if (LevelManager.Instance.bRstart)
        {
            BaseUIAnimation.SetLanguageFont("QuitUIRestart1", detail.QuitUITitle_Text);
            BaseUIAnimation.SetLanguageFont("QuitUIRestart2", detail.QuitUIQuitbtn_Text);
        }
        if (!InLevel) BaseUIAnimation.SetLanguageFont("QuitGame1", detail.QuitUIRemark_Text);
        if (GameEdition.EnglishIos) detail.QuitUIRemark_Text.resizeTextForBestFit = false;

        bSound = Stored(MusicKey);
        bMusic = Stored(SoundKey);
        ShowSwitches();
    }

    private void ShowSwitches()
    {
        // The switched-on picture has "_1" added to its name, so bSound true loads
        // "Img/setting/setting_btn_sound_1" and false loads the plain name.
        SetPicture(detail.S_sound_Button, MusicOffPicture + (bSound ? "_1" : ""));
        SetPicture(detail.S_music_Button, SoundOffPicture + (bMusic ? "_1" : ""));
    }

    private static void SetPicture(Engine.UI.Button? b, string picture)
    {
        var img = b?.gameObject.GetComponent<Engine.UI.Image>();
        if (img != null) img.sprite = Resources.LoadSprite(picture);
    }

    /// <summary>
    /// Leaves the game outside a level; inside one, restarts or quits depending on bRstart.
    /// </summary>
    public override void OnButton1()
    {
        Services.Instance.Advertising.HideBanner();
        if (!InLevel)
        {
            Host.Quit();
            return;
        }
        var lm = LevelManager.Instance;
        // A restart raises bRstart2 to bRstart7 together. A quit raises bRstart3, bRstart6,
        // bRstart7 and bExit and clears bRstart2, bRstart4 and bRstart5, so no value from an
        // earlier choice remains in them.
        if (lm.bRstart)
        {
            Debug.Log("rstart");
            lm.bRstart2 = lm.bRstart3 = lm.bRstart4 = lm.bRstart5 = lm.bRstart6 = lm.bRstart7 = true;
        }
        else
        {
            lm.bRstart7 = lm.bRstart6 = lm.bRstart3 = lm.bExit = true;
            lm.bRstart5 = lm.bRstart2 = lm.bRstart4 = false;
        }
        // Set before closing, since OnExit reads it; restart and quit both pass through here.
        bexitExit = true;
        UI.UI.Instance.ClosePanel(true, false);
    }

    public override void OnButton2()
    {
        Services.Instance.Advertising.HideBanner();
        // Drops a pending restart even when the press is otherwise ignored. bcontinue then lets
        // only the first press close the panel, so a double press cannot close another one.
        LevelManager.Instance.bRstart = false;
        if (!bcontinue) return;
        bcontinue = false;
        UI.UI.Instance.ClosePanel(true, false);
    }

    public override void OnS_sound()
    {
        GameAudio.PlaySound("ButtonClick");
        bSound = !bSound;
        // Stored as 1 or 0, the form Stored reads back as on or off. With no controller present
        // the choice is still saved.
        DataManager.Instance.SaveUserDate(MusicKey, bSound ? 1 : 0);
        if (bSound) MusicController.action?.MusicON();
        else MusicController.action?.MusicOFF();
        ShowSwitches();
    }

    public override void OnS_music()
    {
        GameAudio.PlaySound("ButtonClick");
        bMusic = !bMusic;
        DataManager.Instance.SaveUserDate(SoundKey, bMusic ? 1 : 0);
        if (bMusic) SoundController.action?.SoundON();
        else SoundController.action?.SoundOFF();
        ShowSwitches();
    }

    public override void OnExit()
    {
        if (bexitExit) LevelExit.ToMap();
    }

    protected override void OnDestroy()
    {
        PublishedPanel<QuitUIPanel>.Withdraw(this);
    }
}
