/*
 * Checks that the map's counters and side buttons stay right while the map remains open. One test
 * seeds gold and gems, changes them through PayManager and lets the host run until the counters
 * settle; the other turns chapters repeatedly and looks for duplicated buttons.
 */
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Pay;

namespace BubbleGrove.Tests.Map;

/// <summary>The map's display while the player spends, earns and turns the chapters.</summary>
public class MapDisplayTests
{
    [Theory]
    [InlineData("gold paid", "0", "20")]     // a booster bought with gold on the start panel
    [InlineData("gold granted", "450", "20")] // a sign-in gift, a chest
    [InlineData("gems paid", "300", "15")]
    public void Gold_and_gems_spent_or_earned_while_the_map_shows_count_to_the_new_totals(string change, string gold, string gems)
    {
        using var w = new MapWorld(3);
        var dm = DataManager.Instance;
        dm.SaveUserDate(StoredKeys.Gold, 300);
        dm.SaveUserDate(StoredKeys.Gems, 20);
        // LoadGB fills the gold text and LoadGold the gem text. Passing false first shows the
        // seeded totals at once, so the later change has a known start.
        w.Hud.LoadGB(false, true);
        w.Hud.LoadGold(false, true);
        var pay = PayManager.action;
        switch (change)
        {
            // PayFor takes gems first and gold second: (0, 300) leaves 300 - 300 = 0 gold, and (5,
            // 0) below leaves 20 - 5 = 15 gems.
            case "gold paid": Assert.True(pay.PayFor(0, 300, null)); break;
            case "gold granted": pay.AddGB(150); break;
            default: Assert.True(pay.PayFor(5, 0, null)); break;
        }
        w.Host.RunFor(1.5);
        Assert.Equal((gold, gems), (w.Hud.GBText.text, w.Hud.GoldText.text));
    }

    [Fact]
    public void Turning_the_chapters_keeps_one_of_each_side_button()
    {
        using var w = new MapWorld(45);
        for (var k = 0; k < 3; k++)
        {
            w.Hud.GoLeftMap();
            w.Host.RunFor(0.7);
        }
        // Passing true includes inactive buttons, so a hidden duplicate is counted as well.
        var names = w.Hud.gameObject.GetComponentsInChildren<Button>(true).Select(b => b.gameObject.name).ToList();
        Assert.Equal(names.Distinct().Count(), names.Count);
        Assert.Contains("zhuanpan", names);
    }
}
