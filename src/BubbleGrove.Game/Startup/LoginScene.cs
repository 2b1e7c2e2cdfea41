using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Startup;

/// <summary>
/// The start screen: the loading bar with its cycling "Loading" dots and percentage, which goes
/// once full, and the Play button, which shows once start-up is done and opens the map. The
/// Back key (Escape) closes the top panel, or asks whether to leave the game.
/// </summary>
public sealed class LoginScene : Component
{
    private static readonly SceneSlot<LoginScene> actionSlot = new();

    /// <summary>The start screen of the running first scene, or null.</summary>
    public static LoginScene? action { get => actionSlot.Value; private set => actionSlot.Value = value; }

    public Image? loadingimg;
    public Text? loadingNum, loadingText;
    public Button? playButton;

    /// <summary>Shown and target percentage of the bar.</summary>
    public int displayProgress, toProgress;

    public bool isLoadingEnd, InitOver;

    /// <summary>The scene the bar leads to when it is full: the level on a very first launch, else none (the player presses Play).</summary>
    public string? targetScene;

    /// <summary>Taps on the screen (the hidden redeem panel counts them).</summary>
    public int ICdkey;

    private bool leaving;

    /// <summary>The dotted texts, one every half second.</summary>
    public static readonly string[] LoadingTexts = ["Loading", "Loading.", "Loading..", "Loading..."];

    protected override void Awake() => action = this;

