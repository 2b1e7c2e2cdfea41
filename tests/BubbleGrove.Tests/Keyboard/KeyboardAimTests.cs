/*
 * Checks aiming and firing with the keyboard against a level 9 booted without a renderer. Ready
 * brings the game to its first shot, Hold plays a key over a chosen number of frames, and Landed
 * follows the fired bubble to its cell. The main test fires the same angle by keys and then by
 * mouse in two separate boots, and expects the same cell from both and from the guide line.
 */
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Startup;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Data;

namespace BubbleGrove.Tests.Keyboard;

public class KeyboardAimTests
{
    /// <summary>Level 9 (no lesson holds its fire) booted as the program boots it, played up to the first shot.</summary>
    private static HeadlessHost Ready(TempFolder data)
    {
        // The fixed seed lets two separate boots be compared shot for shot.
        var host = new HeadlessHost(dataDir: data.Path, seed: 5);
        host.Renderer = null;
        GameBoot.Start(host, new BootOptions { Level = 9 });
        Assert.True(host.RunUntil(() => PassLevel.bGameStart && BubbleSpawner.Instance is { initReady: true, gameMove: false }
            && !UI.PanelBlocksBoard() && BubbleSpawner.Instance.ready_1 != null, 40), "the level never became playable");
        host.Step(30);
        return host;
    }

    /// <summary>
    /// Queues one press, frames - 1 holds and a release, then steps through all of them. Hold(host,
    /// key, 3) is press, hold, hold, release in four steps; with 1 there are no holds, which makes
    /// it a tap.
    /// </summary>
    private static void Hold(HeadlessHost host, KeyCode key, int frames)
    {
        host.Script.Enqueue(s => s.Press(key));
        for (var i = 1; i < frames; i++) host.Script.Enqueue(s => s.Hold(key));
        host.Script.Enqueue(s => s.Release(key));
        host.Step(frames + 1);
    }

    /// <summary>Waits for the shot to settle and returns its cell.</summary>
    private static (int row, int col) Landed(HeadlessHost host, GameObject shot)
    {
        var rb = shot.GetComponent<ReadyBubble>()!;
        // The shot must already be moving, so callers step the firing frame before they call this.
        Assert.True(rb.move, "the shot did not fire");
        // A settled shot is either destroyed or has its ReadyBubble switched off; row and column
        // are read from the reference taken beforehand.
        Assert.True(host.RunUntil(() => shot.IsDestroyed || !rb.enabled, 5), "the shot never settled");
        return (rb.row, rb.col);
    }

    [Theory]
    [InlineData(KeyCode.Left, 40)]
    [InlineData(KeyCode.Right, 25)]
    [InlineData(KeyCode.Right, 3)]
    public void A_keyboard_shot_lands_where_the_mouse_held_on_the_same_aim_lands_and_where_the_guide_showed(KeyCode key, int frames)
    {
        float angle;
        (int, int) byKeys, guided;
        using (var data = new TempFolder())
        using (var host = Ready(data))
        {
            Hold(host, key, frames);
            var aim = host.FindSystem<KeyboardAim>()!;
            Assert.True(aim.Active);
            // Carried over to the second boot, where the mouse is held on this angle.
            angle = aim.Angle;
            host.Step(3);
            guided = BubbleSpawner.Instance!.drawLine!.TipCell;
            // Taken before firing, because ready_1 may refer to another bubble afterwards.
            var shot = BubbleSpawner.Instance!.ready_1!;
            host.PressKey(KeyCode.Space);
            byKeys = Landed(host, shot);
        }
        // (-1, -1) is the guide's value for no cell, so a missing guide is reported as such.
        Assert.NotEqual((-1, -1), guided);
        Assert.Equal(guided, byKeys);

        using (var data = new TempFolder())
        using (var host = Ready(data))
        {
            var shot = BubbleSpawner.Instance!.ready_1!;
            var from = Camera.main!.WorldToDraw(shot.transform.position);
            var rad = angle * MathF.PI / 180f;
            // Turns the angle into a screen point at Reach from the bubble. Screen y grows
            // downwards, hence the minus: at 90 degrees the point is straight above.
            float x = from.X + KeyboardAim.Reach * MathF.Cos(rad), y = from.Y - KeyboardAim.Reach * MathF.Sin(rad);
            host.PointerDown(x, y);
            host.PointerMove(x, y);
            // The pointer stays down for a few frames so the aim is taken up; letting go fires.
            host.Step(6);
            host.PointerUp(x, y);
            host.Step();
            Assert.Equal(byKeys, Landed(host, shot));
        }
    }

    [Fact]
    public void A_tap_turns_a_fine_step_holding_turns_faster_and_the_aim_stops_at_its_limits()
    {
        using var data = new TempFolder();
        using var host = Ready(data);
        var aim = host.FindSystem<KeyboardAim>()!;
        Hold(host, KeyCode.Left, 1);
        // The aim starts straight up at 90 degrees, and Left raises the angle.
        Assert.Equal(90 + KeyboardAim.TapStep, aim.Angle, 3);
        // Under the repeat delay a held key turns no more than a tap.
        Hold(host, KeyCode.Left, 10);
        Assert.Equal(90 + 2 * KeyboardAim.TapStep, aim.Angle, 3);
        // The second half-second of holding turns more than the first.
        var before = aim.Angle;
        // Right lowers the angle, so the turn is before minus after. Both holds must end short of
        // MinAngle, or the limit would cut the second one short and spoil the comparison.
        Hold(host, KeyCode.Right, 30);
        var firstHalf = before - aim.Angle;
        before = aim.Angle;
        Hold(host, KeyCode.Right, 60);
        var wholeSecond = before - aim.Angle;
        // Twice the frames must turn more than 2.2 times as far, so the turn may not simply grow
        // in step with the time held.
        Assert.True(wholeSecond > 2.2f * firstHalf, $"{firstHalf} then {wholeSecond} degrees");
        // Long enough to run into the lower limit; the longer hold after it crosses the whole
        // range to the upper one.
        Hold(host, KeyCode.Right, 300);
        Assert.Equal(KeyboardAim.MinAngle, aim.Angle, 3);
        Hold(host, KeyCode.Left, 400);
        Assert.Equal(KeyboardAim.MaxAngle, aim.Angle, 3);
        // Moving the mouse hands the aim back to it.
        host.PointerMove(100, 400);
        host.Step(2);
        Assert.False(aim.Active);
    }

    [Fact]
    public void Tab_swaps_the_loaded_bubble_and_fires_nothing()
    {
        using var data = new TempFolder();
        using var host = Ready(data);
        var board = BubbleSpawner.Instance!;
        var loaded = board.ready_1!;
        var shots = LevelManager.Instance.iBubbleCount;
        host.PressKey(KeyCode.Tab);
        host.Step(30);
        Assert.NotSame(loaded, board.ready_1);
        // The bubble swapped out must not be in flight, and the unchanged count shows that no shot
        // was spent.
        Assert.False(loaded.GetComponent<ReadyBubble>()!.move);
        Assert.Equal(shots, LevelManager.Instance.iBubbleCount);
    }
}
