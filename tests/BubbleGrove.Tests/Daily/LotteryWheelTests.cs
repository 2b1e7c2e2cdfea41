/*
 * Checks the prize wheel at two levels: LotteryWheel, which charges, draws and remembers won
 * slots, and LotteryUIPanel, which turns the disc and hands the prize over. FixedWheel rigs the
 * weights first so that a random draw has a known result. The count of spins, the won slots and a
 * prize not yet handed over live beyond a single wheel object, so tests set them in stored data
 * and build the wheel or panel afterwards. Slot indexes in the code run from 0, while table rows
 * and object names run from 1.
 */
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.Pay;
using BubbleGrove.Game.Rewards;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Panels;

namespace BubbleGrove.Tests.Daily;

public class LotteryWheelTests
{
    private static DataManager Data => DataManager.Instance;

    // Slots 1..8 hold rows 1..8; in weight column M only row `heavy` weighs, so the draw lands on its slot.
    private static void FixedWheel(int heavy, int column)
    {
        Data.SaveUserDate("DB_ZhuanpansResultList", "1,2,3,4,5,6,7,8,");
        // All ten rows are reset, including the two that are not on the wheel, and all four
        // columns, so no shipped weight can affect the draw.
        for (var r = 1; r <= 10; r++)
        {
            var row = Data.dDatazhuanpan[r.ToString()];
            for (var c = 1; c <= 4; c++) row["imax" + c] = c == column && r == heavy ? "100000" : "0";
        }
    }

    /// <summary>
    /// With 3 spins made, the next is the fourth: it costs 20 and uses column 4. Later spins stay
    /// at 30 gems and column 4, as the cases for 4 and 9 show.
    /// </summary>
    [Theory]
    // spins made before, price row (its gem price from the shipped table), weight column
    [InlineData(0, 5, 1)]
    [InlineData(3, 20, 4)]
    [InlineData(4, 30, 4)]
    [InlineData(9, 30, 4)]
    public void A_spin_pays_the_price_row_of_the_spins_made_and_draws_with_the_weight_column_of_its_own_number(int before, int price, int column)
    {
        using var w = new PanelWorld();
        Data.SaveUserDate("DB_GOLD", 100);
        Data.SaveUserDate("DB_ZhuanpanClickCount", before);
        // The heavy row differs by column: column 1 weighs row 3, which is slot index 2, and
        // column 4 weighs row 6, index 5. That is why column + 1 is expected below.
        FixedWheel(heavy: column + 2, column);
        var wheel = new LotteryWheel();

        var (refusal, prize) = wheel.Spin();

        Assert.Equal(LotteryWheel.Refusal.None, refusal);
        Assert.Equal(100 - price, PayManager.action.Gems);
        Assert.Equal(before + 1, wheel.iZhuanpanClickCount);
        Assert.Equal(column + 1, prize.Slot);
        Assert.Equal([column + 1], wheel.Won());
    }

    [Fact]
    public void A_won_slot_is_drawn_again_seven_won_force_the_eighth_and_eight_won_clear_the_list_first()
    {
        using var w = new PanelWorld();
        // RandomQuanzhong is called without Spin, which would have raised the count, so it is set
        // to 1 by hand to select column 1.
        Data.SaveUserDate("DB_ZhuanpanClickCount", 1);
        FixedWheel(heavy: 1, column: 1);
        var wheel = new LotteryWheel();

        // Slot 0 holds the only weight but is already won, so the draw gives -1 and leaves the won
        // list as it was.
        Data.SaveUserDate("DB_ZhuanpanOldData", "0,3");
        Assert.Equal(-1, wheel.RandomQuanzhong());
        Assert.Equal([0, 3], wheel.Won());

        // Index 5 is the only slot not yet won, so it is returned even though its weight is zero.
        Data.SaveUserDate("DB_ZhuanpanOldData", "0,1,2,3,4,6,7");
        Assert.Equal(5, wheel.RandomQuanzhong());
        Assert.Equal(8, wheel.Won().Count);

        // The list now holds all eight slots. It is emptied before drawing, which makes slot 0
        // available again and leaves it as the only mark.
        Assert.Equal(0, wheel.RandomQuanzhong());
        Assert.Equal([0], wheel.Won());
    }

    /// <summary>
    /// Exactly 20 gems is enough; with 19 the refresh is refused and both the gems and the won
    /// marks stay.
    /// </summary>
    [Theory]
    [InlineData(20, true, 0)]
    [InlineData(19, false, 19)]
    public void The_refresh_clears_the_won_marks_for_twenty_gems_and_keeps_the_slots(int gems, bool done, int left)
    {
        using var w = new PanelWorld();
        Data.SaveUserDate("DB_GOLD", gems);
        // The slots are in no regular order, so a refresh that dealt them again would show up in
        // the last check.
        Data.SaveUserDate("DB_ZhuanpansResultList", "3,7,1,10,5,2,8,4,");
        Data.SaveUserDate("DB_ZhuanpanOldData", "1,2");
        var wheel = new LotteryWheel();
        Assert.Equal(done, wheel.Refresh());
        Assert.Equal(left, PayManager.action.Gems);
        Assert.Equal(done ? [] : [1, 2], wheel.Won());
        Assert.Equal("3,7,1,10,5,2,8,4,", Data.GetUserDataS("DB_ZhuanpansResultList"));
    }

