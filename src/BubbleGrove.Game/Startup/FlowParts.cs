/*
 * Builds the level flow's objects once per call to Add and hands them to PassLevel and WinPanmove,
 * whose fields are the only link back to what is made here. Add lays out the goal counter and the
 * flight layers under the camera, puts one layer under the board, then calls BuildWinScreen.
 * PixelLayer, Sprite and Label make the pieces, so position and size are read in the units of the
 * parent passed in. The camera's Buckets and Backdrop children are looked up by name, so they must
 * exist before Add runs.
 */
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Startup;

/// <summary>The level flow's parts of the level scene: its pixel layers, the goal counter and the win screen.</summary>
internal static class FlowParts
{
    /// <summary>Scale of the pixel layers: their local units are design pixels.</summary>
    public const float PixelLayerScale = 0.01f;

    /// <summary>
    /// The level flow's objects: the goal counter in the top-right corner, the elves' flight
    /// layer with its goal target, the layers of the shot-changing copies and fill tokens, and
    /// the win screen waiting off screen.
    /// </summary>
    public static void Add(GameObject camera, GameObject board, BubbleSpawner spawner)
    {
        // Comes first because BuildWinScreen plays FlowEffects.Yanhua further down.
        FlowEffects.Register();
        // An existing PassLevel is reused and its fields are pointed at the new objects.
        var level = PassLevel.action ?? new GameObject("PassLevel").AddComponent<PassLevel>();
        _ = new GameObject("GameGuide").AddComponent<GameGuide>();
        var cam = camera.GetComponent<Camera>()!;
        // Half the view height in design pixels: an orthographic size of 6.4 gives 640, the top
        // edge measured from the camera's centre.
        var topPx = cam.orthographicSize * 100;
        // Half the view width in design pixels, capped at 360: a view 6 wide gives 300, one 10
        // wide still gives 360, so the counter stays by the play column on wide screens.
        var rightPx = Math.Min(cam.ViewWidth, 7.2f) * 50;

        var flyLayer = PixelLayer("FlyFatherObj", camera.transform, 50);
        var ui = PixelLayer("MubiaoUI", camera.transform, 60);
        // The plate sits on a plank that runs on from the score bar to the right edge, so the top
        // display is one band and no bubble shows between or above its pieces.
        var shelfHeight = MapMoveSpawner.TopHudDepth * 100;
        // Centred 110 left of rightPx and 240 wide, the plank runs from rightPx - 230 to rightPx +
        // 10, slightly past the edge so no gap shows there. Its top edge lies on topPx.
        var shelf = Sprite(ui.transform, "MubiaoShelf", "Img/hud/top_bar", new Vector3(rightPx - 110, topPx - shelfHeight / 2, 1), new Vector2(240, shelfHeight), -1);
        shelf.sortingLayer = SortingLayers.Effects;
        var plateAt = new Vector3(rightPx - 102, topPx - 44, 0);
        var plate = Sprite(ui.transform, "MubiaoPlate", "Img/flow/goal_plate", plateAt, new Vector2(188, 76), 0);
        plate.sortingLayer = SortingLayers.Effects;
        var counter = new GameObject("Counter", ui.transform);
        counter.transform.localPosition = plateAt + new Vector3(-58, 2, -1);
        var icon = Sprite(counter.transform, "mibiaoIconObj", PassLevel.ElfIcon1, Vector3.Zero, new Vector2(54, 58), 2);
        var text = Label(counter.transform, "mubiaoCountText", level.CountTextHome, 34, Color.FromBytes(255, 248, 222), 3);
        text.outlineColor = Color.FromBytes(72, 38, 12);
        level.mibiaoIconObj = icon.gameObject;
        level.mubiaoCountText = text;
        level.FlyFatherObj = flyLayer.transform;
        var target = new GameObject("FlyToObj", flyLayer.transform);
        // Copying a local position between two parents works only because both layers sit at x and
        // y 0 under the camera with the same scale. Move or rescale one of them and the target no
        // longer lines up with the counter.
        target.transform.localPosition = counter.transform.localPosition;
        level.FlyToObj = target.transform;
        // Hangs from the board, not the camera, so it follows the board's transform. LevelContext
        // gets the same transform.
        level.AddAndCutObj = PixelLayer("AddAndCutObj", board.transform, -30).transform;
        LevelContext.Current.ShotChangeLayer = level.AddAndCutObj;
        level.tianchongflyparent = PixelLayer("tianchongflyparent", camera.transform, 55).transform;
        var buckets = camera.transform.Find("Buckets");
        // Gauge numbers 1 to 4 feed buckets 1, 2, 4 and 5.
        var bucketOf = new[] { 0, 1, 2, 4, 5 };
        // Slot 0 is only padding; i = 3, for example, finds MuTong4. With no Buckets object the
        // four targets become null.
        for (var i = 1; i <= 4; i++) level.tianchongTargets[i] = buckets?.Find("MuTong" + bucketOf[i]);

        level.winPanmove = BuildWinScreen(camera, cam, spawner, buckets?.gameObject);
    }

