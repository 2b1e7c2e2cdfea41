using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Pay;

/// <summary>
/// The purchase manager: gems ("DB_GOLD") and gold ("DB_GB") in the player store, what they are
/// spent on, and the booster stock's grants and uses (kept by <see cref="BoosterStock"/>). A spend
/// and the goods it buys are written in one commit, so a crash between them loses neither the
/// price nor the goods. The game sells nothing for real money. It also offers the daily sign-in
/// (<see cref="SignInOffer"/>).
/// </summary>
public sealed class PayManager : Singleton<PayManager>
{
    /// <summary>Stored gems.</summary>
    public const string GemsKey = StoredKeys.Gems;

    /// <summary>Stored gold.</summary>
    public const string GoldKey = StoredKeys.Gold;

    /// <summary>Stored leaves of the lucky wheel.</summary>
    public const string LeavesKey = StoredKeys.Leaves;

    /// <summary>The purchase manager (the same for the whole game).</summary>
    public static PayManager action => Instance;

    /// <summary>Continue offers bought with gems in this run.</summary>
    public int iBuyBubbleCount { get; private set; }

    /// <summary>Raised after gold or gems changed, so open counters can refresh.</summary>
    public event Action? GoldChanged;

    private static DataManager Data => DataManager.Instance;

    /// <summary>Gems held.</summary>
    public int Gems => Data.GetUserDataI(GemsKey);

    /// <summary>Gold held.</summary>
    public int Gold => Data.GetUserDataI(GoldKey);

    /// <summary>Leaves held.</summary>
    public int Leaves => Data.GetUserDataI(LeavesKey);

    /// <summary>
    /// Pays <paramref name="iMoney"/> gems and counts them for the "Use_diamond" task. A negative
    /// price or one above the gems held pays nothing and returns false; 0 is free.
    /// </summary>
    public bool ExpendGDP(int iMoney) => PayFor(iMoney, 0, null);

    /// <summary>Spends gold; a negative amount or more than held spends nothing and returns false.</summary>
    public bool UseGB(int GB) => PayFor(0, GB, null);

    /// <summary>Pays for the continue offer's <paramref name="iBubble"/> shots; the shots are added by the offer.</summary>
    public bool BuyBubble(int iMoney, int iBubble)
    {
        if (!ExpendGDP(iMoney)) return false;
        iBuyBubbleCount++;
        Debug.Log("Bought " + iBubble + " shots for " + iMoney + " gems.");
        return true;
    }

    /// <summary>Pays for a challenge run.</summary>
    public bool DarePay(int iMoney) => ExpendGDP(iMoney);

    /// <summary>Pays for a lottery spin in gems and gold; the wheel delivers its prize itself.</summary>
    public bool PayZhuanpan(int iMoney, int GB, int iNunb) => PayFor(iMoney, GB, null);

    /// <summary>Pays for a bucket's full gauge, filled by <paramref name="deliver"/> after the payment.</summary>
    public bool BuyGang(int iMoney, Action? deliver = null)
    {
        if (!PayFor(iMoney, 0, null)) return false;
        deliver?.Invoke();
        return true;
    }

    /// <summary>Pays for an item in gems and gold; the caller hands the item over.</summary>
    public bool BuyDaoju(int iMoney, int GB) => PayFor(iMoney, GB, null);

    /// <summary>
    /// Spends <paramref name="iMoney"/> gems and <paramref name="GB"/> gold and adds
    /// <paramref name="iNunb"/> of booster <paramref name="iSkillType"/>, all in one commit.
    /// Refused (nothing spent, nothing added) when either price is negative or above what is held.
    /// </summary>
    public bool BuySkill(int iSkillType, int iMoney, int GB, int iNunb)
    {
        if (!IsBooster(iSkillType) || iNunb < 1) return false;
        if (!PayFor(iMoney, GB, () => BoosterStock.Grant(iSkillType, iNunb))) return false;
        LoadSkill(iSkillType >= 4 ? iSkillType : 100);
        return true;
    }

    /// <summary>Adds gold (and gems, for grants that carry both); totals never fall below 0.</summary>
    public void AddGB(int GB, int iGold = 0)
    {
        if (GB != 0) Data.SaveUserDate(GoldKey, Math.Max(0, Gold + GB));
        if (iGold != 0) Data.SaveUserDate(GemsKey, Math.Max(0, Gems + iGold));
        GoldChanged?.Invoke();
    }

    /// <summary>Adds gems as a reward (<paramref name="remark"/> names the source in the log).</summary>
    public void AwardAddGold(int iGold, string remark)
    {
        if (iGold == 0) return;
        Data.SaveUserDate(GemsKey, Math.Max(0, Gems + iGold));
        Debug.Log("Gems +" + iGold + " (" + remark + ").");
        GoldChanged?.Invoke();
    }

    /// <summary>Adds leaves of the lucky wheel.</summary>
    public void Addlvye(int iCount) => Data.SaveUserDate(LeavesKey, Math.Max(0, Leaves + iCount));

    /// <summary>Refreshes the open gold and gem counters (counting up when <paramref name="bType"/>).</summary>
    public void LoadGold(bool bType) => GoldChanged?.Invoke();

    /// <summary>
    /// Pays gems and gold and writes the goods (<paramref name="goods"/>: the stored writes of what
    /// is bought) in one commit; the gem task counter rises with the gems paid. Nothing happens and
    /// false is returned when a price is negative or above what is held.
    /// </summary>
    public bool PayFor(int gems, int gold, Action? goods)
    {
        if (gems < 0 || gold < 0) return false;
        var heldGems = Gems;
        var heldGold = Gold;
        if (gems > heldGems || gold > heldGold) return false;
        Data.Atomically(() =>
        {
            if (gems > 0)
            {
                Data.SaveUserDate(GemsKey, heldGems - gems);
                UserManager.Instance.SetPassTask("Use_diamond", gems);
            }
            if (gold > 0) Data.SaveUserDate(GoldKey, heldGold - gold);
            SpendWritten?.Invoke();
            goods?.Invoke();
        });
        GoldChanged?.Invoke();
        return true;
    }

