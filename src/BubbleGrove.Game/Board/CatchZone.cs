using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Board;

/// <summary>
/// The catch line of a moving board: a line a little below the screen's middle that rides with
/// the camera. As the camera climbs after the elf, board bubbles left under the line fall. Board
/// bubbles carry no bodies of their own, so the line is checked by height: after every camera
/// step and at the end of every move, never on ordinary levels.
/// </summary>
public sealed class CatchZone : Component
{
    /// <summary>Depth of the line under the camera: just clear of the lowest row the camera rests on (its centre is 0.227 above the camera).</summary>
    public const float LineBelowCamera = 0.12f;

    /// <summary>The camera the line rides with (the main camera when not set).</summary>
    public Transform? cameraTransform;

    private float checkedAt = float.NaN;
    private bool recheck;
    private readonly List<BubbleObj> under = new();

    /// <summary>Height of the line in the world now.</summary>
    public float LineY => (Cam?.position.Y ?? 0) - LineBelowCamera;

    private Transform? Cam => cameraTransform ?? Camera.main?.transform;

    /// <summary>Asks for a check once the camera rests, even where it rested before (a move ended, a shot stuck).</summary>
    public void Recheck() => recheck = true;

    protected override void Update()
    {
        if (!LevelManager.Instance.bflylevel || !RemoveController.bwhileturestart || LevelContext.Current.Won) return;
        var cam = Cam;
        if (cam == null) return;
        var y = cam.position.Y;
        if (!recheck && y == checkedAt) return;
        if (MapMoveSpawner.Instance is { isMoveEnd: false }) return;
        recheck = false;
        checkedAt = y;
        Check(y - LineBelowCamera);
    }

    /// <summary>Every board bubble whose centre lies under <paramref name="lineY"/> crosses the line.</summary>
    public void Check(float lineY)
    {
        var board = BubbleSpawner.Instance;
        if (board == null) return;
        under.Clear();
        foreach (var b in board.BoardBubbles())
            if (!b.isRemove && !b.isFall && b.transform.position.Y < lineY) under.Add(b);
        // Falling takes a bubble out of the grid: the board is walked first, then changed.
        foreach (var b in under) b.CrossCatchLine();
        // A bubble that only got its mark this time falls at the next look.
        if (under.Count > 0) recheck = true;
        under.Clear();
    }
}
