using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.UI;

/// <summary>
/// The screen manager: opens full screens and dialogs by kind, at most one at a time (five kinds
/// pass always), keeps the open ones, closes them, and brings back remembered screens after others
/// close. One per game; its routines run on an object that survives scene changes.
/// </summary>
public sealed class UIManager : Singleton<UIManager>
{
    /// <summary>The layout every kind without its own layout is built from.</summary>
    public const string SharedLayout = "Prefabs/UI/ScreenUI";

    /// <summary>The screen class of each kind with one of its own, attached to its layout when the screen is built.</summary>
    public readonly KindClasses<EnumUIType, BaseUI> Classes = new();

    // A kind without a class of its own gets the shared screen, so every kind opens.
    private static BaseUI SharedScreen(EnumUIType kind, GameObject go)
    {
        var screen = go.AddComponent<ScreenUI>();
        screen.kind = kind;
        return screen;
    }

    /// <summary>The open screens.</summary>
    public Dictionary<EnumUIType, GameObject> dicOpenUIs { get; private set; } = new();

    /// <summary>Screens waiting to be loaded.</summary>
    public Stack<UIInfoData> stackOpenUIs { get; private set; } = new();

    /// <summary>The screen a close with "open other" opens.</summary>
    public EnumUIType OtherOpenUI = EnumUIType.None;

    /// <summary>Screens to bring back after others close (slots 0 to 4; 0 and -1 mean empty).</summary>
    public readonly EnumUIType[] oldUI = Enumerable.Repeat(EnumUIType.None, 10).ToArray();

    /// <summary>A remembered screen (-1 at start).</summary>
    public EnumUIType MemoryUI = EnumUIType.None;

    /// <summary>Whether the map's settings drawer is open (no screen opens then).</summary>
    public Func<bool>? SettingDrawerOpen;

    /// <summary>Whether the flower garden is unlocked (the seven-day gift then leads to it).</summary>
    public bool GardenOpen;

    /// <summary>Raised when a tutorial screen's close advances the tutorial.</summary>
    public Action? GuideAdvanced;

    /// <summary>Raised when a close asks to leave the level: true for the map, false for the level again.</summary>
    public event Action<bool>? SceneChangeAsked;

    /// <summary>Raised when the map's task marker should be refreshed.</summary>
    public event Action? TaskMarkerChanged;

    /// <summary>Raised when the map's double-tap state should be reset (a screen opens).</summary>
    public event Action? DoubleClickReset;

    private GameObject? runner;
    private bool initialised;

    /// <summary>Makes the open-screen map and the loading stack (once before use).</summary>
    public void Init()
    {
        dicOpenUIs = new Dictionary<EnumUIType, GameObject>();
        stackOpenUIs = new Stack<UIInfoData>();
        initialised = true;
    }

    /// <summary>Runs a routine on the manager's long-lived object.</summary>
    public void Run(IEnumerator routine)
    {
        if (runner == null || runner.IsDestroyed)
        {
            runner = new GameObject("UIManagerRunner");
            GameObject.DontDestroyOnLoad(runner);
            runner.AddComponent<RoutineRunner>();
        }
        runner.GetComponent<RoutineRunner>()!.StartCoroutine(routine);
    }

