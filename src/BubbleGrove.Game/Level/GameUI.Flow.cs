using System.Collections;
using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Level;

/// <summary>What the level flow and the result panels ask of the heads-up display: shots, hints, offers.</summary>
public sealed partial class GameUI
{
    /// <summary>One video continue is left in this level (set at level start).</summary>
    public static bool adbuy { get => adBuy.Value; set => adBuy.Value = value; }
    private static readonly HostSlot<bool> adBuy = new(true);

    /// <summary>Which rewarded video was just watched: 1 extra shots, 2 the continue.</summary>
    public static int buyBuyBuShu { get => buyKind.Value; set => buyKind.Value = value; }
    private static readonly HostSlot<int> buyKind = new(0);

    /// <summary>Extra shots bought in this level.</summary>
    public static int buyBuShuCount { get => buyCount.Value; set => buyCount.Value = value; }
    private static readonly HostSlot<int> buyCount = new(0);

    /// <summary>Shots granted for a video have just been added.</summary>
    public static bool isZhiJieBoFang { get => justGranted.Value; set => justGranted.Value = value; }
    private static readonly HostSlot<bool> justGranted = new(false);

    /// <summary>Draw for the start-of-level bucket booster (1 to 100, 0 when not drawn).</summary>
    public static int skilliRand { get => skillRand.Value; set => skillRand.Value = value; }
    private static readonly HostSlot<int> skillRand = new(0);

    /// <summary>The shot counter's plate and its number.</summary>
    public GameObject? BubbleCountObj;
    public Text? BubbleCountText;

    /// <summary>Set once fewer than 6 shots are left.</summary>
    public bool bLoadBubbleCont;

    /// <summary>The low-shots hint, its number and its text; the text is filled the first time only.</summary>
    public GameObject? TipBubbleObj;
    public Text? TipBubbleObjNumber, BubbleBuyTipText;
    public bool bBubbleBuyTipText = true;

    /// <summary>The buy-shots button template and its live copy.</summary>
    public GameObject? BuyBubbleBtnObj, _BuyBubbleBtnObj;

    private bool tipSliding;

    /// <summary>Redraws the shot counter; hidden once the level is won with no shots left.</summary>
    public void LoadBubbleCount(bool binit)
    {
        var lm = LevelManager.Instance;
        if (lm.iBubbleCount < 0) lm.iBubbleCount = 0;
        if (BubbleCountText != null) BubbleCountText.text = lm.iBubbleCount.ToString(CultureInfo.InvariantCulture);
        if (lm.iBubbleCount < 6) bLoadBubbleCont = true;
        if (PassLevel.bWin && lm.iBubbleCount == 0) BubbleCountObj?.SetActive(false);
    }

