/*
 * Builds the level display as a tree of named UI nodes. Build lays out the whole tree once, and
 * BuyButton and SkillButton make single buttons under a parent the caller picks. They all go
 * through the same small helpers: Node places a rectangle, Img and Txt put a picture or words on
 * it, and Dot draws a round badge. Build returns nothing, so other code can reach its nodes only
 * by name and path, as HudBinder does; renaming or re-parenting a node can break such a lookup.
 * Parts that show only at times are built here too and left inactive.
 */
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Game.Level;

/// <summary>
/// The display's objects in the level's root canvas, made in code; a picture that is missing draws
/// as a plain box. Units are canvas pixels, y up; the top-right corner is left free for the goal counter.
/// </summary>
public static class HudObjects
{
    /// <summary>Where the star marks sit on the progress bar (its fill at each threshold).</summary>
    public static readonly float[] StarMarkFill = [0.48f, 0.8f, 1f];

    /// <summary>Height of the top bar in canvas pixels: it reaches no lower over the board than a score plate would.</summary>
    public const float TopBarHeight = 84;

    private static readonly Color Cream = Color.FromBytes(255, 246, 216);
    private static readonly Color Brown = Color.FromBytes(58, 28, 8);

    /// <summary>Makes the display's objects under its root.</summary>
    public static void Build(Transform root)
    {
        var top = Node(root, "Top", new(0, 1), new(0, 1), new(0, 0), new(720, 150)).transform;

        // The bar runs from x = -8 to 516 in the 720-wide top strip, which leaves about 204 pixels
        // on the right for the goal counter.
        var topBg = Node(top, "TopBg", new(0, 1), new(0, 1), new(-8, 0), new(524, TopBarHeight));
        Img(topBg, "Img/hud/top_bar", sliced: true);
        var scoreBg = Node(topBg.transform, "ScoreImgBG", new(0, 1), new(0.5f, 0.5f), new(310, -60), new(384, 20));
        Img(scoreBg, "Img/hud/bar_frame", sliced: true);
        // Anchored to all of the frame, so the size is a difference from it: -8 leaves a 4-pixel
        // rim on each side, and the 384 x 20 frame gets a 376 x 12 fill.
        var fill = Node(scoreBg.transform, "ScoreImg", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-8, -8));
        var scoreImg = Img(fill, "Img/hud/bar_fill");
        scoreImg.type = ImageType.Filled;
        scoreImg.fillMethod = FillMethod.Horizontal;
        scoreImg.fillAmount = 0;
        // The tint is only for the plain box drawn when the picture is missing; applied to a
        // loaded picture it would discolour it.
        if (scoreImg.sprite == null) scoreImg.color = Color.FromBytes(150, 220, 60);
        var marks = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            // The anchor's x is the fill threshold itself, so the slot stays on its place if the
            // frame's width changes. At 0.48 it sits 184.3 pixels along the 384-pixel frame, and
            // the fill's edge, 4 + 0.48 x 376, comes to 184.5.
            var slot = Node(scoreBg.transform, "StarSlot" + (i + 1), new(StarMarkFill[i], 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(30, 30));
            Img(slot, "Img/hud/star_slot");
        }
        // A second loop, so that all the stars come after all the slots among the frame's
        // children. Each star shares its slot's centre, is larger (38 against 30) and starts
        // hidden, leaving the empty slot in view.
        for (var i = 0; i < 3; i++)
        {
            marks[i] = Node(scoreBg.transform, "Star" + (i + 1), new(StarMarkFill[i], 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(38, 38));
            Img(marks[i], "Img/hud/star_mark");
            marks[i].SetActive(false);
        }

        // Takes exactly the place of TopBg, so only one of the two should be active at a time; the
        // ordinary bar is the one left showing.
        var topBgBoss = Node(top, "TopBgBoss", new(0, 1), new(0, 1), new(-8, 0), new(524, TopBarHeight));
        Img(topBgBoss, "Img/hud/top_bar_boss", sliced: true);
        // Spans x = 160 to 504, shorter than the score frame because the boss icon, centred at
        // 140, takes the left end of the same strip.
        var hpFrame = Node(topBgBoss.transform, "BossHpBG", new(0, 1), new(0.5f, 0.5f), new(332, -60), new(344, 20));
        Img(hpFrame, "Img/hud/bar_frame", sliced: true);
        var hp = Node(hpFrame.transform, "LevelGameBossHp", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-8, -8));
        var bossHp = Img(hp, "Img/hud/boss_fill");
        bossHp.type = ImageType.Filled;
        bossHp.fillMethod = FillMethod.Horizontal;
        if (bossHp.sprite == null) bossHp.color = Color.FromBytes(230, 60, 50);
        var bossIcon = Node(topBgBoss.transform, "BossIcon", new(0, 1), new(0.5f, 0.5f), new(140, -60), new(44, 44));
        Img(bossIcon, "Img/hud/boss_icon");
        topBgBoss.SetActive(false);

