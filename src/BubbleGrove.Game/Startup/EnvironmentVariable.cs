namespace BubbleGrove.Game.Startup;

/// <summary>Reads one environment variable by name (null when it is not set).</summary>
public delegate string? EnvironmentVariable(string name);