    /// <summary>Shows the shot counter with the count.</summary>
    public void ShowBubbleCountText()
    {
        BubbleCountObj?.SetActive(true);
        var n = Math.Max(0, LevelManager.Instance.iBubbleCount);
        if (BubbleCountText != null) BubbleCountText.text = n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Slides the low-shots hint in from the left for a few seconds while its number pulses.</summary>
    public void ShowTipBubbleObj()
    {
        if (TipBubbleObj == null) return;
        if (bBubbleBuyTipText && BubbleBuyTipText != null)
        {
            bBubbleBuyTipText = false;
            BubbleBuyTipText.text = LanguageText("BubbleBuyTipText");
        }
        if (TipBubbleObjNumber != null)
        {
            TipBubbleObjNumber.text = Math.Max(0, LevelManager.Instance.iBubbleCount).ToString(CultureInfo.InvariantCulture);
            var n = TipBubbleObjNumber.transform;
            Tweens.Sequence()
                .Append(n.ScaleTo(1.5f, 0.3f).SetEase(Ease.InOutSine))
                .Append(n.ScaleTo(1f, 0.3f).SetEase(Ease.InOutSine));
        }
        if (tipSliding) return;
        tipSliding = true;
        var tr = TipBubbleObj.transform;
        var home = tr.localPosition;
        TipBubbleObj.SetActive(true);
        Tweens.Sequence()
            .Append(tr.LocalMoveXTo(home.X + 326, 0.2f))
            .Append(tr.LocalMoveXTo(home.X + 316, 0.1f))
            .AppendInterval(2.2f)
            .Append(tr.LocalMoveXTo(home.X, 0.2f))
            .OnComplete(() =>
            {
                tipSliding = false;
                if (!TipBubbleObj.IsDestroyed) TipBubbleObj.SetActive(false);
            });
    }

    /// <summary>Shows the buy-shots button (a copy of its template) with its breathing and press feedback.</summary>
    public void CreateNowBuyBubble()
    {
        if (BuyBubbleBtnObj == null || (_BuyBubbleBtnObj != null && !_BuyBubbleBtnObj.IsDestroyed)) return;
        var copy = BuildBuyButton(BuyBubbleBtnObj.transform.Parent!, "BuyBubbleBtnObj");
        copy.transform.SetSiblingIndex(BuyBubbleBtnObj.transform.GetSiblingIndex() + 1);
        var button = copy.GetComponent<Button>()!;
        button.pressedScale = 0.85f;
        var script = copy.AddComponent<OpenScript>();
        button.onClick.AddListener(script.ClickBuyBubble10);
        _BuyBubbleBtnObj = copy;
        // Ping-pong: a gentle breathing that catches the eye.
        var tr = copy.transform;
        Tweens.Sequence()
            .Append(tr.ScaleTo(new Vector3(1.06f, 0.94f, 1), 0.5f).SetEase(Ease.InOutSine))
            .Append(tr.ScaleTo(new Vector3(0.96f, 1.05f, 1), 0.5f).SetEase(Ease.InOutSine))
            .SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>A won level needs no more shots: the buy-shots button and the low-shots hint go.</summary>
    public void DropShotOffers()
    {
        if (_BuyBubbleBtnObj != null) KillNowBuyBubble();
        if (TipBubbleObj is not { activeInHierarchy: true } tip) return;
        // It never shows again in this level: its slide is dropped where it is.
        tip.transform.KillTweens();
        tip.SetActive(false);
        tipSliding = false;
    }

    /// <summary>Removes the buy-shots button.</summary>
    public void KillNowBuyBubble()
    {
        isZhiJieBoFang = false;
        if (_BuyBubbleBtnObj != null) GameObject.Destroy(_BuyBubbleBtnObj);
        _BuyBubbleBtnObj = null;
    }

    /// <summary>The video of the buy-shots button was watched: 5 more shots, the queue refilled.</summary>
    public void GrantVideoShots()
    {
        var lm = LevelManager.Instance;
        isZhiJieBoFang = true;
        buyBuyBuShu = 1;
        lm.iBubbleCount += 5;
        lm.iBubbleUseCount = 0;
        LoadBubbleCount(true);
        BubbleSpawner.Instance?.initReadyBubble(false, false);
        isZhiJieBoFang = false;
        if (_BuyBubbleBtnObj != null) GameObject.Destroy(_BuyBubbleBtnObj);
        _BuyBubbleBtnObj = null;
    }

    /// <summary>Waits a moment, then opens the level start notice.</summary>
    public IEnumerator OpenReadyGoUI()
    {
        yield return Wait.Seconds(0.5f);
        UI.UI.Instance.OpenPanel(UIPanelType.ReadyGoUI);
    }

    /// <summary>
    /// The shots have run out: after a moment (longer on a moving board), unless the level was won
    /// meanwhile, the continue offer opens.
    /// </summary>
    public IEnumerator OpenBuyBubbleUI()
    {
        yield return Wait.Seconds(LevelManager.Instance.bflylevel ? 1.1f : 0.6f);
        if (PassLevel.bWin) yield break;
        DataManager.Instance.bAutoOpen = true;
        KillNowBuyBubble();
        isZhiJieBoFang = false;
        UI.UI.Instance.OpenPanel(UIPanelType.NowBuyBubbleUI);
    }
}