    /// <summary>Opens one screen through the gate: nothing while a figure walks or (outside five kinds) while another screen is open.</summary>
    public void OpenUI(EnumUIType uiType, params object[] uiParams)
    {
        if (!initialised) Init();
        var dm = DataManager.Instance;
        var lm = LevelManager.Instance;
        if (uiType == EnumUIType.WinUI && lm.bBossHuang)
        {
            if (!lm.bBossHuangReward) return;
            lm.bBossHuangReward = false;
            BossRewarded?.Invoke();
            if (dm.GetUserDataI("HuangchongbossFirst") == 0) dm.SaveUserDate("HuangchongbossFirst", 1);
            return;
        }
        if (dm.bGrilMoveing) return;
        if (uiType == EnumUIType.WinUI && dm.bGooglePay && !dm.bRateUsUIOpen && !dm.bChinaIos
            && dm.GetUserDataI(StoredKeys.GoogleScore) == 0 && lm.iNowStar == 3
            && (lm.iNowSelectLevelIndex == 7 || lm.iNowSelectLevelIndex % 20 == 0))
        {
            // Asked once a run: the win screen that follows the rating opens as itself.
            uiType = EnumUIType.RateUsUI;
            dm.bRateUsUIOpen = true;
        }
        if (uiType == EnumUIType.PlayUI) GameAudio.PlaySound("ui_popup_start_level_appear");
        else if (uiType is not (EnumUIType.GuideMaxUI or EnumUIType.GuideMinUI or EnumUIType.ChinaShopUI)) GameAudio.PlaySound("ui_info_swoop");
        var always = uiType is EnumUIType.BuyDaojuUI or EnumUIType.cdkeyUI or EnumUIType.MapRewardUI or EnumUIType.aboutChinaUI or EnumUIType.LanguageUI;
        if (!always && (SettingDrawerOpen?.Invoke() == true || dm.bUiIsOpen)) return;
        dm.bUiIsOpen = true;
        OpenUI(false, [uiType], uiParams);
    }

    /// <summary>Raised when a boss-fight win grants its garden reward instead of opening the win screen.</summary>
    public event Action? BossRewarded;

    /// <summary>Opens several screens at once without the gate; in the default edition a first shop kind becomes the shop of that edition.</summary>
    public void OpenUI(EnumUIType[] uiTypes)
    {
        if (uiTypes.Length > 0 && uiTypes[0] == EnumUIType.BuyGoldUI && GameEdition.China)
            uiTypes = [EnumUIType.ChinaShopUI, .. uiTypes[1..]];
        OpenUI(false, uiTypes, []);
    }

    /// <summary>Closes every screen, then opens one.</summary>
    public void OpenUICloseOthers(EnumUIType uiType, params object[] uiParams) => OpenUI(true, [uiType], uiParams);

    /// <summary>Closes every screen, then opens several.</summary>
    public void OpenUICloseOthers(EnumUIType[] uiTypes) => OpenUI(true, uiTypes, []);

    /// <summary>The plain open: queue every requested kind that is not open, remembering the second for later, and load them.</summary>
    public void OpenUI(bool isCloseOthers, EnumUIType[] uiTypes, object[] uiParams)
    {
        if (!initialised) Init();
        if (isCloseOthers) CloseUIAll();
        var pushed = false;
        for (var i = 0; i < uiTypes.Length; i++)
        {
            var type = uiTypes[i];
            if (i == 1)
            {
                for (var slot = 0; slot < 5; slot++)
                {
                    if (oldUI[slot] is not (EnumUIType.None or EnumUIType.TestOne)) continue;
                    oldUI[slot] = type;
                    break;
                }
            }
            if (dicOpenUIs.ContainsKey(type)) continue;
            stackOpenUIs.Push(new UIInfoData(type, UIPathDefines.GetPrefabPathByType(type), uiParams));
            pushed = true;
        }
        if (!pushed) return;
        DataManager.Instance.bUiIsOpen = true;
        DoubleClickReset?.Invoke();
        Run(AsyncLoadData());
    }

    // Pops every waiting screen, builds it (its own layout, else the shared one) and opens it.
    private IEnumerator AsyncLoadData()
    {
        while (stackOpenUIs.Count > 0)
        {
            var info = stackOpenUIs.Pop();
            if (dicOpenUIs.ContainsKey(info.UIType)) continue;
            var parent = UI.Instance.canvasTransform;
            var own = info.Path.Length > 0 && GameHost.Current.Content.Exists(info.Path);
            var go = UiLayout.Instantiate(own ? info.Path : SharedLayout, parent);
            if (go == null) continue;
            go.name = info.UIType.ToString();
            var screen = go.GetComponent<BaseUI>() ?? Classes.Attach(info.UIType, go) ?? SharedScreen(info.UIType, go);
            screen.StateChanged += OnStateChanged;
            screen.SetUIWhenOpening(info.UIParams);
            dicOpenUIs[info.UIType] = go;
        }
        yield return null;
    }

