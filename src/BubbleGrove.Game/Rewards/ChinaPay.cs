using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Pay;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Rewards;

/// <summary>
/// The one way a reward reaches the player: a (kind, amount) pair with kinds 1 to 17 (lives, gold,
/// gems, the seven boosters, unlimited lives, lucky-wheel leaves and garden goods), optionally with
/// the reward pop-up. One per game.
/// </summary>
public sealed class ChinaPay : Singleton<ChinaPay>
{
    /// <summary>The lowest and highest reward kinds.</summary>
    public const int FirstKind = RewardKinds.First, LastKind = RewardKinds.Last;

    /// <summary>Stored garden goods (the garden itself is not part of this game).</summary>
    public const string WaterKey = StoredKeys.Water, FertiliserKey = StoredKeys.Fertiliser, DoubleFertiliserKey = StoredKeys.DoubleFertiliser;

    /// <summary>The granter (the same for the whole game).</summary>
    public static ChinaPay action => Instance;

    /// <summary>Raised after every grant with its kind and amount.</summary>
    public event Action<int, int>? Granted;

    /// <summary>Whether kind is one of the reward kinds.</summary>
    public static bool IsKind(int kind) => RewardKinds.IsKind(kind);

    /// <summary>The booster a kind grants, or -1 (<see cref="RewardKinds.BoosterOf"/>).</summary>
    public static int BoosterOf(int kind) => RewardKinds.BoosterOf(kind);

    /// <summary>The kind that grants booster n (<see cref="RewardKinds.KindOfBooster"/>).</summary>
    public static int KindOfBooster(int n) => RewardKinds.KindOfBooster(n);

    /// <summary>
    /// Grants <paramref name="num"/> of kind <paramref name="index"/>; a kind outside 1 to 17 grants
    /// nothing. <paramref name="sendtype"/>, <paramref name="localid"/> and <paramref name="levelremark"/>
    /// only describe the source for the log.
    /// </summary>
    public bool addRewardAll(int index, int num, GameObject? obj = null, bool isShow = true, string sendtype = "def", string localid = "def", int levelremark = 0)
    {
        if (!IsKind(index))
        {
            Debug.LogWarning("Reward kind " + index + " does not exist; nothing granted (" + sendtype + "/" + localid + ").");
            return false;
        }
        if (isShow) BaseUIAnimation.ShowProp(index, num, obj);
        Apply(index, num);
        GameAudio.PlaySound("ui_reward");
        Debug.Log("Reward " + index + " x" + num + " (" + sendtype + "/" + localid + (levelremark > 0 ? "/level " + levelremark : "") + ").");
        Granted?.Invoke(index, num);
        return true;
    }

    private void Apply(int kind, int num)
    {
        var pay = PayManager.action;
        var data = DataManager.Instance;
        switch (kind)
        {
            case 1: UserManager.Instance.AddLove(num); break;
            case 2: pay.AddGB(num); break;
            case 3: pay.AwardAddGold(num, "QIANDAO"); break;
            case 10: UserManager.Instance.AddLoveInfinite(num); break;
            case 11: UserManager.Instance.AddLoveInfinite(num * 0.5f); break;
            case 12: UserManager.Instance.AddLoveInfinite(num * 2f); break;
            case 13: pay.Addlvye(num); break;
            case 14: data.SaveUserDate(WaterKey, data.GetUserDataI(WaterKey) + num); break;
            case 15: data.SaveUserDate(FertiliserKey, data.GetUserDataI(FertiliserKey) + num); break;
            case 16: data.SaveUserDate(DoubleFertiliserKey, data.GetUserDataI(DoubleFertiliserKey) + num); break;
            default:
                pay.AddSkill(BoosterOf(kind), num, "QIANDAO");
                pay.LoadSkill(100);
                break;
        }
    }
}
