/*
 * Turns the parsed JSON of a level into the fields of LevelManager. Read works in two phases: it
 * first pulls members into locals through the LevelJson helpers, then assigns them to the record,
 * adjusting the ball count and, on challenge levels, the power buckets on the way. DropCrLf is a
 * separate step on raw bytes that Read does not call. New checks that can reject a file belong
 * before the first assignment to the record.
 */
using System.Globalization;
using System.Text.Json;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Board;

/// <summary>Reads a level file's text into the level record: line ends, members, cells, the challenge buckets.</summary>
internal static class LevelRecordReader
{
    /// <summary>Deletes every carriage return + line feed pair in place; a lone line feed stays.</summary>
    public static byte[] DropCrLf(byte[] text)
    {
        // Write index: it never runs ahead of i, so bytes can be moved forward within the same
        // array.
        var n = 0;
        for (var i = 0; i < text.Length; i++)
        {
            // The length test comes before the look at the next byte, so a carriage return at the
            // very end is kept.
            if (text[i] == (byte)'\r' && i + 1 < text.Length && text[i + 1] == (byte)'\n')
            {
                // Steps onto the line feed; the loop's own increment then passes it. The bytes A,
                // CR, LF, B become A, B with n = 2.
                i++;
                continue;
            }
            text[n++] = text[i];
        }
        // Callers must use the returned array: after a removal it is a shorter copy, while the one
        // passed in still has leftover bytes past n.
        return n == text.Length ? text : text[..n];
    }

    /// <summary>
    /// Fills the record from a level file's root object. Every member is read and checked before
    /// the first field changes, so a bad file leaves the previous record untouched.
    /// </summary>
    /// <exception cref="LevelFormatException">A member is missing, of the wrong kind or out of bounds.</exception>
    public static void Read(LevelManager lm, JsonElement root, int n, DataManager dm)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new LevelFormatException("the file is not a JSON object");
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

        // Exactly MaxCells entries still pass, and an empty array gives an empty list.
        if (chance.GetArrayLength() > LevelManager.MaxCells) throw new LevelFormatException($"\"ObjChance\" holds {chance.GetArrayLength()} entries, more than the {LevelManager.MaxCells} a level may hold");
        var spawn = new List<LevelManager.LevelObject>();
        var k = 0;
        foreach (var entry in chance.EnumerateArray())
        {
            var e = LevelJson.Obj(entry, $"ObjChance[{k}]");
            spawn.Add(new LevelManager.LevelObject(LevelJson.Text(LevelJson.Member(e, "Key", $"ObjChance[{k}]"), $"ObjChance[{k}].Key"), LevelJson.Decimal(LevelJson.Member(e, "P", $"ObjChance[{k}]"), $"ObjChance[{k}].P")));
            k++;
        }
        // The order matters, as the code below picks by index: 0 bubble, 1 sub, 2 qvsub, 3 down.
        var cells = new[] { LevelJson.Cells(bubble, "bubble"), LevelJson.Cells(sub, "sub"), LevelJson.Cells(qvsub, "qvsub"), LevelJson.Cells(down, "down") };

        lm.iBubbleCount = ballNumber;
        // Keeps the file's count before the stored value and the minimum apply. With a file count
        // of 20 and dareIndex 0, later challenge reads with a nonzero dareIndex start from 20,
        // whatever their own file says.
        if (lm.dareIndex == 0) dm.iDareBushu = lm.iBubbleCount;
        if (LevelManager.IsChallengeLevel(n) && lm.dareIndex != 0) lm.iBubbleCount = dm.iDareBushu;
        lm.iFailureAll++;
        var stored = DataManager.Instance.GetUserDataI(StoredKeys.Level(n));
        // A stored count of 1 or more overrides both sources above; a stored 1 is then raised to 3
        // by the next step.
        if (stored >= 1) lm.iBubbleCount = stored;
        if (lm.iBubbleCount < 3) lm.iBubbleCount = 3;

        (lm.star1, lm.star2, lm.star3) = (s1, s2, s3);
        (lm.R1, lm.R2, lm.R3, lm.R4) = (r1, r2, r3, r4);
        (lm.G1, lm.G2, lm.G3, lm.G4, lm.G5) = (g[0], g[1], g[2], g[3], g[4]);
        // Has to follow the bucket assignment above, because the redraw only writes ones over the
        // file's values.
        if (LevelManager.IsChallengeLevel(n)) RedrawChallengeBuckets(lm);
        (lm.iLevelType, lm.iLevelCount) = (lt, lc);
        lm.gemSpawnChance = spawn;

        lm.LTbubble = new List<BUBBLEDATA>();
        lm.LTsub = new List<BUBBLEDATA>();
        lm.Lqvsub = new List<BUBBLEDATA>();
        lm.LTDown = new List<BUBBLEDATA>();
        foreach (var c in cells[0])
        {
            lm.LTbubble.Add(c);
            if (lm.bBossHuang) lm.LTbubbleBoss.Add(c);
        }
        lm.LTsub.AddRange(cells[1]);
        foreach (var c in cells[2])
        {
            lm.Lqvsub.Add(c);
            // A single qvsub cell is enough; the elf's stepping loop in LevelScene does not start
            // without this flag.
            lm.bflylevel = true;
        }
        lm.LTDown.AddRange(cells[3]);
    }

    /// <summary>Challenge levels deal their power buckets anew; G3 keeps the file's value.</summary>
    private static void RedrawChallengeBuckets(LevelManager lm)
    {
        // Four separate draws, so several buckets can be set at once; a missed draw leaves the
        // file's value.
        if (Random.Range(0, 1000) < 150) lm.G1 = 1;
        if (Random.Range(0, 1000) < 350) lm.G2 = 1;
        if (Random.Range(0, 1000) < 350) lm.G4 = 1;
        if (Random.Range(0, 1000) < 350) lm.G5 = 1;
        // Reached when the four sum to 0; one draw then sets exactly one of them, for example 349
        // picks G2 and 350 picks G4.
        if (lm.G1 + lm.G2 + lm.G4 + lm.G5 == 0)
        {
            var d = Random.Range(0, 1000);
            if (d < 50) lm.G1 = 1;
            else if (d < 350) lm.G2 = 1;
            else if (d < 650) lm.G4 = 1;
            else lm.G5 = 1;
        }
    }
}
