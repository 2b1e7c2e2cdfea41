using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Board;

/// <summary>The x and y of a world position, as the board's plane uses them.</summary>
internal static class VectorXY
{
    public static Vector2 AsVector2(this Vector3 v) => new(v.X, v.Y);
}
