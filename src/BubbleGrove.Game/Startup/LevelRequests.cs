using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Startup;

internal static class LevelRequests
{
    /// <summary>
    /// What the board and the level flow ask of the parts above them, through the level's context:
    /// the shooter waits for the display's booster show, an open screen and the tutorial; the
    /// tutorial hears of each shot; the fireworks hand over to the win card and the end check;
    /// leaving for the map and the challenge's result screen.
    /// </summary>
    public static void Connect(LevelContext context)
    {
        context.HoldAimWhile(() => GameUI.action is { } hud && (hud.CheckOpenUI() || hud.bUseSkill));
        context.HoldFireWhile(() => GameGuide.Instance is { isCanShoot: false });
        context.ShotFired += () => GameGuide.Instance?.shootBubble();
        context.WinCardDue += () => (PassLevel.action?.winPanmove ?? WinPanmove.action)?.moveready();
        context.FireworksDone += () => PassLevel.action?.StartCheckWin();
        context.MapRequested += LevelExit.ToMap;
        // Opened past the one-screen gate: the run's result must show whatever else was left open.
        context.ChallengeChainWon += () => UIManager.Instance.OpenUI(false, [EnumUIType.DareWinUI], []);
    }
}
