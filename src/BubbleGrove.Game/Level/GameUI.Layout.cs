using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Level;

/// <summary>
/// The display's objects in the level's root canvas. Built in code so that every level scene has
/// them, whatever content folder it runs on; a picture that is missing draws as a plain box.
/// Units are canvas pixels, y up; the top-right corner is left free for the goal counter.
/// </summary>
public sealed partial class GameUI
{
    /// <summary>Where the star marks sit on the progress bar (its fill at each threshold).</summary>
    public static readonly float[] StarMarkFill = [0.48f, 0.8f, 1f];

    /// <summary>Height of the top bar in canvas pixels: it reaches no lower over the board than a score plate would.</summary>
    public const float TopBarHeight = 84;

    private static readonly Color Cream = Color.FromBytes(255, 246, 216);
    private static readonly Color Brown = Color.FromBytes(58, 28, 8);

    /// <summary>
    /// Makes the display as the first child of <paramref name="canvas"/> (or a scene root when
    /// there is none) with a <see cref="GameUI"/> on its root, and binds its fields.
    /// </summary>
    public static GameUI Create(Transform? canvas)
    {
        var root = new GameObject("GameUI", canvas);
        root.AddComponent<RectTransform>().Stretch();
        root.transform.SetAsFirstSibling();
        var ui = root.AddComponent<GameUI>();
        // Awake uses none of the built objects, but LevelStart, run from Start, writes to them, so
        // the tree has to be complete before Start.
        ui.BuildObjects(root.transform);
        return ui;
    }

    private void BuildObjects(Transform root)
    {
        // The moving board's catch line is drawn in the world, where the bubbles it takes are.
        FlyBg = Level.FlyBg.Create();
        var top = Node(root, "Top", new(0, 1), new(0, 1), new(0, 0), new(720, 150)).transform;

        TopBg = Node(top, "TopBg", new(0, 1), new(0, 1), new(-8, 0), new(524, TopBarHeight));
        Img(TopBg, "Img/hud/top_bar", sliced: true);
        ScoreImgBG = Node(TopBg.transform, "ScoreImgBG", new(0, 1), new(0.5f, 0.5f), new(310, -60), new(384, 20));
        Img(ScoreImgBG, "Img/hud/bar_frame", sliced: true);
        var fill = Node(ScoreImgBG.transform, "ScoreImg", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-8, -8));
        ScoreImg = Img(fill, "Img/hud/bar_fill");
        ScoreImg.type = ImageType.Filled;
        ScoreImg.fillMethod = FillMethod.Horizontal;
        ScoreImg.fillAmount = 0;
        if (ScoreImg.sprite == null) ScoreImg.color = Color.FromBytes(150, 220, 60);
        var marks = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            var slot = Node(ScoreImgBG.transform, "StarSlot" + (i + 1), new(StarMarkFill[i], 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(30, 30));
            Img(slot, "Img/hud/star_slot");
        }
        for (var i = 0; i < 3; i++)
        {
            marks[i] = Node(ScoreImgBG.transform, "Star" + (i + 1), new(StarMarkFill[i], 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(38, 38));
            Img(marks[i], "Img/hud/star_mark");
            marks[i].SetActive(false);
        }
        (Star1, Star2, Star3) = (marks[0], marks[1], marks[2]);

        TopBgBoss = Node(top, "TopBgBoss", new(0, 1), new(0, 1), new(-8, 0), new(524, TopBarHeight));
        Img(TopBgBoss, "Img/hud/top_bar_boss", sliced: true);
        var hpFrame = Node(TopBgBoss.transform, "BossHpBG", new(0, 1), new(0.5f, 0.5f), new(332, -60), new(344, 20));
        Img(hpFrame, "Img/hud/bar_frame", sliced: true);
        var hp = Node(hpFrame.transform, "LevelGameBossHp", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-8, -8));
        LevelGameBossHp = Img(hp, "Img/hud/boss_fill");
        LevelGameBossHp.type = ImageType.Filled;
        LevelGameBossHp.fillMethod = FillMethod.Horizontal;
        if (LevelGameBossHp.sprite == null) LevelGameBossHp.color = Color.FromBytes(230, 60, 50);
        var bossIcon = Node(TopBgBoss.transform, "BossIcon", new(0, 1), new(0.5f, 0.5f), new(140, -60), new(44, 44));
        Img(bossIcon, "Img/hud/boss_icon");
        TopBgBoss.SetActive(false);

