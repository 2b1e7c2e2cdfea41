using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Level;

/// <summary>
/// The taught levels and each one's step script: which panels, pointers and filled gauges a step
/// shows and when fire is held. The tutorial runs the current level's script at its current step.
/// </summary>
public sealed class GuideScripts(GameGuide guide)
{
    /// <summary>Levels whose big panel presents a new element and nothing else.</summary>
    public static readonly int[] ElementLevels = [2, 16, 18, 28, 36, 51, 76, 81, 101, 126, 151, 201, 301, 451, 501, 551];

    /// <summary>Levels whose big panel comes first and then points at in-play booster button 1, 2 or 3.</summary>
    public static readonly int[] BoosterButtonLevels = [21, 46, 56];

    /// <summary>Every level that runs a script of its own (boss levels aside).</summary>
    public static readonly int[] TaughtLevels =
        [1, 3, 4, 5, 6, 7, 11, 12, 14, 24, 25, 27, 41, 44, .. ElementLevels, .. BoosterButtonLevels];

    /// <summary>Every level whose big panel can open, so whose picture must exist.</summary>
    public static readonly int[] BigPanelLevels =
        [1, 5, 11, 24, 27, 41, 44, .. ElementLevels, .. BoosterButtonLevels];

    /// <summary>Every level whose small hint can open, so whose text must exist.</summary>
    public static readonly int[] SmallPanelLevels = [3, 4, 5, 6, 7, 11, 12, 14, 24, 27, 41, 44];

    /// <summary>Places of the arrow, camera-local world units, by level.</summary>
    public static readonly Vector3 Arrow4 = new(-2, 1, 0), Arrow5 = new(0, -1, 0), Arrow7 = new(-2.2f, 0.3f, 0),
        Arrow24 = new(0, -0.8f, 0), Arrow24b = new(0.4f, 3.36f, 0), Arrow25 = new(-0.26f, 1.64f, 0);

    /// <summary>How far below an in-play booster button the turned arrow points up at it.</summary>
    public const float BelowButton = 0.78f;

    /// <summary>One level's script at one step; steps a script does not know do nothing.</summary>
    public void Run(int level, int step)
    {
        switch (level)
        {
            case 1 when step == 1:
                guide.ShowArrow(false);
                guide.isCanShoot = true;
                guide.OpenMax();
                break;
            case 3 when step == 1:
                guide.shouzhi?.SetActive(true);
                guide.isCanShoot = false;
                guide.OpenMin();
                break;
            case 4 when step == 1:
                guide.OpenMin();
                guide.ShowArrow(true, Arrow4);
                break;
            case 5:
                Level5(step);
                break;
            case 6 or 12 when step == 1:
                guide.OpenMin();
                break;
            case 7 when step == 1:
                guide.OpenMin();
                guide.ShowArrow(true, Arrow7);
                break;
            case 11 or 41:
                if (step == 1)
                {
                    guide.OpenMin();
                    guide.ShowArrow(true, level == 11 ? Arrow5 : Arrow24);
                }
                else if (step == 2)
                {
                    if (level == 41) guide.ShowArrow(false);
                    guide.OpenMax();
                }
                break;
            case 14 or 27:
                GaugeLesson(level, step);
                break;
            case 21 or 46 or 56:
                BoosterButtonLesson(level, step);
                break;
            case 24:
                Level24(step);
                break;
            case 25:
                if (step == 1) guide.ShowArrow(true, Arrow25);
                else if (step == 2) guide.ShowArrow(false);
                break;
            case 44:
                Level44(step);
                break;
            default:
                if (step == 1 && Array.IndexOf(ElementLevels, level) >= 0) guide.OpenMax();
                break;
        }
    }

    private void Level5(int step)
    {
        switch (step)
        {
            case 1:
                guide.OpenMin();
                guide.ShowArrow(true, Arrow5);
                break;
            case 2:
                guide.OpenMin();
                guide.isCanShoot = false;
                break;
            case 3:
                guide.OpenMax();
                break;
        }
    }

    // Levels 14 and 27 fill gauges for the player and hold fire until every one of them is used.
    private void GaugeLesson(int level, int step)
    {
        var filled = level == 14 ? new[] { guide.MT2, guide.MT4 } : new[] { guide.MT1, guide.MT2, guide.MT4 };
        if (step == 1)
        {
            guide.isCanShoot = false;
            guide.OpenMin();
            foreach (var mt in filled) GameGuide.FillGauge(mt);
            return;
        }
        if (step != filled.Length + 1) return;
        foreach (var mt in filled) GameGuide.FingerHint(mt, false);
        guide.isCanShoot = true;
        if (level == 14) guide.CloseMin();
        else guide.OpenMax();
    }

    private void BoosterButtonLesson(int level, int step)
    {
        if (step == 1)
        {
            DataManager.Instance.bopenMaxGuide = true;
            guide.iGuideStep = 2;
            guide.OpenMax();
            return;
        }
        if (step != 2) return;
        var button = Array.IndexOf(BoosterButtonLevels, level) + 1;
        guide.ShowArrow(true, BelowBoosterButton(button), 180);
    }

    /// <summary>
    /// The arrow's place (camera-local) under in-play booster button 1 to 3, where the display
    /// shows it; the middle of the bottom edge when the display has no such button.
    /// </summary>
    public static Vector3 BelowBoosterButton(int button)
    {
        var cam = Camera.main;
        var views = GameUI.action?.LSelectSkillObj;
        if (cam == null || views == null || button < 1 || button > views.Count) return new Vector3(0, -4.22f, 0);
        var rect = views[button - 1].gameObject.GetComponent<RectTransform>()!.GetScreenRect();
        var screen = new Vector3(rect.X + rect.W / 2, Camera.DesignHeight - (rect.Y + rect.H / 2), 0);
        var world = cam.ScreenToWorldPoint(screen) - cam.transform.position;
        return new Vector3(world.X, world.Y - BelowButton, 0);
    }

    private void Level24(int step)
    {
        switch (step)
        {
            case 1:
                guide.ShowArrow(true, Arrow24);
                guide.OpenMin();
                break;
            case 2:
                guide.ShowArrow(false);
                guide.OpenMax();
                break;
            case 3:
                GameGuide.FingerHint(guide.MT1, true);
                break;
            case 4:
                guide.ShowArrow(true, Arrow24b);
                break;
            case 5:
                guide.ShowArrow(false);
                break;
        }
    }

    // Level 44 points at bucket 1 and moves on with each use of its gauge. Fire stays allowed:
    // with no gauge filled for the player, holding it would leave the level unplayable.
    private void Level44(int step)
    {
        if (step == 1)
        {
            guide.OpenMin();
            GameGuide.FingerHint(guide.MT1, true);
        }
        else if (step == 5)
        {
            GameGuide.FingerHint(guide.MT1, false);
            guide.OpenMax();
        }
    }
}
