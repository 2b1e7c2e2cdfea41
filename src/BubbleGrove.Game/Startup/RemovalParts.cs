using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Physics;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Startup;

/// <summary>The removal step, the falling bubbles, the buckets with their walls and floor, and the score display of the level scene.</summary>
internal static class RemovalParts
{
    // Bucket colours by power: lightning, fire, plain, wood, ice.
    private static readonly (byte r, byte g, byte b)[] BucketTint =
    {
        (150, 110, 230), (235, 110, 60), (90, 170, 90), (170, 120, 60), (80, 180, 230),
    };

    /// <summary>The removal step, falling bubbles, buckets and score display.</summary>
    public static void Add(GameObject camera, GameObject board, BubbleSpawner spawner)
    {
        RemovalEffects.Register();
        var fx = new GameObject("-FX", board.transform);
        spawner.FXParent = fx.transform;

        // Falling bubbles meet only the buckets and their rims.
        for (var layer = 0; layer < 32; layer++)
            Physics2D.IgnoreLayerCollision(BubbleFall.FallLayer, layer, layer is < BubbleFall.FirstBucketLayer or > BubbleFall.RimLayer);

        _ = new GameObject("RemoveController").AddComponent<RemoveController>();
        if (PassLevel.action == null) _ = new GameObject("PassLevel").AddComponent<PassLevel>();

        var cam = camera.GetComponent<Camera>()!;
        GameUI.Create(GameObject.Find("Canvas")?.transform);

        var bottom = -cam.orthographicSize;
        var width = Math.Min(cam.ViewWidth, 7.2f);
        var step = width / 5;
        var buckets = new GameObject("Buckets", camera.transform);
        buckets.transform.localPosition = new Vector3(0, bottom, 100);
        for (var i = 1; i <= 5; i++) MakeBucket(buckets.transform, i, -width / 2 + step * (i - 0.5f), step);
        for (var k = 0; k <= 5; k++) MakeDivider(buckets.transform, -width / 2 + step * k);
        // Side walls keep falling bubbles inside the outer buckets: they reach far above the deepest
        // board's top row (a bubble cut loose there flies sideways before it falls), and are thick
        // enough that a fast one cannot pass through them in one physics step.
        foreach (var side in new[] { -1, 1 })
        {
            var wall = new GameObject("wall", buckets.transform);
            wall.transform.localPosition = new Vector3(side * (width / 2 + WallThickness / 2), WallHeight / 2, 0);
            wall.layer = BubbleFall.RimLayer;
            wall.AddComponent<BoxCollider2D>().size = new Vector2(WallThickness, WallHeight);
        }
        // Whatever still gets below the buckets lands on a floor that takes it off the board, so the
        // level's end never waits for a bubble falling for ever.
        var floor = new GameObject("floor", buckets.transform);
        floor.transform.localPosition = new Vector3(0, -WallThickness, 0);
        floor.layer = BubbleFall.FirstBucketLayer;
        floor.AddComponent<BoxCollider2D>().size = new Vector2(width + 4 * WallThickness + 40, WallThickness);
    }

    /// <summary>Height of the side walls above the bottom of the screen, and their thickness (world units).</summary>
    public const float WallHeight = 200f, WallThickness = 2f;

