using System.Globalization;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Data;

/// <summary>
/// How far the player has come: the highest level passed, the chapter reached, the stars and best
/// score of every level, the task counters and the player identifier. Every value lives in the
/// store and is written the moment it changes. The lives (<see cref="LifeStock"/>) and the booster
/// stock (<see cref="BoosterStock"/>) are reached through it as well.
/// </summary>
public sealed class UserManager : Singleton<UserManager>
{
    /// <summary>Map chapters.</summary>
    public static int iMapCount => GameDefine.NUM_MAP;

    /// <summary>Alphabet of <see cref="GenerateRandomNumber"/>.</summary>
    public const string constant = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>Highest level passed; the next level to play is this + 1.</summary>
    public int iNowPassLevelID;

    /// <summary>Current map chapter, from 0.</summary>
    public int iNowMapID;

    /// <summary>Levels newly passed in a row during this run.</summary>
    public int iPassLevelCount;

    /// <summary>The player identifier.</summary>
    public string sUserID = "";

    /// <summary>The map plays the opening of the next level (a level was just passed for the first time).</summary>
    public bool bOpenNewLevel;

    /// <summary>The map shows a newly reached chapter.</summary>
    public bool bGoNextMap;

    /// <summary>A chapter the map opens at once instead of the player's (for looking at a chapter); null when unused.</summary>
    public int? PreviewChapter;

    private readonly HashSet<string> reportedKeys = new(StringComparer.Ordinal);

    private static DataManager Dm => DataManager.Instance;

    /// <summary>Loads the highest passed level and the chapter, clamped to the map's range.</summary>
    public void LoadNowPassLevelNumber()
    {
        iNowPassLevelID = ReadClamped(StoredKeys.PassLevel, 0, GameDefine.MaxLevel);
        iNowMapID = ReadClamped(StoredKeys.MapId, 0, GameDefine.NUM_MAP - 1);
    }

    /// <summary>The highest passed level as stored, clamped to 0..600.</summary>
    public int StoredPassLevel() => ReadClamped(StoredKeys.PassLevel, 0, GameDefine.MaxLevel);

    /// <summary>
    /// A stored value read within [min, max]: a value outside is never trusted; it is written back
    /// clamped and logged once.
    /// </summary>
    public int ReadClamped(string key, int min, int max)
    {
        var v = Dm.GetUserDataI(key);
        if (v >= min && v <= max) return v;
        var clamped = Math.Clamp(v, min, max);
        if (reportedKeys.Add(key)) Debug.LogWarning($"Stored \"{key}\" = {v} is out of range {min}..{max}; using {clamped}.");
        Dm.SaveUserDate(key, clamped);
        return clamped;
    }

    /// <summary>Stars of a level: 0 for a level not passed yet, else the stored stars (0 to 3).</summary>
    public int GetLevelStar(int iNumber)
    {
        if (iNumber > iNowPassLevelID || iNumber < 1) return 0;
        return ReadClamped(StoredKeys.LevelStar(iNumber), 0, 3);
    }

    /// <summary>Sum of the stored stars over the levels of a chapter (from 0).</summary>
    /// <remarks>Chapter 0 sums all its twenty levels like every other chapter: counting only levels
    /// 1 to 10 would leave its 60-star chest out of reach.</remarks>
    public int GetMapStar(int indexMap)
    {
        var counts = Dm.LMapBtnCount;
        if (counts.Count == 0) return 0;
        indexMap = Math.Clamp(indexMap, 0, counts.Count - 1);
        var first = 1;
        for (var i = 0; i < indexMap; i++) first += counts[i];
        var last = first + counts[indexMap] - 1;
        var sum = 0;
        for (var n = first; n <= last; n++) sum += Math.Clamp(Dm.GetUserDataI(StoredKeys.LevelStar(n)), 0, 3);
        return sum;
    }

    /// <summary>The chapter of a level, counted from 1; numbers above 600 count as 600.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The number is below 1.</exception>
    public int GetMapForLevelID(int indexLevel)
    {
        if (indexLevel < 1) throw new ArgumentOutOfRangeException(nameof(indexLevel), indexLevel, "Levels are numbered from 1.");
        return Dm.dDataLevel_Map[Math.Min(indexLevel, GameDefine.MaxLevel)];
    }

