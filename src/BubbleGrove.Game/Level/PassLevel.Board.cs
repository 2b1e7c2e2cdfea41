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

/// <summary>What the board tells the level flow while a shot resolves: bursts, shots won or lost, elves, fill tokens.</summary>
public sealed partial class PassLevel
{
    /// <summary>Scale of a figure at its natural size inside the pixel-scaled flight layers.</summary>
    public const float LayerScale = 100f;

    /// <summary>One more bubble burst in this level.</summary>
    public void SaveKillBubble() => iKillBubbleCount++;

    /// <summary>Three shots more (a burst bubble that gives shots).</summary>
    public void AddBushu(GameObject? obj) => ChangeShots(obj, +3);

    /// <summary>Three shots fewer, never below 0 (a burst bubble that takes shots).</summary>
    public void UseBushu(GameObject? obj) => ChangeShots(obj, -3);

    private void ChangeShots(GameObject? obj, int by)
    {
        var lm = LevelManager.Instance;
        var before = lm.iBubbleCount;
        lm.iBubbleCount = Math.Max(0, lm.iBubbleCount + by);
        var emptied = before > 0 && lm.iBubbleCount == 0;
        if (by > 0 && lm.iBubbleCount > 10) GameUI.action?.KillNowBuyBubble();
        if (AddAndCutObj == null) return;

        var copy = new GameObject(by > 0 ? "AddBubble" : "CutBubble", AddAndCutObj);
        if (obj != null && !obj.IsDestroyed) copy.transform.position = obj.transform.position;
        copy.transform.localPosition = copy.transform.localPosition with { Z = 0 };
        copy.transform.localScale = new Vector3(0, 0, 1);
        var pic = copy.AddComponent<SpriteRenderer>();
        pic.sprite = Resources.LoadSprite(by > 0 ? AddSprite : CutSprite);
        pic.size = new Vector2(0.64f, 0.64f);
        pic.sortingLayer = SortingLayers.Effects;
        pic.sortingOrder = 100;
        var t = copy.transform;
        Tweens.Sequence()
            .Append(t.ScaleTo(new Vector3(200, 200, 1), 0.25f).SetEase(Ease.InOutSine))
            .Append(t.ScaleTo(new Vector3(80, 80, 1), 0.22f).SetEase(Ease.OutSine))
            .Append(t.ScaleTo(new Vector3(100, 100, 1), 0.13f).SetEase(Ease.OutSine))
            .AppendCallback(() =>
            {
                DesBubbleFlyObj(copy, by > 0);
                if (emptied) BubbleSpawner.Instance?.ShotsTakenAfterPoll();
            })
            .SetTarget(copy);
    }

    /// <summary>The end of a shot-changing copy's show: the burst, the queue brought in line, the counter, the copy gone.</summary>
    public void DesBubbleFlyObj(GameObject copy, bool gain)
    {
        if (copy.IsDestroyed) return;
        var fx = EffectLibrary.Play(fx_prop3_addBubble, copy.transform.position, copy.transform.Parent);
        if (fx != null)
        {
            fx.transform.localScale = Vector3.One;
            GameObject.Destroy(fx, 0.5f);
        }
        BubbleSpawner.Instance?.initReadyBubble(true, !gain);
        GameUI.action?.ShowBubbleCountText();
        LevelContext.Current.OnShotsChanged();
        GameObject.Destroy(copy);
    }

    private ElfFlight? elves;
    private ElfFlight Elves => elves ??= new ElfFlight(this);

    /// <summary>An elf bubble (attributes 100 or 101) burst: the elf is released and flies to the goal counter.</summary>
    public void CreateFlyBubbleObj(GameObject? obj, int attributes) => Elves.Release(obj, attributes);

    /// <summary>Flight duration from a local height (design pixels from the screen centre).</summary>
    public static float FlyDuration(float y) => 0.8f + 0.5f * MathF.Abs(y + 85) / 554f;

