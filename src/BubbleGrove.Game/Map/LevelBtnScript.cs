using System.Collections;
using System.Globalization;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Map;

/// <summary>
/// One level button of the map: its number, open or locked look, the stars earned, the pulsing
/// highlight of the next level to play, and the tap that opens the level's start panel.
/// </summary>
public sealed class LevelBtnScript : Component
{
    public Image BtnObj = null!;
    public GameObject AnimCurrentObj = null!;
    public Text LevelNumText = null!;
    public Image StarBg1 = null!, StarBg2 = null!, StarBg3 = null!;
    public Image LockIcon = null!;
    public Button button = null!;
    public Sprite? StarSprite, StarSpriteOff, PassLevelBtn, LockLevelBtn, CurrentLevelBtn;

    /// <summary>The level number of this button (both hold the same number).</summary>
    public int iNowBtnSelectLevelIndex, iLevelIndexID;

    /// <summary>Stars shown.</summary>
    public int istarNb;

    /// <summary>True while the button is open to taps.</summary>
    public bool Open { get; private set; }

    /// <summary>Times the stars were animated in (after a first pass).</summary>
    public int StarAnimations { get; private set; }

    private Image[] Stars => [StarBg1, StarBg2, StarBg3];

    /// <summary>Makes a button of <paramref name="size"/> layer units under the layer.</summary>
    public static LevelBtnScript Create(Transform parent, float size)
    {
        var rt = RectTransform.Create("LevelBtn", parent, new Vector2(size, size), Vector2.Zero);
        var b = rt.gameObject.AddComponent<LevelBtnScript>();
        b.PassLevelBtn = Resources.LoadSprite("Img/map/level_open");
        b.LockLevelBtn = Resources.LoadSprite("Img/map/level_locked");
        b.CurrentLevelBtn = Resources.LoadSprite("Img/map/level_current");
        b.StarSprite = Resources.LoadSprite("Img/panels/star");
        b.StarSpriteOff = Resources.LoadSprite("Img/panels/star_slot");

        var glow = RectTransform.Create("AnimCurrent", rt.transform, new Vector2(size * 1.7f, size * 1.7f), Vector2.Zero).gameObject;
        var glowImage = glow.AddComponent<Image>();
        glowImage.sprite = Resources.LoadSprite("Img/map/level_glow") ?? Resources.LoadSprite("Img/panels/reward_glow");
        glowImage.raycastTarget = false;
        b.AnimCurrentObj = glow;

        // The face sits over the highlight, which glows behind the button.
        var btn = RectTransform.Create("Btn", rt.transform, new Vector2(size, size), Vector2.Zero).gameObject;
        b.BtnObj = btn.AddComponent<Image>();
        b.BtnObj.raycastTarget = true;
        b.button = btn.AddComponent<Button>();
        b.button.pressedScale = 0.9f;
        // A locked level shows its own picture; it is not faded like a disabled control.
        b.button.disabledColor = Color.white;
        b.button.onClick.AddListener(b.OpenPlayUI);

        var face = RectTransform.Create("Face", rt.transform, new Vector2(size, size), Vector2.Zero).gameObject;
        b.LevelNumText = face.AddComponent<Text>();
        b.LevelNumText.fontSize = (int)(size * 0.42f);
        b.LevelNumText.bold = true;
        b.LevelNumText.color = Color.white;
        b.LevelNumText.outlineColor = Color.FromBytes(90, 46, 14);
        b.LevelNumText.outlineWidth = Math.Max(2, size * 0.035f);
        b.LevelNumText.wrap = false;

        b.LockIcon = RectTransform.Create("Lock", rt.transform, new Vector2(size * 0.5f, size * 0.5f), new Vector2(0, -size * 0.02f)).gameObject.AddComponent<Image>();
        b.LockIcon.sprite = Resources.LoadSprite("Img/map/lock");
        b.LockIcon.raycastTarget = false;

        var starSize = size * 0.36f;
        var starPos = new[] { new Vector2(-size * 0.34f, -size * 0.5f), new Vector2(0, -size * 0.58f), new Vector2(size * 0.34f, -size * 0.5f) };
        var stars = new Image[3];
        for (var k = 0; k < 3; k++)
        {
            stars[k] = RectTransform.Create("StarBg" + (k + 1), rt.transform, new Vector2(starSize, starSize), starPos[k]).gameObject.AddComponent<Image>();
            stars[k].raycastTarget = false;
        }
        (b.StarBg1, b.StarBg2, b.StarBg3) = (stars[0], stars[1], stars[2]);
        glow.SetActive(false);
        return b;
    }

    /// <summary>Uniform scale.</summary>
    public void UpdateBtnScale(float fScale) => transform.localScale = new Vector3(fScale, fScale, 1);

    /// <summary>Gives the button its level number.</summary>
    public void SelectLevelIndex(int index)
    {
        iNowBtnSelectLevelIndex = iLevelIndexID = index;
        LevelNumText.text = index.ToString(CultureInfo.InvariantCulture);
        gameObject.name = "LevelBtn" + LevelNumText.text;
        SetRewardState(index);
    }

    /// <summary>The stars: the first <paramref name="iStarNumber"/> lit, all hidden with none.</summary>
    public void SetBtnState(int iStarNumber)
    {
        istarNb = iStarNumber;
        foreach (var s in Stars)
        {
            s.sprite = StarSpriteOff;
            s.gameObject.SetActive(iStarNumber > 0);
        }
        for (var k = 1; k <= 3; k++)
            if (iStarNumber >= k) Stars[k - 1].sprite = StarSprite;
    }

