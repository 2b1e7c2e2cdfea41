using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Physics;

namespace BubbleGrove.Game.Board;

public sealed partial class BubbleSpawner
{
    /// <summary>Container of effects played on the board.</summary>
    public Transform? FXParent;

    /// <summary>Surface of falling bubbles: a little bounce off the rims, little grip.</summary>
    public PhysicsMaterial2D fallPhysicsMaterial2D = new("BubbleFall") { friction = 0.1f, bounciness = 0.35f };
}
