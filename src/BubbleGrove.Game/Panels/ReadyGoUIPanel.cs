using System.Globalization;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// The level start notice with the goal: shows for 2 s, applies the free boosters earned by
/// repeated failures, and on closing lets play begin.
/// </summary>
public sealed class ReadyGoUIPanel : ReadyGoUIPanelBase
{
    /// <summary>Seconds the notice shows.</summary>
    public const float ShowSeconds = 2f;

    /// <summary>Shots the notice's video bonus adds.</summary>
    public const int VideoShots = 3;

    /// <summary>The open notice, or null.</summary>
    public static ReadyGoUIPanel? panel => PublishedPanel<ReadyGoUIPanel>.Current;
    /// <summary>1 while a rewarded video started from this panel is showing.</summary>
    public int indexads => Offer.indexads;

    private RewardedVideoOffer? offer;
    private RewardedVideoOffer Offer => offer ??= new RewardedVideoOffer(OnVideoWatched);

    /// <summary>The bucket whose gauge the free bucket booster filled (0: none).</summary>
    public int freeBucket;

    protected override void InitUI()
    {
        PublishedPanel<ReadyGoUIPanel>.Publish(this);
        var lm = LevelManager.Instance;
        var (goal, count) = GoalKey(lm.bBossHuang, lm.bflylevel, lm.iLevelCount);
        BaseUIAnimation.SetLanguageFont(goal, detail.ReadGoUI_Text, count);
        if (lm.bBossHuang) detail.goal_img1_Image.sprite = Resources.LoadSprite(PassLevel.BossIcon);
        var dm = DataManager.Instance;
        if (dm.GetUserDataI(StoredKeys.SkillSelect(0)) == 1) GameUI.skilliRand = Random.Range(1, 101);
        for (var n = 0; n <= 3; n++)
        {
            var key = StoredKeys.SkillSelectNew(n);
            if (dm.GetUserDataI(key) != 1) continue;
            dm.SaveUserDate(key, 0);
            // A spent help booster is applied here; booster 3 has nothing more to do, and booster 2
            // picked on the level panel as well gives its three bubbles through the panel's booster.
            var board = BubbleSpawner.Instance;
            switch (n)
            {
                case 0: freeBucket = FillFreeBucket(GameUI.skilliRand); break;
                case 1: board?.useSkill1(); break;
                case 2 when dm.GetUserDataI(StoredKeys.SkillSelect(2)) != 1: board?.useSkill2(); break;
            }
        }
        After(ShowSeconds, () =>
        {
            GameAudio.PlaySound("ui_game_start");
            UI.UI.Instance.ClosePanel(true, false);
        });
    }

    /// <summary>
    /// The notice's text key for the level's goal and the number it shows: beat the boss, bring the
    /// moving elf to the top, or rescue one elf or several.
    /// </summary>
    public static (string Key, string Count) GoalKey(bool boss, bool movingElf, int elves) =>
        boss ? ("ReadGoUIBoss", "")
        : movingElf ? ("ReadGoUIMovingElf", "")
        : elves == 1 ? ("ReadGoUIOneElf", "")
        : ("ReadGoUI", elves > 0 ? elves.ToString(CultureInfo.InvariantCulture) : "");

    /// <summary>
    /// The bucket left out of the free bucket booster's draw for the level's booster draw r (1 to 100),
    /// so the free gauge lands on another bucket than the picked booster's. 0 leaves none out.
    /// </summary>
    public static int LeftOut(int r) => r switch
    {
        >= 1 and <= 14 => 1,
        >= 15 and <= 54 => 2,
        >= 55 and <= 84 => 4,
        >= 85 and <= 100 => 5,
        _ => 0,
    };

    /// <summary>Fills the gauge of one bucket drawn among 1, 2, 4 and 5 that the level enables; returns its number.</summary>
    public static int FillFreeBucket(int r)
    {
        var buckets = MuTong.InScene(GameHost.Current);
        var skip = LeftOut(r);
        var lm = LevelManager.Instance;
        var candidates = new List<MuTong>();
        foreach (var i in new[] { 1, 2, 4, 5 })
            if (i != skip && buckets.TryGetValue(i, out var mt) && (mt.isSkill || lm.GetGangSkill(i))) candidates.Add(mt);
        if (candidates.Count == 0) return 0;
        var pick = candidates[Random.Range(0, candidates.Count)];
        pick.isSkill = true;
        pick.AddSkill();
        return pick.mtIndex;
    }

    /// <summary>The video bonus: three more shots once a rewarded video has been watched.</summary>
    public void WatchAds()
    {
        Offer.Show();
    }

    protected override void OnEnable() => Offer.Listen();

    protected override void OnDisable() => Offer.StopListening();

    private void OnVideoWatched()
    {
        GameUI.isZhiJieBoFang = true;
        GameUI.buyBuyBuShu = 1;
        var lm = LevelManager.Instance;
        lm.iBubbleCount += VideoShots;
        lm.iBubbleUseCount = 0;
        GameUI.action?.LoadBubbleCount(false);
        BubbleSpawner.Instance?.initReadyBubble(false, false);
        GameUI.action?.KillNowBuyBubble();
    }

    public override void OnExit()
    {
        PassLevel.bGameStart = true;
        GameUI.action?.InitUserSkillAni();
        GameGuide.Instance?.initGuide();
    }

    protected override void OnDestroy()
    {
        PublishedPanel<ReadyGoUIPanel>.Withdraw(this);
    }
}
