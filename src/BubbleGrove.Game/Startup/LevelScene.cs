using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Physics;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Startup;

/// <summary>
/// Builds the level scene: camera, backdrop, the board's containers, the shooter assembly with
/// its queue points and swap control, the board object and the scroll controller.
/// </summary>
public static class LevelScene
{
    /// <summary>Where the shooter assembly waits below the screen before it slides in.</summary>
    public const float ShooterStartY = -3.5f;

    /// <summary>Local positions (under the shooter assembly) of the queue points: above the row of buckets.</summary>
    public static readonly Vector3 Ready1 = new(0f, -3.82f, 0f), Ready2 = new(-1.45f, -4.38f, 0f), Ready3 = new(-2.2f, -4.13f, 0f);

    /// <summary>The swap control sits beside the waiting bubble.</summary>
    public static readonly Vector3 SwapControl = new(-2.5f, -4.62f, 0f);

    /// <summary>Builds the scene's objects; the board starts itself on the first frame.</summary>
    public static BubbleSpawner Build()
    {
        // Every scene brings the two audio controllers; the first ones made stay for the whole run.
        Audio.MusicController.Create();
        Audio.SoundController.Create();
        var camGo = new GameObject("Main Camera");
        var cam = camGo.AddComponent<Camera>();
        cam.backgroundColor = Color.FromBytes(22, 52, 40);
        camGo.transform.position = new Vector3(0, MapMoveSpawner.TopLimit, -100);

        var backdrop = new GameObject("Backdrop", camGo.transform);
        backdrop.transform.localPosition = new Vector3(0, 0, 200);
        var bg = backdrop.AddComponent<SpriteRenderer>();
        bg.sprite = Resources.LoadSprite("Img/board/background");
        bg.size = new Vector2(cam.ViewWidth, 2 * cam.orthographicSize);
        bg.sortingLayer = SortingLayers.Background;

        var board = new GameObject("Board");
        foreach (var name in new[] { "-Box", "-Ball", "-BallFly", "-Fall", "-Remove" }) _ = new GameObject(name, board.transform);
        var line = new GameObject("-Line", board.transform);

        // The shooter assembly rides with the camera so it stays at the bottom of the screen.
        var shooter = new GameObject("Shooter", camGo.transform);
        shooter.transform.localPosition = new Vector3(0, ShooterStartY, 100);
        var readyParent = new GameObject("-ReadyBubble", shooter.transform);
        var basePic = new GameObject("ShooterBase", shooter.transform);
        basePic.transform.localPosition = Ready1 + new Vector3(0, -0.15f, 5);
        var baseRenderer = basePic.AddComponent<SpriteRenderer>();
        baseRenderer.sprite = Resources.LoadSprite("Img/board/shooter");
        // Under the queue bubbles, which sit on top of the stump.
        baseRenderer.sortingLayer = SortingLayers.Bubbles;
        baseRenderer.sortingOrder = -10;
        var points = new Transform[3];
        var at = new[] { Ready1, Ready2, Ready3 };
        for (var i = 0; i < 3; i++)
        {
            var p = new GameObject("ready" + (i + 1), readyParent.transform);
            p.transform.localPosition = at[i];
            points[i] = p.transform;
        }
        var swap = new GameObject(ReadyBubble.SwapControlName, shooter.transform);
        swap.transform.localPosition = SwapControl + new Vector3(0, 0, 2);
        var swapPic = swap.AddComponent<SpriteRenderer>();
        swapPic.sprite = Resources.LoadSprite("Img/board/swap");
        swapPic.sortingLayer = SortingLayers.Bubbles;
        swapPic.sortingOrder = -10;
        swap.transform.localScale = new Vector3(0.85f, 0.85f, 1);
        swap.AddComponent<CircleCollider2D>().radius = 0.6f;
        swap.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var light = new GameObject("Par_emitter_light", shooter.transform);
        light.SetActive(false);

        Panels.PanelCanvas.Build();

        var scroll = new GameObject("MapMoveSpawner").AddComponent<MapMoveSpawner>();
        scroll.cameraTransform = camGo.transform;
        var spawner = new GameObject("BubbleSpawner").AddComponent<BubbleSpawner>();
        spawner.LineParent = line.transform;
        spawner.moveObj = shooter.transform;
        spawner.Par_emitter_light = light;
        spawner.ready1 = points[0];
        spawner.ready2 = points[1];
        spawner.ready3 = points[2];
        ShooterParts.Add(camGo, board, spawner);
        RemovalParts.Add(camGo, board, spawner);
        FlowParts.Add(camGo, board, spawner);
        SpecialParts.Add(spawner);
        LevelRequests.Connect(LevelContext.Current);
        return spawner;
    }
}
