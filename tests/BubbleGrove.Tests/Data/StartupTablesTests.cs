/*
 * Covers the loaders that fill DataManager's tables at start-up: which tables are read, in what
 * order, from which folder and what happens when one is absent. Each test writes small tables into
 * a temporary content folder, opens a host on it, runs a loader and looks at the dictionaries and
 * the log. Row keys such as "march" or "gg" serve as markers that tell which source file ended up
 * in a dictionary. The last tests cover InitMapAndBtnData, which computes the chapter tables and
 * needs no files.
 */
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Tests.Data;

public sealed class StartupTablesTests : IDisposable
{
    // The start-up order of the tables, with March's calendar and the store-purchase lottery.
    private static readonly string[] LoadOrder =
    [
        "Language", "LanguageStyle_Simplified_Chinese", "hua1", "hua2", "hua3", "hua4", "hua5", "hua6",
        "videoReward", "PayGold", "Bubble", "levelTypeAndRemark", "UserLevelManager", "MapBtnConfig",
        "MapBtnConfig_min", "playvideo", "Signin_3", "Signin", "shoplb", "BuyDaojuList", "signinGG",
        "BuyDaojuRemark", "zhuanpanGG", "zhuanpanMoneyGG", "LotteryNameTest", "MapReward", "TaskList",
        "TaskList1", "NewTaskList", "ChinaPay", "SkillPriceChina", "SkillPrice", "LevelReward", "Mapicon",
        "ChinaBuyLive", "SystemConfig", "Signmap31Reward", "Signmap31", "Signmap7",
    ];

    /// <summary>
    /// Player data lives here, and also the tables that the development switch reads; shipped
    /// tables go into the content folder.
    /// </summary>
    private readonly TempFolder data = new();
    private readonly TempFolder content = new();

    public void Dispose()
    {
        data.Dispose();
        content.Dispose();
    }

    /// <summary>
    /// The month sets the host's clock, which decides the sign-in calendar; the default of 3
    /// matches "Signin_3" in LoadOrder.
    /// </summary>
    private HeadlessHost Host(int month = 3) =>
        new(data.Path, now: new DateTime(2026, month, 10, 8, 0, 0, DateTimeKind.Utc), contentRoot: content.Path);

    /// <summary>
    /// Writes the smallest useful table: a title, the column names and one row. The closing comma
    /// matters, because the last cell of a row is not stored and "x" would be dropped without it.
    /// </summary>
    private void Table(string name, string rowKey) => content.Write($"Data/{name}.txt", $"{name}\nID,Name,\n{rowKey},x,");

    private static string[] Warnings(HeadlessHost host) => host.Log.Lines.Where(l => l.StartsWith("[warn]")).ToArray();

    [Fact]
    public void Tables_not_shipped_are_skipped_with_one_line_each_in_load_order()
    {
        // With only this table present, every other name in LoadOrder must produce its line.
        Table("Bubble", "1");
        using var host = Host();

        DataManager.Instance.LocalStaticLoadData();

        // Built from LoadOrder and compared as a sequence, so a table that is loaded out of turn,
        // twice or not at all fails the test.
        var missing = LoadOrder.Where(n => n != "Bubble").Select(n => $"Table 'Data/{n}' is not shipped; it stays empty.");
        // Expected absences are notes of the log file, not warnings for the console.
        Assert.Equal(missing, host.Log.Lines.Where(l => l.Contains("is not shipped", StringComparison.Ordinal)));
        Assert.Empty(Warnings(host));
        Assert.Equal(["1"], DataManager.Instance.dBubble.Keys);
        // A skipped table is an empty dictionary and not null, so callers can look things up in it
        // without a check.
        Assert.Empty(DataManager.Instance.dDataHua1);
    }

    [Theory]
    [InlineData(3, "march")]
    [InlineData(11, "november")]
    public void The_sign_in_calendar_is_the_current_months(int month, string rowKey)
    {
        // Both calendars exist in both cases, so a loader that ignored the clock would show the
        // wrong marker in one of them. "Signin" without a month fills a separate dictionary.
        Table("Signin_3", "march");
        Table("Signin_11", "november");
        Table("Signin", "counts");
        using var host = Host(month);

        DataManager.Instance.LocalStaticLoadData();

        Assert.Equal([rowKey], DataManager.Instance.dDataSignin.Keys);
        Assert.Equal(["counts"], DataManager.Instance.dDataSigninCount.Keys);
    }

    [Theory]
    [InlineData(true, "gg")]
    [InlineData(false, "plain")]
    public void The_lottery_tables_follow_the_edition(bool googlePay, string rowKey)
    {
        Table("zhuanpan", "plain");
        Table("zhuanpanMoney", "plain");
        Table("zhuanpanGG", "gg");
        Table("zhuanpanMoneyGG", "gg");
        using var host = Host();
        var manager = DataManager.Instance;
        // States the default, which LoadOrder relies on when it names the GG tables.
        Assert.True(manager.bGooglePay);

        // The flag has to be set before loading, as it selects the files to read.
        manager.bGooglePay = googlePay;
        manager.LocalStaticLoadData();

        Assert.Equal([rowKey], manager.dDatazhuanpan.Keys);
        Assert.Equal([rowKey], manager.dDatazhuanpanMoney.Keys);
    }