        PauseBtnObj = Node(top, "PauseBtn", new(0, 1), new(0.5f, 0.5f), new(44, -42), new(70, 70));
        var pauseFace = Img(PauseBtnObj, "Img/hud/pause_btn");
        pauseFace.raycastTarget = true;
        var pause = PauseBtnObj.AddComponent<Button>();
        pause.pressedScale = 1;
        pause.onClick.AddListener(PauseBtn);

        var slotObj = Node(top, "ScoreSlot", new(0, 1), new(0, 0.5f), new(98, -26), new(200, 40));
        Img(slotObj, "Img/hud/slot", sliced: true);
        for (var i = 0; i < 6; i++)
        {
            // Units first: digit i sits i places left of the right end.
            var d = Node(slotObj.transform, "Score" + i, new(1, 0.5f), new(0.5f, 0.5f), new(-26 - i * 29.5f, 1), new(30, 40));
            LSkillCountText[i] = Txt(d, "0", 34, Color.FromBytes(255, 240, 170), Brown, 0);
        }

        var caption = Node(top, "LEVELTEXT", new(0, 1), new(1, 0.5f), new(408, -26), new(104, 40));
        LEVELTEXT = Txt(caption, "Level", 24, Cream, Brown, 2.5f);
        LEVELTEXT.alignment = TextAlign.Right;
        var number = Node(top, "LEVELNBTEXT", new(0, 1), new(0, 0.5f), new(414, -26), new(94, 42));
        LEVELNBTEXT = Txt(number, "1", 34, Color.FromBytes(255, 226, 122), Brown, 3);
        LEVELNBTEXT.alignment = TextAlign.Left;
        LEVELNBTEXT.resizeTextForBestFit = true;
        LEVELNBTEXT.resizeTextMinSize = 18;
        LEVELNBTEXT.resizeTextMaxSize = 34;

        // Praise texts come up in their own layer under the top bar and over nothing else of ours.
        var texts = Node(root, "GameText", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        GameTextParent = texts.transform;
        var template = Node(texts.transform, "ShowGameTextObj", new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(640, 140));
        ShowGameTextObj = PraiseStyle(Txt(template, "", 44, Color.FromBytes(255, 226, 80), Color.FromBytes(106, 38, 8), 4));
        template.SetActive(false);

        // The booster buttons sit in a row under the goal counter, clear of the walls the shots bank off.
        // Bottom left, between the low-shots hint and the swap control: clear of the board at the top.
        SkillFather = Node(root, "SkillFather", new(0, 0), new(0.5f, 0.5f), new(150, 282), new(3 * SkillSpacing, SkillSize)).transform;
        SkillShowParent = Node(root, "SkillShow", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero).transform;

        BubbleCountObj = Node(root, "BubbleCountObj", new(1, 0), new(0.5f, 0.5f), new(-96, 178), new(128, 128));
        Img(BubbleCountObj, "Img/hud/shots_plate");
        var count = Node(BubbleCountObj.transform, "BubbleCountText", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(0, 3), Vector2.Zero);
        BubbleCountText = Txt(count, "0", 46, Color.white, Brown, 3);

        BuyBubbleBtnObj = BuildBuyButton(root, "BuyBubbleBtn");
        BuyBubbleBtnObj.SetActive(false);

        ComboViewObj = Node(root, "ComboViewObj", new(1, 0.5f), new(0.5f, 0.5f), new(ComboHomeX, 190), new(236, 120));
        Img(ComboViewObj, "Img/hud/combo_panel", sliced: true);
        var comboCaption = Node(ComboViewObj.transform, "ComboText", new(0.5f, 1), new(0.5f, 0.5f), new(0, -30), new(210, 36));
        ComboText = Txt(comboCaption, "Combo", 28, Color.FromBytes(255, 226, 122), Color.FromBytes(40, 10, 70), 3);
        ComboOneNumberObj = Img(Node(ComboViewObj.transform, "ComboOneNumberObj", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, -18), new(40, 52)), ComboDigitSprite + "0");
        ComboTwoNumberObj1 = Img(Node(ComboViewObj.transform, "ComboTwoNumberObj1", new(0.5f, 0.5f), new(0.5f, 0.5f), new(-19, -18), new(40, 52)), ComboDigitSprite + "1");
        ComboTwoNumberObj2 = Img(Node(ComboViewObj.transform, "ComboTwoNumberObj2", new(0.5f, 0.5f), new(0.5f, 0.5f), new(19, -18), new(40, 52)), ComboDigitSprite + "0");
        ComboViewObj.SetActive(false);

