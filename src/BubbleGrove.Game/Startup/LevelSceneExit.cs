using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;

using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Startup;

/// <summary>
/// The way out of a level that cannot be played: a notice says what is wrong, and its button (or
/// the Back key) goes back to the map. The Back key of a playable level belongs to the
/// heads-up display (pause menu, closing panels).
/// </summary>
public sealed class LevelSceneExit : Component
{
    private GameObject? notice;

    /// <summary>The message shown for a level that cannot be played, or null.</summary>
    public string? Message { get; private set; }

    protected override void Awake()
    {
        var board = gameObject.GetComponent<BubbleSpawner>();
        if (board != null) board.LevelLoadFailed += ShowFailure;
    }

    protected override void Update()
    {
        if (notice != null && Input.GetKeyDown(KeyCode.Escape)) BackToMap();
    }

    /// <summary>Leaves the level for the map.</summary>
    public void BackToMap() => UI.SceneManager.ChangeScene(EnumSceneType.MapScene);

    private void ShowFailure(string message)
    {
        Message = message;
        if (notice != null) return;
        LevelContext.Current.LeavingNoticeShown = true;
        notice = new GameObject("LevelErrorUI");
        notice.AddComponent<RectTransform>().Stretch();
        notice.AddComponent<Canvas>().sortingOrder = 100;
        var dim = notice.AddComponent<Image>();
        dim.color = new Color(0.02f, 0.06f, 0.04f, 0.72f);

        var panel = Child(notice, "Panel", new Vector2(600, 560), Vector2.Zero);
        var bg = panel.AddComponent<Image>();
        bg.sprite = Resources.LoadSprite("Img/ui/panel");
        bg.type = ImageType.Sliced;
        if (bg.sprite == null) { bg.color = Color.FromBytes(250, 240, 214); bg.cornerRadius = 36; }

        var title = Child(panel, "Title", new Vector2(520, 70), new Vector2(0, 200)).AddComponent<Text>();
        title.text = GameText.Get("LevelErrorTitle");
        title.fontSize = 38;
        title.bold = true;
        title.color = Color.FromBytes(120, 52, 24);
        title.wrap = false;

        var body = Child(panel, "Message", new Vector2(510, 250), new Vector2(0, 30)).AddComponent<Text>();
        // A level that does not exist is told in the player's words; the file and the fault are in the log.
        var lm = LevelManager.Instance;
        body.text = MissingLevelText(lm) ?? message;
        body.fontSize = 26;
        body.color = Color.FromBytes(70, 50, 36);
        body.wrap = true;

        var button = Child(panel, "BackBtn", new Vector2(300, 116), new Vector2(0, -185));
        var face = button.AddComponent<Image>();
        face.sprite = Resources.LoadSprite("Img/ui/play_button");
        face.type = ImageType.Sliced;
        button.AddComponent<Button>().onClick.AddListener(BackToMap);
        var label = Child(button, "Label", new Vector2(300, 116), new Vector2(0, 4)).AddComponent<Text>();
        label.text = GameText.Get("LevelErrorBack");
        label.fontSize = 46;
        label.bold = true;
        label.color = Color.white;
        label.outlineColor = Color.FromBytes(30, 107, 28);
        label.outlineWidth = 3;
        label.wrap = false;
    }

    /// <summary>
    /// The player's words for a level whose file is not there, or null when the load failed
    /// otherwise. A boss level names the board it picked too, since that is the file looked for.
    /// </summary>
    public static string? MissingLevelText(LevelManager lm)
    {
        if (!lm.LastLoadMissing) return null;
        return lm.LastLookedForLevel != lm.LastRequestedLevel
            ? GameText.Get("BossLevelNotHere", lm.LastRequestedLevel, lm.LastLookedForLevel)
            : GameText.Get("LevelNotHere", lm.LastRequestedLevel);
    }

    private static GameObject Child(GameObject parent, string name, Vector2 size, Vector2 pos) =>
        RectTransform.Create(name, parent.transform, size, pos).gameObject;
}
