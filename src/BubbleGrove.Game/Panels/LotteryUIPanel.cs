using System.Collections;
using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Pay;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.Rewards;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// The lucky wheel: eight prize slots on a disc, the spin button in its hub, the price of the next
/// spin (or "one leaf" while leaves last), the won marks and the refresh that clears them. A spin
/// turns the disc until the drawn slot stops under the pointer, then hands the prize over.
/// </summary>
public sealed class LotteryUIPanel : KitPanel
{
    /// <summary>The open wheel, or null.</summary>
    public static LotteryUIPanel? panel => PublishedPanel<LotteryUIPanel>.Current;

    /// <summary>Seconds of the disc's three turns: the run-up, the slowing and the settling.</summary>
    public const float SpinUp = 2.5f, SlowDown = 1.2f, Settle = 0.8f;

    /// <summary>Seconds a spin takes from the press to the prize.</summary>
    public const float SpinSeconds = SpinUp + SlowDown + Settle;

    /// <summary>Degrees between two slots.</summary>
    public const float SlotAngle = 45f;

    public readonly LotteryWheel Wheel = new();

    /// <summary>A spin may start; a spin is running.</summary>
    public bool bStart = true, bruning;

    /// <summary>8 minus the slot drawn; the disc's rotation at the end of the last spin.</summary>
    public int Resutl;
    public float old;

    /// <summary>Reward kind and amount of the last prize drawn.</summary>
    public int iRewardID, iRewardInumber;

    /// <summary>The finger hint's counter; it shows past <see cref="ifingercount"/>.</summary>
    public int ifinger;
    public const int ifingercount = 3;

    public Transform Disc = null!, Pointer = null!, Marks = null!;
    public Button SpinButton = null!, RefreshButton = null!;
    public Text PriceText = null!, FreeText = null!, LeafText = null!, GemsText = null!;
    public GameObject Finger = null!;

    private Sequence? spin, wobble;

    /// <summary>The disc's rotation that puts slot k (0..7) under the pointer.</summary>
    public static float StopAngle(int slot) => -(SlotAngle * (8 - slot)) - 1f;

    protected override void Build()
    {
        PublishedPanel<LotteryUIPanel>.Publish(this);
        Services.Instance.Advertising.ShowBanner();
        var card = PanelKit.Card(transform, 1060, GameText.Get("Zhuanpanwenben"), Close, 660).transform;
        GemsText = PanelKit.Counter(card, "Gems", PanelKit.GemIcon, new(-150, 400));
        LeafText = PanelKit.Counter(card, "Leaves", BaseUIAnimation.RewardIconPrefix + "13", new(140, 400));

        Disc = PanelKit.Image(card, "Disc", "Img/daily/wheel_disc", new(0, 60), new(520, 520)).transform;
        for (var s = 1; s <= LotteryWheel.Slots; s++)
        {
            // Slot s sits 45 degrees further clockwise than the one before, from the top.
            var a = (90 - SlotAngle * (s - 1)) * MathF.PI / 180f;
            var holder = PanelKit.Node(Disc, "Slot" + s, new Vector2(MathF.Cos(a), MathF.Sin(a)) * 170, new(130, 130));
            holder.transform.localEulerAngles = new Vector3(0, 0, -SlotAngle * (s - 1));
            var icon = PanelKit.Image(holder.transform, "R" + s, BaseUIAnimation.RewardIconPrefix + "1", new(0, 14), new(104, 86));
            icon.preserveAspect = true;
            PanelKit.Label(holder.transform, "Text" + s, "", new(0, -42), new(120, 40), 28, Color.white, Color.FromBytes(90, 44, 10), 3);
            var badge = PanelKit.Label(holder.transform, "RIcon" + s, GameText.Get("zhuanpantext6"), new(0, 58), new(110, 30), 20, Color.FromBytes(255, 240, 120), Color.FromBytes(120, 30, 10), 2);
            badge.gameObject.SetActive(false);
        }
        Marks = PanelKit.Node(Disc, "Marks", Vector2.Zero, new(520, 520)).transform;
        for (var s = 1; s <= LotteryWheel.Slots; s++)
        {
            var a = (90 - SlotAngle * (s - 1)) * MathF.PI / 180f;
            PanelKit.Image(Marks, "b" + s, "Img/daily/wheel_won", new Vector2(MathF.Cos(a), MathF.Sin(a)) * 170, new(90, 90)).gameObject.SetActive(false);
        }
        Pointer = PanelKit.Image(card, "Pointer", "Img/daily/wheel_pointer", new(0, 318), new(84, 120)).transform;
        SpinButton = PanelKit.Button(card, "SpinButton", "Img/daily/wheel_hub", new(0, 60), new(150, 150), OnS_Button);
        PanelKit.Label(SpinButton.transform, "Label", GameText.Get("zhuanpantext1"), new(0, 2), new(110, 60), 34, Color.white, Color.FromBytes(120, 30, 10), 3);
        Finger = PanelKit.Image(card, "Finger", "Img/panels/star", new(60, 10), new(64, 64)).gameObject;
        Finger.SetActive(false);

        PriceText = PanelKit.Label(card, "Price", "", new(0, -250), new(420, 50), 34, Color.FromBytes(90, 52, 20));
        FreeText = PanelKit.Label(card, "Free", GameText.Get("zhuanpantext4"), new(0, -250), new(420, 50), 34, Color.FromBytes(40, 120, 30));
        PanelKit.Remark(card, "Remark", GameText.Get("zhuanpantext3"), new(0, -310), new(560, 60), 24);
        RefreshButton = PanelKit.PricePill(card, "RefreshButton", PanelKit.OrangeButton, GameText.Get("zhuanpantext5"), PanelKit.GemIcon, LotteryWheel.RefreshPrice, new(0, -410), new(360, 118), OnResBtn);

        PayManager.action.GoldChanged += RefreshCounters;
        InitUI();
    }