        TipBubbleObj = Node(root, "TipBubbleObj", new(0, 0.5f), new(0.5f, 0.5f), new(TipHomeX, -250), new(316, 96));
        Img(TipBubbleObj, "Img/hud/tip_plate", sliced: true);
        var tipText = Node(TipBubbleObj.transform, "BubbleBuyTipText", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-46, 0), new(-120, -16));
        BubbleBuyTipText = Txt(tipText, "", 22, Color.FromBytes(107, 58, 20), Color.black, 0);
        BubbleBuyTipText.wrap = true;
        BubbleBuyTipText.resizeTextForBestFit = true;
        BubbleBuyTipText.resizeTextMinSize = 14;
        BubbleBuyTipText.resizeTextMaxSize = 24;
        var tipNumber = Node(TipBubbleObj.transform, "TipBubbleObjNumber", new(1, 0.5f), new(0.5f, 0.5f), new(-54, 2), new(90, 70));
        TipBubbleObjNumber = Txt(tipNumber, "10", 50, Color.FromBytes(255, 110, 40), Color.FromBytes(90, 26, 0), 3);
        TipBubbleObj.SetActive(false);
    }

    // The buy-shots button: the template and every copy of it are made here alike.
    private static GameObject BuildBuyButton(Transform parent, string name)
    {
        // Sits just above the shot counter: the counter's plate reaches up to 178 + 64 = 242 and
        // this button starts at 296 - 32 = 264.
        var go = Node(parent, name, new(1, 0), new(0.5f, 0.5f), new(-96, 296), new(150, 64));
        var face = Img(go, "Img/hud/buy_btn", sliced: true);
        face.raycastTarget = true;
        if (face.sprite == null) face.color = Color.FromBytes(90, 200, 70);
        // No listener is attached here; CreateNowBuyBubble adds the press scale and the click
        // handler to the live button only.
        go.AddComponent<Button>();
        var icon = Node(go.transform, "Icon", new(0, 0.5f), new(0.5f, 0.5f), new(38, 3), new(44, 34));
        Img(icon, "Img/hud/video_icon");
        var plus = Node(go.transform, "Label", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(20, 4), new(-40, 0));
        // The label is fixed text and has to match the number of shots added in GrantVideoShots.
        Txt(plus, "+5", 34, Color.white, Color.FromBytes(11, 71, 20), 3);
        return go;
    }

    /// <summary>Local x of the combo panel at rest: just off the right edge.</summary>
    public const float ComboHomeX = 128;

    /// <summary>Local x of the low-shots hint at rest: just off the left edge.</summary>
    public const float TipHomeX = -168;

    /// <summary>Picture path of the combo counter's digits, followed by the digit.</summary>
    public const string ComboDigitSprite = "Img/combo/game_num_combo_";

    /// <summary>
    /// Styles the template only. CopyStyle carries these settings over one by one, so a new one set
    /// here must be added there to reach the praise texts on screen.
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
    /// Both anchors fall on one point, so the size is the real size in canvas pixels.
    /// </summary>
    private static GameObject Node(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 pos, Vector2 size) =>
        Node(parent, name, anchor, anchor, pivot, pos, size);

    private static GameObject Node(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 pos, Vector2 size) =>
        RectTransform.Create(name, parent, anchorMin, anchorMax, pivot, pos, size).gameObject;

    /// <summary>
    /// Leaves touch off so that decoration does not catch presses, and leaves the colour alone;
    /// callers test for a null sprite when a missing picture needs a tint.
    /// </summary>
    private static Image Img(GameObject go, string sprite, bool sliced = false)
    {
        var image = go.AddComponent<Image>();
        image.sprite = Resources.LoadSprite(sprite);
        image.type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.raycastTarget = false;
        return image;
    }

    private static Text Txt(GameObject go, string text, int size, Color color, Color outline, float outlineWidth)
    {
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.bold = true;
        t.color = color;
        t.wrap = false;
        // A width of 0 means no outline, and the outline colour passed in is then ignored, as for
        // the score digits.
        if (outlineWidth > 0)
        {
            t.outlineColor = outline;
            t.outlineWidth = outlineWidth;
        }
        return t;
    }
}