    /// <summary>Records a won level.</summary>
    public void SetNowPassLevelNumber(int iPassLevelID, int iStar, int iScore) => SetLevelStarAndScore(iPassLevelID, iStar, iScore);

    /// <summary>
    /// The result of a won level: stars and score replace the stored ones only with a better
    /// score; a first pass moves the highest passed level (and the chapter at a chapter's end).
    /// Stars are written before the level, so a stop between the writes never leaves a passed
    /// level without stars.
    /// </summary>
    public void SetLevelStarAndScore(int iPassLevelID, int iStar, int iScore)
    {
        iStar = Math.Clamp(iStar, 0, 3);
        if (iStar > 2) SetPassTask("PassStar3", 1);
        SetPassTask("starCount" + iStar.ToString(CultureInfo.InvariantCulture), 1);
        if (iPassLevelID > GameDefine.MaxLevel)
        {
            iPassLevelCount++;
            SetPassTask("PassLevelCount", iPassLevelCount);
            return;
        }
        if (iPassLevelID < 1) return;
        // The level's stars, score, the highest level and the chapter change together or not at all.
        TestScript.Instance.Atomically(() => RecordWin(iPassLevelID, iStar, iScore));
    }

    private void RecordWin(int iPassLevelID, int iStar, int iScore)
    {
        if (Dm.GetUserDataI(StoredKeys.LevelScore(iPassLevelID)) < iScore)
        {
            Dm.SaveUserDate(StoredKeys.LevelStar(iPassLevelID), iStar);
            Dm.SaveUserDate(StoredKeys.LevelScore(iPassLevelID), iScore);
            UpdateScore(iPassLevelID);
        }
        if (iPassLevelID > iNowPassLevelID)
        {
            iPassLevelCount++;
            SetPassTask("PassLevelCount", iPassLevelCount);
            if (iPassLevelID != GameDefine.MaxLevel) bOpenNewLevel = true;
            iNowPassLevelID = iPassLevelID;
            if (iPassLevelID is 1 or 2)
            {
                Dm.iFirstLoginGameLoadCloud = 1;
                Dm.SaveUserDate(StoredKeys.FirstLoginGameLoadCloud, 1);
            }
            Dm.SaveUserDate(StoredKeys.PassLevel, iPassLevelID);
            foreach (var end in Dm.LMapEndBtnID)
                if (end == iPassLevelID) GoNextMap();
        }
        else
        {
            iPassLevelCount = 0;
        }
    }

    /// <summary>True when a level holds at least one star and more than 100 points (worth sending to the cloud).</summary>
    public bool UpdateScore(int iPassLevelID) =>
        Dm.GetUserDataI(StoredKeys.LevelStar(iPassLevelID)) >= 1 && Dm.GetUserDataI(StoredKeys.LevelScore(iPassLevelID)) >= 101;

    /// <summary>Moves to the next chapter after a chapter's last level, except after the last level of all.</summary>
    public void GoNextMap()
    {
        if (iNowMapID > GameDefine.NUM_MAP || Dm.GetUserDataI(StoredKeys.PassLevel) == GameDefine.MaxLevel) return;
        SetNowMapID(iNowMapID + 1);
        bGoNextMap = true;
    }

    /// <summary>Sets and stores the current chapter; ignored beyond the last chapter.</summary>
    public void SetNowMapID(int iNowMapid)
    {
        if (iNowMapid >= GameDefine.NUM_MAP || iNowMapid < 0) return;
        iNowMapID = iNowMapid;
        Dm.SaveUserDate(StoredKeys.MapId, iNowMapid);
    }

    /// <summary>Today's count of a daily task.</summary>
    public int GetTaskCount(string sType) => Dm.GetUserDataI(StoredKeys.TaskCount(sType, Util.getInterNetTime()));

    /// <summary>A lasting task count.</summary>
    public int GetTaskCount1(string sType) => Dm.GetUserDataI(StoredKeys.TaskCount1(sType));

    /// <summary>Adds to today's counter of a task; "PassLevelCount" keeps the day's best instead.</summary>
    public void SetPassTask(string sType, int iCount)
    {
        var key = StoredKeys.TaskCount(sType, Util.getInterNetTime());
        var stored = Dm.GetUserDataI(key);
        Dm.SaveUserDate(key, sType == "PassLevelCount" ? Math.Max(stored, iCount) : stored + iCount);
    }

