/*
 * Checks how stored expiry stamps are counted and then removed one call at a time.
 */
using BubbleGrove.Game.Data;

namespace BubbleGrove.Tests.Progress;

/// <summary>The timed booster entries the map counts and tidies.</summary>
public class BoosterExpiryTests
{
    [Fact]
    public void Timed_boosters_count_while_more_than_a_minute_is_left_and_the_map_removes_one_expired_entry_a_start()
    {
        using var w = new ProgressWorld();
        var now = w.Now;
        var stamps = string.Join(",", now - 10, now + 61, now - 5, now + 30);
        w.Dm.SaveUserDate(StoredKeys.SkillTimePrefix + "2", stamps);
        w.Set(StoredKeys.SkillCountPrefix + "4", 3);
        w.Set(StoredKeys.SkillCountPrefix + "5", -2);
        // Only now + 61 has over a minute left, giving 1; the plain count adds 3 and the negative
        // one nothing.
        Assert.Equal(1 + 3, w.Um.iSKillCount());

        // Each call drops the first expired stamp: now - 10, then now - 5. The third finds none,
        // as now + 30 is still running.
        w.Um.ClearBackSkill();
        Assert.Equal(string.Join(",", now + 61, now - 5, now + 30), w.Dm.GetUserDataS(StoredKeys.SkillTimePrefix + "2"));
        w.Um.ClearBackSkill();
        Assert.Equal(string.Join(",", now + 61, now + 30), w.Dm.GetUserDataS(StoredKeys.SkillTimePrefix + "2"));
        w.Um.ClearBackSkill();
        Assert.Equal(string.Join(",", now + 61, now + 30), w.Dm.GetUserDataS(StoredKeys.SkillTimePrefix + "2"));
    }
}
