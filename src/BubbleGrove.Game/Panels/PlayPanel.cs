using System.Globalization;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Map;
using BubbleGrove.Game.UI;
using SceneManager = BubbleGrove.Game.UI.SceneManager;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// The level start panel on the map: names the level, shows its goal and stars, and starts it.
/// Starting costs a life (taken when the board is built): a heart flies from the map's life
/// counter to the button first. Without a life the life shop opens instead.
/// </summary>
public sealed class PlayPanel : PlayPanelBase
{
    /// <summary>Enter starts the level.</summary>
    public override Engine.UI.Button? DefaultButton => detail.StartBtn_Button;

    /// <summary>Seconds of the heart's flight and of the wait before the level loads.</summary>
    public const float FlySeconds = 0.7f;

    /// <summary>The open panel, or null.</summary>
    public static PlayPanel? panel => PublishedPanel<PlayPanel>.Current;

    /// <summary>0, or 1 to 4 while a booster tutorial waits for its booster to be picked.</summary>
    public int ClickGuide;

    /// <summary>The start sequence has begun; further presses are ignored.</summary>
    public bool bLoveFly;

    /// <summary>The panel closes to start the level.</summary>
    public bool isChangeScene;

    /// <summary>The level the panel shows.</summary>
    public int Level { get; private set; }

    /// <summary>The level's file ships with the game.</summary>
    public bool Playable { get; private set; }

    /// <summary>The four booster slots, boosters 0 to 3 in order.</summary>
    public readonly List<PlaySkillSelect> skills = new();

    /// <summary>The tutorial marker over the slot whose booster the tutorial waits for.</summary>
    public GameObject? GuideImg;

    /// <summary>The area the booster slots are laid out in.</summary>
    public Transform SkillArea => detail.SkillSelect_GameObject.transform;

    protected override void InitUI()
    {
        PublishedPanel<PlayPanel>.Publish(this);
        var dm = DataManager.Instance;
        for (var n = 0; n <= 3; n++) dm.SaveUserDate(StoredKeys.SkillSelect(n), 0);
        dm.bAdRewardPlay = dm.bAdRewardLose = dm.bAdRewardHome = false;
        dm.PlayGameOpenSale = false;

        var lm = LevelManager.Instance;
        var passed = UserManager.Instance.StoredPassLevel();
        if (lm.iNowSelectLevelIndex < 1) lm.iNowSelectLevelIndex = passed + 1;
        Level = lm.iNowSelectLevelIndex;
        if (Level > passed + 1)
        {
            UI.UI.Instance.ClosePanel(false, false);
            return;
        }
        ClickGuide = Level switch { 16 => 1, 28 => 2, 61 => 3, 81 => 4, _ => 0 };
        Playable = Host.Content.Exists("Data/level/" + LevelManager.LevelFileName(Level));

        var level = Level.ToString(CultureInfo.InvariantCulture);
        BaseUIAnimation.SetLanguageFont("PlayUILevelTitle", detail.TitleText_Text, level);
        var remark = dm.dDataLevelTypeAndRemark.TryGetValue(level, out var row) && row.TryGetValue("sRemark", out var r) ? r : null;
        detail.LevelRemarkText_Text.text = remark != null ? GameText.Get("PlayUIRemark", remark) : GoalText(Level);
        BaseUIAnimation.SetLanguageFont("PlayUIStarBtnText", detail.StartBtnText_Text);
        var stars = UserManager.Instance.GetLevelStar(Level);
        detail.StarPanel_GameObject.SetActive(stars > 0);
        detail.star1_Image.gameObject.SetActive(stars >= 1);
        detail.star2_Image.gameObject.SetActive(stars >= 2);
        detail.star3_Image.gameObject.SetActive(stars >= 3);
        detail.LoveMove_RectTransform.gameObject.SetActive(false);
        detail.StartBtn_Button.gameObject.SetActive(Playable);
        detail.NotReadyText_Text.gameObject.SetActive(!Playable);
        if (!Playable) BaseUIAnimation.SetLanguageFont("PlayUINotReady", detail.NotReadyText_Text);
        LoadSkillSlots();
    }

    /// <summary>
    /// The level's goal in the words of its start notice, without the notice's greeting line; the
    /// general goal text when the level's file cannot be read.
    /// </summary>
    public static string GoalText(int level)
    {
        if (LevelGoalPeek.Read(level) is not var (boss, moving, elves) || (!boss && !moving && elves < 1))
            return GameText.Get("PlayUIRemarkDefault");
        var (key, count) = ReadyGoUIPanel.GoalKey(boss, moving, elves);
        object?[] args = count.Length > 0 ? [count] : [];
        var text = GameText.Get(key, args);
        var cut = text.LastIndexOf('\n');
        return cut >= 0 ? text[(cut + 1)..] : text;
    }