    protected override void Start()
    {
        InitOver = true;
        var root = transform;
        loadingimg ??= root.Find("bg/Loading/Fill")?.gameObject.GetComponent<Image>();
        loadingNum ??= root.Find("bg/Loading/Percent")?.gameObject.GetComponent<Text>();
        loadingText ??= root.Find("bg/Loading/Text")?.gameObject.GetComponent<Text>();
        playButton ??= root.Find("bg/PlayBtn")?.gameObject.GetComponent<Button>();
        playButton?.onClick.AddListener(PlayGame);
        playButton?.gameObject.SetActive(false);
        if (root.Find("bg") is { } backdrop) TitleBubbles.Create(backdrop);
        CheckLanguage();
        if (root.Find("bg/PlayBtn/Label")?.gameObject.GetComponent<Text>() is { } play) BaseUIAnimation.SetLanguageFont("Login_Play", play, isMaxFont: true, isLoginData: true);
        if (root.Find("bg/Tagline")?.gameObject.GetComponent<Text>() is { } tagline) BaseUIAnimation.SetLanguageFont("Login_Tagline", tagline, isMaxFont: true, isLoginData: true);
        languageLabel = root.Find("bg/LanguageBtn/Label")?.gameObject.GetComponent<Text>();
        root.Find("bg/LanguageBtn")?.gameObject.GetComponent<Button>()?.onClick.AddListener(() => LanguageUI.Open());
        ShowLanguage();
        LanguageChange.Changed += ShowLanguage;
        StartCoroutine(LoadingDots());
        StartCoroutine(AsyncLoading());
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && ++ICdkey == RedeemTaps + 1) UI.UI.Instance.OpenPanel(UIPanelType.cdkeyUI);
        if (Input.GetKeyDown(KeyCode.Escape)) OnBackKey();
        if (!playShown && isLoadingEnd && InitGame.bStartFlag && targetScene == null && !leaving) ShowPlay();
    }

    private bool playShown;

    /// <summary>Taps on the start screen after which the hidden redeem-code panel opens.</summary>
    public const int RedeemTaps = 150;

    // Desktop games ask before they close: the Back key opens the confirmation (or closes the open panel).
    private static void OnBackKey()
    {
        var stack = UI.UI.Instance;
        if (stack.GetPanelCount() > 0) stack.ClosePanel(true, false);
        else stack.OpenPanel(UIPanelType.ExitUI);
    }

    // The bar has done its work and Play now works: the bar goes and the button comes up.
    private void ShowPlay()
    {
        playShown = true;
        transform.Find("bg/Loading")?.gameObject.SetActive(false);
        if (playButton == null) return;
        var t = playButton.transform;
        t.localScale = new Vector3(0.6f, 0.6f, 1);
        playButton.gameObject.SetActive(true);
        t.ScaleTo(Vector3.One, 0.3f).SetEase(Ease.OutBack);
    }

    private IEnumerator LoadingDots()
    {
        var k = 0;
        while (!isLoadingEnd)
        {
            if (loadingText != null) loadingText.text = LoadingWord() + new string('.', k % LoadingTexts.Length);
            k++;
            yield return Wait.Seconds(0.5f);
        }
    }

    private Text? languageLabel;

    // The language button names the current language in itself.
    private void ShowLanguage()
    {
        if (languageLabel != null && !languageLabel.IsDestroyed)
            languageLabel.text = LanguageNames.Endonym(LanguageNames.NumberOf(BaseUIAnimation.Language) ?? BaseUIAnimation.LanguageTp);
    }

    protected override void OnDestroy() => LanguageChange.Changed -= ShowLanguage;

    // The word of the current language; the dots follow it as in LoadingTexts.
    private static string LoadingWord()
    {
        var word = GameText.GetLogin("Login_Loading");
        return word.Length > 0 ? word : LoadingTexts[0];
    }

    /// <summary>Sets the current language from a column name, as the start-up's <see cref="InitGame.SetLang"/>.</summary>
    public static void SetLang(string sLanguage) => InitGame.SetLang(sLanguage);

    /// <summary>
    /// The start screen's language step: restores the stored language (or the one forced for
    /// this run), maps the device language once ("DB_FirstLanguage2"), and loads its font.
    /// </summary>
    public static void CheckLanguage()
    {
        var stored = InitGame.ForcedLanguage ?? DataManager.Instance.GetUserDataS(BaseUIAnimation.StoredLanguageKey);
        if (stored.Length > 0) SetLang(stored);
        InitGame.CheckLanguage(StoredKeys.FirstLanguage2);
        if (InitGame.ForcedLanguage != null) SetLang(InitGame.ForcedLanguage);
        BaseUIAnimation.LoadLanguage(InitGame.getLanguage(BaseUIAnimation.LanguageTp), store: InitGame.ForcedLanguage == null);
    }

    /// <summary>The bar: the shown percentage climbs by one a frame towards the target.</summary>
    private IEnumerator AsyncLoading()
    {
        var dm = DataManager.Instance;
        dm.iFirstLoginGameLoadCloud = dm.GetUserDataI(StoredKeys.FirstLoginGameLoadCloud);
        if (dm.GetUserDataI(StoredKeys.FirstLoginGame) == 0)
        {
            // A very first launch goes straight into level 1.
            LevelManager.Instance.iNowSelectLevelIndex = 1;
            LevelManager.Instance.bLoadOver = false;
            targetScene = GameBoot.GameScene;
        }
        else
        {
            // A returning player goes on to the map with Play.
            dm.bLoginGame = true;
            if (InitGame.bChinaVersion) InitGame.OneDayOneSigninUI();
            dm.SaveUserDate(StoredKeys.FirstLoginMap, 1);
        }
        // Our scenes build in one frame, so the load itself is done at once; the bar still
        // climbs a step a frame so the player sees it fill.
        toProgress = 100;
        while (displayProgress < toProgress)
        {
            displayProgress++;
            Show();
            yield return null;
        }
        isLoadingEnd = true;
        if (loadingText != null) loadingText.text = "";
        while (targetScene != null && !InitGame.bStartFlag) yield return null;
        if (targetScene != null && !leaving)
        {
            dm.SaveUserDate(StoredKeys.FirstLoginGame, 1);
            dm.SaveUserDate(StoredKeys.ThisLoginEnterGame, 0);
            dm.ChangeSceneType = (int)EnumSceneType.GameScene;
            Leave(targetScene);
        }
    }

    private void Show()
    {
        if (loadingimg != null) loadingimg.fillAmount = displayProgress / 100f;
        if (loadingNum != null) loadingNum.text = displayProgress + "%";
    }

    /// <summary>The Play button: ignored until start-up has finished.</summary>
    public void PlayGame()
    {
        if (InitGame.Action == null || !InitGame.bStartFlag || leaving) return;
        var dm = DataManager.Instance;
        if (dm.GetUserDataI(StoredKeys.InitFirstLoginAd) == 0) dm.SaveUserDate(StoredKeys.InitFirstLoginAd, 1);
        StartCoroutine(GoGame());
    }

    private IEnumerator GoGame()
    {
        leaving = true;
        yield return Wait.Seconds(0.1f);
        GameAudio.PlaySound("ButtonClick");
        var dm = DataManager.Instance;
        dm.SaveUserDate(StoredKeys.FirstLoginMap, 0);
        if (dm.GetUserDataI(StoredKeys.FirstLoginGame) == 0)
        {
            dm.SaveUserDate(StoredKeys.FirstLoginGame, 1);
            dm.SaveUserDate(StoredKeys.ThisLoginEnterGame, 0);
            LevelManager.Instance.iNowSelectLevelIndex = 1;
            dm.ChangeSceneType = (int)EnumSceneType.GameScene;
            Leave(GameBoot.GameScene);
            yield break;
        }
        dm.ChangeSceneType = (int)EnumSceneType.MapScene;
        Leave(GameBoot.MapScene);
    }

    private void Leave(string scene)
    {
        leaving = true;
        Host.Scenes.LoadScene(scene);
    }
}
