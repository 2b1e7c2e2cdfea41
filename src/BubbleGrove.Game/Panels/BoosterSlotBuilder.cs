/*
 * Assembles one tappable booster slot from code instead of a bound layout. Build makes the plate,
 * attaches a PlaySkillSelect and hands it the pieces it creates, so that component can change them
 * later; Badge and CheckMark draw the round markers from plain rounded images. Nothing is hidden
 * or filled with real counts here, so the returned slot still shows its starting state.
 */
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>Builds a booster slot of the level panel and of the challenge's entry screen: the plate, the picture and its badges.</summary>
internal static class BoosterSlotBuilder
{
    private static readonly Color Ink = Color.FromBytes(90, 52, 20);

    /// <summary>A booster slot for booster <paramref name="t"/> at <paramref name="x"/> under <paramref name="area"/>; <paramref name="owner"/> is the level panel when it has one.</summary>
    public static PlaySkillSelect Build(Transform area, int t, PlayPanel? owner, float x)
    {
        var go = PanelKit.Node(area, "SelectSkillObj" + t, new(x, 0), new(118, 118));
        var face = go.AddComponent<Image>();
        face.sprite = Engine.Content.Resources.LoadSprite("Img/hud/shots_plate");
        face.raycastTarget = true;
        var slot = go.AddComponent<PlaySkillSelect>();
        // Type and owner are stored on the slot itself, and the click listener below is bound to
        // this same instance, so each slot answers for its own booster.
        slot.iSkillType = t;
        slot.owner = owner;
        go.AddComponent<Button>().onClick.AddListener(slot.ClickSelectSkill);
        slot.Icon = PanelKit.Image(go.transform, "Icon", GameUI.BoosterPicture(t), Vector2.Zero, new(100, 83));
        // Fits the picture inside the 100 by 83 box without stretching it.
        slot.Icon.preserveAspect = true;

        // The count, plus and tick badges all sit at the same spot, so they cover one another
        // until the slot's state decides which is active.
        slot.SkillNumberBg = Badge(go.transform, "SkillNumberBg", Color.FromBytes(226, 64, 46));
        slot.SkillCountText = PanelKit.Label(slot.SkillNumberBg.transform, "SkillCountText", "0", new(0, 1), new(40, 36), 25, Color.white, Color.FromBytes(58, 28, 8), 2);
        slot.PlusBadge = Badge(go.transform, "PlusBadge", Color.FromBytes(74, 176, 58));
        PanelKit.Label(slot.PlusBadge.transform, "Plus", "+", new(0, 2), new(40, 40), 32, Color.white, Color.FromBytes(20, 70, 20), 2);
        slot.SkillSelect = Badge(go.transform, "SkillSelect", Color.FromBytes(74, 176, 58));
        CheckMark(slot.SkillSelect.transform);

        var time = PanelKit.Node(go.transform, "bag_icon_timelimit", new(-34, 44), new(52, 26));
        var plate = time.AddComponent<Image>();
        plate.color = Color.FromBytes(255, 176, 40);
        // Half the 26 height, which gives the plate fully round ends.
        plate.cornerRadius = 13;
        PanelKit.Label(time.transform, "Label", "time", Vector2.Zero, new(50, 24), 16, Color.white, Color.FromBytes(58, 28, 8), 1.5f);
        slot.bag_icon_timelimit = time;

        // Starts empty; its centre is 70 below the slot's, past the plate's half height of 59.
        slot.UnSkillRemark = PanelKit.Label(go.transform, "UnSkillRemark", "", new(0, -70), new(124, 30), 18, Ink);
        return slot;
    }

    // A tick of two white strokes.
    private static void CheckMark(Transform badge)
    {
        // The short stroke leans left and the long one leans right, so their lower ends meet as a
        // tick.
        foreach (var (at, size, angle) in new[] { (new Vector2(-6, -2), new Vector2(7, 16), 45f), (new Vector2(4, 2), new Vector2(7, 26), -40f) })
        {
            var stroke = PanelKit.Node(badge, "Stroke", at, size);
            var img = stroke.AddComponent<Image>();
            img.color = Color.white;
            img.cornerRadius = 3;
            stroke.transform.localEulerAngles = new Vector3(0, 0, angle);
        }
    }

    // A round badge at the slot's lower right.
    private static GameObject Badge(Transform slot, string name, Color color)
    {
        var go = PanelKit.Node(slot, name, new(40, -40), new(44, 44));
        var rim = go.AddComponent<Image>();
        rim.color = Color.FromBytes(255, 246, 216);
        rim.cornerRadius = 22;
        // A 38 disc centred in the 44 rim leaves a 3 wide border; each radius is half its size,
        // which makes both circles.
        var fill = PanelKit.Node(go.transform, "Fill", Vector2.Zero, new(38, 38)).AddComponent<Image>();
        fill.color = color;
        fill.cornerRadius = 19;
        // Returns the rim, so toggling it takes the fill along, and labels or strokes added to it
        // come after the fill.
        return go;
    }
}
