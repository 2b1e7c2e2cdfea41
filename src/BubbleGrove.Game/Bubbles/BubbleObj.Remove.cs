using BubbleGrove.Engine.Rendering;
using System.Collections;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Physics;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Level;

namespace BubbleGrove.Game.Bubbles;

public sealed partial class BubbleObj
{
    /// <summary>Seconds a burst bubble takes to shrink to nothing.</summary>
    public const float ShrinkTime = 0.08f;

    /// <summary>Game time at which this bubble started to shrink away (NaN while it has not).</summary>
    public float burstTime = float.NaN;

    /// <summary>The fruit pop effects by picture number − 1.</summary>
    public static readonly string[] fx_pop_fruits = { "fx_pop_fruit_1", "fx_pop_fruit_2", "fx_pop_fruit_3", "fx_pop_fruit_4", "fx_pop_fruit_5" };

    /// <summary>
    /// Takes the bubble off the board. A fallen bubble (<paramref name="isFallBubble"/>) that
    /// reached a bucket vanishes at once; any other bursts after <paramref name="delaytime"/>.
    /// </summary>
    public void RemoveBubble(bool isFallBubble, float delaytime, bool bskill, bool bboss3Kill)
    {
        if (isRemove || gameObject.IsDestroyed) return;
        var kind = Kind;
        if (kind.img >= 1 && kind.img <= fx_pop_fruits.Length) PlayFX(fx_pop_fruits[kind.img - 1], 1.2f, false, delaytime);

        var kinds = Behaviours;
        if (!kinds.AllowsBurst(this, bskill)) return;

        if (mBubbleData.row == -1 && mBubbleData.col == -1)
        {
            GameObject.Destroy(gameObject);
            return;
        }

        kinds.OnBurstBegins(this, isFallBubble);
        // An overlay may take the burst instead of its bubble (a chain breaks, the bubble stays).
        foreach (var overlay in Registry.Overlays)
            if (!overlay.OnBurstAsked(this, isFallBubble)) return;

        var board = BubbleSpawner.Instance;
        if (board != null && BubbleSpawner.IsValidPos(mBubbleData.row, mBubbleData.col))
        {
            var p = board.GetSquare(mBubbleData.row, mBubbleData.col).transform.position;
            transform.position = new Vector3(p.X, p.Y, -10);
        }
        isRemove = true;

        if (kind.shape == 2 && board != null)
        {
            foreach (var c in BubbleSpawner.GetAround(mBubbleData.row, mBubbleData.col))
            {
                if (board.BubbleArray[(int)c.X, (int)c.Y]?.GetComponent<BubbleObj>() is not { isRemove: false } n) continue;
                if (mBubbleData.i != 0)
                {
                    if (n.mBubbleData.i == 0 && n.mBubbleData.key == mBubbleData.key) n.RemoveBubble(false, 0, false, true);
                }
                else
                {
                    n.RemoveBubble(false, 0, false, true);
                }
            }
        }

        if (board != null) transform.SetParent(board.RemoveParent, !SameSpace(board.BallParent, board.RemoveParent));

        if (!isFallBubble)
        {
            ClearCell();
            RemoveBody();
            Runner.StartCoroutine(remove(delaytime, bboss3Kill));
        }
        else
        {
            DestroyPowerOverlays();
            GameObject.Destroy(gameObject);
        }
    }

    /// <summary>Empties this bubble's grid cell when it still holds this bubble.</summary>
    public void ClearCell()
    {
        var board = BubbleSpawner.Instance;
        if (board == null || !BubbleSpawner.IsValidPos(mBubbleData.row, mBubbleData.col)) return;
        // The identity check keeps a late call from wiping out another bubble that has since taken
        // the cell.
        if (board.BubbleArray[mBubbleData.row, mBubbleData.col] == gameObject) board.BubbleArray[mBubbleData.row, mBubbleData.col] = null;
    }

    private void RemoveBody()
    {
        // Only bubbles that were cut loose carry a body; board bubbles have none to switch off.
        var body = gameObject.GetComponent<Rigidbody2D>();
        if (body == null && gameObject.GetComponent<Collider2D>() == null) return;
        foreach (var c in gameObject.GetComponentsInChildren<Collider2D>(true)) c.enabled = false;
        if (body != null) body.simulated = false;
    }

    // Two containers placed alike under one parent: a bubble moved between them keeps its local
    // place, so its world place need not be worked out and written back.
    private static bool SameSpace(Transform a, Transform b) =>
        a.Parent == b.Parent && a.localPosition == b.localPosition && a.localScale == b.localScale && a.localEulerAngles == b.localEulerAngles;