    /// <summary>The two inner points of an elf's flight from P to the goal target G, in local coordinates.</summary>
    public static (Vector3 q, Vector3 r) FlyInnerPoints(Vector3 p, Vector3 g)
    {
        var (x, y) = (p.X, p.Y);
        var q = x <= g.X ? new Vector3(x - 5 * x / 12, y - y / 28, p.Z) : new Vector3(x - 50 - 5 * x / 12, y - y / 28, p.Z);
        var m = (new Vector2(q.X, q.Y) + new Vector2(g.X, g.Y)) / 2;
        var d = m - new Vector2(q.X, q.Y);
        var r = x <= g.X ? m + new Vector2(d.Y / 9, -d.X / 9) : m + new Vector2(-d.Y / 3, d.X / 3);
        return (q, new Vector3(r.X, r.Y, p.Z));
    }

    /// <summary>Counts the released elf (the level is won at this moment when it is the last), then flies it to the goal.</summary>
    public void Fly(GameObject figure) => Elves.Fly(figure);

    /// <summary>An elf has arrived: the counter, the icon bounce, the voice, the star, the figure gone.</summary>
    public void DescObj(GameObject figure) => Elves.Arrive(figure);

    internal void PlayIconStar()
    {
        if (mibiaoIconObj == null) return;
        var star = EffectLibrary.Play(elf_starObj, mibiaoIconObj.transform.position, mibiaoIconObj.transform);
        GameAudio.PlaySound("ui_collect");
        if (star == null) return;
        star.transform.localPosition = Vector3.Zero;
        star.transform.localScale = new Vector3(LayerScale, LayerScale, 1);
        GameObject.Destroy(star, 3f);
    }

    /// <summary>One more elf arrived; once the goal is complete (or won) the counter shows "N/N" and the level's end begins.</summary>
    public void UpdateMubiao()
    {
        iNowMubiaoCount++;
        if (mubiaoCountText != null) mubiaoCountText.text = Num(iNowMubiaoCount) + "/" + Num(iMubiaoSum);
        if (iNowMubiaoCount < iMubiaoSum && iNowMubiaoTmpCount < iMubiaoSum && !bWin) return;
        if (mubiaoCountText != null) mubiaoCountText.text = Num(iMubiaoSum) + "/" + Num(iMubiaoSum);
        FlyOver();
    }

    /// <summary>The goal icon's bounce; the moving-board variant settles smaller.</summary>
    public void BounceIcon(bool movingBoard)
    {
        if (mibiaoIconObj == null) return;
        var t = mibiaoIconObj.transform;
        Tweens.Kill(t);
        t.localScale = new Vector3(1.6f, 1.6f, 1);
        var end = movingBoard ? 0.7f : 1f;
        Tweens.Sequence()
            .Append(t.ScaleTo(new Vector3(2, 2, 1), 0.13f).SetEase(Ease.InOutSine))
            .Append(t.ScaleTo(new Vector3(0.5f, 0.5f, 1), 0.18f).SetEase(Ease.OutSine))
            .Append(t.ScaleTo(new Vector3(end, end, 1), 0.18f).SetEase(Ease.OutSine))
            .SetTarget(t);
    }

    /// <summary>The goal object riding on the moving elf of a moving-board level (set by the moving elf).</summary>
    public GameObject? FlyGoalObj;

    /// <summary>The moving-board goal reached the top: it flies to the goal counter.</summary>
    public void CreateFlyBubbleObj2() => CreateFlyBubbleObj2(FlyGoalObj);

    /// <summary>Flies <paramref name="goal"/> to the goal counter in 1 s; on arrival the counter shows "1/1".</summary>
    public void CreateFlyBubbleObj2(GameObject? goal)
    {
        if (goal == null || goal.IsDestroyed || FlyToObj == null) return;
        goal.transform.SetParent(FlyFatherObj);
        goal.transform.MoveTo(FlyToObj.position with { Z = goal.transform.position.Z }, 1f).SetTarget(goal).OnComplete(() =>
        {
            if (mubiaoCountText != null) mubiaoCountText.text = "1/1";
            BounceIcon(true);
            PlayIconStar();
            GameObject.Destroy(goal);
        });
    }

    private FillTokenFlight? tokens;

    /// <summary>A fill bubble burst: a token flies from it to the bucket of gauge <paramref name="index"/>.</summary>
    public void playTianChong(GameObject? obj, int index) => (tokens ??= new FillTokenFlight(this)).Send(obj, index);

    /// <summary>Duration of a fill token's flight over a local distance.</summary>
    public static float TokenDuration(float distance) => (distance - 300) / 2000 + 1.5f;
}
