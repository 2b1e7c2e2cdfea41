using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Pay;

namespace BubbleGrove.Game.Rewards;

/// <summary>
/// The lucky wheel's rules: eight slots drawn from the prize table, a price that rises with the
/// spins made, a weighted draw that never repeats a won slot (the eighth is forced after seven),
/// leaves as free spins. A spin's payment, its draw and the drawn prize are written in one
/// commit; the prize is handed over and cleared in another, and a prize left drawn by a crash is
/// handed over the next time the wheel is asked.
/// </summary>
public sealed class LotteryWheel
{
    /// <summary>Slots on the wheel, rows of the prize table, and the last price row.</summary>
    public const int Slots = 8, Rows = 10, LastPriceRow = 4;

    /// <summary>Gems the refresh of the won marks costs.</summary>
    public const int RefreshPrice = 20;

    /// <summary>Why a spin did not go ahead.</summary>
    public enum Refusal { None, Spinning, NeedGold, NeedGems, NoPrice }

    /// <summary>A drawn prize: slot 0..7, reward kind and amount.</summary>
    public readonly record struct Prize(int Slot, int Kind, int Amount);

    private static DataManager Data => DataManager.Instance;

    /// <summary>Spins made so far.</summary>
    public int iZhuanpanClickCount => Math.Max(0, Data.GetUserDataI(StoredKeys.WheelSpins));

    /// <summary>Leaves held (free spins).</summary>
    public int iZhuanpanFreeCount => PayManager.action.Leaves;

    /// <summary>The price row of the next spin: spins made, capped at 4.</summary>
    public int PriceRow => Math.Min(iZhuanpanClickCount, LastPriceRow);

    /// <summary>Currency (1 gold, else gems) and price of a price row; null when the row is missing or broken.</summary>
    public static (int type, int money)? PriceOf(int row)
    {
        var t = Data.dDatazhuanpanMoney;
        var key = row.ToString(CultureInfo.InvariantCulture);
        if (!t.TryGetValue(key, out var r) || !Int(r, "Type", out var type) || !Int(r, "money", out var money) || money < 0) return null;
        return (type, money);
    }

    /// <summary>
    /// The stored slot list, built when it is empty or <paramref name="bRes"/> asks for a new
    /// one: eight distinct prize rows drawn uniformly, each followed by ",".
    /// </summary>
    public string RandomList(bool bRes)
    {
        var list = bRes ? "" : Data.GetUserDataS(StoredKeys.WheelSlots);
        if (ParseSlots(list).Count == Slots) return list;
        var rows = new List<int>();
        while (rows.Count < Slots)
        {
            var n = Engine.Core.Random.Range(1, Rows + 1);
            if (!rows.Contains(n)) rows.Add(n);
        }
        list = string.Concat(rows.Select(n => n.ToString(CultureInfo.InvariantCulture) + ","));
        Data.SaveUserDate(StoredKeys.WheelSlots, list);
        return list;
    }

    /// <summary>The prize row of slot <paramref name="i"/> (1 to 8).</summary>
    public int GetZPIndex(int i)
    {
        var rows = ParseSlots(Data.GetUserDataS(StoredKeys.WheelSlots));
        if (rows.Count != Slots) rows = ParseSlots(RandomList(true));
        return rows[Math.Clamp(i, 1, Slots) - 1];
    }

    /// <summary>Slots already won, in the order won.</summary>
    public List<int> Won() => ParseWon(Data.GetUserDataS(StoredKeys.WheelWon));

    /// <summary>Reward kind and amount of a prize row.</summary>
    public static (int kind, int amount) PrizeOf(int row)
    {
        if (!Data.dDatazhuanpan.TryGetValue(row.ToString(CultureInfo.InvariantCulture), out var r)) return (0, 0);
        Int(r, "icon", out var kind);
        Int(r, "inumber", out var amount);
        return (kind, amount);
    }

    /// <summary>A prize drawn but not yet handed over (a crash between the two), or null.</summary>
    public Prize? Pending
    {
        get
        {
            var p = Data.GetUserDataS(StoredKeys.WheelPending).Split(',');
            return p.Length == 3 && int.TryParse(p[0], CultureInfo.InvariantCulture, out var s) && int.TryParse(p[1], CultureInfo.InvariantCulture, out var k)
                && int.TryParse(p[2], CultureInfo.InvariantCulture, out var a) ? new Prize(s, k, a) : null;
        }
    }

