using System.Globalization;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Data;

/// <summary>Failure counts per level and the player rating the "UserLevelManager" table tunes.</summary>
public sealed class UserLevelManager : Singleton<UserLevelManager>
{
    /// <summary>The player rating (starts at 100).</summary>
    public int UserLevelScore = 100;

    /// <summary>Whole days since the previous start.</summary>
    public int day;

    private static DataManager Dm => DataManager.Instance;

    /// <summary>The player level: always 1, the row key of the rating table.</summary>
    public int GetUserLevel() => 1;

    /// <summary>Loads the rating (100 when absent).</summary>
    public void GetUserLevelScore() =>
        UserLevelScore = TestScript.Instance.GetInt(DataManager.StoredKey(StoredKeys.UserLevelScore), 100);

    /// <summary>Adds to the rating (never below 0) and stores it.</summary>
    public void SetUserLevelScore(int score)
    {
        GetUserLevelScore();
        UserLevelScore = Math.Max(0, UserLevelScore + score);
        Dm.SaveUserDate(StoredKeys.UserLevelScore, UserLevelScore);
    }

    /// <summary>A won level: its failure count starts again and the rating drops by SL.</summary>
    public void GameWin(int level)
    {
        Dm.SaveUserDate(StoredKeys.LevelLose(level), 0);
        SetUserLevelScore(-Int("SL"));
    }

    /// <summary>A lost level: one more failure; from S failures on the rating rises.</summary>
    public void Gamelose(int level)
    {
        var f = Dm.GetUserDataI(StoredKeys.LevelLose(level)) + 1;
        Dm.SaveUserDate(StoredKeys.LevelLose(level), f);
        var s = Int("S");
        if (f >= s) SetUserLevelScore((int)(Float("Z") * (f - s) * Int("SL")));
    }

    /// <summary>-10, -5 or -2 after the larger purchases, else 0.</summary>
    public int CheckPay() =>
        Dm.GetUserDataI(StoredKeys.CheckPay99) > 0 ? -10 : Dm.GetUserDataI(StoredKeys.CheckPay49) > 0 ? -5 : Dm.GetUserDataI(StoredKeys.CheckPay9) > 0 ? -2 : 0;

    /// <summary>Counts a bought or granted extra (shots, lives).</summary>
    public void UseAdded() => Dm.SaveUserDate(StoredKeys.UseAdded, GetAdded() + 1);

    /// <summary>Extras counted so far.</summary>
    public int GetAdded() => Dm.GetUserDataI(StoredKeys.UseAdded);

    /// <summary>At start-up: the whole days since the last start, then remembers now.</summary>
    public void LoginGame()
    {
        var now = Util.GetNowTime();
        var last = TestScript.Instance.GetInt(DataManager.StoredKey(StoredKeys.LoginGameTime), now);
        day = Math.Max(0, (now - last) / 86400);
        Dm.SaveUserDate(StoredKeys.LoginGameTime, now);
    }

    private static string Cell(string column) =>
        Dm.dDataUserLevel.TryGetValue("1", out var row) && row.TryGetValue(column, out var v) ? v : "0";

    private static int Int(string column) => int.TryParse(Cell(column), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    private static float Float(string column) => float.TryParse(Cell(column), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;
}
