/*
 * Feeds damaged levels and tables to the fuzzer's target and checks that each is played or
 * refused, never a crash. The first test makes its inputs from numbered cases; the second damages
 * a shipped level by hand and expects a given refusal message.
 */
using BubbleGrove.Fuzz;

namespace BubbleGrove.Tests.Content;

/// <summary>A short run of the fuzzer (tools/Fuzz runs 20,000): hostile levels and tables never break the game.</summary>
public class HostileContentTests
{
    [Fact]
    public void Sixty_hostile_level_files_and_tables_are_played_or_refused_in_one_line()
    {
        using var target = new FuzzTarget();
        // ToList runs the cases once; without it each assertion below would enumerate the query
        // and play them all again.
        var outcomes = Enumerable.Range(0, 60).Select(i =>
        {
            // Case i always uses 7000 + i, so the number in a failure message leads back to its
            // input.
            var (level, table) = new HostileInput(7_000 + i).Case(target.GoodLevels, target.GoodTable);
            return (Case: i, Outcome: target.Run(level, table, i));
        }).ToList();
        Assert.All(outcomes, o => Assert.True(o.Outcome.Result != FuzzResult.Crashed, $"case {o.Case}: {o.Outcome.Detail}"));
        // The damage is real: most inputs are refused, and some still play.
        Assert.InRange(outcomes.Count(o => o.Outcome.Result == FuzzResult.Refused), 20, 59);
        Assert.Contains(outcomes, o => o.Outcome.Result == FuzzResult.Played);
    }

    [Theory]
    [InlineData("\"ObjChance\":[{\"Key\":\"D\",\"P\":30},{\"Key\":\"E\",\"P\":30},{\"Key\":\"A\",\"P\":30}]", "\"ObjChance\":[]", "is empty")]
    [InlineData("\"key\":\"A\",\"x\":0,\"y\":0,", "\"key\":\"A\",\"x\":150,\"y\":0,", "outside the board")]
    public void A_refused_level_takes_aiming_taps_and_keys_without_a_fault(string part, string damaged, string says)
    {
        using var target = new FuzzTarget();
        var good = File.ReadAllText(Path.Combine(BubbleGrove.Engine.Content.ContentStore.FindDefaultRoot(), "Data", "level", "Level_3.json"));
        // Replace changes nothing when the text is absent, so this catches a shipped level that no
        // longer holds the part to damage.
        Assert.Contains(part, good);
        var outcome = target.Run(System.Text.Encoding.UTF8.GetBytes(good.Replace(part, damaged)), target.GoodTable, 3);
        Assert.True(outcome.Result == FuzzResult.Refused, outcome.Detail);
        Assert.Contains(says, outcome.Detail);
    }
}