    /// <summary>
    /// Pays for a spin (a leaf when any are left, else the price of the spin count's row) and
    /// draws its prize, in one commit with the prize kept as pending. Too little of the currency
    /// spends nothing and returns the refusal.
    /// </summary>
    public (Refusal refusal, Prize prize) Spin()
    {
        if (Pending != null) return (Refusal.Spinning, default);
        var useLeaf = iZhuanpanFreeCount > 0;
        var price = PriceOf(PriceRow);
        if (!useLeaf)
        {
            if (price is not { } p) return (Refusal.NoPrice, default);
            var pay = PayManager.action;
            if (p.type == 1 && pay.Gold < p.money) return (Refusal.NeedGold, default);
            if (p.type != 1 && pay.Gems < p.money) return (Refusal.NeedGems, default);
        }
        Prize prize = default;
        var paid = false;
        Data.Atomically(() =>
        {
            if (useLeaf) PayManager.action.Addlvye(-1);
            else
            {
                var (type, money) = price!.Value;
                if (!PayManager.action.PayZhuanpan(type == 1 ? 0 : money, type == 1 ? money : 0, 1)) return;
            }
            Data.SaveUserDate(StoredKeys.WheelSpins, iZhuanpanClickCount + 1);
            int k;
            do k = RandomQuanzhong(); while (k < 0);
            var (kind, amount) = PrizeOf(GetZPIndex(k + 1));
            prize = new Prize(k, kind, amount);
            Data.SaveUserDate(StoredKeys.WheelPending, string.Join(",", k, kind, amount));
            paid = true;
        });
        return paid ? (Refusal.None, prize) : (Refusal.NeedGems, default);
    }

    /// <summary>
    /// The weighted choice of a slot 0..7, or -1 when a slot already won came up (draw again).
    /// A full won list is cleared first; with seven won the eighth is forced.
    /// </summary>
    public int RandomQuanzhong()
    {
        var won = Won();
        if (won.Count >= Slots)
        {
            won.Clear();
            Data.SaveUserDate(StoredKeys.WheelWon, "");
        }
        var column = "imax" + Math.Clamp(iZhuanpanClickCount, 1, LastPriceRow).ToString(CultureInfo.InvariantCulture);
        var weights = new int[Slots];
        for (var s = 0; s < Slots; s++)
        {
            var w = 0;
            if (Data.dDatazhuanpan.TryGetValue(GetZPIndex(s + 1).ToString(CultureInfo.InvariantCulture), out var r)) Int(r, column, out w);
            weights[s] = won.Contains(s) ? 1 : Math.Max(0, w);
        }
        var total = weights.Sum(w => w + 1);
        var draw = Engine.Core.Random.Range(0, total);
        var k = 0;
        var sum = 0;
        for (; k < Slots; k++)
        {
            sum += weights[k] + 1;
            if (sum >= draw) break;
        }
        k = Math.Min(k, Slots - 1);
        if (won.Count == Slots - 1) k = Enumerable.Range(0, Slots).First(s => !won.Contains(s));
        else if (won.Contains(k)) return -1;
        won.Add(k);
        Data.SaveUserDate(StoredKeys.WheelWon, string.Join(",", won));
        return k;
    }

    /// <summary>Hands the pending prize over and clears it in one commit; false when none is pending.</summary>
    public bool Over(GameObject? anchor)
    {
        if (Pending is not { } p) return false;
        Data.Atomically(() =>
        {
            Data.SaveUserDate(StoredKeys.WheelPending, "");
            ChinaPay.action.addRewardAll(p.Kind, p.Amount, anchor, true, "def", "def", 0);
        });
        return true;
    }

    /// <summary>Clears the won marks for 20 gems; false (nothing spent) with fewer.</summary>
    public bool Refresh() => PayManager.action.PayFor(RefreshPrice, 0, () => Data.SaveUserDate(StoredKeys.WheelWon, ""));

    private static List<int> ParseSlots(string list)
    {
        var rows = new List<int>();
        foreach (var part in list.Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(part, CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= Rows && !rows.Contains(n)) rows.Add(n);
        return rows;
    }

    private static List<int> ParseWon(string list)
    {
        var won = new List<int>();
        foreach (var part in list.Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(part, CultureInfo.InvariantCulture, out var n) && n is >= 0 and < Slots && !won.Contains(n)) won.Add(n);
        return won;
    }

    private static bool Int(IReadOnlyDictionary<string, string> row, string column, out int value)
    {
        value = 0;
        return row.TryGetValue(column, out var s) && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }
}