    /// <summary>Fills the wheel from the stored records; a prize a crash left drawn is handed over first.</summary>
    public void InitUI()
    {
        if (!Util.CheckOnline())
        {
            Close();
            return;
        }
        Wheel.Over(gameObject);
        Wheel.RandomList(false);
        old = 0;
        Disc.localEulerAngles = new Vector3(0, 0, 0);
        FillSlots();
        ResFreeCount();
        LoadOld();
        RefreshCounters();
        StartCoroutine(FingerHint());
    }

    private void FillSlots()
    {
        for (var s = 1; s <= LotteryWheel.Slots; s++)
        {
            var (kind, amount) = LotteryWheel.PrizeOf(Wheel.GetZPIndex(s));
            var slot = Disc.Find("Slot" + s)!;
            var img = slot.Find("R" + s)!.gameObject.GetComponent<Image>()!;
            img.sprite = Engine.Content.Resources.LoadSprite(BaseUIAnimation.RewardIconPrefix + kind) ?? img.sprite;
            slot.Find("Text" + s)!.gameObject.GetComponent<Text>()!.text = "x" + amount.ToString(CultureInfo.InvariantCulture);
            slot.Find("RIcon" + s)!.gameObject.SetActive(kind is >= 4 and <= 9 && amount == 100);
        }
    }

    /// <summary>The price label: "one leaf" while leaves last, else the gems of the next spin.</summary>
    public void ResFreeCount()
    {
        ifinger = 0;
        var free = Wheel.iZhuanpanFreeCount > 0;
        FreeText.gameObject.SetActive(free);
        PriceText.gameObject.SetActive(!free);
        var price = LotteryWheel.PriceOf(Wheel.PriceRow);
        PriceText.text = price is { } p ? GameText.Get("zhuanpantext2", p.money) : GameText.Get("OfferUnavailable");
    }

