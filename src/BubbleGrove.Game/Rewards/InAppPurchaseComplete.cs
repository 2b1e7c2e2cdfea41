using System.Collections;
using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Rewards;

/// <summary>
/// Turns a completed store purchase into goods: the product's store name to its goods key, the
/// purchase row to counters and grants. A completed purchase is first written to a journal; the
/// counters, the goods and the clearing of the journal are then one commit, so a crash in between
/// leaves the journal, and the next start delivers it once.
/// </summary>
public sealed class InAppPurchaseComplete : Singleton<InAppPurchaseComplete>
{
    /// <summary>Seconds between the coin sound and the goods.</summary>
    public const float DeliverDelay = 0.5f;

    /// <summary>Goods columns and the reward kinds they grant, in the order granted.</summary>
    public static readonly (string column, int kind)[] GoodsColumns =
    [
        ("ilove", 1), ("igold", 3), ("skill1", 4), ("skill2", 5), ("skill3", 6), ("skill4", 8), ("skill5", 9), ("skill6", 7), ("skill7", 17), ("iLoveInfinite", 10),
    ];

    private static readonly Dictionary<string, string> keys = BuildKeys();

    /// <summary>Rows whose purchase does not lift the free-advertising mark.</summary>
    private static readonly HashSet<string> NoAdFreeRows = ["Bubble_099_01", "PACKAGE0199", "PACKAGE299"];

    private IStore? heard;

    private static DataManager Data => DataManager.Instance;

    /// <summary>Raised inside a delivery's commit after the purchase counters are written, before the goods.</summary>
    public event Action? CountersWritten;

    /// <summary>The 42 store names (lower case) and their goods keys.</summary>
    public static IReadOnlyDictionary<string, string> ProductKeys => keys;

    private static Dictionary<string, string> BuildKeys()
    {
        var k = new List<string>();
        foreach (var n in new[] { 12, 30, 68, 128, 328 }) k.Add("Pack_Pass_" + n);
        foreach (var n in new[] { 6, 12, 30, 68, 128, 328 }) k.Add("Pack_Pass_Double_" + n);
        for (var i = 1; i <= 5; i++) k.Add("Bubble_GOLD" + i);
        for (var i = 1; i <= 4; i++) k.Add("Bubble_LB" + i);
        for (var i = 1; i <= 2; i++) k.Add("BuyBubble" + i);
        for (var i = 1; i <= 4; i++) k.Add("BuyGang" + i);
        for (var i = 1; i <= 6; i++) k.Add("GameSkill" + i);
        for (var i = 1; i <= 3; i++) k.Add("Any_Way_Pack_" + i);
        k.AddRange(["First_Pay", "Live_Pack", "Fivelives", "TwoHourUnlimitedLives", "VipPlayer", "Adsfree", "yiyuantehuilibao"]);
        return k.ToDictionary(x => x.ToLowerInvariant(), x => x, StringComparer.Ordinal);
    }

    /// <summary>The goods key of a store name, or null for a name the game does not sell.</summary>
    public static string? KeyOf(string product) => keys.GetValueOrDefault(product.ToLowerInvariant());

    /// <summary>Starts hearing the store's events and delivers a purchase a crash left in the journal.</summary>
    public void Init()
    {
        var services = Services.Instance;
        services.StoreChanged -= Listen;
        services.StoreChanged += Listen;
        Listen();
        Repair();
    }

    private void Listen()
    {
        if (heard != null)
        {
            heard.PurchaseCompleted -= OnPurchaseCompleted;
            heard.PurchaseFailed -= OnPurchaseFailed;
        }
        heard = Services.Instance.Store;
        heard.PurchaseCompleted += OnPurchaseCompleted;
        heard.PurchaseFailed += OnPurchaseFailed;
    }

    /// <summary>Delivers the purchase left in the journal, if any.</summary>
    public bool Repair()
    {
        var key = Data.GetUserDataS(StoredKeys.PayJournal);
        if (key.Length == 0) return false;
        Debug.Log("Delivering the purchase " + key + " left unfinished.");
        onPaySuccessChina(key);
        return true;
    }

    /// <summary>A purchase completed: its goods arrive half a second after the coin sound.</summary>
    public void OnPurchaseCompleted(string product)
    {
        var key = KeyOf(product);
        if (key == null)
        {
            Debug.LogWarning("Purchase of an unknown product " + product + " ignored.");
            return;
        }
        if (key == "Adsfree") Services.Instance.Advertising.RemoveAds();
        doChainePay(key);
    }

