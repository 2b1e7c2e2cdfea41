using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Level;

/// <summary>
/// The colour marks of the settings panel: while they are on, every plain-coloured bubble on the
/// board and in the shooter carries a small dark badge with one to five white dots for its colour,
/// so colours tell apart without seeing them.
/// </summary>
public sealed class ColourMarkLayer : Component
{
    /// <summary>Name of the badge object under a bubble.</summary>
    public const string MarkName = "ColourMark";

    private const string Dot = "Img/board/guide_dot", Disc = "Img/bubble/1";
    // Sizes in world units, where a bubble is about 0.64 across.
    private const float DotStep = 0.08f, BadgeScale = 0.42f, DotScale = 0.55f, Corner = 0.17f;

    // Dot places on a 3x3 grid (-1..1) for one to five dots, as on a die.
    private static readonly (int x, int y)[][] Patterns =
    [
        [(0, 0)],
        [(-1, 1), (1, -1)],
        [(-1, 1), (0, 0), (1, -1)],
        [(-1, 1), (1, 1), (-1, -1), (1, -1)],
        [(-1, 1), (1, 1), (0, 0), (-1, -1), (1, -1)],
    ];

    private bool shown, on;
    // The setting is read from the store again only after a write (it changes on the settings panel).
    private long readAtWrite = -1;

    protected override void LateUpdate()
    {
        var board = BubbleSpawner.Instance;
        if (board == null) return;
        var store = TestScript.Instance;
        if (store.WriteCount != readAtWrite)
        {
            readAtWrite = store.WriteCount;
            on = PlayerSettings.ColourMarks;
        }
        if (!on && !shown) return;
        shown = on;
        var container = board.BallParent;
        for (var k = 0; k < container.childCount; k++) Mark(container.GetChild(k).gameObject, on);
        Mark(board.ready_1, on);
        Mark(board.ready_2, on);
        Mark(board.ready_3, on);
    }

    /// <summary>The number of dots a bubble shows (0: none).</summary>
    public static int DotsOf(BubbleObj b) =>
        b.Kind.Attr == BubbleAttr.Ordinary && BubbleTypes.IsPlain(b.mType) && b.Picture != null ? b.mType : 0;

    private static void Mark(GameObject? go, bool on)
    {
        if (go == null || go.IsDestroyed || go.GetComponent<BubbleObj>() is not { } b) return;
        var mark = go.transform.Find(MarkName)?.gameObject;
        var dots = on ? DotsOf(b) : 0;
        if (mark != null && (dots == 0 || mark.transform.childCount != dots + 1))
        {
            GameObject.Destroy(mark);
            mark = null;
        }
        if (dots == 0 || mark != null) return;
        mark = new GameObject(MarkName, go.transform);
        mark.transform.localPosition = new Vector3(Corner, -Corner, -0.1f);
        var disc = new GameObject("Disc", mark.transform);
        disc.transform.localScale = new Vector3(BadgeScale, BadgeScale, 1);
        var back = disc.AddComponent<SpriteRenderer>();
        back.sprite = Engine.Content.Resources.LoadSprite(Disc);
        back.sortingLayer = SortingLayers.Bubbles;
        back.sortingOrder = 5;
        back.color = new Color(0.12f, 0.1f, 0.08f, 0.9f);
        foreach (var (x, y) in Patterns[dots - 1])
        {
            var d = new GameObject("Dot", mark.transform);
            d.transform.localPosition = new Vector3(x * DotStep, y * DotStep, -0.01f);
            d.transform.localScale = new Vector3(DotScale, DotScale, 1);
            var r = d.AddComponent<SpriteRenderer>();
            r.sprite = Engine.Content.Resources.LoadSprite(Dot);
            r.sortingLayer = SortingLayers.Bubbles;
            r.sortingOrder = 6;
            r.color = Color.white;
        }
    }
}
