using System.Collections;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Level;

/// <summary>A freed elf's flight to the goal counter: released at its bubble, counted (the last one wins the level), flown along its curve, and its arrival shown.</summary>
internal sealed class ElfFlight(PassLevel level)
{
    /// <summary>An elf bubble (attributes 100 or 101) burst: the elf is released and flies to the goal counter.</summary>
    public void Release(GameObject? obj, int attributes)
    {
        GameAudio.PlaySound("ui_save");
        GameAudio.PlaySound("vo_elf_save" + PassLevel.Num(Random.Range(1, 4)));
        level.bThisOnePlayAni = true;
        var figure = SkeletonAnimation.Create(attributes == (int)BubbleAttr.BigElf ? "fx_bigElf" : "fx_elfin", level.FlyFatherObj, "elf_shake", loop: false);
        figure.sortingLayer = SortingLayers.Effects;
        figure.sortingOrder = 80;
        var t = figure.transform;
        t.localScale = new Vector3(PassLevel.LayerScale, PassLevel.LayerScale, 1);
        if (obj != null && !obj.IsDestroyed) t.position = obj.transform.position;
        var gx = level.FlyToObj?.localPosition.X ?? 0;
        t.position += t.localPosition.X <= gx ? new Vector3(0.2f, -0.2f, 0) : new Vector3(-0.2f, -0.2f, 0);
        Fly(figure.gameObject);
    }

    /// <summary>Counts the released elf (the level is won at this moment when it is the last), then flies it to the goal.</summary>
    public void Fly(GameObject figure)
    {
        level.iNowMubiaoTmpCount++;
        if (level.iNowMubiaoTmpCount >= level.iMubiaoSum && !PassLevel.bWin)
        {
            PassLevel.bWin = true;
            GameAudio.PlaySound("FireworkBurst");
            GameAudio.PlaySound("ui_game_complete");
        }
        figure.GetComponent<SkeletonAnimation>()?.state.SetAnimation(0, "elf_shake", false);
        var t = figure.transform;
        Tweens.Sequence()
            .Insert(0, t.ScaleTo(new Vector3(200, 200, 1), 0.3f).SetEase(Ease.OutSine))
            .Insert(0.3f, t.ScaleTo(new Vector3(100, 100, 1), 0.3f).SetEase(Ease.OutSine))
            .Insert(0.6f, t.ScaleTo(new Vector3(180, 180, 1), 0.2f).SetEase(Ease.OutSine))
            .Insert(0.8f, t.ScaleTo(new Vector3(100, 100, 1), 0.1f).SetEase(Ease.OutSine))
            .SetTarget(figure);
        var p = t.localPosition;
        var g = level.FlyToObj?.localPosition ?? Vector3.Zero;
        g.Z = p.Z;
        var (q, r) = PassLevel.FlyInnerPoints(p, g);
        t.PathTo(new[] { q, r, g }, PassLevel.FlyDuration(p.Y), 20, local: true).SetEase(Ease.InQuart).SetTarget(figure).OnComplete(() => Arrive(figure));
    }

    /// <summary>An elf has arrived: the counter, the icon bounce, the voice, the star, the figure gone.</summary>
    public void Arrive(GameObject figure)
    {
        level.UpdateMubiao();
        level.BounceIcon(false);
        if (level.iNowMubiaoTmpCount != level.iMubiaoSum && Random.Range(0, 100) < DataManager.Instance.ivo_role_save)
            GameAudio.PlaySound("vo_role_save");
        level.PlayIconStar();
        GameObject.Destroy(figure);
    }
}