    /// <summary>Raised inside a spend's commit, after the price is written and before the goods are.</summary>
    public event Action? SpendWritten;

    // ---- boosters ----

    /// <summary>Boosters are numbered 0 to 6: 0 to 3 chosen before a level, 4 to 6 used in play.</summary>
    public const int BoosterCount = BoosterStock.BoosterCount;

    /// <summary>A time-limited entry counts while more than this many seconds of it remain.</summary>
    public const long TimeMarginSeconds = BoosterStock.TimeMarginSeconds;

    /// <summary>A grant of this amount is a day of unlimited use, not a count.</summary>
    public const int DayGrant = BoosterStock.DayGrant;

    /// <summary>A grant of this amount is two hours of unlimited use, not a count.</summary>
    public const int TwoHourGrant = BoosterStock.TwoHourGrant;

    /// <summary>Stored count of booster n: this followed by n.</summary>
    public const string SkillCountKey = StoredKeys.SkillCountPrefix;

    /// <summary>Stored expiry list of booster n's time-limited entries: this followed by n.</summary>
    public const string SkillTimeKey = StoredKeys.SkillTimePrefix;

    /// <summary>Stored use counter of booster n: this followed by n.</summary>
    public const string UseCountKey = StoredKeys.UseCountPrefix;

    /// <summary>
    /// Raised when the in-play booster buttons should reread their counts: 1 to 3 one button,
    /// 4 to 6 the button of that booster (the value minus 3), 100 all of them.
    /// </summary>
    public event Action<int>? SkillsChanged;

    /// <summary>Whether n is a booster number.</summary>
    public static bool IsBooster(int n) => BoosterStock.IsBooster(n);

    /// <summary>Now in the whole seconds the expiry lists hold.</summary>
    public static long NowSeconds => BoosterStock.NowSeconds;

    /// <summary>Boosters n held: the stored count, plus the live time-limited entries in the default edition.</summary>
    public int GetSkillCount(int n) => BoosterStock.Count(n);

    /// <summary>Time-limited entries of booster n with more than a minute left (0 outside the default edition).</summary>
    public int GetSkillTimeCount(int n) => BoosterStock.TimedCount(n);

    /// <summary>Seconds left of booster n's live time-limited entries, in stored order.</summary>
    public List<long> GetSkillTimesLeft(int n) => BoosterStock.TimesLeft(n);

    /// <summary>
    /// Spends one booster n: counts the use, then takes the first live time-limited entry (default
    /// edition) or else one from the stored count, which never falls below 0.
    /// </summary>
    public void DeleteSkill(int n)
    {
        if (!IsBooster(n)) return;
        Data.Atomically(() =>
        {
            UserManager.Instance.SetPassTask1(n < 4 ? "Use_gbdj" : "Use_zsdj", 1);
            Data.SaveUserDate(UseCountKey + n, Data.GetUserDataI(UseCountKey + n) + 1);
            BoosterStock.Take(n);
        });
    }

    /// <summary>
    /// Adds boosters of one number: 100 is a day and 200 two hours of unlimited use (an expiry
    /// appended to the list), any other positive amount adds to the count.
    /// </summary>
    public void AddSkill(int iType, int iCount, string remark)
    {
        if (!IsBooster(iType) || iCount < 1) return;
        BoosterStock.Grant(iType, iCount);
        Debug.Log("Booster " + iType + " +" + iCount + " (" + remark + ").");
    }

    /// <summary>Unlocks every booster ("DB_SkillOpen_" + n = 1).</summary>
    public void OpenSkill()
    {
        Data.Atomically(() =>
        {
            for (var n = 0; n < BoosterCount; n++) Data.SaveUserDate(StoredKeys.SkillOpen(n), 1);
        });
        LoadSkill(100);
    }

    /// <summary>Asks the in-play buttons to reread their counts (see <see cref="SkillsChanged"/>).</summary>
    public void LoadSkill(int i) => SkillsChanged?.Invoke(i);

    // ---- the daily sign-in and lives ----

    private readonly SignInOffer signIn = new();

    /// <summary>Today's sign-in reward is still to take.</summary>
    public static bool SignInDue() => SignInOffer.Due();

    /// <summary>
    /// Opens the level start panel, or, while today's sign-in is still to take, the sign-in
    /// calendar first with the start panel queued behind it.
    /// </summary>
    public void OpenSignOrPlay() => signIn.BeforePlay();

    /// <summary>
    /// Opens the sign-in calendar by itself on the day's first map visit while today's sign-in is
    /// due and no panel is open; true when it opened.
    /// </summary>
    public bool OfferSignIn() => signIn.OnMapVisit();

    /// <summary>
    /// Buys lives: counts the purchase, pays <paramref name="iMoney"/> gems and adds five lives in
    /// one commit (the life shop's five-life pack; <paramref name="iLove"/> only names the offer).
    /// Too few gems spend nothing and return false.
    /// </summary>
    public bool BuyLove(int iMoney, int iLove)
    {
        if (!PayFor(iMoney, 0, () =>
        {
            UserLevelManager.Instance.UseAdded();
            UserManager.Instance.AddLove(5);
        })) return false;
        Debug.Log("Bought lives (" + iLove + ") for " + iMoney + " gems.");
        return true;
    }
}
