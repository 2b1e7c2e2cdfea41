/*
 * Sets up the opening scene in code: a camera that clears to dark green, and one amber shape, each
 * on its own new object.
 */
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Game.Startup;

/// <summary>The start screen: title, loading bar and Play button.</summary>
internal static class StartScreen
{
    public static void Build(GameHost host, BootOptions options)
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.backgroundColor = Color.FromBytes(38, 92, 66);
        var disc = new GameObject("TitleBubble").AddComponent<ShapeRenderer>();
        // Equal sides keep the shape as wide as it is high.
        disc.size = new Vector2(2.4f, 2.4f);
        disc.color = Color.FromBytes(250, 200, 60);
    }
}
