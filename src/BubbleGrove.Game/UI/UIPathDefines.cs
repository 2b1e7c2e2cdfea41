namespace BubbleGrove.Game.UI;

/// <summary>The layout path of each screen kind: "Prefabs/UI/" + its name, with the exceptions below.</summary>
public static class UIPathDefines
{
    /// <summary>The folder of the screen layouts.</summary>
    public const string UI_PREFAB = "Prefabs/UI/";

    private static readonly Dictionary<EnumUIType, string> exceptions = new()
    {
        [EnumUIType.TestOne] = "TestUIOne",
        [EnumUIType.TestTwo] = "TestUITwo",
        [EnumUIType.LoadingbyIn] = "LoadingUIByIn",
        [EnumUIType.LoadingbyOut] = "LoadingUIByOut",
        [EnumUIType.HuaZhanbu] = "HuaZhanbuUI",
        [EnumUIType.GGqiandaoUI] = "GGqiandao",
        [EnumUIType.BuyGoldUIByDiamonds] = "BuyGoldSonByDiamonds/BuyGoldUIByDiamonds",
        [EnumUIType.SigninUI] = "Signin/SigninUI",
        [EnumUIType.ShopUI] = "Shop/ShopUI",
        [EnumUIType.NovicepacksUI] = "Novicepacks/NovicepacksUI",
        [EnumUIType.FirstPacksUI] = "FirstPacks/FirstPacks",
        [EnumUIType.BuyDiamondUI] = "BuyDiamondUI/BuyDiamondUI",
        [EnumUIType.EnSuperSale] = "SuperSale/SuperSale",
        [EnumUIType.EnBuyLives] = "BuyLives/BuyLives",
        [EnumUIType.EnConnectFacebook] = "ConnectFacebook/ConnectFacebook",
        [EnumUIType.EnFirstInvite] = "FirstInvite/FirstInvite",
        [EnumUIType.EnSendLives] = "SendLives/SendLives",
    };

    /// <summary>The layout path of a kind; "" for a value outside 0 to 80.</summary>
    public static string GetPrefabPathByType(EnumUIType type)
    {
        if (type < EnumUIType.TestOne || type > EnumUIType.EnSendLives) return "";
        return UI_PREFAB + (exceptions.TryGetValue(type, out var name) ? name : type.ToString());
    }
}