    private static GameObject PixelLayer(string name, Transform parent, float z)
    {
        // Only x and y are scaled: 100 local units across make one unit of the parent, while a
        // child's z offset of -1 stays a full unit.
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(0, 0, z);
        go.transform.localScale = new Vector3(PixelLayerScale, PixelLayerScale, 1);
        return go;
    }

    private static SpriteRenderer Sprite(Transform parent, string name, string path, Vector3 at, Vector2 size, int order)
    {
        // Under a pixel layer, position and size are design pixels; the win screen's meadow and
        // canopy hang from unscaled objects, so theirs are world units.
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        var s = go.AddComponent<SpriteRenderer>();
        s.sprite = Resources.LoadSprite(path);
        s.size = size;
        s.sortingLayer = SortingLayers.Effects;
        s.sortingOrder = order;
        return s;
    }

    // Text in a pixel layer: scaled back up so its font size reads as design pixels.
    private static TextRenderer Label(Transform parent, string name, Vector3 at, float size, Color colour, int order, TextAlign align = TextAlign.Center)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        go.transform.localScale = new Vector3(PassLevel.LayerScale, PassLevel.LayerScale, 1);
        var t = go.AddComponent<TextRenderer>();
        t.font = Engine.UI.Text.DefaultBoldFont;
        t.fontSize = size;
        t.color = colour;
        t.alignment = align;
        // A default outline; callers that need another set it on the returned renderer.
        t.outlineColor = Color.FromBytes(90, 40, 12);
        t.outlineWidth = 2.5f;
        t.sortingLayer = SortingLayers.Effects;
        t.sortingOrder = order;
        return t;
    }

    private static WinPanmove BuildWinScreen(GameObject camera, Camera cam, BubbleSpawner spawner, GameObject? buckets)
    {
        var root = new GameObject("WinPanmove", camera.transform);
        root.transform.localPosition = new Vector3(0, 0, 20);
        var win = root.AddComponent<WinPanmove>();
        // At least 7.6 wide, and 0.2 beyond the view on each side.
        var width = Math.Max(cam.ViewWidth, 7.2f) + 0.4f;
        var height = 2 * cam.orthographicSize;

        // The meadow rises from below, the canopy comes down from above; together they hide the board.
        var bg1 = new GameObject("Movebg1", root.transform);
        bg1.transform.localPosition = new Vector3(0, -32, 0);
        var meadow = Sprite(bg1.transform, "meadow", "Img/flow/win_meadow", Vector3.Zero, new Vector2(width, height * 0.56f), WinPanmove.BgOrder + 1);
        // Puts the meadow's bottom edge at 18 - orthographicSize, so it meets the bottom of the
        // view when Movebg1 stands at y -18. Changing the 18 alone shifts that resting place.
        meadow.transform.localPosition = new Vector3(0, 18 - cam.orthographicSize + height * 0.28f, 0);
        var bg2 = new GameObject("Movebg2", root.transform);
        bg2.transform.localPosition = new Vector3(0, 3.3f + height, 0);
        // The canopy's top edge meets the top of the view when Movebg2 stands at y 3.3, exactly
        // one view height below its start. At 0.72 and 0.56 of the height, canopy and meadow then
        // overlap by 0.28, and the meadow draws in front.
        Sprite(bg2.transform, "canopy", "Img/flow/win_canopy", new Vector3(0, cam.orthographicSize - 3.3f - height * 0.36f, 0), new Vector2(width, height * 0.72f), WinPanmove.BgOrder);
        win.Movebg1 = bg1.transform;
        win.Movebg2 = bg2.transform;

        var layer = PixelLayer("WinCard", root.transform, -2);
        var card = new GameObject("Movepanel1", layer.transform);
        // The card is 700 tall, so its lower edge waits 350 pixels above the view.
        card.transform.localPosition = new Vector3(0, cam.orthographicSize * 100 + 700, 0);
        win.Movepanel1 = card.transform;
        var body = Sprite(card.transform, "Movepanel2", "Img/flow/result_card", Vector3.Zero, new Vector2(600, 700), WinPanmove.CardOrder);
        win.Movepanel2 = body.transform;
        var b = body.transform;
        Sprite(b, "ribbon", "Img/flow/ribbon", new Vector3(0, 318, -1), new Vector2(560, 132), WinPanmove.CardOrder + 1);
        // Right-aligned words and a left-aligned number meet near the middle, so either can grow
        // outward without covering the other.
        win.LevelTexten = Label(b, "LevelTexten", new Vector3(-8, 326, -2), 46, Color.FromBytes(255, 250, 228), WinPanmove.CardOrder + 2, TextAlign.Right);
        win.LevelNumberen = Label(b, "LevelNumberen", new Vector3(10, 326, -2), 46, Color.FromBytes(255, 232, 120), WinPanmove.CardOrder + 2, TextAlign.Left);
        var starAt = new[] { new Vector3(-158, 150, -1), new Vector3(0, 186, -1), new Vector3(158, 150, -1) };
        var starSize = new[] { 140f, 164f, 140f };
        var stars = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            Sprite(b, "starbg" + (i + 1), "Img/flow/star_slot", starAt[i], new Vector2(starSize[i], starSize[i]), WinPanmove.CardOrder + 1);
            // The earned star lies over its slot with the highest order on the card. It starts
            // inactive, so only the empty slot shows.
            var star = Sprite(b, "Start" + (i + 1), "Img/flow/star_big", starAt[i] + new Vector3(0, 0, -1), new Vector2(starSize[i], starSize[i]), WinPanmove.CardOrder + 5);
            star.gameObject.SetActive(false);
            stars[i] = star.gameObject;
        }
        (win.Start1, win.Start2, win.Start3) = (stars[0], stars[1], stars[2]);
        Label(b, "WinScoreLabel", new Vector3(0, 20, -2), 30, Color.FromBytes(150, 92, 40), WinPanmove.CardOrder + 2).outlineWidth = 0;
        // Finds the label just made by its name, so both strings must change together. The text is
        // read once, at build time.
        b.Find("WinScoreLabel")!.gameObject.GetComponent<TextRenderer>()!.text = GameText.Get("WinScoreText");
        win.scoreTexten = Label(b, "scoreTexten", new Vector3(0, -34, -2), 60, Color.FromBytes(255, 220, 80), WinPanmove.CardOrder + 2);
        win.scoreTexten.outlineColor = Color.FromBytes(120, 56, 10);
        win.scoreTexten.outlineWidth = 3.5f;
        Sprite(b, "goldbg", "Img/flow/gold_plate", new Vector3(0, -124, -1), new Vector2(230, 64), WinPanmove.CardOrder + 1);
        Sprite(b, "goldicon", "Img/flow/gold_coin", new Vector3(-72, -124, -2), new Vector2(58, 58), WinPanmove.CardOrder + 2);
        win.addgold = Label(b, "addgold", new Vector3(26, -124, -3), 38, Color.FromBytes(255, 246, 200), WinPanmove.CardOrder + 3);
        var next = Sprite(b, "ButtonNext", "Img/flow/next_button", new Vector3(0, -254, -2), new Vector2(300, 112), WinPanmove.CardOrder + 3);
        win.ButtonNextText = Label(next.transform, "ButtonNextText", new Vector3(0, 6, -1), 46, Color.white, WinPanmove.CardOrder + 4);
        win.ButtonNextText.outlineColor = Color.FromBytes(30, 107, 28);
        win.ButtonNextText.outlineWidth = 3;
        // The caption is a child of the button, so it is hidden and shown with it.
        next.gameObject.SetActive(false);
        win.ButtonNext = next.gameObject;

        var fireworks = new[] { new Vector3(-2.3f, 4.6f, -4), new Vector3(2.4f, 4.2f, -4), new Vector3(0.2f, 5.6f, -4) };
        var shows = new GameObject?[3];
        for (var i = 0; i < 3; i++)
        {
            // Played now only to create the object, then switched off so no burst shows when the
            // level opens. Positions are world units, as the root is not a pixel layer.
            var fx = EffectLibrary.Play(FlowEffects.Yanhua, Vector3.Zero, root.transform);
            // An effect that yields no object leaves its slot null, and the other fireworks are
            // still built.
            if (fx == null) continue;
            fx.name = "yanhua" + (i + 1);
            fx.transform.localPosition = fireworks[i];
            fx.SetActive(false);
            shows[i] = fx;
        }
        (win.yanhua1, win.yanhua2, win.yanhua3) = (shows[0], shows[1], shows[2]);

        // Read once here, so the spawner must already hold its moveObj when Add is called.
        win.MoveObj = spawner.moveObj;
        win.Hide1 = buckets;
        win.GameBG = camera.transform.Find("Backdrop")?.gameObject.GetComponent<SpriteRenderer>();
        return win;
    }
}
