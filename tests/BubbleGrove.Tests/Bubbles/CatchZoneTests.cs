using BubbleGrove.Engine.Content;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Tests.Board;

namespace BubbleGrove.Tests.Bubbles;

public class CatchZoneTests
{
    private const string CaughtSound = "sfx_bubbles_deadlline";

    /// <summary>Rows 0..19 full except a channel up column 5 from row 10, the elf under it in row 20.</summary>
    private static string DeepChannel()
    {
        var cells = new List<string>();
        for (var r = 0; r <= 19; r++)
            for (var c = 0; c < 11 - (r % 2); c++)
                if (!(c == 5 && r >= 10)) cells.Add($"{"ABC"[(r + c) % 3]}:{r}:{c}");
        return BoardWorld.Level(string.Join(",", cells), shots: 20,
            extra: ",\"sub\":[],\"qvsub\":[{\"key\":\"QV\",\"x\":20,\"y\":5,\"s\":0,\"i\":0}],\"down\":[]");
    }

    [Fact]
    public void When_the_camera_climbs_after_the_elf_the_rows_left_under_the_catch_line_fall_from_the_first_shot_on_and_the_catcher_swings()
    {
        using var w = new BoardWorld();
        w.WriteLevel(1, DeepChannel());
        // The catcher's animations are the shipped ones.
        w.Write("Anim/fx_gezhao.json", File.ReadAllText(Path.Combine(ContentStore.FindDefaultRoot(), "Anim", "fx_gezhao.json")));
        var board = w.OpenReady(1);
        var elf = board.BubbleFlyObj!.GetComponent<BubbleObj>()!;
        var catcher = GameUI.action!.FlyBg!;
        var hits = 0;
        LevelContext.Current.CatchLineHit += () => hits++;

        Assert.True(w.Host.RunUntil(() => elf.mBubbleData.row == 10 && !FindPath.bpath && !FindPath.bpath2, 15), "the elf never climbed the channel");
        Assert.True(catcher.Shown);
        // Before the first shot the line takes nothing, though the camera rests above rows 17 to 19.
        Assert.True(w.Host.RunUntil(() => MapMoveSpawner.Instance!.isMoveEnd, 5));
        w.Host.RunFor(0.5);
        Assert.Equal(0, hits);
        Assert.DoesNotContain(CaughtSound, Shots.Sounds(w));

        LevelManager.Instance.CutBubble();
        Shots.Shoot(board, "E", 16, 5);
        Assert.True(w.Host.RunUntil(() => hits > 0, 10), "nothing was caught");
        Assert.Equal(FlyBg.CatcherHit, catcher.Catcher!.AnimationName);
        Assert.Contains(CaughtSound, Shots.Sounds(w));
        Shots.Settle(w, board);
        var rows = board.BoardBubbles().Where(b => !b.bflyobjstatePeople).Select(b => b.mBubbleData.row).ToList();
        Assert.Equal(16, rows.Max());
        Assert.Equal(9 + 10 + 9, hits); // rows 17 to 19 less their channel cells, each caught once
        var zone = SceneParts.Get<CatchZone>();
        Assert.True(board.GetSquare(16, 0).transform.position.Y > zone.LineY);
        Assert.True(board.GetSquare(17, 0).transform.position.Y < zone.LineY);
    }

    /// <summary>
    /// The deep channel with an island at its left: columns 0 and 1 of rows 12 to 16, cut off above
    /// by an empty row 11 and at the side by an empty column 2, hang only through rows 17 to 19.
    /// </summary>
    private static string HeldFromBelow()
    {
        var cells = new List<string>();
        for (var r = 0; r <= 19; r++)
            for (var c = 0; c < 11 - (r % 2); c++)
                if (!(c == 5 && r >= 10) && !(r == 11 && c <= 2) && !(c == 2 && r is >= 11 and <= 16))
                    cells.Add($"{"ABC"[(r + c) % 3]}:{r}:{c}");
        return BoardWorld.Level(string.Join(",", cells), shots: 20,
            extra: ",\"sub\":[],\"qvsub\":[{\"key\":\"QV\",\"x\":20,\"y\":5,\"s\":0,\"i\":0}],\"down\":[]");
    }

