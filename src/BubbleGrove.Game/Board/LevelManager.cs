using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Board;

/// <summary>
/// The level record and its loader: turns the selected level number into a level file, reads it
/// and fills the fields the board, shooter, buckets, level flow and HUD read during the level.
/// </summary>
public sealed class LevelManager : Singleton<LevelManager>, IBubbleLevel
{
    /// <summary>Made once per host: the bubbles see this loader as the level being played.</summary>
    public LevelManager() => BubbleLevel.Current = this;

    /// <summary>The highest map level.</summary>
    public const int iMaxLevelID = 600;

    private static readonly HostSlot<bool> wwwDataFlag = new(false);

    /// <summary>Development switch: read level files and some tables from the data folder instead.</summary>
    public static bool bWwwDataFlag { get => wwwDataFlag.Value; set => wwwDataFlag.Value = value; }

    /// <summary>"file://" followed by the player data folder.</summary>
    public static string Net_Address => DataManager.Net_Address;

    /// <summary>One entry of the level's spawn list: a bubble key and its weight.</summary>
    public sealed record LevelObject(string key, int value);

    /// <summary>The whole level file as a JSON tree (built on first use: play reads the record, not the tree).</summary>
    public JsonNode? dJsonData
    {
        get
        {
            if (jsonTree == null && jsonText != null) jsonTree = JsonNode.Parse(jsonText.AsSpan());
            return jsonTree;
        }
        set
        {
            jsonTree = value;
            jsonText = null;
        }
    }

    private JsonNode? jsonTree;
    private byte[]? jsonText;

    public int iBubbleCount, star1, star2, star3, R1, R2, R3, R4, G1, G2, G3, G4, G5, iLevelType, iLevelCount;
    public List<LevelObject> gemSpawnChance = new();
    public List<BUBBLEDATA> LTbubble = new(), LTsub = new(), Lqvsub = new(), LTDown = new(), LTbubbleBoss = new();
    public bool bflylevel, bBossHuang, bBossHuangReward = true, bLoadOver, bstartbubble, isNew;
    public int bBossHuang3Change, iBubbleCountOver, iBubbleUseCount, RBubbleSum, iNowStar, iFailureAll, iNowScore;
    public int ijiesuanScore = 1000;
    public bool bRstart, bRstart7, bExit, bFirstInMap = true, bLastWin, bLoseGame;

    /// <summary>The level the player chose (1 at first start).</summary>
    public int iNowSelectLevelIndex = 1;

    /// <summary>Seconds for one life to refill.</summary>
    public int ResTime = 1800;

    /// <summary>Position of the current level in a challenge run (0 for its first level).</summary>
    public int dareIndex;

    /// <summary>The levels of the current challenge run.</summary>
    public List<int> dareLevels = new();

    /// <summary>Largest level file the loader reads; the biggest board fits in a small part of it.</summary>
    public const int MaxFileBytes = 2 * 1024 * 1024;

    /// <summary>Most cells a cell list may hold: one for every cell of the board.</summary>
    public const int MaxCells = BubbleSpawner.rows * BubbleSpawner.cols;

    /// <summary>Why the last load failed (file and fault), or null after a good load.</summary>
    public string? LastLoadError { get; private set; }

    /// <summary>The level number the last load was asked for (before a boss level picks its board).</summary>
    public int LastRequestedLevel { get; private set; }

    /// <summary>True when the last load failed because no file of that level exists.</summary>
    public bool LastLoadMissing { get; private set; }

    /// <summary>The level whose file the last load looked for: the boss board a boss level picked, else the level asked for.</summary>
    public int LastLookedForLevel { get; private set; }

    /// <summary>Level file name (without folder) for a level number.</summary>
    public static string LevelFileName(int n)
    {
        if (LevelKinds.IsBoss(n)) return "Level_" + n.ToString(CultureInfo.InvariantCulture);
        var plain = IsChallengeLevel(n) || n < LevelKinds.FirstSplitFileLevel;
        return "Level_" + n.ToString(CultureInfo.InvariantCulture) + (plain ? "" : "_1");
    }

    /// <summary>Challenge levels are numbered 10001 to 19999.</summary>
    public static bool IsChallengeLevel(int n) => LevelKinds.IsChallenge(n);

