using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Rendering;

/// <summary>
/// The orthographic camera: half the view height in world units is <see cref="orthographicSize"/>
/// (6.4 gives 100 design pixels per unit on the 720x1280 screen). Screen points are design
/// pixels with the origin at the bottom-left, y up.
/// </summary>
public sealed class Camera : Component
{
    private static readonly SceneSlot<Camera> mainSlot = new();

    /// <summary>Design screen width in pixels.</summary>
    public const float DesignWidth = 720f;

    /// <summary>Design screen height in pixels.</summary>
    public const float DesignHeight = 1280f;

    /// <summary>The camera the world is drawn through (the first one enabled in the scene).</summary>
    public static Camera? main => mainSlot.Value;

    /// <summary>Half of the view height in world units.</summary>
    public float orthographicSize = 6.4f;

    /// <summary>Colour behind everything.</summary>
    public Color backgroundColor = Color.FromBytes(20, 24, 40);

    /// <summary>Design pixels per world unit.</summary>
    public float PixelsPerUnit => DesignHeight / (2f * orthographicSize);

    protected override void OnEnable()
    {
        if (mainSlot.Value == null || mainSlot.Value.IsDestroyed) mainSlot.Value = this;
    }

    protected override void OnDisable()
    {
        if (mainSlot.Value == this) mainSlot.Value = null;
    }

    /// <summary>World point to design screen point (bottom-left origin, y up; z keeps the distance).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = transform.position;
        var ppu = PixelsPerUnit;
        return new Vector3((world.X - c.X) * ppu + DesignWidth / 2, (world.Y - c.Y) * ppu + DesignHeight / 2, world.Z - c.Z);
    }

    /// <summary>Design screen point (bottom-left origin, y up) to world point on the plane z = camera z + screen z.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = transform.position;
        var ppu = PixelsPerUnit;
        return new Vector3((screen.X - DesignWidth / 2) / ppu + c.X, (screen.Y - DesignHeight / 2) / ppu + c.Y, c.Z + screen.Z);
    }

    /// <summary>World units the picture is moved by (a camera shake); input and aiming ignore it.</summary>
    public Vector2 drawOffset;

    /// <summary>World point to the drawing space of draw commands (top-left origin, y down).</summary>
    public Vector2 WorldToDraw(Vector3 world)
    {
        var s = WorldToScreenPoint(new Vector3(world.X - drawOffset.X, world.Y - drawOffset.Y, world.Z));
        return new Vector2(s.X, DesignHeight - s.Y);
    }

    /// <summary>Width of the view in world units.</summary>
    public float ViewWidth => 2f * orthographicSize * DesignWidth / DesignHeight;
}
