using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Board;

/// <summary>
/// The level record and its loader: turns the selected level number into a level file, reads it
/// and fills the fields the board, shooter, buckets, level flow and HUD read during the level.
/// </summary>
public sealed partial class LevelManager : Singleton<LevelManager>
{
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

    /// <summary>Deletes every carriage return + line feed pair in place; a lone line feed stays.</summary>
    internal static byte[] DropCrLf(byte[] text)
    {
        var n = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == (byte)'\r' && i + 1 < text.Length && text[i + 1] == (byte)'\n')
            {
                i++;
                continue;
            }
            text[n++] = text[i];
        }
        return n == text.Length ? text : text[..n];
    }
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
            utf8 = DropCrLf(file);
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
            ReadRecord(doc.RootElement, n, dm);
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

    private void ReadRecord(JsonElement root, int n, DataManager dm)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new LevelFormatException("the file is not a JSON object");
        // Read everything into locals first so a bad file leaves the previous record untouched.
        var ballNumber = LevelJson.Int(LevelJson.Member(root, "BallNumber"), "BallNumber");
        var star = LevelJson.Obj(LevelJson.Member(root, "Star"), "Star");
        var ready = LevelJson.Obj(LevelJson.Member(root, "ReadyBubble"), "ReadyBubble");
        var gang = LevelJson.Obj(LevelJson.Member(root, "Gang"), "Gang");
        var type = LevelJson.Obj(LevelJson.Member(root, "LevelType"), "LevelType");
        var chance = LevelJson.Arr(LevelJson.Member(root, "ObjChance"), "ObjChance");
        var bubble = LevelJson.Arr(LevelJson.Member(root, "bubble"), "bubble");
        var sub = LevelJson.Arr(LevelJson.Member(root, "sub"), "sub");
        var qvsub = LevelJson.Arr(LevelJson.Member(root, "qvsub"), "qvsub");
        var down = LevelJson.Arr(LevelJson.Member(root, "down"), "down");

        int S(JsonElement o, string parent, string m) => LevelJson.Int(LevelJson.Member(o, m, parent), parent + "." + m);
        var s1 = S(star, "Star", "star1");
        var s2 = S(star, "Star", "star2");
        var s3 = S(star, "Star", "star3");
        var r1 = S(ready, "ReadyBubble", "R1");
        var r2 = S(ready, "ReadyBubble", "R2");
        var r3 = S(ready, "ReadyBubble", "R3");
        var r4 = S(ready, "ReadyBubble", "R4");
        var g = new int[5];
        for (var gi = 0; gi < 5; gi++) g[gi] = S(gang, "Gang", "Gang" + (gi + 1).ToString(CultureInfo.InvariantCulture));
        var lt = S(type, "LevelType", "Type");
        var lc = S(type, "LevelType", "Number");

        if (chance.GetArrayLength() > MaxCells) throw new LevelFormatException($"\"ObjChance\" holds {chance.GetArrayLength()} entries, more than the {MaxCells} a level may hold");
        var spawn = new List<LevelObject>();
        var k = 0;
        foreach (var entry in chance.EnumerateArray())
        {
            var e = LevelJson.Obj(entry, $"ObjChance[{k}]");
            spawn.Add(new LevelObject(LevelJson.Text(LevelJson.Member(e, "Key", $"ObjChance[{k}]"), $"ObjChance[{k}].Key"), LevelJson.Decimal(LevelJson.Member(e, "P", $"ObjChance[{k}]"), $"ObjChance[{k}].P")));
            k++;
        }
        var cells = new[] { LevelJson.Cells(bubble, "bubble"), LevelJson.Cells(sub, "sub"), LevelJson.Cells(qvsub, "qvsub"), LevelJson.Cells(down, "down") };

        iBubbleCount = ballNumber;
        if (dareIndex == 0) dm.iDareBushu = iBubbleCount;
        if (IsChallengeLevel(n) && dareIndex != 0) iBubbleCount = dm.iDareBushu;
        iFailureAll++;
        var stored = DataManager.Instance.GetUserDataI(StoredKeys.Level(n));
        if (stored >= 1) iBubbleCount = stored;
        if (iBubbleCount < 3) iBubbleCount = 3;

        (star1, star2, star3) = (s1, s2, s3);
        (R1, R2, R3, R4) = (r1, r2, r3, r4);
        (G1, G2, G3, G4, G5) = (g[0], g[1], g[2], g[3], g[4]);
        if (IsChallengeLevel(n)) RedrawChallengeBuckets();
        (iLevelType, iLevelCount) = (lt, lc);
        gemSpawnChance = spawn;

        LTbubble = new List<BUBBLEDATA>();
        LTsub = new List<BUBBLEDATA>();
        Lqvsub = new List<BUBBLEDATA>();
        LTDown = new List<BUBBLEDATA>();
        foreach (var c in cells[0])
        {
            LTbubble.Add(c);
            if (bBossHuang) LTbubbleBoss.Add(c);
        }
        LTsub.AddRange(cells[1]);
        foreach (var c in cells[2])
        {
            Lqvsub.Add(c);
            bflylevel = true;
        }
        LTDown.AddRange(cells[3]);
    }

    /// <summary>Challenge levels deal their power buckets anew; G3 keeps the file's value.</summary>
    private void RedrawChallengeBuckets()
    {
        if (Random.Range(0, 1000) < 150) G1 = 1;
        if (Random.Range(0, 1000) < 350) G2 = 1;
        if (Random.Range(0, 1000) < 350) G4 = 1;
        if (Random.Range(0, 1000) < 350) G5 = 1;
        if (G1 + G2 + G4 + G5 == 0)
        {
            var d = Random.Range(0, 1000);
            if (d < 50) G1 = 1;
            else if (d < 350) G2 = 1;
            else if (d < 650) G4 = 1;
            else G5 = 1;
        }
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
}
