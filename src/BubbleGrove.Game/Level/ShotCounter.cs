using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Level;

/// <summary>The shot counter and the low-shots hint that slides in when few shots are left.</summary>
public sealed class ShotCounter
{
    /// <summary>The counter's plate and its number.</summary>
    public GameObject? Plate;
    public Text? Count;

    /// <summary>Set once fewer than 6 shots are left.</summary>
    public bool LowSeen;

    /// <summary>The low-shots hint and its number (its words come from their language key in the layout).</summary>
    public GameObject? Hint;
    public Text? HintNumber;

    private bool hintSliding;

    /// <summary>Binds the counter "BubbleCountObj" and the hint "TipBubbleObj".</summary>
    public void Bind(HudBinder b)
    {
        Plate = b.Obj("BubbleCountObj");
        Count = b.Get<Text>("BubbleCountObj/BubbleCountText");
        Hint = b.Obj("TipBubbleObj");
        HintNumber = b.Get<Text>("TipBubbleObj/TipBubbleObjNumber");
    }

    /// <summary>Redraws the shot counter; hidden once the level is won with no shots left.</summary>
    public void Load()
    {
        var lm = LevelManager.Instance;
        if (lm.iBubbleCount < 0) lm.iBubbleCount = 0;
        if (Count != null) Count.text = lm.iBubbleCount.ToString(CultureInfo.InvariantCulture);
        if (lm.iBubbleCount < 6) LowSeen = true;
        if (PassLevel.bWin && lm.iBubbleCount == 0) Plate?.SetActive(false);
    }

    /// <summary>Shows the shot counter with the count.</summary>
    public void Show()
    {
        Plate?.SetActive(true);
        var n = Math.Max(0, LevelManager.Instance.iBubbleCount);
        if (Count != null) Count.text = n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Slides the low-shots hint in from the left for a few seconds while its number pulses.</summary>
    public void ShowHint()
    {
        if (Hint == null) return;
        if (HintNumber != null)
        {
            HintNumber.text = Math.Max(0, LevelManager.Instance.iBubbleCount).ToString(CultureInfo.InvariantCulture);
            var n = HintNumber.transform;
            Tweens.Sequence()
                .Append(n.ScaleTo(1.5f, 0.3f).SetEase(Ease.InOutSine))
                .Append(n.ScaleTo(1f, 0.3f).SetEase(Ease.InOutSine));
        }
        if (hintSliding) return;
        hintSliding = true;
        var hint = Hint;
        var tr = hint.transform;
        var home = tr.localPosition;
        hint.SetActive(true);
        Tweens.Sequence()
            .Append(tr.LocalMoveXTo(home.X + 326, 0.2f))
            .Append(tr.LocalMoveXTo(home.X + 316, 0.1f))
            .AppendInterval(2.2f)
            .Append(tr.LocalMoveXTo(home.X, 0.2f))
            .OnComplete(() =>
            {
                hintSliding = false;
                if (!hint.IsDestroyed) hint.SetActive(false);
            });
    }

    /// <summary>The hint never shows again in this level: its slide is dropped where it is.</summary>
    public void DropHint()
    {
        if (Hint is not { activeInHierarchy: true } hint) return;
        hint.transform.KillTweens();
        hint.SetActive(false);
        hintSliding = false;
    }
}