    private void OnStateChanged(object sender, EnumObjectState now, EnumObjectState old)
    {
        if (now != EnumObjectState.Closing || sender is not BaseUI screen) return;
        var type = screen.GetUIType();
        if (dicOpenUIs.TryGetValue(type, out var go) && go == screen.gameObject) dicOpenUIs.Remove(type);
    }

    /// <summary>Closes one screen; unless <paramref name="bDouble"/> (or a small tutorial hint) the gate opens again. A remembered screen then comes back.</summary>
    public void CloseUI(EnumUIType uiType, bool bDouble = false)
    {
        if (!initialised) Init();
        if (uiType != EnumUIType.GuideMinUI && !bDouble) DataManager.Instance.bUiIsOpen = false;
        if (dicOpenUIs.TryGetValue(uiType, out var go))
        {
            if (!go.IsDestroyed && go.GetComponent<BaseUI>() is { } screen) screen.Release();
            else
            {
                GameObject.Destroy(go);
                dicOpenUIs.Remove(uiType);
            }
        }
        for (var slot = 4; slot >= 0; slot--)
        {
            var held = oldUI[slot];
            if (held is EnumUIType.None or EnumUIType.TestOne) continue;
            if (held == uiType || uiType == EnumUIType.LoadingbyOut) return;
            oldUI[slot] = EnumUIType.None;
            OpenUI(held);
            return;
        }
    }

    /// <summary>The open screen drawn on top (loading screens and small hints aside), or None: what the Back key closes when no panel is open.</summary>
    public EnumUIType TopScreen()
    {
        var top = EnumUIType.None;
        var highest = -1;
        foreach (var (type, go) in dicOpenUIs)
        {
            if (type is EnumUIType.LoadingSceneUI or EnumUIType.LoadingbyOut or EnumUIType.GuideMinUI || go.IsDestroyed) continue;
            var at = go.transform.GetSiblingIndex();
            if (at <= highest) continue;
            highest = at;
            top = type;
        }
        return top;
    }

    /// <summary>Closes several screens.</summary>
    public void CloseUI(EnumUIType[] uiTypes)
    {
        foreach (var t in uiTypes) CloseUI(t, false);
    }

    /// <summary>Closes every open screen except the loading screen, then forgets them all (the loading screen's object stays).</summary>
    public void CloseUIAll()
    {
        if (!initialised) Init();
        foreach (var type in dicOpenUIs.Keys.ToList())
            if (type != EnumUIType.LoadingSceneUI) CloseUI(type, false);
        dicOpenUIs.Clear();
    }

    /// <summary>The object of an open screen.</summary>
    /// <exception cref="InvalidOperationException">The screen is not open.</exception>
    public GameObject GetUIObject(EnumUIType uiType)
    {
        if (dicOpenUIs.TryGetValue(uiType, out var go)) return go;
        throw new InvalidOperationException("dicOpenUIs TryGetValue Failure! _uiType :" + uiType);
    }

    /// <summary>Reads a screen's layout ahead of time without opening it.</summary>
    public void PreloadUI(EnumUIType uiType)
    {
        var path = UIPathDefines.GetPrefabPathByType(uiType);
        if (path.Length == 0 || !GameHost.Current.Content.Exists(path)) return;
        try
        {
            UiLayout.Load(path);
        }
        catch (UiLayoutException e)
        {
            Debug.LogError(e.Message);
        }
    }

    /// <summary>Reads several layouts ahead of time.</summary>
    public void PreloadUI(EnumUIType[] uiTypes)
    {
        foreach (var t in uiTypes) PreloadUI(t);
    }

    /// <summary>Asks the scene owner to leave the level (the map) or play it again.</summary>
    public void AskSceneChange(bool toMap) => SceneChangeAsked?.Invoke(toMap);

    /// <summary>Asks the map to refresh its task marker.</summary>
    public void RefreshTaskMarker() => TaskMarkerChanged?.Invoke();

    /// <summary>The component that runs the manager's routines.</summary>
    private sealed class RoutineRunner : Component
    {
    }
}
