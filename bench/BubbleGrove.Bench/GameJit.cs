using BenchmarkDotNet.Jobs;

namespace BubbleGrove.Bench;

/// <summary>The JIT settings the game's program runs with (BubbleGrove.Desktop.csproj), for jobs that measure play as it runs there.</summary>
internal static class GameJit
{
    public static Job Like(Job job) => job.WithEnvironmentVariables(
        new EnvironmentVariable("DOTNET_TC_QuickJitForLoops", "0"),
        new EnvironmentVariable("DOTNET_TieredPGO", "1"));
}
