using System.Collections;
using System.Globalization;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Pay;

namespace BubbleGrove.Game.Level;

/// <summary>
/// The start-of-level booster show: it spends the boosters picked on the level panel and applies
/// them in the order 1, 2, 3, 0, each after the previous one finished.
/// </summary>
public sealed class BoosterShow(Component owner, ShotCounter shots, HudTemplates templates)
{
    /// <summary>Levels on which a picked start-of-level booster (0 to 3) is free: its tutorial level.</summary>
    public static readonly int[] FreeBoosterLevels = [81, 16, 28, 61];

    /// <summary>Shots booster 3 adds.</summary>
    public const int AddedShots = 10;

    /// <summary>Seconds the shown booster's effect waits before it flies to its place, and the flight.</summary>
    public const float FlyDelay = 1.17f, FlyTime = 0.8f;

    /// <summary>Seconds of the effect's "hit" on arrival.</summary>
    public const float HitTime = 0.25f;

    /// <summary>Seconds the aim-guide and bucket boosters' effect shows.</summary>
    public const float GlowTime = 3f;

    /// <summary>Boosters 0 to 3 to apply in this level (bucket gauge, long aim, three waiting, ten shots).</summary>
    public bool GangSkill, MaxLine, Bubble3, AddBubble;

    /// <summary>A booster of the show is running.</summary>
    public bool Running;

    /// <summary>Boosters shown so far in this level's show, in order.</summary>
    public readonly List<int> Shown = new();

    /// <summary>The parent of the show's pictures.</summary>
    public Transform? Layer;

    private bool started;

    /// <summary>Binds the show's layer "SkillShow".</summary>
    public void Bind(HudBinder b) => Layer = b.Obj("SkillShow")?.transform;

    /// <summary>The picture of booster n (its reward icon).</summary>
    public static string BoosterPicture(int n) => RewardKinds.IconPrefix + RewardKinds.KindOfBooster(n);

    /// <summary>Spends the boosters picked for this level (their tutorial levels excepted) and starts their show.</summary>
    public void Start()
    {
        // The start notice and the screen manager may both report the level's start.
        if (started) return;
        started = true;
        SpendPicked();
        NextStep(-1);
    }

    /// <summary>Takes the picked boosters 0 to 3 out of the stock and sets the flags of those to apply.</summary>
    public void SpendPicked()
    {
        var dm = DataManager.Instance;
        var level = LevelManager.Instance.iNowSelectLevelIndex;
        for (var n = 0; n <= 3; n++)
        {
            var key = StoredKeys.SkillSelect(n);
            if (dm.GetUserDataI(key) != 1) continue;
            dm.SaveUserDate(key, 0);
            UserLevelManager.Instance.UseAdded();
            if (level != FreeBoosterLevels[n]) PayManager.action.DeleteSkill(n);
            switch (n)
            {
                case 0: GangSkill = true; break;
                case 1: MaxLine = true; break;
                case 2: Bubble3 = true; break;
                default: AddBubble = true; break;
            }
            Debug.Log("UseSkill free " + (n == 0 ? 7 : n));
        }
    }

    // The order of the show is 1, 2, 3, 0; each step starts the next chosen one when it ends.
    private void NextStep(int after)
    {
        int[] order = [1, 2, 3, 0];
        var from = after < 0 ? 0 : Array.IndexOf(order, after) + 1;
        for (var i = from; i < order.Length; i++)
        {
            var n = order[i];
            if (!Picked(n)) continue;
            owner.StartCoroutine(Step(n));
            return;
        }
    }

    private bool Picked(int n) => n switch { 0 => GangSkill, 1 => MaxLine, 2 => Bubble3, _ => AddBubble };