    [Fact]
    public void Bubbles_that_hung_only_from_the_caught_rows_drop_in_the_fall_check_that_follows()
    {
        using var w = new BoardWorld();
        w.WriteLevel(1, HeldFromBelow());
        var board = w.OpenReady(1);
        var elf = board.BubbleFlyObj!.GetComponent<BubbleObj>()!;
        var hits = 0;
        LevelContext.Current.CatchLineHit += () => hits++;
        Assert.True(w.Host.RunUntil(() => elf.mBubbleData.row == 10 && !FindPath.bpath && !FindPath.bpath2, 15), "the elf never climbed the channel");
        Assert.True(w.Host.RunUntil(() => MapMoveSpawner.Instance!.isMoveEnd, 5));
        Assert.NotNull(board.BubbleAt(14, 1));

        LevelManager.Instance.CutBubble();
        Shots.Shoot(board, "E", 16, 5);
        Assert.True(w.Host.RunUntil(() => hits > 0, 10), "nothing was caught");
        Shots.Settle(w, board);
        Assert.Equal(9 + 10 + 9, hits); // only rows 17 to 19 are caught; the island falls as loose bubbles
        var stay = board.BoardBubbles().Where(b => !b.bflyobjstatePeople && b.mBubbleData.row is >= 12 and <= 16).ToList();
        Assert.DoesNotContain(stay, b => b.mBubbleData.col <= 1);
        Assert.Equal(5 * 2 + 3 * 5 + 2 * 4 + 1, stay.Count); // columns 3 and 4, the right side and the shot
    }

    public enum Guard { LevelWon, ShotStuckUnderTheLine, TheElf }

    [Theory]
    [InlineData(Guard.LevelWon)]
    [InlineData(Guard.ShotStuckUnderTheLine)]
    [InlineData(Guard.TheElf)]
    public void The_catch_line_leaves_what_it_must_not_take(Guard guard)
    {
        using var w = new BoardWorld();
        w.WriteLevel(1, DeepChannel());
        var board = w.OpenReady(1);
        var elf = board.BubbleFlyObj!.GetComponent<BubbleObj>()!;
        var hits = 0;
        LevelContext.Current.CatchLineHit += () => hits++;
        Assert.True(w.Host.RunUntil(() => elf.mBubbleData.row == 10 && !FindPath.bpath && !FindPath.bpath2, 15), "the elf never climbed the channel");
        Assert.True(w.Host.RunUntil(() => MapMoveSpawner.Instance!.isMoveEnd, 5));
        var zone = SceneParts.Get<CatchZone>();
        LevelManager.Instance.CutBubble();
        switch (guard)
        {
            case Guard.LevelWon:
                // Once the level is won nothing more is caught, though rows 17 to 19 lie under the line.
                LevelContext.Current.Won = true;
                zone.Check(zone.LineY);
                w.Host.RunFor(1);
                Assert.Equal(0, hits);
                Assert.NotNull(board.BubbleAt(19, 0));
                break;
            case Guard.ShotStuckUnderTheLine:
            {
                // A shot is not yet the board's: the first look only marks it, the next one takes it.
                var shot = Shots.Place(board, "A", 18, 5);
                shot.InitData(new BUBBLEDATA(shot.mBubbleData.key, 18, 5, 0, 0), true, false);
                Assert.False(shot.bflyobjstate);
                var line = board.GetSquare(17, 0).transform.position.Y - 0.01f;
                foreach (var b in board.BoardBubbles().Where(b => b != shot && b.transform.position.Y < line).ToList()) b.CrossCatchLine();
                hits = 0;
                shot.CrossCatchLine();
                Assert.Equal(0, hits);
                Assert.False(shot.isFall);
                Assert.Same(shot, board.BubbleAt(18, 5));
                shot.CrossCatchLine();
                Assert.Equal(1, hits);
                Assert.True(shot.isFall);
                Assert.Null(board.BubbleAt(18, 5));
                break;
            }
            case Guard.TheElf:
                // A line just over the elf's centre takes its row, never the elf.
                zone.Check(elf.transform.position.Y + 0.01f);
                // Told twice, as a stuck shot would be: the elf is neither marked nor taken.
                elf.CrossCatchLine();
                elf.CrossCatchLine();
                Assert.False(elf.bflyobjstate);
                Assert.Equal(5 * 10 + 5 * 9, hits); // rows 10 to 19 less their channel cells, the elf's own row included
                Assert.False(elf.isFall);
                Assert.NotSame(board.FallParent, elf.transform.Parent);
                break;
        }
    }
}
