using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.Pay;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Panels;

namespace BubbleGrove.Tests.Rewards;

/// <summary>An offer's price button looks faded, its price red, while the gems or gold held fall short of it.</summary>
public class PriceButtonLookTests
{
    // Gems and gold alike: the pack pays in the currency of its price row.
    private static void SetHeld(int n)
    {
        DataManager.Instance.SaveUserDate("DB_GOLD", n);
        DataManager.Instance.SaveUserDate("DB_GB", n);
    }

    // Opens the offer; gives its price button, the name of its price label and its price.
    private static (Button Pill, string Label, int Price) Open(PanelWorld w, string offer)
    {
        switch (offer)
        {
            case "booster":
                DataManager.Instance.iSkillOpenType = 5;
                var b = w.Open<BuySkillUIChinaPanel>(UIPanelType.BuySkillUIChina);
                return (b.BuyButton!, "Price", b.iPrice!.Value);
            case "pack":
                DataManager.Instance.iSkillOpenType = 3;
                var p = w.Open<BuySkillUIPanel>(UIPanelType.BuySkillUI);
                return (p.Offers[0], "Price", p.pack!.PriceOf(PriceBook.PackSizes[0]));
            default:
                var c = w.Open<NowBuyBubbleUIPanel>(UIPanelType.NowBuyBubbleUI);
                w.Host.RunFor(0.4);
                return (c.detail.PayBubble_Button, "GoldNumberm", c.iBubblePrice);
        }
    }

    private static (Color Face, Color Price) Look(Button pill, string label) =>
        (pill.gameObject.GetComponent<Image>()!.color, pill.transform.Find(label)!.gameObject.GetComponent<Text>()!.color);

    [Theory]
    [InlineData("booster")]
    [InlineData("pack")]
    [InlineData("continue")]
    public void The_price_button_fades_while_what_is_held_falls_short_and_comes_back_once_it_reaches_the_price(string offer)
    {
        using var w = new PanelWorld();
        SetHeld(0);
        var (pill, label, price) = Open(w, offer);
        Assert.True(price > 0);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), pill.transform.Find(label)!.gameObject.GetComponent<Text>()!.text);
        Assert.Equal((PanelKit.ShortFace, PanelKit.ShortPrice), Look(pill, label));

        // Enough reaching exactly the price, shown when the offer is back on top or on its next frame.
        SetHeld(price);
        w.Stack.GetPanel(w.Stack.GetTopPanelType())!.OnResumeBase();
        w.Host.Step();
        Assert.Equal((Color.white, Color.white), Look(pill, label));
    }
}