    private IEnumerator Step(int n)
    {
        Running = true;
        Shown.Add(n);
        GameAudio.PlaySound("ui_target_item");
        UserManager.Instance.SetPassTask("SKILL" + n.ToString(CultureInfo.InvariantCulture), 1);
        ShowIcon(n);
        var board = BubbleSpawner.Instance;
        switch (n)
        {
            case 1:
            {
                var glow = MakeEffect("fx_prop1_MaxLine", n, glow: true);
                board?.useSkill1();
                yield return Wait.Seconds(GlowTime);
                GameObject.Destroy(glow);
                break;
            }
            case 2 or 3:
            {
                var fx = MakeEffect(n == 2 ? "fx_prop2_Bubble3" : "fx_prop3_addBubble", n, glow: false);
                yield return Wait.Seconds(FlyDelay);
                fx.transform.LocalMoveTo(FlyTarget(n), FlyTime).SetEase(Ease.InOutSine);
                yield return Wait.Seconds(FlyTime);
                if (n == 2) board?.useSkill2();
                fx.transform.ScaleTo(1.4f, HitTime / 2).SetEase(Ease.OutSine);
                yield return Wait.Seconds(HitTime);
                if (n == 3)
                {
                    var lm = LevelManager.Instance;
                    lm.iBubbleCount += AddedShots;
                    lm.iBubbleUseCount = 0;
                    shots.Load();
                }
                fx.SetActive(false);
                GameObject.Destroy(fx, 5f);
                break;
            }
            default:
            {
                var glow = MakeEffect("fx_prop1_MaxLine", n, glow: true);
                yield return Wait.Seconds(GlowTime);
                GameObject.Destroy(glow);
                FillBoosterBucket(GameUI.skilliRand);
                break;
            }
        }
        Running = false;
        NextStep(n);
    }

    /// <summary>
    /// Booster 0: fills one bucket's gauge, preferring bucket 1, 2, 4 or 5 by the level's draw
    /// <paramref name="r"/> (below 15, 55, 85, else), else the first of 2, 4, 1, 5 that has a gauge.
    /// Returns the bucket filled, or 0.
    /// </summary>
    public static int FillBoosterBucket(int r)
    {
        var buckets = MuTong.InScene(GameHost.Current);
        var lm = LevelManager.Instance;
        bool HasGauge(int i) => buckets.TryGetValue(i, out var mt) && (mt.isSkill || lm.GetGangSkill(i));
        var preferred = r < 15 ? 1 : r < 55 ? 2 : r < 85 ? 4 : 5;
        var pick = HasGauge(preferred) ? preferred : Array.Find([2, 4, 1, 5], HasGauge);
        if (pick == 0) return 0;
        var bucket = buckets[pick];
        bucket.isSkill = true;
        bucket.AddSkill();
        return pick;
    }

    // The booster's picture grows, settles, shrinks a little and leaves growing and fading.
    private void ShowIcon(int n)
    {
        if (Layer == null) return;
        if (templates.Make(HudTemplates.BoosterIcon, Layer) is not { } go) return;
        var img = go.GetOrAddComponent<Image>();
        img.sprite = Resources.LoadSprite(BoosterPicture(n));
        go.transform.localScale = new Vector3(0, 0, 1);
        var t = go.transform;
        Tweens.Sequence()
            .Append(t.ScaleTo(1.5f, 0.17f).SetEase(Ease.OutSine))
            .Append(t.ScaleTo(1f, 0.17f).SetEase(Ease.InSine))
            .AppendInterval(0.83f)
            .Append(t.ScaleTo(0.8f, 0.17f).SetEase(Ease.OutSine))
            .Append(t.ScaleTo(2f, 0.17f).SetEase(Ease.InSine));
        img.FadeTo(0f, 0.5f).SetDelay(1.3f).SetEase(Ease.OutSine);
        GameObject.Destroy(go, 5f);
    }

    // Booster 2 flies to the third waiting place of the shooter, booster 3 to the shot counter.
    private static Vector3 FlyTarget(int n) => n == 2 ? new Vector3(-120, 150, 0) : new Vector3(264, 178, 0);

    private GameObject MakeEffect(string name, int n, bool glow)
    {
        // Without its template the effect is an empty object, so the show keeps its timing.
        var go = templates.Make(glow ? HudTemplates.BoosterGlow : HudTemplates.BoosterFly, Layer) ?? new GameObject(name, Layer);
        go.name = name;
        var img = go.GetOrAddComponent<Image>();
        if (!glow) img.sprite = Resources.LoadSprite(BoosterPicture(n));
        go.transform.SetAsFirstSibling();
        if (glow)
        {
            go.transform.localScale = new Vector3(0.4f, 0.4f, 1);
            go.transform.ScaleTo(1.1f, 0.6f).SetEase(Ease.OutSine);
            go.transform.RotateBy(-120, GlowTime);
            img.FadeTo(0f, 0.6f).SetDelay(GlowTime - 0.6f);
        }
        return go;
    }
}
