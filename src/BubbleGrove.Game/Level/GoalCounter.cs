using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Level;

/// <summary>The goal counter of the heads-up display: its "n/N" text, its icon, the icon's bounce and star when a goal unit arrives.</summary>
internal sealed class GoalCounter(PassLevel level)
{
    /// <summary>Prepares the counter from the level record: "0/N", the narrow-count shift and the icon.</summary>
    public void Init()
    {
        var lm = LevelManager.Instance;
        level.iMubiaoSum = lm.iLevelCount;
        level.iMubiaoType = lm.iLevelType;
        level.iNowMubiaoCount = level.iNowMubiaoTmpCount = 0;
        if (level.mubiaoCountText is { } text)
        {
            text.text = "0/" + PassLevel.Num(level.iMubiaoSum);
            var home = level.CountTextHome;
            // A one-digit goal leaves room: the text sits closer to the icon.
            if (level.iMubiaoSum < 10) home.X -= 20;
            text.transform.localPosition = home;
        }
        if (level.mibiaoIconObj?.GetComponent<SpriteRenderer>() is { } icon)
        {
            // A boss fight's goal is the boss itself, so the counter shows it rather than an elf.
            var boss = lm.bBossHuang;
            icon.sprite = Resources.LoadSprite(boss ? PassLevel.BossIcon : level.iMubiaoType == 1 ? PassLevel.ElfIcon1 : PassLevel.ElfIcon2);
            icon.size = boss ? new Vector2(66, 66) : level.iMubiaoType == 1 ? new Vector2(54, 58) : new Vector2(66, 62);
        }
    }

    /// <summary>One more unit arrived; once the goal is complete (or won) the counter shows "N/N" and the level's end begins.</summary>
    public void Count()
    {
        level.iNowMubiaoCount++;
        var sum = PassLevel.Num(level.iMubiaoSum);
        if (level.mubiaoCountText != null) level.mubiaoCountText.text = PassLevel.Num(level.iNowMubiaoCount) + "/" + sum;
        if (level.iNowMubiaoCount < level.iMubiaoSum && level.iNowMubiaoTmpCount < level.iMubiaoSum && !PassLevel.bWin) return;
        if (level.mubiaoCountText != null) level.mubiaoCountText.text = sum + "/" + sum;
        level.FlyOver();
    }

    /// <summary>The icon's bounce; the moving-board variant settles smaller.</summary>
    public void Bounce(bool movingBoard)
    {
        if (level.mibiaoIconObj == null) return;
        var t = level.mibiaoIconObj.transform;
        Tweens.Kill(t);
        t.localScale = new Vector3(1.6f, 1.6f, 1);
        var end = movingBoard ? 0.7f : 1f;
        Tweens.Sequence()
            .Append(t.ScaleTo(new Vector3(2, 2, 1), 0.13f).SetEase(Ease.InOutSine))
            .Append(t.ScaleTo(new Vector3(0.5f, 0.5f, 1), 0.18f).SetEase(Ease.OutSine))
            .Append(t.ScaleTo(new Vector3(end, end, 1), 0.18f).SetEase(Ease.OutSine))
            .SetTarget(t);
    }

    /// <summary>The star on the icon and the collect sound.</summary>
    public void Star()
    {
        if (level.mibiaoIconObj == null) return;
        var star = EffectLibrary.Play(PassLevel.elf_starObj, level.mibiaoIconObj.transform.position, level.mibiaoIconObj.transform);
        GameAudio.PlaySound("ui_collect");
        if (star == null) return;
        star.transform.localPosition = Vector3.Zero;
        star.transform.localScale = new Vector3(PassLevel.LayerScale, PassLevel.LayerScale, 1);
        GameObject.Destroy(star, 3f);
    }

    /// <summary>Flies <paramref name="goal"/> (the moving elf's cargo) to the counter in 1 s; on arrival the counter shows "1/1".</summary>
    public void FlyHome(GameObject? goal)
    {
        if (goal == null || goal.IsDestroyed || level.FlyToObj == null) return;
        goal.transform.SetParent(level.FlyFatherObj);
        goal.transform.MoveTo(level.FlyToObj.position with { Z = goal.transform.position.Z }, 1f).SetTarget(goal).OnComplete(() =>
        {
            if (level.mubiaoCountText != null) level.mubiaoCountText.text = "1/1";
            Bounce(true);
            Star();
            GameObject.Destroy(goal);
        });
    }
}