    /// <summary>
    /// Loads a level (-1: the selected one). A missing or malformed file leaves <see cref="bLoadOver"/>
    /// false and <see cref="LastLoadError"/> naming the file and the fault.
    /// </summary>
    public void LoadLevelData(int iLevelID, bool bwww = false, JsonNode? www_dJsonData = null)
    {
        var dm = DataManager.Instance;
        Audio.SoundController.action?.ClearPlay();
        dm.bRateUsUIOpen = false;
        bBossHuang3Change = 0;
        bBossHuangReward = true;
        bLoadOver = false;
        bBossHuang = false;
        LastLoadError = null;

        var n = iLevelID == -1 ? iNowSelectLevelIndex : iLevelID;
        LastRequestedLevel = n;
        LastLoadMissing = false;
        if (LevelKinds.IsBoss(n))
        {
            var r = Random.Range(1, 11);
            var key = DataManager.StoredKey(StoredKeys.FirstBossVisit);
            if (TestScript.Instance.GetInt(key, 0) == 0)
            {
                TestScript.Instance.SetInt(key, 1);
                r = 1;
            }
            iNowSelectLevelIndex += r;
            n = iNowSelectLevelIndex;
            bBossHuang = true;
            LTbubbleBoss = new List<BUBBLEDATA>();
            BossLevelDetected?.Invoke();
        }
        LevelDataRefresh?.Invoke();
        bBossHuang = false;

        var name = LevelFileName(n);
        LastLookedForLevel = n;
        if (LevelKinds.IsBoss(n)) bBossHuang = true;

        ijiesuanScore = 1000;
        bstartbubble = bflylevel = bRstart7 = false;
        iBubbleCount = iBubbleCountOver = iBubbleUseCount = iLevelType = iLevelCount = 0;
        star1 = star2 = star3 = G1 = G2 = G3 = G4 = G5 = RBubbleSum = R1 = R2 = R3 = R4 = iNowStar = 0;
        dm.bLevel3OpenPlay = false;

        var path = "Data/level/" + name;
        byte[] utf8;
        if (!bwww)
        {
            if (bWwwDataFlag)
            {
                LoadNetData(n);
                return;
            }
            var content = GameHost.Current.Content;
            byte[]? file;
            try
            {
                if (content.LengthOf(path) is > MaxFileBytes and var size)
                {
                    Fail(path, $"the file holds {size:N0} bytes, more than the {MaxFileBytes / (1024 * 1024)} MB a level file may hold");
                    return;
                }
                file = content.LoadBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Fail(path, "the file cannot be read (" + e.Message + ")");
                return;
            }
            if (file == null)
            {
                Fail(path, "the level file is missing");
                // A number beyond the shipped levels keeps the number the player asked for.
                LastLoadMissing = true;
                if (iLevelID == -1) iNowSelectLevelIndex = LastRequestedLevel;
                return;
            }
            utf8 = LevelRecordReader.DropCrLf(file);
        }
        else
        {
            if (www_dJsonData == null) { Fail(path, "no level data was given"); return; }
            utf8 = System.Text.Encoding.UTF8.GetBytes(www_dJsonData.ToJsonString());
        }

        try
        {
            // Editors may save a byte-order mark; it is not part of the JSON text.
            if (utf8.AsSpan().StartsWith("\uFEFF"u8)) utf8 = utf8[3..];
            if (LevelJson.FirstBadUtf8(utf8) is { } bad) throw new LevelFormatException($"it is not UTF-8 text (a bad byte at offset {bad})");
            using var doc = JsonDocument.Parse(utf8);
            LevelRecordReader.Read(this, doc.RootElement, n, dm);
            if (bwww) dJsonData = www_dJsonData;
            else
            {
                jsonTree = null;
                jsonText = utf8;
            }
        }
        catch (JsonException e)
        {
            Fail(path, "it is not valid JSON (" + FaultText.OneLine(e.Message) + ")");
            return;
        }
        catch (LevelFormatException e)
        {
            Fail(path, e.Message);
            return;
        }
        catch (InvalidOperationException)
        {
            // A text escape that decodes to half a surrogate pair cannot become a string.
            Fail(path, "a text holds an escape that is not a whole character");
            return;
        }

        LevelLoaded?.Invoke();
        bLoadOver = true;
        bGoNextMap = bRstart = bExit = bFirstInMap = bLastWin = bLoseGame = false;
        dm.bFirstLose = true;
        isNew = true;
        FailedGoGame();
    }