        var pauseObj = Node(top, "PauseBtn", new(0, 1), new(0.5f, 0.5f), new(44, -42), new(70, 70));
        var pauseFace = Img(pauseObj, "Img/hud/pause_btn");
        // Img switches raycasts off, so a picture that has to take taps must switch them on again,
        // or its Button gets none.
        pauseFace.raycastTarget = true;
        var pause = pauseObj.AddComponent<Button>();
        pause.pressedScale = 1;

        var slotObj = Node(top, "ScoreSlot", new(0, 1), new(0, 0.5f), new(98, -26), new(200, 40));
        Img(slotObj, "Img/hud/slot", sliced: true);
        // Six digits hold scores up to 999999. In the 200-pixel slot digit 0 is centred at 174 and
        // digit 5 at 174 - 5 x 29.5 = 26.5, so the row keeps about the same margin at both ends.
        for (var i = 0; i < 6; i++)
        {
            // Units first: digit i sits i places left of the right end.
            var d = Node(slotObj.transform, "Score" + i, new(1, 0.5f), new(0.5f, 0.5f), new(-26 - i * 29.5f, 1), new(30, 40));
            Txt(d, "0", 34, Color.FromBytes(255, 240, 170), Brown, 0);
        }

        // The word ends at x = 408 and the number starts at 414, each aligned towards that gap, so
        // they stay together however many digits the number has.
        var caption = Node(top, "LEVELTEXT", new(0, 1), new(1, 0.5f), new(408, -26), new(104, 40));
        var levelWord = Txt(caption, "Level", 24, Cream, Brown, 2.5f);
        levelWord.alignment = TextAlign.Right;
        var number = Node(top, "LEVELNBTEXT", new(0, 1), new(0, 0.5f), new(414, -26), new(94, 42));
        var levelNumber = Txt(number, "1", 34, Color.FromBytes(255, 226, 122), Brown, 3);
        levelNumber.alignment = TextAlign.Left;
        // Lets a long level number shrink, down to size 18, to stay within its 94 pixels, since
        // Txt turns wrapping off.
        levelNumber.resizeTextForBestFit = true;
        levelNumber.resizeTextMinSize = 18;
        levelNumber.resizeTextMaxSize = 34;

