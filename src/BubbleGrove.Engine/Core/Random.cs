using System.Numerics;

namespace BubbleGrove.Engine.Core;

/// <summary>Unity-style access to the current host's random source.</summary>
public static class Random
{
    /// <summary>A whole number with min &lt;= n &lt; max.</summary>
    public static int Range(int min, int max) => GameHost.Current.Random.Range(min, max);

    /// <summary>A number with min &lt;= x &lt;= max.</summary>
    public static float Range(float min, float max) => GameHost.Current.Random.Range(min, max);

    /// <summary>A number in [0, 1].</summary>
    public static float value => GameHost.Current.Random.Value;
}