    private void Fail(string path, string fault)
    {
        LastLoadError = $"Level file \"{FaultText.Quote(path)}\": {fault}.";
        Debug.LogError(LastLoadError);
    }

    /// <summary>Development loader: reads the level file from the data folder and loads it.</summary>
    public void LoadNetData(int iLev)
    {
        var suffix = IsChallengeLevel(iLev) || iLev < LevelKinds.FirstSplitFileLevel ? ".txt" : "_1.txt";
        var file = Path.Combine(GameHost.Current.DataDir, "Data", "level", "Level_" + iLev.ToString(CultureInfo.InvariantCulture) + suffix);
        if (LevelKinds.IsBoss(iLev)) bBossHuang = true;
        if (!File.Exists(file))
        {
            Fail(file, "the level file is missing");
            return;
        }
        JsonNode? tree;
        try
        {
            tree = JsonNode.Parse(File.ReadAllText(file).Replace("\r\n", "", StringComparison.Ordinal));
        }
        catch (JsonException e)
        {
            Fail(file, "it is not valid JSON (" + FaultText.OneLine(e.Message) + ")");
            return;
        }
        dJsonData = tree;
        Debug.Log("iLev=" + iLev.ToString(CultureInfo.InvariantCulture));
        Debug.Log("url=" + Net_Address + "/Data/level/Level_" + iLev.ToString(CultureInfo.InvariantCulture) + suffix);
        Debug.Log("dJsonData=" + tree?.ToJsonString());
        LoadLevelData(iLev, true, tree);
    }

    /// <summary>False once the level is won, otherwise true while shots are left.</summary>
    public bool CheckBubble() => !LevelContext.Current.Won && iBubbleCount > 0;

    /// <summary>
    /// Counts one fired shot: one shot less, one more used while the level is still being played,
    /// and at exactly 10 left (once a level) the low-shots hint and the buy-shots button.
    /// </summary>
    /// <remarks>The first-shot analytics event waits for the analytics service.</remarks>
    public void CutBubble()
    {
        // The first shot starts the board: from now on a moving board's catch line takes bubbles.
        bstartbubble = true;
        iBubbleCount--;
        LevelContext.Current.OnShotsChanged();
        if (LevelContext.Current.Won) return;
        RBubbleSum++;
        if (iBubbleCount != 10 || !isNew) return;
        // Ten shots left, once a level: the warning, the hint and the offer of more shots.
        isNew = false;
        Audio.GameAudio.PlaySound("b_remain_10_bubbles");
        LevelContext.Current.OnTenShotsLeft();
    }

    /// <summary>True when bucket <paramref name="iGangID"/> (1 to 5) is a power bucket in this level.</summary>
    public bool GetGangSkill(int iGangID) => iGangID switch
    {
        1 => G1 == 1,
        2 => G2 == 1,
        3 => G3 == 1,
        4 => G4 == 1,
        5 => G5 == 1,
        _ => false,
    };

    /// <summary>Raised when a boss level is being loaded (the HUD switches to its boss look).</summary>
    public event Action? BossLevelDetected;

    /// <summary>Raised before the file is read (the player's level data is refreshed).</summary>
    public event Action? LevelDataRefresh;

    /// <summary>Raised when the record is filled, before <see cref="bLoadOver"/> is set (goal icons, goal counter, star bar).</summary>
    public event Action? LevelLoaded;

    // ---- what the end of a level leaves for the map ----

    /// <summary>What the map does on return from a level (read by the map).</summary>
    public bool bRstart2, bRstart3, bRstart4, bRstart5, bRstart6;

    /// <summary>Losses in a row of the same level, and that level.</summary>
    public int iFailure, iLastFailureLevelID;

    // ---- lives and the help after repeated failures ----

    /// <summary>Boosters handed out by the failure help for this start (0 to 3).</summary>
    public bool Skill_Select_0_Gamelose, Skill_Select_1_Gamelose, Skill_Select_2_Gamelose, Skill_Select_3_Gamelose;