        // Praise texts come up in their own layer under the top bar and over nothing else of ours.
        var texts = Node(root, "GameText", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var template = Node(texts.transform, "ShowGameTextObj", new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(640, 140));
        PraiseStyle(Txt(template, "", 44, Color.FromBytes(255, 226, 80), Color.FromBytes(106, 38, 8), 4));
        template.SetActive(false);

        // The booster buttons sit in a row under the goal counter, clear of the walls the shots bank off.
        // Bottom left, between the low-shots hint and the swap control: clear of the board at the top.
        Node(root, "SkillFather", new(0, 0), new(0.5f, 0.5f), new(150, 282), new(3 * SkillSpacing, SkillSize));
        Node(root, "SkillShow", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

        var countObj = Node(root, "BubbleCountObj", new(1, 0), new(0.5f, 0.5f), new(-96, 178), new(128, 128));
        Img(countObj, "Img/hud/shots_plate");
        var count = Node(countObj.transform, "BubbleCountText", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(0, 3), Vector2.Zero);
        Txt(count, "0", 46, Color.white, Brown, 3);

        BuyButton(root, "BuyBubbleBtn").SetActive(false);

        // At ComboHomeX the panel's left edge is 128 - 236 / 2 = 10 pixels beyond the right edge
        // of the screen. A change of width needs a matching change of ComboHomeX, or the resting
        // panel may peek in.
        var comboObj = Node(root, "ComboViewObj", new(1, 0.5f), new(0.5f, 0.5f), new(ComboHomeX, 190), new(236, 120));
        Img(comboObj, "Img/hud/combo_panel", sliced: true);
        var comboCaption = Node(comboObj.transform, "ComboText", new(0.5f, 1), new(0.5f, 0.5f), new(0, -30), new(210, 36));
        Txt(comboCaption, "Combo", 28, Color.FromBytes(255, 226, 122), Color.FromBytes(40, 10, 70), 3);
        // One centred digit for a combo below 10, and a pair at -19 and 19 for two digits. They
        // overlap and all three start active, so whoever shows the panel has to pick one set and
        // hide the other.
        Img(Node(comboObj.transform, "ComboOneNumberObj", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, -18), new(40, 52)), ComboDisplay.DigitSprite + "0");
        Img(Node(comboObj.transform, "ComboTwoNumberObj1", new(0.5f, 0.5f), new(0.5f, 0.5f), new(-19, -18), new(40, 52)), ComboDisplay.DigitSprite + "1");
        Img(Node(comboObj.transform, "ComboTwoNumberObj2", new(0.5f, 0.5f), new(0.5f, 0.5f), new(19, -18), new(40, 52)), ComboDisplay.DigitSprite + "0");
        comboObj.SetActive(false);

        // Mirrors the combo panel on the left: -168 + 316 / 2 puts its right edge 10 pixels
        // outside the screen, so the width and TipHomeX belong together.
        var tipObj = Node(root, "TipBubbleObj", new(0, 0.5f), new(0.5f, 0.5f), new(TipHomeX, -250), new(316, 96));
        Img(tipObj, "Img/hud/tip_plate", sliced: true);
        // The insets make the words 196 pixels wide, from 14 to 210 inside the plate; the number
        // beside them starts at 217, so the two never overlap.
        var tipText = Node(tipObj.transform, "BubbleBuyTipText", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-46, 0), new(-120, -16));
        var tipWords = Txt(tipText, "", 22, Color.FromBytes(107, 58, 20), Color.black, 0);
        tipWords.wrap = true;
        tipWords.resizeTextForBestFit = true;
        tipWords.resizeTextMinSize = 14;
        tipWords.resizeTextMaxSize = 24;
        var tipNumber = Node(tipObj.transform, "TipBubbleObjNumber", new(1, 0.5f), new(0.5f, 0.5f), new(-54, 2), new(90, 70));
        Txt(tipNumber, "10", 50, Color.FromBytes(255, 110, 40), Color.FromBytes(90, 26, 0), 3);
        tipObj.SetActive(false);
    }

    /// <summary>The buy-shots button: the template and every copy of it are made here alike.</summary>
    public static GameObject BuyButton(Transform parent, string name)
    {
        // Anchored to the parent's bottom right corner, so the parent has to cover the canvas for
        // the button to sit just above the shots plate, whose centre is also 96 pixels from the
        // right. The button is returned active and without a click listener; both are left to the
        // caller.
        var go = Node(parent, name, new(1, 0), new(0.5f, 0.5f), new(-96, 296), new(150, 64));
        var face = Img(go, "Img/hud/buy_btn", sliced: true);
        face.raycastTarget = true;
        if (face.sprite == null) face.color = Color.FromBytes(90, 200, 70);
        go.AddComponent<Button>();
        var icon = Node(go.transform, "Icon", new(0, 0.5f), new(0.5f, 0.5f), new(38, 3), new(44, 34));
        Img(icon, "Img/hud/video_icon");
        var plus = Node(go.transform, "Label", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(20, 4), new(-40, 0));
        Txt(plus, "+5", 34, Color.white, Color.FromBytes(11, 71, 20), 3);
        return go;
    }

    /// <summary>One in-play booster button: a round plate with the booster's icon, a count badge (or a "+" badge) and a time badge.</summary>
    public static SkillView SkillButton(Transform parent, int t)
    {
        // The middle button is t = 2: t = 1, 2 and 3 give x = -86, 0 and 86. The row is then 252
        // pixels wide and fits the 258 of SkillFather.
        var go = Node(parent, "SkillObj" + t, new(0.5f, 0.5f), new(0.5f, 0.5f), new((t - 2) * SkillSpacing, 0), new(SkillSize, SkillSize));
        var face = Img(go, "Img/hud/shots_plate");
        face.raycastTarget = true;
        var view = go.AddComponent<SkillView>();
        view.Face = face;
        var button = go.AddComponent<Button>();
        button.onClick.AddListener(view.SkillClick);
        var icon = Node(go.transform, "Icon", new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(70, 58));
        // The in-play boosters follow three others in the picture numbering, so buttons 1 to 3
        // show pictures 4 to 6.
        view.IconSp = Img(icon, BoosterShow.BoosterPicture(t + 3));
        view.IconSp.preserveAspect = true;

        var badge = Node(go.transform, "ViewCountObj", new(1, 0), new(0.5f, 0.5f), new(-8, 10), new(36, 36));
        Dot(badge, Color.FromBytes(226, 64, 46));
        var count = Node(badge.transform, "SkillCountText", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(0, 1), Vector2.Zero);
        view.SkillCountText = Txt(count, "0", 22, Color.white, Brown, 2);
        view.ViewCountObj = badge;

        // Lies exactly over the count badge, and both are left active here. The view gets a
        // reference to each, so that it can show one and hide the other.
        var plus = Node(go.transform, "NullSpriteBg", new(1, 0), new(0.5f, 0.5f), new(-8, 10), new(36, 36));
        Dot(plus, Color.FromBytes(74, 176, 58));
        Txt(Node(plus.transform, "Plus", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(0, 2), Vector2.Zero), "+", 28, Color.white, Color.FromBytes(20, 70, 20), 2);
        view.NullBadge = plus;

        var time = Node(go.transform, "bag_icon_timelimit", new(0, 1), new(0.5f, 0.5f), new(12, -10), new(44, 24));
        // Added directly rather than through Img because this badge has no picture; a corner
        // radius of 12, half the height of 24, rounds its ends fully.
        var plate = time.AddComponent<Image>();
        plate.color = Color.FromBytes(255, 176, 40);
        plate.cornerRadius = 12;
        plate.raycastTarget = false;
        Txt(Node(time.transform, "Label", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero), "time", 14, Color.white, Brown, 1.5f);
        time.SetActive(false);
        view.bag_icon_timelimit = time;
        return view;
    }

    // A round badge with a light rim.
    private static void Dot(GameObject go, Color color)
    {
        // The radii are half the sides, 18 for a 36-pixel node and 15 for the 30-pixel fill inside
        // it, so the badge is a circle only on a 36 x 36 node. Raycasts are off in both layers, so
        // a tap on the badge reaches the button's face.
        var rim = go.AddComponent<Image>();
        rim.color = Color.FromBytes(255, 246, 216);
        rim.cornerRadius = 18;
        rim.raycastTarget = false;
        var inner = Node(go.transform, "Fill", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-6, -6));
        var fill = inner.AddComponent<Image>();
        fill.color = color;
        fill.cornerRadius = 15;
        fill.raycastTarget = false;
    }

    /// <summary>Size of an in-play booster button and the distance between two, in canvas pixels.</summary>
    public const float SkillSize = 80, SkillSpacing = 86;
    /// <summary>Local x of the combo panel at rest: just off the right edge.</summary>
    public const float ComboHomeX = 128;

    /// <summary>Local x of the low-shots hint at rest: just off the left edge.</summary>
    public const float TipHomeX = -168;


    /// <summary>
    /// Changes the given text in place and returns the same object. The shadow falls to the lower
    /// right, as y points up.
    /// </summary>
    private static Text PraiseStyle(Text t)
    {
        t.shadow = true;
        t.shadowColor = new Color(0.1f, 0.02f, 0, 0.45f);
        t.shadowOffset = new Vector2(3, -4);
        t.wrap = false;
        t.lineSpacing = 1.05f;
        return t;
    }

    /// <summary>
    /// For a node pinned to one point of its parent: with both anchors equal, the size is the
    /// node's real size.
    /// </summary>
    private static GameObject Node(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 pos, Vector2 size) =>
        Node(parent, name, anchor, anchor, pivot, pos, size);

    /// <summary>
    /// Where the two anchors differ, the node stretches with its parent and the size is added to
    /// the stretched span: zero fills the parent, and a negative value insets it by half on each
    /// side.
    /// </summary>
    private static GameObject Node(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 pos, Vector2 size) =>
        RectTransform.Create(name, parent, anchorMin, anchorMax, pivot, pos, size).gameObject;

    /// <summary>
    /// A sprite that fails to load is left null rather than reported, which is what callers test
    /// before tinting the box. Callers that need a filled image set the type afterwards, since it
    /// is set here.
    /// </summary>
    private static Image Img(GameObject go, string sprite, bool sliced = false)
    {
        var image = go.AddComponent<Image>();
        image.sprite = Resources.LoadSprite(sprite);
        image.type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// With an outline width of 0 the outline colour is ignored, so callers may pass any colour
    /// there.
    /// </summary>
    private static Text Txt(GameObject go, string text, int size, Color color, Color outline, float outlineWidth)
    {
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.bold = true;
        t.color = color;
        t.wrap = false;
        if (outlineWidth > 0)
        {
            t.outlineColor = outline;
            t.outlineWidth = outlineWidth;
        }
        return t;
    }
}
