using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Pay;

namespace BubbleGrove.Game.Startup;

/// <summary>
/// The start-up object: lives for the whole run, loads the static tables and sets the first
/// player data, then opens the Play button.
/// </summary>
public sealed partial class InitGame : Component
{
    private static readonly HostSlot<InitGame?> action = new(null);
    private static readonly HostSlot<bool> startFlag = new(false);

    /// <summary>The live instance.</summary>
    public static InitGame? Action { get => action.Value; private set => action.Value = value; }

    /// <summary>True once start-up finished; the Play button waits for it.</summary>
    public static bool bStartFlag { get => startFlag.Value; set => startFlag.Value = value; }

    /// <summary>Start-up trace: each step appends its marker.</summary>
    public string Logstrwww = "InitGmae - ";

    protected override void Awake()
    {
        if (Action != null && Action != this && !Action.IsDestroyed)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        Action = this;
        GameObject.DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (Action != this) return;
        OnQuit();
        Action = null;
    }

    protected override void Start()
    {
        OnResume();
        var dm = DataManager.Instance;
        iDareCount = dm.GetUserDataI(StoredKeys.DareCount(Util.DeviceDay()));
        StartCoroutine(GetTimewww());
        StartCoroutine(IEInit());
    }

    /// <summary>Challenge runs played today.</summary>
    public int iDareCount;

    private IEnumerator IEInit()
    {
        var dm = DataManager.Instance;
        LevelManager.Instance.ResTime = 1800;
        yield return Wait.Seconds(0.0001f);
        if (!TablesLoaded) LoadTables();
        Logstrwww += "-1-";
        yield return Wait.Seconds(0.0001f);
        if (LevelManager.bWwwDataFlag) yield return Wait.Seconds(3f);
        if (Stored.Gems.Get() < 0) Stored.Gems.Set(0);
        yield return Wait.Seconds(0.001f);
        if (bChinaVersion) InitFistLoginGameDay(dm);
        InitData(dm);
        // A purchase a crash left half delivered is finished before anything else reads the goods.
        Rewards.InAppPurchaseComplete.Instance.Init();
        UserLevelManager.Instance.LoginGame();
        Logstrwww += "-2-";
        bStartFlag = true;
    }

    private static readonly HostSlot<bool> tablesLoaded = new(false);

    /// <summary>True once the static tables are in.</summary>
    public static bool TablesLoaded => tablesLoaded.Value;

    /// <summary>Loads every static table: the start screen's texts, the sounds, then the rest.</summary>
    public static void LoadTables()
    {
        var dm = DataManager.Instance;
        dm.LocalStaticLoadDataForLogin();
        // Read with the others, so a broken one stops the start instead of the start screen's first frame.
        LanguageNames.LoadTable();
        dm.LocalStaticLoadDataAudio();
        dm.LocalStaticLoadData(LevelManager.bWwwDataFlag);
        PriceBook.Instance.Check();
        tablesLoaded.Value = true;
    }
}
