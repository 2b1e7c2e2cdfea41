using BubbleGrove.Fuzz;

namespace BubbleGrove.Tests.Content;

/// <summary>A short run of the fuzzer (tools/Fuzz runs 20,000): hostile levels and tables never break the game.</summary>
public class HostileContentTests
{
    [Fact]
    public void Sixty_hostile_level_files_and_tables_are_played_or_refused_in_one_line()
    {
        using var target = new FuzzTarget();
        var outcomes = Enumerable.Range(0, 60).Select(i =>
        {
            var (level, table) = new HostileInput(7_000 + i).Case(target.GoodLevels, target.GoodTable);
            return (Case: i, Outcome: target.Run(level, table, i));
        }).ToList();
        Assert.All(outcomes, o => Assert.True(o.Outcome.Result != FuzzResult.Crashed, $"case {o.Case}: {o.Outcome.Detail}"));
        // The damage is real: most inputs are refused, and some still play.
        Assert.InRange(outcomes.Count(o => o.Outcome.Result == FuzzResult.Refused), 20, 59);
        Assert.Contains(outcomes, o => o.Outcome.Result == FuzzResult.Played);
    }
}
