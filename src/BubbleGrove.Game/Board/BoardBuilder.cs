using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Board;

/// <summary>
/// Builds the board of a level scene: checks the level record, finds the containers, makes one
/// marker per cell and turns the record into bubble objects (re-coloured by the play's rotation).
/// </summary>
internal sealed class BoardBuilder(BubbleSpawner board)
{
    /// <summary>Builds the board; the fault when the level cannot be played, else null.</summary>
    public string? Build()
    {
        var lm = LevelManager.Instance;
        if (!LevelManager.bWwwDataFlag) lm.LoadLevelData(-1);
        if (!lm.bLoadOver) return lm.LastLoadError ?? "The level could not be loaded.";
        var fault = LevelContentCheck.Describe(lm, LevelManager.LevelFileName(lm.iNowSelectLevelIndex));
        if (fault != null)
        {
            lm.bLoadOver = false;
            Debug.LogError(fault);
            return fault;
        }
        // Starting a level costs a life; a level that cannot be played costs none.
        lm.CutLove();
        Platform.Services.Instance.LogLevelEnter(lm.iNowSelectLevelIndex);

        board.BallParent = FindContainer("-Ball");
        board.TopBallFlyParent = FindContainer("-BallFly");
        board.BoxParent = FindContainer("-Box");
        board.FallParent = FindContainer("-Fall");
        board.RemoveParent = FindContainer("-Remove");
        board.ReadyBubbleParent = FindContainer("-ReadyBubble");
        board.skillBingCount = 0;
        board.skillBingShots = new List<GameObject?> { null, null, null };

        MakeMarkers();
        Fill();
        return null;
    }

    private static Transform FindContainer(string name) =>
        (GameObject.Find(name) ?? throw new InvalidOperationException($"The level scene has no container \"{name}\".")).transform;

    /// <summary>Makes one invisible marker per cell, 150 x 11 (also column 10 of odd rows), and empties the cells.</summary>
    public void MakeMarkers()
    {
        board.Cells.ClearAll();
        for (var r = 0; r < BoardGeometry.Rows; r++)
        {
            for (var c = 0; c < BoardGeometry.Cols; c++)
            {
                var marker = new GameObject("box", board.BoxParent);
                var p = BoardGeometry.GetPosByRowAndCol(r, c);
                marker.transform.localPosition = new Vector3(p.X, p.Y, 0);
                board.squares[r, c] = marker;
                board.BubbleFlyArray[r, c] = marker;
            }
            board.lastRow = r;
        }
    }

    /// <summary>A new bubble object under <paramref name="parent"/> at world (x, y, <paramref name="z"/>).</summary>
    public GameObject MakeBall(Vector3 at, float z, Transform parent, bool shooter)
    {
        var go = new GameObject("ball" + board.gameObject.scene!.ObjectCount, parent);
        go.transform.position = new Vector3(at.X, at.Y, z);
        var b = go.AddComponent<BubbleObj>();
        b.BuildLook();
        // Only shooter bubbles ever read the finger; board bubbles go without the component.
        if (shooter) go.AddComponent<ReadyBubble>().enabled = false;
        return go;
    }

    /// <summary>Fills the board from the level record.</summary>
    public void Fill()
    {
        var lm = LevelManager.Instance;
        board.Colours.DrawRotation(lm);
        foreach (var d in lm.LTbubble) Place(d);
        foreach (var d in lm.LTsub)
            if (BoardGeometry.IsValidPos(d.row, d.col) && board.BubbleAt(d.row, d.col) is { } b)
                b.InitTop(d);
        foreach (var d in lm.Lqvsub) PlaceElf(d);
        foreach (var d in lm.LTDown)
            if (BoardGeometry.IsValidPos(d.row, d.col) && board.BubbleAt(d.row, d.col) is { } b)
                b.InitDown(d);
    }

    /// <summary>Makes one board bubble from a level record, resolving "@" and the colour rotation.</summary>
    public void Place(BUBBLEDATA data)
    {
        var marker = board.GetSquare(data.row, data.col);
        var b = board.createBall(marker.transform.position).GetComponent<BubbleObj>()!;
        board.Cells.Set(data.row, data.col, b);
        var lm = LevelManager.Instance;
        data.key = board.Colours.ResolveKey(data.key, lm);
        b.InitData(data, false, lm.bBossHuang);
    }

    /// <summary>Makes the moving elf of a moving-board level (not entered in the cells).</summary>
    public void PlaceElf(BUBBLEDATA data)
    {
        var marker = board.GetSquare(data.row, data.col);
        var go = board.createBallFly(marker.transform.position);
        board.BubbleFlyObj = go;
        data.key = BubbleKeys.MovingElf;
        go.GetComponent<BubbleObj>()!.InitDataFly(data);
    }
}
