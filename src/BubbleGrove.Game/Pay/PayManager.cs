using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Pay;

/// <summary>
/// The purchase manager's spends and gold grants as far as the level screens need them: gems
/// ("DB_GOLD") and gold ("DB_GB") in the player store. Store purchases are not part of it yet.
/// </summary>
public sealed class PayManager : Singleton<PayManager>
{
    /// <summary>The purchase manager (the same for the whole game).</summary>
    public static PayManager action => Instance;

    /// <summary>Continue offers bought with gems in this run.</summary>
    public int iBuyBubbleCount { get; private set; }

    /// <summary>Raised after gold or gems changed, so open counters can refresh.</summary>
    public event Action? GoldChanged;

    private static DataManager Data => DataManager.Instance;

    /// <summary>Gems held.</summary>
    public int Gems => Data.GetUserDataI("DB_GOLD");

    /// <summary>Gold held.</summary>
    public int Gold => Data.GetUserDataI("DB_GB");

    /// <summary>Pays <paramref name="iMoney"/> gems; a price above the gems held pays nothing and returns false.</summary>
    public bool ExpendGDP(int iMoney)
    {
        if (iMoney <= 0) return true;
        var held = Gems;
        if (iMoney > held) return false;
        Data.SaveUserDate("DB_GOLD", held - iMoney);
        GoldChanged?.Invoke();
        return true;
    }

    /// <summary>Pays for the continue offer's <paramref name="iBubble"/> shots; the shots are added by the offer.</summary>
    public bool BuyBubble(int iMoney, int iBubble)
    {
        if (!ExpendGDP(iMoney)) return false;
        iBuyBubbleCount++;
        Debug.Log("Bought " + iBubble + " shots for " + iMoney + " gems.");
        return true;
    }

    /// <summary>Adds gold (and gems, for grants that carry both).</summary>
    public void AddGB(int GB, int iGold = 0)
    {
        if (GB != 0) Data.SaveUserDate("DB_GB", Math.Max(0, Gold + GB));
        if (iGold != 0) Data.SaveUserDate("DB_GOLD", Math.Max(0, Gems + iGold));
        GoldChanged?.Invoke();
    }

    /// <summary>Spends gold; more than held spends nothing and returns false.</summary>
    public bool UseGB(int GB)
    {
        var held = Gold;
        if (GB > held) return false;
        if (GB > 0) Data.SaveUserDate("DB_GB", held - GB);
        GoldChanged?.Invoke();
        return true;
    }
}
