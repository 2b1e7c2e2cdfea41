using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Bubbles;

namespace BubbleGrove.Game.Board;

/// <summary>Filling the board and dealing colours (<see cref="BoardColours"/> keeps the colours).</summary>
public sealed partial class BubbleSpawner
{
    /// <summary>The colour bookkeeping of this board.</summary>
    public BoardColours Colours => colours ??= new BoardColours(this);
    private BoardColours? colours;

    /// <summary>The kind classes, after-shot bubbles and elves on this board, kept from the board event.</summary>
    public BoardCensus Census => census ??= new BoardCensus(Cells);
    private BoardCensus? census;

    /// <summary>Colour rotation of this play, 0 to 4.</summary>
    public int randomindex { get => Colours.Rotation; set => Colours.Rotation = value; }

    /// <summary>The spawn-list colours still on the board.</summary>
    public List<BubbleShow> gameBubbleShow => Colours.Present;

    /// <summary>One spawn-list key per matching bubble in the lowest twelve rows.</summary>
    public List<string> gameBubbleShow1 => Colours.Visible;

    /// <summary>The last colour dealt to the shooter and how often in a row.</summary>
    public string readykey { get => Colours.LastDealt; set => Colours.LastDealt = value; }
    public int readyindex { get => Colours.Repeats; set => Colours.Repeats = value; }

    /// <summary>Plain colour number t (1 to 5) shown under the rotation of this play.</summary>
    public int Rotate(int t) => Colours.Rotate(t);

    /// <summary>Fills the board from the level record.</summary>
    public void createBubble()
    {
        var lm = LevelManager.Instance;
        Colours.DrawRotation(lm);
        foreach (var d in lm.LTbubble) SpawnerInitData(d, false);
        foreach (var d in lm.LTsub)
            if (IsValidPos(d.row, d.col) && BubbleArray[d.row, d.col]?.GetComponent<BubbleObj>() is { } b)
            {
                b.InitTop(d);
                Census.Touch(d.row, d.col);
            }
        foreach (var d in lm.Lqvsub) SpawnerInitDataFly(d, false);
        foreach (var d in lm.LTDown)
            if (IsValidPos(d.row, d.col) && BubbleArray[d.row, d.col]?.GetComponent<BubbleObj>() is { } b)
            {
                b.InitDown(d);
                Census.Touch(d.row, d.col);
            }
    }

    /// <summary>Makes one board bubble from a level record, resolving "@" and the colour rotation.</summary>
    public void SpawnerInitData(BUBBLEDATA data, bool bBoss)
    {
        var marker = GetSquare(data.row, data.col);
        var b = createBall(marker.transform.position).GetComponent<BubbleObj>()!;
        Cells.Set(data.row, data.col, b);
        var lm = LevelManager.Instance;
        data.key = Colours.ResolveKey(data.key, lm);
        b.InitData(data, false, lm.bBossHuang);
    }

    /// <summary>Every key the colour rotation can turn <paramref name="key"/> into.</summary>
    internal static IEnumerable<string> RotationKeys(string key, bool spawnEntry) => BoardColours.RotationKeys(key, spawnEntry);

    /// <summary>Makes the moving elf of a moving-board level (not entered in the grid).</summary>
    public void SpawnerInitDataFly(BUBBLEDATA data, bool bBoss)
    {
        var marker = GetSquare(data.row, data.col);
        var go = createBallFly(marker.transform.position);
        BubbleFlyObj = go;
        data.key = "QV";
        go.GetComponent<BubbleObj>()!.InitDataFly(data);
    }

    /// <summary>The rotated plain letter of a scripted colour number.</summary>
    public string GetKey(int index) => Colours.ScriptedKey(index);

    private readonly List<BubbleObj> changeBuffer = new();

    /// <summary>Rebuilds the spawn-list colours still present on the board.</summary>
    public void GetBubbleShow() => Colours.Show();

    /// <summary>Alias kept for callers that ask for the first step of a re-key.</summary>
    public void GetBubbleRandomKeyStep1() => GetBubbleShow();

    /// <summary>Rebuilds the colours of the lowest twelve rows, one entry per matching bubble.</summary>
    public void GetBubbleShow1() => Colours.LowShow();

    /// <summary>The next colour dealt to the shooter.</summary>
    public string GetBubbleRandomKey() => GetBubbleRandomKey1();

    /// <summary>Deals a colour: in proportion to the lowest bubbles, never three times in a row when another is present.</summary>
    public string GetBubbleRandomKey1() => Colours.Deal();

    /// <summary>The next key ("A1".."E1") of a colour-changing bubble whose current key is <paramref name="_key"/>.</summary>
    public string GetBubbleRandomKeyStep2(string _key) => Colours.NextChangerKey(_key);

    /// <summary>After a shot: colour changers re-key, doors toggle, gauges redraw, shooter colours stay on the board.</summary>
    public void ChangeRandom(bool opendoor)
    {
        GetBubbleShow();
        // Only the bubbles whose kind or overlay acts after a shot, in board order (the changers
        // draw their colours in turn); a copy, since re-keying may swap a cell's bubble while the
        // walk runs.
        var overlays = BubbleKindRegistry.Instance.AfterShotOverlays;
        changeBuffer.Clear();
        Census.AfterShotBubbles(changeBuffer);
        foreach (var b in changeBuffer)
        {
            if (b.mBubbleData.key.Length == 0) continue;
            b.Behaviours.AfterShot(b);
            foreach (var overlay in overlays)
                if (overlay.IsOn(b)) overlay.AfterShot(b, opendoor);
        }
        GetBubbleShow();
        KeepShooterColour(ready_1);
        KeepShooterColour(ready_2);
        KeepShooterColour(ready_3);
    }

    // A shooter bubble whose colour left the board takes one that is still there.
    private void KeepShooterColour(GameObject? ready)
    {
        if (ready?.GetComponent<BubbleObj>() is { } rb && !Colours.IsPresent(rb.mBubbleData.key)) rb.ReadyBubbleChange();
    }
}