    /// <summary>The map plays the opening of the next level (set by a first pass).</summary>
    public bool bOpenNewLevel { get => UserManager.Instance.bOpenNewLevel; set => UserManager.Instance.bOpenNewLevel = value; }

    /// <summary>The map shows a newly reached chapter (set by a chapter's last level).</summary>
    public bool bGoNextMap { get => UserManager.Instance.bGoNextMap; set => UserManager.Instance.bGoNextMap = value; }

    /// <summary>Takes one life for starting a level.</summary>
    public void CutLove() => UserManager.Instance.CutLove();

    /// <summary>Adds lives.</summary>
    public void AddLove(int iCount) => UserManager.Instance.AddLove(iCount);

    /// <summary>The analytics event of a bucket's power used: level, player level and bucket.</summary>
    public void LogGangUSE(int bucket) =>
        Platform.Services.Instance.UnityWriteLog("LOG_GangUSE", Platform.Services.LevelContent(iNowSelectLevelIndex, UserLevelManager.Instance.GetUserLevel())
            + "|" + bucket.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Extra shots and free boosters for a level lost before: the more failures and the earlier
    /// the level, the more help.
    /// </summary>
    public void FailedGoGame()
    {
        Skill_Select_0_Gamelose = Skill_Select_1_Gamelose = Skill_Select_2_Gamelose = Skill_Select_3_Gamelose = false;
        var level = iNowSelectLevelIndex;
        var f = DataManager.Instance.GetUserDataI(StoredKeys.LevelLose(level));
        if (f <= 0) return;
        if (level <= 50)
        {
            iBubbleCount += f == 1 ? 5 : 8;
            Booster(1);
            if (f >= 2) Booster(2);
        }
        else if (level <= 150)
        {
            iBubbleCount += f >= 3 ? 5 : 3;
            if (f >= 2) Booster(1);
            if (f >= 3)
            {
                Booster(0);
                RandomLevelFlag();
            }
        }
        else if (level <= 200)
        {
            iBubbleCount += 3;
            if (f >= 2) Booster(1);
            if (f >= 3) Booster(2);
        }
        else
        {
            iBubbleCount += 3;
        }
    }

    private void Booster(int n)
    {
        DataManager.Instance.SaveUserDate(StoredKeys.SkillSelectNew(n), 1);
        switch (n)
        {
            case 0: Skill_Select_0_Gamelose = true; break;
            case 1: Skill_Select_1_Gamelose = true; break;
            case 2: Skill_Select_2_Gamelose = true; break;
        }
    }

    /// <summary>Turns on one of the level flags G1, G2, G4, G5 that is off, chosen at random.</summary>
    private void RandomLevelFlag()
    {
        var off = new List<int>(4);
        if (G1 == 0) off.Add(1);
        if (G2 == 0) off.Add(2);
        if (G4 == 0) off.Add(3);
        if (G5 == 0) off.Add(4);
        if (off.Count == 0) return;
        var index = Engine.Core.Random.Range(0, 100 * off.Count) / 100;
        if (index >= 4 || index >= off.Count) return;
        switch (off[index])
        {
            case 1: G1 = 1; break;
            case 2: G2 = 1; break;
            case 3: G4 = 1; break;
            case 4: G5 = 1; break;
        }
    }

    // ---- What the bubbles see of the level (fields kept as the rest of the game names them) ----
    bool IBubbleLevel.bBossHuang => bBossHuang;
    int IBubbleLevel.bBossHuang3Change { get => bBossHuang3Change; set => bBossHuang3Change = value; }
    List<BUBBLEDATA> IBubbleLevel.LTbubbleBoss => LTbubbleBoss;
    bool IBubbleLevel.bflylevel => bflylevel;
    bool IBubbleLevel.bstartbubble => bstartbubble;
    int IBubbleLevel.ijiesuanScore { get => ijiesuanScore; set => ijiesuanScore = value; }
    int IBubbleLevel.G1 => G1;
    int IBubbleLevel.G2 => G2;
    int IBubbleLevel.G4 => G4;
    int IBubbleLevel.G5 => G5;
}