    private void RefreshCounters()
    {
        GemsText.text = PayManager.action.Gems.ToString(CultureInfo.InvariantCulture);
        PanelKit.ShowAffordable(RefreshButton, PayManager.action.Gems, LotteryWheel.RefreshPrice);
        LeafText.text = "X" + Wheel.iZhuanpanFreeCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows a mark over each slot won.</summary>
    public void LoadOld()
    {
        ClearOld();
        foreach (var k in Wheel.Won()) Marks.Find("b" + (k + 1))!.gameObject.SetActive(true);
    }

    public void ClearOld()
    {
        for (var s = 1; s <= LotteryWheel.Slots; s++) Marks.Find("b" + s)!.gameObject.SetActive(false);
    }

    /// <summary>The spin button: pays (or opens the gem shop when short) and turns the disc to the drawn slot.</summary>
    public void OnS_Button()
    {
        if (!bStart) return;
        var (refusal, prize) = Wheel.Spin();
        if (refusal is LotteryWheel.Refusal.NeedGold or LotteryWheel.Refusal.NeedGems)
        {
            OpenGemShop();
            return;
        }
        if (refusal != LotteryWheel.Refusal.None) return;
        bruning = true;
        bStart = false;
        GameAudio.PlaySound("ui_wheel_button_down");
        GameAudio.PlaySound("ui_wheel_rot_start");
        StartCoroutine(EndSound());
        iRewardID = prize.Kind;
        iRewardInumber = prize.Amount;
        Resutl = 8 - prize.Slot;
        ifinger = -100;
        Finger.SetActive(false);
        RefreshCounters();
        ResFreeCount();
        ifinger = -100;

        var end = StopAngle(prize.Slot);
        spin = Tweens.Sequence()
            .Append(Disc.LocalRotateTo(-2520f, SpinUp).SetEase(Ease.InQuad))
            .Append(Disc.LocalRotateTo(end - 744f, SlowDown).SetEase(Ease.OutQuad))
            .Append(Disc.LocalRotateTo(end, Settle).SetEase(Ease.InOutSine))
            .OnComplete(Over);
        WobblePointer();
        old = SlotAngle * Resutl;
    }

    // The pointer knocks against the pegs while the disc runs and settles as it stops.
    private void WobblePointer()
    {
        Pointer.localEulerAngles = new Vector3(0, 0, -5);
        var seq = wobble = Tweens.Sequence();
        void At(float t, float deg) => seq.Insert(t, Pointer.LocalRotateTo(deg, 0.1f));
        seq.Insert(0.1f, Pointer.LocalRotateTo(8, 0.15f));
        seq.Insert(0.25f, Pointer.LocalRotateTo(-10, 0.15f));
        for (var i = 0; i < 19; i++)
        {
            At(0.4f + 0.2f * i, 10);
            At(0.5f + 0.2f * i, -10);
        }
        float[] settle = [-10, 9, -7, 5, -3, 1, 0];
        for (var i = 0; i < settle.Length; i++) At(3.5f + 0.1f * i, settle[i]);
    }

    private static IEnumerator EndSound()
    {
        yield return Wait.Seconds(3f);
        GameAudio.PlaySound("ui_wheel_rot_end_1");
    }

    /// <summary>The end of a spin: the prize is handed over and the wheel may spin again.</summary>
    public void Over()
    {
        bStart = true;
        ifinger = 0;
        Wheel.Over(gameObject);
        ResFreeCount();
        LoadOld();
        RefreshCounters();
        bruning = false;
    }

    /// <summary>The refresh: 20 gems clear the won marks; with fewer the gem shop opens.</summary>
    public void OnResBtn()
    {
        if (bruning) return;
        if (!Wheel.Refresh())
        {
            OpenGemShop();
            return;
        }
        ClearOld();
        RefreshCounters();
    }

    private IEnumerator FingerHint()
    {
        yield return Wait.Seconds(0.1f);
        while (true)
        {
            yield return Wait.Seconds(1f);
            ifinger++;
            Finger.SetActive(ifinger > ifingercount && !bruning);
        }
    }

    public override void OnResumeBase()
    {
        base.OnResumeBase();
        RefreshCounters();
    }

    protected override void OnDestroy()
    {
        // A spin cut short keeps its prize drawn; the next opening hands it over.
        spin?.Kill();
        wobble?.Kill();
        PayManager.action.GoldChanged -= RefreshCounters;
        Services.Instance.Advertising.HideBanner();
        PublishedPanel<LotteryUIPanel>.Withdraw(this);
        if (Map.MapUI.action is { } map && !map.gameObject.IsDestroyed) map.SetQiandaoRedDot();
    }
}