    [Fact]
    public void Login_and_audio_loaders_read_their_one_table()
    {
        // This table separates cells with bars, so the comma in "Play, now" has to survive as
        // text.
        content.Write("Data/LanguageLogin.txt", "login\nID|English|\nplay|Play, now|\n");
        Table("Audio", "b_shoot");
        using var host = Host();

        DataManager.Instance.LocalStaticLoadDataForLogin();
        DataManager.Instance.LocalStaticLoadDataAudio();

        Assert.Equal("Play, now", DataManager.Instance.dLoginDataLanguage["play"]["English"]);
        Assert.Equal(["b_shoot"], DataManager.Instance.dDataAudio.Keys);
        Assert.Empty(Warnings(host));
    }

    [Fact]
    public void Key_caches_hold_the_bubble_and_reward_level_keys_without_blanks()
    {
        content.Write("Data/Bubble.txt", "bubbles\nID,type,\n1,1,\n2,1,\n");
        // The blank line between the rows becomes a row under the empty key when the table is
        // parsed; the key cache has to leave that key out.
        content.Write("Data/Mapicon.txt", "icons\r\nID,icon,\r\n5,a,\r\n\r\n12,b,");
        using var host = Host();

        DataManager.Instance.LocalStaticLoadData();

        Assert.Equal(["1", "2"], DataManager.Instance.htDataCache.Order());
        // Keys are text, so ordinal order puts "12" before "5".
        Assert.Equal(["12", "5"], DataManager.Instance.LevelRewardDataCache.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_development_switch_reads_the_early_tables_from_the_data_folder()
    {
        // The same key has a different text in each folder, so the value shows which file was
        // read.
        content.Write("Data/Language.txt", "texts\nID|English|\nhello|shipped|");
        data.Write("Data/Language.txt", "texts\nID|English|\nhello|from the data folder|");
        Table("hua5", "shipped5");
        using var host = Host();

        DataManager.Instance.LocalStaticLoadData(bWwwDataFlag: true);

        Assert.Equal("from the data folder", DataManager.Instance.dDataLanguage["hello"]["English"]);
        // This table exists only in the content folder and is still found, so the switch does not
        // redirect all tables.
        Assert.Equal(["shipped5"], DataManager.Instance.dDataHua5.Keys);
        // With the switch on, a missing file is a warning, whereas a table that is not shipped is
        // only noted in the log.
        Assert.Contains($"[warn] Table 'file://{data.Path}/Data/hua1.txt' is missing; it stays empty.", Warnings(host));
    }

    [Fact]
    public void The_chapter_tables_hold_thirty_chapters_of_twenty_levels()
    {
        using var host = Host();
        var manager = DataManager.Instance;

        manager.InitMapAndBtnData();

        Assert.Equal(Enumerable.Repeat(20, 30), manager.LMapBtnCount);
        // The first levels count from zero: 0, 20, 40 and so on up to 580.
        Assert.Equal(Enumerable.Range(0, 30).Select(i => i * 20), manager.LMapStarBtnID);
        // Despite its name, the end list holds the same numbers as the start list.
        Assert.Equal(manager.LMapStarBtnID, manager.LMapEndBtnID);
        Assert.Equal(600, manager.dDataLevel_Map.Count);
        // Levels and chapters in this map count from 1, so level 20 still belongs to chapter 1 and
        // level 21 opens chapter 2.
        Assert.Equal((1, 1, 2, 30), (manager.dDataLevel_Map[1], manager.dDataLevel_Map[20], manager.dDataLevel_Map[21], manager.dDataLevel_Map[600]));
    }

    /// <summary>
    /// The stored chapter counts from zero and is the number of passed levels divided by 20: 19
    /// gives 0, 20 gives 1 and 598 gives 29. With 0 or 599 passed the stored chapter is left as it
    /// was.
    /// </summary>
    [Theory]
    [InlineData(0, 7)]
    [InlineData(19, 0)]
    [InlineData(20, 1)]
    [InlineData(40, 2)]
    [InlineData(598, 29)]
    [InlineData(599, 7)]
    public void Start_up_moves_the_stored_chapter_to_that_of_the_next_level(int passed, int chapter)
    {
        using var host = Host();
        var manager = DataManager.Instance;
        manager.SaveUserDate("DB_iNowPassLevelID", passed);
        // No case computes chapter 7, so finding it afterwards means that the value was not
        // touched.
        manager.SaveUserDate("DB_iNowMapID", 7);

        manager.InitMapAndBtnData();

        Assert.Equal(chapter, manager.GetUserDataI("DB_iNowMapID"));
    }
}