    /// <summary>Lives the start may spend: the stored count, or a full set while unlimited lives run.</summary>
    public static int LivesForStart() =>
        UserManager.Instance.getLoveInfinite() > 0 ? UserManager.iLoveMaxAll : UserManager.Instance.LoveCount;

    public override void OnStartBtn()
    {
        if (ClickGuide > 0 || bLoveFly || !Playable) return;
        if (LivesForStart() < 1)
        {
            UI.UI.Instance.OpenPanel(UIPanelType.BuyLivesChinaUI);
            return;
        }
        bLoveFly = true;
        var heart = detail.LoveMove_RectTransform;
        var map = MapUI.action;
        if (map == null)
        {
            StartRoutine();
            return;
        }
        var from = ToLocal(map.LifeIcon.LocalToScreenPoint(Vector2.Zero)) + new Vector2(-80, -60);
        var to = ToLocal(detail.StartBtn_Button.gameObject.GetComponent<RectTransform>()!.LocalToScreenPoint(Vector2.Zero));
        var mid = Vector2.Lerp(from, to, 1f / 9f);
        var across = to - from;
        var bend = mid + new Vector2(-across.Y, across.X) * 0.25f;
        heart.gameObject.SetActive(true);
        heart.transform.localPosition = new Vector3(from, 0);
        heart.transform.PathTo([new Vector3(from, 0), new Vector3(bend, 0), new Vector3(to, 0)], FlySeconds, 20, local: true)
            .SetEase(Ease.InSine).OnComplete(StartRoutine);
    }

    private Vector2 ToLocal(Vector2 design)
    {
        var rt = gameObject.GetComponent<RectTransform>()!;
        return rt.ScreenPointToLocal(design, out var local) ? local : Vector2.Zero;
    }

    private void StartRoutine()
    {
        GameAudio.PlaySound("ui_life_fly");
        var dm = DataManager.Instance;
        dm.StarGameFlage = true;
        MapUI.action?.ShowLifeSpent();
        After(FlySeconds, () =>
        {
            dm.StarGameFlage = false;
            isChangeScene = true;
            UI.UI.Instance.ClosePanel(true, false);
        });
    }

    public override void OnExit()
    {
        if (!isChangeScene) return;
        if (LivesForStart() < 1) return;
        MapUI.action?.LoadLove();
        var lm = LevelManager.Instance;
        lm.bLoadOver = false;
        SceneManager.ChangeScene(EnumSceneType.GameScene);
    }

    public override void OnCloseButton()
    {
        DataManager.Instance.PlayGameOpenSale = false;
        UI.UI.Instance.ClosePanel(true, false);
    }

    protected override void OnDestroy()
    {
        PublishedPanel<PlayPanel>.Withdraw(this);
    }

    /// <summary>Lays the four slots out and, on a booster tutorial level, points at its slot.</summary>
    private void LoadSkillSlots()
    {
        var area = SkillArea;
        for (var t = 0; t <= 3; t++)
        {
            var slot = BuildSlot(area, t);
            slot.LoadSKillType();
            slot.LoadSelect();
            skills.Add(slot);
        }
        if (ClickGuide == 0) return;
        var target = ClickGuide == 4 ? 0 : ClickGuide;
        GuideImg = PanelKit.Image(area, "GuideImg", "Img/board/guide_tip", new(PlaySkillSelect.SlotX[target], 92), new(64, 64)).gameObject;
        var t0 = GuideImg.transform;
        Tweens.Sequence()
            .Append(t0.LocalMoveYTo(104, 0.4f).SetEase(Ease.InOutSine))
            .Append(t0.LocalMoveYTo(92, 0.4f).SetEase(Ease.InOutSine))
            .SetLoops(-1);
        detail.StartBtn_Button.interactable = false;
    }

    /// <summary>The booster the tutorial waited for was picked: the start button works again.</summary>
    public void GuideSatisfied()
    {
        ClickGuide = 0;
        if (GuideImg != null) GameObject.Destroy(GuideImg);
        GuideImg = null;
        detail.StartBtn_Button.interactable = true;
    }

    /// <summary>Back on top (after a purchase or another panel): every slot rereads its booster and count.</summary>
    public override void OnResume()
    {
        foreach (var s in skills)
        {
            s.LoadSKillType();
            s.LoadSKillCount();
        }
    }

    private PlaySkillSelect BuildSlot(Transform area, int t) => BuildSlot(area, t, this, PlaySkillSelect.SlotX[t]);

    /// <summary>A booster slot for booster <paramref name="t"/> at <paramref name="x"/> under <paramref name="area"/>; <paramref name="owner"/> is the level panel when it has one.</summary>
    public static PlaySkillSelect BuildSlot(Transform area, int t, PlayPanel? owner, float x) => BoosterSlotBuilder.Build(area, t, owner, x);
}
