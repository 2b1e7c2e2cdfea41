using System.Numerics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Bot;

/// <summary>One aim the bot can take: the tap point and the cell the shot settles in.</summary>
internal readonly record struct Aim(float X, float Y, int Row, int Col);

/// <summary>
/// Finds where taps over the shooter's fan land: each tap is turned into the direction the shooter
/// itself would take from it and traced with the board's own tracer (the one the guide line and
/// the firing use), so a chosen landing is the landing the game gives.
/// </summary>
internal sealed class AimSearch
{
    // The shooter refuses touches in the top twentieth of the screen and aims below about 17.5
    // degrees; the heads-up display and the booster buttons take the top 200 pixels, so taps stay
    // below them (the aim is the same anywhere along the ray).
    private const float TopStrip = 200, MinAngle = 18, MaxAngle = 162;

    private readonly List<Aim> aims = new();
    private readonly Dictionary<int, int> firstOfCell = new();

    /// <summary>The distinct landings of <paramref name="taps"/> taps spread over the fan, one aim per cell (the middle tap of those that reach it).</summary>
    public IReadOnlyList<Aim> Landings(BubbleSpawner board, Vector3 shooter, int taps)
    {
        aims.Clear();
        firstOfCell.Clear();
        var cam = Camera.main;
        if (cam == null) return aims;
        var origin = HeadlessHost.WorldToClick(cam, shooter);
        var tracer = board.Tracer;
        tracer.Load(board);
        var perCell = new Dictionary<int, List<Aim>>();
        var order = new List<int>();
        for (var k = 0; k < taps; k++)
        {
            var deg = MinAngle + (MaxAngle - MinAngle) * k / Math.Max(1, taps - 1);
            var a = deg * MathF.PI / 180f;
            float dx = MathF.Cos(a), dy = -MathF.Sin(a);
            // As far out as the screen allows, so the aim is not shortened by a near touch.
            var reach = 900f;
            if (dx > 0.001f) reach = MathF.Min(reach, (Camera.DesignWidth - 2 - origin.X) / dx);
            if (dx < -0.001f) reach = MathF.Min(reach, (2 - origin.X) / dx);
            reach = MathF.Min(reach, (origin.Y - TopStrip) / -dy);
            float x = origin.X + dx * reach, y = origin.Y + dy * reach;
            var touch = InputScript.FromScreenshotSpace(x, y);
            var dir = ReadyBubble.AimFrom(shooter, new Vector3(touch.X, touch.Y, 0));
            if (dir.Y < 0.3f) continue;
            var path = tracer.Trace(shooter, dir);
            if (!path.Lands) continue;
            var cell = path.row * BubbleSpawner.cols + path.col;
            if (!perCell.TryGetValue(cell, out var list))
            {
                perCell[cell] = list = new List<Aim>();
                order.Add(cell);
            }
            list.Add(new Aim(x, y, path.row, path.col));
        }
        foreach (var cell in order)
        {
            var list = perCell[cell];
            aims.Add(list[list.Count / 2]);
        }
        return aims;
    }
}
