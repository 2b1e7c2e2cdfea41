using System.Globalization;
using Table = System.Collections.Generic.Dictionary<string, System.Collections.Generic.Dictionary<string, string>>;

namespace BubbleGrove.Game.Data;

public sealed partial class DataManager
{
    /// <summary>
    /// The loaded table of a table name ("Bubble", "Audio", "Signin_3", "zhuanpanGG",
    /// "LanguageStyle_English", ...): the field that holds it, so a table reloaded later is found too.
    /// </summary>
    /// <exception cref="KeyNotFoundException">No field of this manager holds a table of that name.</exception>
    public Table GetTable(string sName) => sName switch
    {
        "Language" => dDataLanguage,
        "LanguageLogin" => dLoginDataLanguage,
        "LanguageNames" => dDataLanguageNames,
        "Audio" => dDataAudio,
        "Bubble" => dBubble,
        "levelTypeAndRemark" => dDataLevelTypeAndRemark,
        "UserLevelManager" => dDataUserLevel,
        "MapBtnConfig" => dDataMapBtnConfig,
        "MapBtnConfig_min" => dDataMapBtnConfig_min,
        "Mapicon" => dDataMapicon,
        "MapReward" => dDataMapReward,
        "LevelReward" => dDataLevelReward,
        "playvideo" => dDataplayvideo,
        "videoReward" => dDatavideoReward,
        "PayGold" => dDataPayGold,
        "shoplb" => dDatashoplb,
        "ChinaPay" => dDataChinaPay,
        "ChinaBuyLive" => dDataChinaBuyLive,
        "SkillPrice" => dDataSkillPrice,
        "SkillPriceChina" => dDataSkillPriceChina,
        "BuyDaojuList" => dDataBuyDaojuList,
        "BuyDaojuRemark" => dDataBuyDaojuRemark,
        "Signin" => dDataSigninCount,
        "signinGG" => dDataSigninGG,
        "Signmap31" => dDataSignmap31,
        "Signmap31Reward" => dDataSignmap31Reward,
        "Signmap7" => dDataSignmap7,
        "zhuanpan" or "zhuanpanGG" => dDatazhuanpan,
        "zhuanpanMoney" or "zhuanpanMoneyGG" => dDatazhuanpanMoney,
        "LotteryNameTest" => dDataLotteryNameTest,
        "TaskList" => dDataTaskList,
        "TaskList1" => dDataTaskList1,
        "NewTaskList" => dDataNewTaskList,
        "SystemConfig" => dDataSystemConfig,
        "hua1" => dDataHua1,
        "hua2" => dDataHua2,
        "hua3" => dDataHua3,
        "hua4" => dDataHua4,
        "hua5" => dDataHua5,
        "hua6" => dDataHua6,
        _ when sName.StartsWith("Signin_", StringComparison.Ordinal) => dDataSignin,
        _ when sName.StartsWith("LanguageStyle_", StringComparison.Ordinal) => dDataLanguageStyle,
        _ => throw new KeyNotFoundException($"There is no table named '{sName}'."),
    };

    /// <summary>True when the table has a row under <paramref name="sRow"/>.</summary>
    public bool HasRow(string sTable, string sRow) => GetTable(sTable).ContainsKey(sRow);

    /// <summary>The cell text of a row and column.</summary>
    /// <exception cref="KeyNotFoundException">The row or the column is absent; the message names table, row and column.</exception>
    public string GetCell(string sTable, string sRow, string sColumn)
    {
        if (!GetTable(sTable).TryGetValue(sRow, out var row))
            throw new KeyNotFoundException($"Table '{sTable}' has no row '{sRow}'.");
        if (!row.TryGetValue(sColumn, out var cell))
            throw new KeyNotFoundException($"Table '{sTable}', row '{sRow}' has no column '{sColumn}'.");
        return cell;
    }

    /// <summary>The cell of a row and column as a decimal integer.</summary>
    /// <exception cref="KeyNotFoundException">The row or the column is absent.</exception>
    /// <exception cref="FormatException">The cell is not a decimal integer; the message names the cell.</exception>
    public int GetCellI(string sTable, string sRow, string sColumn)
    {
        var cell = GetCell(sTable, sRow, sColumn);
        return int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"Table '{sTable}', row '{sRow}', column '{sColumn}': '{cell}' is not a whole number.");
    }

    /// <summary>The cell of a row and column as a decimal number ("1.5", read the same in every culture).</summary>
    /// <exception cref="KeyNotFoundException">The row or the column is absent.</exception>
    /// <exception cref="FormatException">The cell is not a number; the message names the cell.</exception>
    public float GetCellF(string sTable, string sRow, string sColumn)
    {
        var cell = GetCell(sTable, sRow, sColumn);
        return float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"Table '{sTable}', row '{sRow}', column '{sColumn}': '{cell}' is not a number.");
    }
}