    /// <summary>Adds to a lasting task counter.</summary>
    public void SetPassTask1(string sType, int iCount)
    {
        var key = StoredKeys.TaskCount1(sType);
        Dm.SaveUserDate(key, Dm.GetUserDataI(key) + iCount);
    }

    /// <summary>The player identifier: loaded, or made and stored on first use.</summary>
    public string initUserID()
    {
        if (sUserID.Length == 0) sUserID = Dm.GetUserDataS(StoredKeys.RandomUserId);
        if (sUserID.Length == 0)
        {
            sUserID = GenerateRandomNumber(32);
            Dm.SaveUserDate(StoredKeys.RandomUserId, sUserID);
        }
        return sUserID;
    }

    /// <summary>A random text of the given length over <see cref="constant"/>.</summary>
    public string GenerateRandomNumber(int Length)
    {
        var chars = new char[Math.Max(0, Length)];
        for (var i = 0; i < chars.Length; i++) chars[i] = constant[Random.Range(0, constant.Length)];
        return new string(chars);
    }

    /// <summary>A whole number from 1 to 100 for the gift offers (the arguments are not used).</summary>
    public int GetLb(int iR1, int iR2, int iR3) => Random.Range(1, 101);

    /// <summary>Money the player has spent, as the purchase code keeps it.</summary>
    public float useMoneyCount() => Dm.GetUserDataF(StoredKeys.PayGoldCount);

    /// <summary>Nothing is granted for passing a level.</summary>
    public void PassLevelAward(int iLevel)
    {
    }

    // ---- lives ----

    /// <summary>Lives at which the refill clock stops.</summary>
    public const int iLoveMaxAll = 5;

    /// <summary>Seconds to refill one life.</summary>
    public const int ResTime = 1800;

    private LifeStock? lives;
    private LifeStock Lives => lives ??= new LifeStock(this);

    /// <summary>The stored lives; a negative stored count is clamped to 0.</summary>
    public int LoveCount => Lives.Count;

    /// <summary>Takes one life for starting a level (nothing while unlimited lives run).</summary>
    public void CutLove() => Lives.Take();

    /// <summary>Adds lives; the refill clock moves forward by the lives it no longer has to refill.</summary>
    public void AddLove(int iCount) => Lives.Add(iCount);

    /// <summary>Brings the stored lives up to date with the refill clock; the seconds until the next life (0 when full).</summary>
    public int CalcTime() => Lives.Refill();

    /// <summary>The seconds <see cref="CalcTime"/> would answer, read without storing anything (0 when full or due).</summary>
    public int NextLifeIn() => Lives.NextLifeIn();

    /// <summary>Seconds of unlimited lives left, 0 when none; never more than the window granted.</summary>
    public int getLoveInfinite() => Lives.UnlimitedLeft();

    /// <summary>Adds hours of unlimited lives (under one hour: 30 minutes; whole hours otherwise); windows add up.</summary>
    public void AddLoveInfinite(float iH) => Lives.AddUnlimited(iH);

    /// <summary>Whether to offer the life sale now; an offer made is remembered for the long cool-down.</summary>
    public bool BuyLiveSale(bool btype) => Lives.SaleDue(btype);

    /// <summary>True while a life-sale offer's cool-down runs (3 minutes after the first kind, 3 days after the second).</summary>
    public bool BuyLiveSaleTime() => Lives.SaleCoolingDown();

    /// <summary>Records a life-sale offer of the first (true) or second kind.</summary>
    public void SetShowTime(bool b) => Lives.NoteSaleShown(b);

    /// <summary>"mm:ss" of a number of seconds.</summary>
    public static string FormatMinutes(int seconds) => $"{seconds / 60:00}:{seconds % 60:00}";

    /// <summary>"hh:mm:ss" with every whole day counted as 24 hours.</summary>
    public static string FormatHours(int seconds) => $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}";

    // ---- booster stock ----

    /// <summary>Boosters held: every timed entry with more than a minute left, and every positive count.</summary>
    public int iSKillCount() => BoosterStock.Held();

    /// <summary>Removes the first expired timed entry of each booster (run when the map starts).</summary>
    public void ClearBackSkill() => BoosterStock.ClearExpired();
}