    /// <summary>Open (taps accepted, open picture, stars shown) or locked.</summary>
    public void SetPassLevel(bool pass)
    {
        Open = pass;
        BtnObj.sprite = pass ? PassLevelBtn : LockLevelBtn;
        if (BtnObj.sprite == null) BtnObj.color = pass ? Color.FromBytes(250, 170, 60) : Color.FromBytes(140, 140, 150);
        button.interactable = pass;
        LockIcon.gameObject.SetActive(!pass);
        ShowStar(pass);
    }

    /// <summary>Shows the level number.</summary>
    public void ShowNumber() => LevelNumText.gameObject.SetActive(true);

    /// <summary>Hides the level number.</summary>
    public void HideNumber() => LevelNumText.gameObject.SetActive(false);

    /// <summary>Shows or hides the star row (a level without stars shows none).</summary>
    public void ShowStar(bool isShow)
    {
        foreach (var s in Stars) s.gameObject.SetActive(isShow && istarNb > 0);
    }

    /// <summary>Hides the stars, then brings them in one by one with a bounce (a level just passed).</summary>
    public void HideStar()
    {
        foreach (var s in Stars) s.gameObject.SetActive(false);
        StarAnimations++;
        StartCoroutine(StarsIn());
    }

    private IEnumerator StarsIn()
    {
        yield return Wait.Seconds(0.1f);
        for (var k = 1; k <= 3; k++)
        {
            var star = Stars[k - 1];
            star.gameObject.SetActive(true);
            if (istarNb < k)
            {
                star.sprite = StarSpriteOff;
            }
            else
            {
                star.sprite = StarSprite;
                var t = star.transform;
                t.localScale = new Vector3(0, 0, 1);
                Tweens.Sequence()
                    .Append(t.ScaleTo(new Vector3(1f, 1.2f, 1), 0.35f))
                    .Append(t.ScaleTo(new Vector3(0.8f, 0.8f, 1), 0.15f))
                    .AppendCallback(() => MapEffects.StarBurst(star.transform));
            }
            yield return Wait.Seconds(0.2f);
        }
    }

    /// <summary>Shows or hides the pulsing highlight of the next level to play.</summary>
    public void ShowAnimCurrent(bool show)
    {
        AnimCurrentObj.SetActive(show);
        AnimCurrentObj.transform.KillTweens();
        if (show && CurrentLevelBtn != null) BtnObj.sprite = CurrentLevelBtn;
        if (!show) return;
        AnimCurrentObj.transform.localScale = new Vector3(0.9f, 0.9f, 1);
        AnimCurrentObj.transform.ScaleTo(1.08f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>The level opens: the unlock burst and, with <paramref name="b"/>, the map pin.</summary>
    public void Unlocked(bool b)
    {
        SetPassLevel(true);
        ShowNumber();
        ShowAnimCurrent(true);
        MapEffects.UnlockBurst(transform);
        if (b) Createfx_ui_mapPin();
    }

    /// <summary>The pin that marks the avatar's level.</summary>
    public void Createfx_ui_mapPin() => MapEffects.MapPin(transform);

    /// <summary>A tap: opens the level's start panel, or the life offer; ignored while locked, walking or under a panel.</summary>
    public void OpenPlayUI()
    {
        GameAudio.PlaySound("ButtonClick");
        var dm = DataManager.Instance;
        if (dm.bGrilMoveing || !BtnManager.bClickBtn) return;
        var lm = LevelManager.Instance;
        var passed = UserManager.Instance.StoredPassLevel();
        if (iLevelIndexID > 1 && iLevelIndexID > passed + 1) return;
        if (UI.UI.Instance.GetPanelCount() > 0) return;
        lm.iNowSelectLevelIndex = iLevelIndexID;
        if (iLevelIndexID > GameDefine.MaxLevel) return;
        if (UserManager.Instance.BuyLiveSale(false)) MapOpeners.OpenLifeSale();
        else MapOpeners.OpenPlay();
    }

    /// <summary>The level whose gift is big.</summary>
    public const int BigGiftLevel = 251;

    /// <summary>Where the gift's pictures are, and their sizes (the big one, the others).</summary>
    public const string GiftFolder = "Img/mapicon/";
    public static readonly Vector2 GiftSize = new(134, 146), BigGiftSize = new(268, 292);

    private LevelGift? gift;
    private LevelGift Gift => gift ??= new LevelGift(this);

    /// <summary>The gift decoration (children "icon", "iconmax", "Text") and its tip.</summary>
    public GameObject? LevelRewardObj => gift?.LevelRewardObj;
    public GameObject? TipObj => gift?.TipObj;
    public Text? TipText => gift?.TipText;
    public Text? MapUnBtnText => gift?.MapUnBtnText;

    /// <summary>The gift's picture now shown ("" when the level has no gift).</summary>
    public string GiftPicture => gift?.GiftPicture ?? "";

    /// <summary>Shows the level's gift, locked or open, or hides it when the level has none.</summary>
    public void SetRewardState(int indexLevel) => Gift.Show(indexLevel);

    /// <summary>A tap on the gift: the tip while locked, the gift screen once open, nothing once collected.</summary>
    public void ClickLevelReward() => Gift.ClickLevelReward();

    /// <summary>Hides the gift's tip.</summary>
    public void ClearRemark() => gift?.ClearRemark();

    /// <summary>Draws the gift of a level again on the map's buttons (after it was collected).</summary>
    public static void Redraw(int level)
    {
        if (BtnManager.action is not { } manager) return;
        foreach (var b in manager.LBtnObj)
            if (!b.IsDestroyed && b.iLevelIndexID == level) b.SetRewardState(level);
    }
}
