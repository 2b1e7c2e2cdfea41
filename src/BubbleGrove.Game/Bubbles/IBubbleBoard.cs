using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Physics;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// What the bubbles, their kinds and the removal ask of the board they lie on: its cells and
/// their change event, the layers bubbles and effects are placed in, the shooter's state the
/// powers change, and a component to run their routines on. The level scene's board is
/// <see cref="BubbleBoard.Current"/>; the board below the level flow implements it, so the
/// bubbles never name it.
/// </summary>
public interface IBubbleBoard
{
    // ---- Cells ----

    /// <summary>The board's cells: every change of what a cell holds goes through them.</summary>
    BoardCells Cells { get; }

    /// <summary>The bubble objects by cell (read only: cells change through <see cref="Cells"/>).</summary>
    BoardCells BubbleArray { get; }

    /// <summary>The bubble in a cell (a valid one): null when the cell is empty or its object destroyed.</summary>
    BubbleObj? BubbleAt(int row, int col);

    /// <summary>The bubbles on the board, row by row, left to right.</summary>
    BoardBubbleSet BoardBubbles();

    /// <summary>The one board event: a cell's bubble, or a board bubble's marks, key or life changed.</summary>
    event Action<BoardEvent>? BubbleChanged;

    /// <summary>A board bubble's marks, key, cell or life changed.</summary>
    void Changed(BubbleObj b, BoardChange what);

    /// <summary>The cell's marker square.</summary>
    GameObject GetSquare(int row, int col);

    /// <summary>The moving elf's cells.</summary>
    GameObject?[,] BubbleFlyArray { get; }

    /// <summary>The moving elf and the boss figure.</summary>
    GameObject? BubbleFlyObj { get; }
    GameObject? Bossobj { get; set; }

    /// <summary>Places one cell of the level on the board.</summary>
    void SpawnerInitData(BUBBLEDATA data, bool bBoss);

    // ---- Layers ----

    Transform BallParent { get; }
    Transform BoxParent { get; }
    Transform FallParent { get; }
    Transform RemoveParent { get; }
    Transform? FXParent { get; }

    /// <summary>The material falling bubbles bounce with.</summary>
    PhysicsMaterial2D fallPhysicsMaterial2D { get; }

    // ---- Colours ----

    /// <summary>Deals a colour the board still holds.</summary>
    string GetBubbleRandomKey();

    /// <summary>The colour a colour-changing bubble takes next.</summary>
    string GetBubbleRandomKeyStep2(string _key);

    /// <summary>Every random bubble takes a new colour (doors opened or not).</summary>
    void ChangeRandom(bool opendoor);

    // ---- After a shot ----

    /// <summary>The after-shot wait polls the board.</summary>
    bool isCheckMove { get; set; }
    void checkMove();

    /// <summary>Recounts the colours and goals left on the board.</summary>
    void SetBubbleCheck();

    // ---- The shooter and the powers ----

    /// <summary>The loaded shot and whether the queue is moving.</summary>
    GameObject? ready_1 { get; set; }
    bool isReadyMove { get; set; }

    /// <summary>Frozen shots and the shots they stay frozen for.</summary>
    List<GameObject?> skillBingShots { get; }
    int skillBingCount { get; set; }

    /// <summary>Loads a frozen shot.</summary>
    void createReadyBubbleBing(GameObject obj);

    /// <summary>The bucket bought for a power, and whether a booster or a bucket may be used now.</summary>
    MuTong? buyskillGang { get; set; }
    bool isCanUseSkill();
    bool isCanUseGanSkill(int index);

    /// <summary>Turns the loaded shot into a bucket's power.</summary>
    void ChangeToSkill(int ID, string? obj);

    /// <summary>Runs a routine on the board, so it ends with the board.</summary>
    Coroutine StartCoroutine(IEnumerator routine);
}
