using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Level;

/// <summary>
/// The offers of more shots: the buy-shots button (a rewarded video for 5 shots) that breathes
/// beside the shot counter, and the continue offer when the shots have run out.
/// </summary>
public sealed class BuyShotsOffer(ShotCounter shots, HudTemplates templates)
{
    /// <summary>The live button, while it is shown.</summary>
    public GameObject? Live;

    private Transform? parent;

    /// <summary>The button goes among the display's objects (at <paramref name="root"/>), drawn just over the shot counter.</summary>
    public void Bind(Transform root) => parent = root;

    /// <summary>Shows the buy-shots button (a copy of its template) with its breathing and press feedback.</summary>
    public void Show()
    {
        if (parent == null || (Live != null && !Live.IsDestroyed)) return;
        if (templates.Make(HudTemplates.BuyButton, parent) is not { } copy) return;
        copy.name = "BuyBubbleBtnObj";
        if (shots.Plate != null) copy.transform.SetSiblingIndex(shots.Plate.transform.GetSiblingIndex() + 1);
        var button = copy.GetOrAddComponent<Button>();
        button.pressedScale = 0.85f;
        var script = copy.AddComponent<OpenScript>();
        button.onClick.AddListener(script.ClickBuyBubble10);
        Live = copy;
        // Ping-pong: a gentle breathing that catches the eye.
        var tr = copy.transform;
        Tweens.Sequence()
            .Append(tr.ScaleTo(new Vector3(1.06f, 0.94f, 1), 0.5f).SetEase(Ease.InOutSine))
            .Append(tr.ScaleTo(new Vector3(0.96f, 1.05f, 1), 0.5f).SetEase(Ease.InOutSine))
            .SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Removes the buy-shots button.</summary>
    public void Kill()
    {
        GameUI.isZhiJieBoFang = false;
        if (Live != null) GameObject.Destroy(Live);
        Live = null;
    }

    /// <summary>The video of the buy-shots button was watched: 5 more shots, the queue refilled.</summary>
    public void GrantVideoShots()
    {
        var lm = LevelManager.Instance;
        GameUI.isZhiJieBoFang = true;
        GameUI.buyBuyBuShu = 1;
        lm.iBubbleCount += 5;
        lm.iBubbleUseCount = 0;
        shots.Load();
        BubbleSpawner.Instance?.initReadyBubble(false, false);
        GameUI.isZhiJieBoFang = false;
        if (Live != null) GameObject.Destroy(Live);
        Live = null;
    }

    /// <summary>
    /// The shots have run out: after a moment (longer on a moving board), unless the level was won
    /// meanwhile, the continue offer opens.
    /// </summary>
    public IEnumerator OpenContinueOffer()
    {
        yield return Wait.Seconds(LevelManager.Instance.bflylevel ? 1.1f : 0.6f);
        if (PassLevel.bWin) yield break;
        DataManager.Instance.bAutoOpen = true;
        Kill();
        GameUI.isZhiJieBoFang = false;
        PanelStack.Current.OpenPanel(UIPanelType.NowBuyBubbleUI);
    }
}