    private static MuTong MakeBucket(Transform parent, int index, float x, float step)
    {
        var (r, g, b) = BucketTint[index - 1];
        var tint = Color.FromBytes(r, g, b);
        var go = new GameObject("MuTong" + index, parent);
        go.transform.localPosition = new Vector3(x, 0, 0);
        var w = step - 0.14f;

        Shape(go.transform, "shade", new Vector3(0, MuTong.Height / 2 - 0.04f, 3), new Vector2(w, MuTong.Height), 0.2f, new Color(0, 0, 0, 0.28f), 0);
        Shape(go.transform, "body", new Vector3(0, MuTong.Height / 2, 2), new Vector2(w, MuTong.Height), 0.2f, Mix(tint, 0.82f), 1);
        Shape(go.transform, "band", new Vector3(0, MuTong.Height * 0.3f, 1.8f), new Vector2(w, 0.12f), 0.05f, Mix(tint, 0.55f), 2);
        Shape(go.transform, "mouth", new Vector3(0, MuTong.Height - 0.07f, 1.5f), new Vector2(w - 0.1f, 0.14f), 0.07f, Mix(tint, 0.35f), 3);
        Shape(go.transform, "shine", new Vector3(-w / 2 + 0.16f, MuTong.Height / 2 + 0.05f, 1.4f), new Vector2(0.07f, MuTong.Height * 0.55f), 0.035f, new Color(1, 1, 1, 0.25f), 4);

        var bodyCol = new GameObject("bodyCollider", go.transform);
        bodyCol.transform.localPosition = new Vector3(0, MuTong.Height * 0.45f, 0);
        bodyCol.layer = BubbleFall.FirstBucketLayer + index - 1;
        bodyCol.AddComponent<BoxCollider2D>().size = new Vector2(w - 0.1f, MuTong.Height * 0.7f);

        var mt = go.AddComponent<MuTong>();
        mt.mtIndex = index;

        var holder = new GameObject("maskObj", go.transform);
        holder.transform.localPosition = new Vector3(0, 0.68f, 0.5f);
        Shape(holder.transform, "gaugeFrame", new Vector3(0, 0, 0), new Vector2(0.32f, 0.76f), 0.16f, Color.FromBytes(250, 235, 200, 230), 6);
        Shape(holder.transform, "gaugeBack", new Vector3(0, 0, -0.05f), new Vector2(0.22f, 0.66f), 0.11f, Mix(tint, 0.3f), 7);
        var fill = Shape(holder.transform, "gaugeFill", new Vector3(0, -0.33f, -0.1f), new Vector2(0.2f, 0), 0.1f, Mix(tint, 1.25f), 8);
        var mask = new GameObject("mask", holder.transform);
        mask.transform.localPosition = new Vector3(0, 0, 1);
        mt.maskObj = holder;
        mt.mask = mask;
        mt.fillShape = fill;
        holder.SetActive(false);

        var tap = new GameObject("MT", go.transform);
        tap.transform.localPosition = new Vector3(0, MuTong.Height / 2, 0);
        tap.layer = MuTong.TapLayer;
        var tapArea = tap.AddComponent<BoxCollider2D>();
        tapArea.size = new Vector2(w, MuTong.Height + 0.5f);
        tapArea.isTrigger = true;
        var handler = tap.AddComponent<MuTong2>();
        handler.mutongindex = index;
        handler.mutong = mt;
        var sparkle = new GameObject("lizifly", holder.transform);
        var ring = Shape(sparkle.transform, "liziRing", new Vector3(0, 0, -0.2f), new Vector2(0.5f, 0.5f), 0, Color.FromBytes(255, 240, 150, 200), 9);
        ring.shape = ShapeKind.Ring;
        ring.thickness = 0.04f;
        sparkle.SetActive(false);
        handler.lizifly = sparkle;
        mt.MT = tap;
        mt.handler = handler;
        return mt;
    }

    private static void MakeDivider(Transform parent, float x)
    {
        var go = new GameObject("rim", parent);
        go.transform.localPosition = new Vector3(x, MuTong.DividerHeight / 2, 0);
        go.layer = BubbleFall.RimLayer;
        go.AddComponent<BoxCollider2D>().size = new Vector2(0.1f, MuTong.DividerHeight);
        Shape(go.transform, "post", new Vector3(0, 0, 1), new Vector2(0.12f, MuTong.DividerHeight), 0.06f, Color.FromBytes(110, 72, 40), 10);
        var cap = new GameObject("cap", go.transform);
        cap.transform.localPosition = new Vector3(0, MuTong.DividerHeight / 2, 0);
        cap.layer = BubbleFall.RimLayer;
        cap.AddComponent<CircleCollider2D>().radius = 0.08f;
        var knob = Shape(cap.transform, "knob", new Vector3(0, 0, 0.5f), new Vector2(0.2f, 0.2f), 0, Color.FromBytes(240, 200, 90), 11);
        knob.shape = ShapeKind.Circle;
    }

    private static ShapeRenderer Shape(Transform parent, string name, Vector3 local, Vector2 size, float corner, Color color, int order)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = local;
        var s = go.AddComponent<ShapeRenderer>();
        s.shape = ShapeKind.Rect;
        s.size = size;
        s.cornerRadius = corner;
        s.color = color;
        // Over the board: bubbles scrolling past during the opening slide pass behind the buckets.
        s.sortingLayer = SortingLayers.Shooter;
        s.sortingOrder = -40 + order;
        return s;
    }

    private static Color Mix(Color c, float f) => new(Math.Min(1, c.r * f), Math.Min(1, c.g * f), Math.Min(1, c.b * f), c.a);
}