    /// <summary>Routines that must outlive the bubble run on the board.</summary>
    internal Component Runner => (Component?)BubbleSpawner.Instance ?? this;

    /// <summary>Awards points for this bubble: shown floating at it unless a big group's text shows them.</summary>
    public void AddScore(int score)
    {
        if (score <= 0) return;
        if (!isAddScore || LevelManager.Instance.bBossHuang) return;
        LevelContext.Current.OnScoreEarned(bwin100fen ? 100 : score, gameObject);
    }

    internal void DestroyPowerOverlays()
    {
        DestroyFx(ref fx_skillhuo); DestroyFx(ref fx_skillmu); DestroyFx(ref fx_skilldian); DestroyFx(ref fx_skillbing);
        DestroyFx(ref fx_skilljiguang); DestroyFx(ref fx_zd); DestroyFx(ref fx_mfjz); DestroyFx(ref fx_mfjl);
        DestroyFx(ref fx_skill_3skill); DestroyFx(ref fx_skill_4skill); DestroyFx(ref G_fx_mofa_light);
    }

    /// <summary>Carries a power flag (fire, wood, lightning or ice): its burst is a power's, whatever its kind.</summary>
    internal bool PowerFlag => skillhuo || skillmu || skilldian || skillbing;

    /// <summary>The timed burst of one bubble: waits, clears clouds around, pops in its wave (<see cref="BurstRoutine"/>).</summary>
    public IEnumerator remove(float time, bool bBoss3Remove) => BurstRoutine.Run(this, time, bBoss3Remove);

    /// <summary>Waits for the wave, then shrinks the bubble to nothing.</summary>
    internal IEnumerator ShrinkAfter(float w)
    {
        if (w > 0) yield return Wait.Seconds(w);
        burstTime = Time.time;
        transform.ScaleTo(0, ShrinkTime).SetEase(Ease.InBack);
        yield return Wait.Seconds(ShrinkTime);
    }

    /// <summary>Plays the bubble's pop (sound and effect); the bubble goes once the effect is placed.</summary>
    internal void PlayPop(string fx, float length, string? sound)
    {
        if (sound != null) GameAudio.PlaySound(sound);
        PlayFX(fx, length, true, 0);
    }

    /// <summary>
    /// Plays a one-shot effect at this bubble after <paramref name="delayTime"/>, living
    /// <paramref name="fxtime"/>; with <paramref name="isRemove"/> the bubble goes once the effect is placed.
    /// </summary>
    public void PlayFX(string obj, float fxtime, bool isRemove, float delayTime) =>
        Runner.StartCoroutine(PlayFXRoutine(obj, fxtime, isRemove, delayTime));

    private IEnumerator PlayFXRoutine(string obj, float fxtime, bool removeBubble, float delayTime)
    {
        if (delayTime != 0) yield return Wait.Seconds(delayTime);
        var alive = !gameObject.IsDestroyed;
        var start = alive ? transform.position : Vector3.Zero;
        var fx = EffectLibrary.Play(obj, start, null, fxtime);
        yield return Wait.Seconds(0.02f);
        var board = BubbleSpawner.Instance;
        if (fx != null && !fx.IsDestroyed)
        {
            // A fallen bubble has left its cell: its effects play where it is, not where it hung.
            var cell = isFall ? start
                : board != null && BubbleSpawner.IsValidPos(mBubbleData.row, mBubbleData.col)
                ? board.GetSquare(mBubbleData.row, mBubbleData.col).transform.position
                : Vector3.Zero;
            fx.transform.position = obj switch
            {
                "fx_zap_remove" => new Vector3(0, cell.Y, -20),
                "fx_4skill_bg" or "fx_4skill_remove" or "fx_4skill_remove2" or "fx_3skill_bg" => new Vector3(0, Registry.Powers.AnchorY(), start.Z),
                "fx_prop4" or "fx_prop5" or "fx_prop6" or "fx_4skill_ball" => start + new Vector3(0, 0, 10),
                _ => new Vector3(cell.X, cell.Y, -20),
            };
            if (board?.FXParent != null) fx.transform.SetParent(board.FXParent);
        }
        yield return Wait.Seconds(0.02f);
        if (gameObject.IsDestroyed) yield break;
        switch (obj)
        {
            case "fx_3skill_remove":
                if (fx != null) GameObject.Destroy(fx, 1.567f);
                transform.ScaleTo(0, ShrinkTime).SetDelay(skill3heTime + 0.5f);
                break;
            case "fx_3skill_bg":
            case "fx_prop4":
                break;
            default:
                if (removeBubble) GameObject.Destroy(gameObject);
                break;
        }
    }

}
