using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// The figures' animation rules: a small elf alternates "elf_shake" and "elf_S1toS2" for ever; a
/// big elf plays once and shakes again; in a boss level the boss idles between its other
/// animations and big elves stand still.
/// </summary>
public static class FigureAnimations
{
    /// <summary>Small elf: plays <paramref name="aniName"/> once, then the other of its two animations, for ever.</summary>
    public static void SwitchAni(GameObject? obj, string aniName)
    {
        if (obj?.GetComponent<SkeletonAnimation>() is not { } figure) return;
        // The handler takes the figure and the animation from the entry: nothing is made per switch.
        figure.state.SetAnimation(0, aniName, false).Complete += static e =>
        {
            if (e.Figure is { gameObject: { IsDestroyed: false } obj }) SwitchAni(obj, e.Animation.Name == "elf_shake" ? "elf_S1toS2" : "elf_shake");
        };
    }

    /// <summary>
    /// Big elf and boss: nothing without a figure, or in a boss level unless <paramref name="bboss"/>.
    /// In a boss level "idle" loops and anything else returns to it; elsewhere the animation plays
    /// once and "elf_shake" follows.
    /// </summary>
    public static void SwitchAniMax(GameObject? obj, string aniName, bool bboss)
    {
        if (obj?.GetComponent<SkeletonAnimation>() is not { } figure) return;
        var boss = BubbleLevel.Current is { bBossHuang: true };
        if (boss && !bboss) return;
        if (boss)
        {
            if (aniName == "idle")
            {
                figure.state.SetAnimation(0, "idle", true);
                return;
            }
            figure.state.SetAnimation(0, aniName, false);
            figure.state.AddAnimation(0, "idle", true, 0);
            return;
        }
        figure.state.SetAnimation(0, aniName, false).Complete += static e =>
        {
            if (e.Figure is { gameObject: { IsDestroyed: false } obj }) SwitchAniMax(obj, "elf_shake", false);
        };
    }
}