    [Fact]
    public void A_leaf_spin_costs_no_gems_but_counts_so_the_next_paid_spin_costs_more()
    {
        using var w = new PanelWorld();
        Data.SaveUserDate("DB_GOLD", 100);
        Data.SaveUserDate("DB_LvyeZhuanpan", 1);
        // Row 1 is gold: the prize does not touch the gems.
        FixedWheel(heavy: 1, column: 1);
        var wheel = new LotteryWheel();

        Assert.Equal(LotteryWheel.Refusal.None, wheel.Spin().refusal);
        Assert.Equal((100, 0, 1), (PayManager.action.Gems, PayManager.action.Leaves, wheel.iZhuanpanClickCount));
        wheel.Over(null);

        // The leaf spin raised the count to 1, so this one is charged 10 gems as the second spin,
        // not 5 as the first.
        Assert.Equal(LotteryWheel.Refusal.None, wheel.Spin().refusal);
        Assert.Equal(90, PayManager.action.Gems);
    }

    [Fact]
    public void The_disc_stops_with_the_drawn_slot_under_the_pointer_and_the_prize_is_handed_over_once()
    {
        using var w = new PanelWorld();
        Data.SaveUserDate("DB_GOLD", 50);
        FixedWheel(heavy: 6, column: 1);
        Data.dDatazhuanpan["6"]["icon"] = "2";
        Data.dDatazhuanpan["6"]["inumber"] = "300";
        var panel = w.Open<LotteryUIPanel>(UIPanelType.LotteryUI);

        w.Click(panel.SpinButton);
        w.Host.RunFor(1.5);
        var mid = panel.Disc.localEulerAngles.Z;
        // -2520 degrees is seven full turns. The range proves that the disc has left its start and
        // has not yet run through the whole spin.
        Assert.True(mid < -10 && mid > -2520, "turning at " + mid);
        Assert.False(panel.bStart);
        // While the disc turns, bStart is false and another press must not start or count a second
        // spin.
        w.Click(panel.SpinButton);
        Assert.Equal(1, panel.Wheel.iZhuanpanClickCount);

        w.Host.RunFor(LotteryUIPanel.SpinSeconds);
        Assert.True(panel.bStart);
        Assert.Equal(LotteryUIPanel.StopAngle(5), panel.Disc.localEulerAngles.Z, 3);
        // Slot 6 (index 5) is the one straight above the hub, where the pointer is.
        var hub = panel.Disc.position;
        var slot = panel.Disc.Find("Slot6")!.position;
        Assert.True(Math.Abs(slot.X - hub.X) < 5 && slot.Y > hub.Y + 150, $"slot at {slot}, hub at {hub}");
        Assert.Equal(300, PayManager.action.Gold);
        Assert.Null(panel.Wheel.Pending);
        Assert.True(panel.Marks.Find("b6")!.gameObject.activeSelfFlag);

        // Opening the panel's content again must not pay twice: Pending was cleared when the 300
        // gold was handed over.
        panel.InitUI();
        Assert.Equal(300, PayManager.action.Gold);
    }

    [Fact]
    public void A_spin_cut_short_after_its_payment_hands_its_prize_over_at_the_next_opening()
    {
        using var w = new PanelWorld();
        Data.SaveUserDate("DB_GOLD", 50);
        FixedWheel(heavy: 3, column: 1);
        Data.dDatazhuanpan["3"]["icon"] = "13";
        Data.dDatazhuanpan["3"]["inumber"] = "4";
        // Only the spin runs here, on a wheel object that is then dropped. The panel has its own
        // wheel, so the unpaid prize must be found outside the first object.
        Assert.Equal(LotteryWheel.Refusal.None, new LotteryWheel().Spin().refusal);
        Assert.Equal(45, PayManager.action.Gems);

        var panel = w.Open<LotteryUIPanel>(UIPanelType.LotteryUI);
        Assert.Equal(4, PayManager.action.Leaves);
        Assert.Null(panel.Wheel.Pending);
        panel.InitUI();
        Assert.Equal(4, PayManager.action.Leaves);
    }

    [Fact]
    public void Short_of_gems_the_spin_opens_only_the_gem_shop_and_spends_nothing()
    {
        using var w = new PanelWorld();
        // The first spin costs 5 gems, so 4 is just short. The panel count of 2 below is the wheel
        // plus one shop.
        Data.SaveUserDate("DB_GOLD", 4);
        var panel = w.Open<LotteryUIPanel>(UIPanelType.LotteryUI);
        w.Click(panel.SpinButton);
        w.Host.RunFor(0.5);
        Assert.Equal(UIPanelType.ChinaShop, w.Stack.GetTopPanelType());
        Assert.Equal(2, w.Stack.GetPanelCount());
        Assert.Equal((4, 0), (PayManager.action.Gems, panel.Wheel.iZhuanpanClickCount));
        Assert.True(panel.bStart);
    }
}