    public void OnPurchaseFailed(string product) => Debug.Log("The purchase of product " + product + " has failed.");

    /// <summary>Journals the purchase and delivers it after the coin sound.</summary>
    public void doChainePay(string key)
    {
        if (key == "yiyuantehuilibao") return;
        Data.SaveUserDate(StoredKeys.PayJournal, key);
        GameAudio.PlaySound("ui_coin");
        GameHost.Current.Routines.Start(null, Deliver(key));
    }

    private IEnumerator Deliver(string key)
    {
        yield return Wait.Seconds(DeliverDelay);
        if (Data.GetUserDataS(StoredKeys.PayJournal) == key) onPaySuccessChina(key);
    }

    /// <summary>The purchase row of a goods key (its "googlekey"), or null.</summary>
    public static Dictionary<string, string>? RowOf(string key) =>
        Data.dDataChinaPay.Values.FirstOrDefault(r => r.GetValueOrDefault("googlekey") == key);

    /// <summary>Grants the goods of a purchased key; the journal is cleared in the same commit.</summary>
    public void onPaySuccessChina(string key)
    {
        var shown = new List<(int kind, int amount)>();
        Data.Atomically(() =>
        {
            Data.SaveUserDate(StoredKeys.PayJournal, "");
            switch (key)
            {
                case "Fivelives":
                    if (UI.UI.Exists && UI.UI.Instance.GetTopPanelType() == UIPanelType.BuyLivesChinaUI)
                        UserManager.Instance.AddLove(5);
                    else Debug.Log("Five lives bought with no life shop open; nothing granted.");
                    return;
                case "Adsfree":
                    Data.SaveUserDate(StoredKeys.ClearAd, 1);
                    if (UI.UI.Exists && UI.UI.Instance.GetTopPanelType() is not (UIPanelType.NONE or UIPanelType.ChinaShop)) UI.UI.Instance.ClosePanel(true, false);
                    Pay.PayManager.action.LoadGold(false);
                    return;
                case "VipPlayer":
                    Data.SaveUserDate(StoredKeys.Vip7, Util.Day(GameHost.Current.Clock.Now.AddDays(6)));
                    return;
            }
            if (RowOf(key) is not { } row)
            {
                Debug.LogWarning("Purchase " + key + " has no purchase row; nothing granted.");
                return;
            }
            Count(key, row);
            CountersWritten?.Invoke();
            var type = Int(row, "iType");
            if (type is 2 or 3)
            {
                foreach (var (column, kind) in GoodsColumns)
                {
                    var n = Int(row, column);
                    if (n > 0 && ChinaPay.action.addRewardAll(kind, n, null, false, "pay", "gamebuy", 0)) shown.Add((kind, n));
                }
            }
            else if (type == 1)
            {
                var n = Int(row, "igold");
                if (n > 0 && ChinaPay.action.addRewardAll(3, n, null, false, "pay", "gamebuy", 0)) shown.Add((3, n));
            }
            else Debug.Log("In-level purchase " + key + " is served by the open level screen.");
            if (!NoAdFreeRows.Contains(key)) Data.SaveUserDate(StoredKeys.PayFreeAd, 1);
        });
        if (shown.Count > 0) BaseUIAnimation.ShowProp(shown.Select(s => s.kind).ToList(), shown.Select(s => s.amount).ToList());
    }

    // The purchase counters: all time and today for the key, purchases today, paid at all, money spent.
    private static void Count(string key, Dictionary<string, string> row)
    {
        var day = Util.GetNowTime_Day();
        Data.SaveUserDate(StoredKeys.PayCount(key), Data.GetUserDataI(StoredKeys.PayCount(key)) + 1);
        Data.SaveUserDate(StoredKeys.PayCountOn(key, day), Data.GetUserDataI(StoredKeys.PayCountOn(key, day)) + 1);
        Data.SaveUserDate(StoredKeys.PayDay(day), Data.GetUserDataI(StoredKeys.PayDay(day)) + 1);
        Data.SaveUserDate(StoredKeys.HasPaid, 1);
        Data.SaveUserDate(StoredKeys.MoneyLog, Data.GetUserDataI(StoredKeys.MoneyLog) + Math.Max(0, Int(row, "iMoney")));
    }

    private static int Int(Dictionary<string, string> row, string column) =>
        int.TryParse(row.GetValueOrDefault(column), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
}
